namespace Orvo.Framework;

/// <summary>
/// Covers its scene as it opens, and lifts once the screen is ready to show it; meanwhile an icon turns on it, and
/// it catches the pointer. It runs while the game is paused.
/// </summary>
public sealed class Curtain : Component
{
    private const float IconFadeTime = 0.25f;

    [Serialized]
    private Image? _icon;

    [Serialized]
    private float _iconRotationSpeed = -220;

    [Serialized]
    private float _liftTime = 0.6f;

    private Image _cover = null!;

    protected override void OnCreate() => _cover = Require<Image>();

    protected override void OnFrame()
    {
        var step = Time.UnscaledDelta;
        var isWaiting = Screen.IsRehearsing;
        _cover.CatchesPointer = isWaiting;
        if (!isWaiting)
            _cover.Alpha = Maths.MoveTowards(_cover.Alpha, 0, step / _liftTime);

        if (_icon is { } icon)
        {
            icon.Alpha = Maths.MoveTowards(icon.Alpha, isWaiting ? 1 : 0, step / IconFadeTime);
            icon.Transform.Rotation += _iconRotationSpeed * step;
        }

        if (_cover.Alpha <= 0)
            Enabled = false;
    }
}

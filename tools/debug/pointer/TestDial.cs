/*
 * Sets the label's width first, since half of it decides how far the label may go from the
 * camera's middle.
 */
namespace Orvo.Benches;

/// <summary>Wraps a world label at a greatest width, and keeps it in view wherever its parent goes.</summary>
public sealed class TestDial : Component
{
    private const float GreatestHalfWidth = 2.5f;

    private TextLabel _label = null!;

    protected override void OnCreate() => _label = Require<TextLabel>();

    protected override void OnFrame()
    {
        var halfWidth = Math.Min(_label.PreferredWidth / 2, GreatestHalfWidth);
        _label.RectTransform.SizeDelta = _label.RectTransform.SizeDelta with { X = 2 * halfWidth };

        var camera = Camera.Main!;
        var middle = camera.Transform.Position.X;
        // Size 5, aspect 1.6 and half width 2 leave 8 - 2 = 6 to either side.
        var leeway = camera.OrthographicSize * camera.Aspect - halfWidth;
        // Starts again from the parent's X, or an earlier clamp's shift would stay.
        Transform.LocalPosition = Transform.LocalPosition with { X = 0 };
        var home = Transform.Position;
        Transform.Position = home with { X = Maths.Clamp(home.X, middle - leeway, middle + leeway) };
    }
}

namespace Orvo.Pell;

/// <summary>A cloud of sparks that has spread itself thin to hide, and shrinks back to its normal size once it is found.</summary>
public sealed class HiddenGlitch : Component
{
    [Serialized]
    private float _restoreDuration = 10;

    private Tween? _tween;

    public void RestoreNormal() => _tween = Transform.ScaleTo(1, _restoreDuration);

    public void Stop() => _tween?.Kill();

    protected override void OnDisable() => Stop();
}

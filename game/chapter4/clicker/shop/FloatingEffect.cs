namespace Orvo.Pell;

/// <summary>Something that rises, swells and fades, from the beginning each time it is enabled.</summary>
public abstract class FloatingEffect : Component
{
    [Serialized]
    private Curve? _scaleCurve;

    [Serialized]
    private float _effectDuration = 1;

    private Tween? _sequence;
    private float? _restY;

    protected abstract Transform Floating { get; }
    protected abstract float Rise { get; }

    /// <summary>How long it stays opaque before it starts to fade.</summary>
    protected virtual float FadeDelay => 0;

    protected abstract void SetAlpha(float alpha);

    /// <summary>Says what happens at the end of the effect.</summary>
    protected abstract Tween Conclude(Tween sequence);

    protected override void OnEnable()
    {
        _restY ??= Floating.LocalPosition.Y;
        var length = FadeDelay + _effectDuration;
        Show(0);
        _sequence = Conclude(Tween.Between(this, 0f, length, length, Show).Eased(Ease.Linear));
    }

    protected override void OnDisable() => _sequence?.Kill();

    private void Show(float seconds)
    {
        var progress = seconds / _effectDuration;
        SetAlpha(1 - Maths.Clamp01((seconds - FadeDelay) / _effectDuration));
        Floating.LocalScale = Vector3.One * (_scaleCurve?.Evaluate(progress) ?? 1);
        Floating.LocalPosition = Floating.LocalPosition with
        {
            Y = _restY!.Value + Rise * Ease.OutQuad.At(Maths.Clamp01(progress)),
        };
    }
}

namespace Orvo.Pell;

/// <summary>An icon that rises and fades, once or over and over.</summary>
public sealed class FloatingIcon : FloatingEffect
{
    [Serialized]
    private SpriteRenderer _renderer = null!;

    [Serialized]
    private bool _looped = true;

    [Serialized]
    private float _deltaMoveY = 0.3f;

    protected override Transform Floating => _renderer.Transform;
    protected override float Rise => _deltaMoveY;
    protected override float FadeDelay => 0.5f;

    protected override void SetAlpha(float alpha) => _renderer.Alpha = alpha;

    protected override Tween Conclude(Tween sequence) => _looped ? sequence.Looping() : sequence;
}

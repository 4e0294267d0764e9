namespace Orvo.Pell;

/// <summary>A pooled text that rises and fades, and then goes back to its pool.</summary>
public class FloatingText : FloatingEffect
{
    [Serialized]
    private TextLabel _text = null!;

    [Serialized]
    private float _deltaMoveY = 0.5f;

    protected TextLabel Label => _text;
    protected override Transform Floating => _text.Transform;
    protected override float Rise => _deltaMoveY;

    protected override void SetAlpha(float alpha) => _text.Alpha = alpha;

    protected override Tween Conclude(Tween sequence) => sequence.OnDone(() => Pools.Return(SceneObject));
}

namespace Orvo.Engine.Actions;

/// <summary>Scales an object <c>to</c> one factor, or to <c>[x, y]</c>.</summary>
public sealed class Resize : TweenAction
{
    [Serialized]
    private Var<Vector2> _to = Vector2.One;

    protected override Tween Create(Transform target, Pace pace) => target.ScaleTo(_to.Value.WithZ(1), pace);
}

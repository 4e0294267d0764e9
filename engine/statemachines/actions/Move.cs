namespace Orvo.Engine.Actions;

/// <summary>Moves an object in the plane: <c>to</c> a local position, <c>by</c> an offset, or <c>onto</c> another object.</summary>
public sealed class Move : TweenAction
{
    [Serialized]
    private Var<Vector2> _to = new();

    [Serialized]
    private Var<Vector2> _by = new();

    [Serialized]
    private Var<Transform?> _onto = new();

    protected override Tween Create(Transform target, Pace pace)
    {
        if (_onto.Value is { } other)
            return target.MoveTo(other.PositionXY + _by.Value, pace);
        if (target is RectTransform rect)
            return rect.MoveAnchoredTo(_to.Or(rect.AnchoredPosition) + _by.Value, pace);

        var from = target.LocalPosition;
        return target.MoveLocalTo((_to.Or(from.XY) + _by.Value).WithZ(from.Z), pace);
    }
}

namespace Orvo.Engine.Actions;

/// <summary>Turns an object <c>to</c> a local angle the short way round, or <c>by</c> any number of degrees.</summary>
public sealed class Turn : TweenAction
{
    [Serialized]
    private Var<float> _to = new();

    [Serialized]
    private Var<float> _by = new();

    protected override Tween Create(Transform target, Pace pace)
    {
        var from = target.LocalRotation;
        return _to.IsNone
            ? Tween.Between(target, from, from + _by.Value, pace, angle => target.LocalRotation = angle)
            : target.TurnTo(_to.Value, pace);
    }
}

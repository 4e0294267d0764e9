namespace Orvo.Engine.Actions;

/// <summary>Stores a vector with a z of 0.</summary>
public sealed class SetVector3FromVector2 : RepeatableAction
{
    [Serialized]
    private Var<Vector2> _vector2Value = new();

    [Serialized]
    private Var<Vector3> _vector3Variable = new();

    protected override void Run() => _vector3Variable.Value = _vector2Value.Value.WithZ(0);
}

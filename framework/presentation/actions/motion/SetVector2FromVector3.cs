/*
 * Copies the x and y of one vector variable into another on each run and drops the z.
 */
namespace Orvo.Engine.Actions;

/// <summary>Stores a vector without its z.</summary>
public sealed class SetVector2FromVector3 : RepeatableAction
{
    [Serialized]
    private Var<Vector3> _vector3Value = new();

    [Serialized]
    private Var<Vector2> _vector2Variable = new();

    protected override void Run() => _vector2Variable.Value = _vector3Value.Value.XY;
}

/*
 * Turns (x, y) into (-y, x), so (3, 2) becomes (-2, 3). Without a source variable the result is
 * left untouched.
 */
namespace Orvo.Engine.Actions;

/// <summary>Stores a vector turned a quarter turn counter-clockwise.</summary>
public sealed class GetVector2Ortho : RepeatableAction
{
    [Serialized]
    private Var<Vector2> _sourceVect2Variable = new();

    [Serialized]
    private Var<Vector2> _orthoVect2Variable = new();

    protected override void Run()
    {
        if (_sourceVect2Variable is { IsNone: false, Value: var source })
            _orthoVect2Variable.Value = new Vector2(-source.Y, source.X);
    }
}

namespace Orvo.Engine.Actions;

/// <summary>Sways an object about where it stood on entering, for as long as the state lasts.</summary>
public abstract class SwayAction : StateAction
{
    [Serialized]
    private Var<SceneObject?> _objectToMove = new();

    protected Transform? Swayed => Target(_objectToMove)?.Transform;

    /// <summary>The present offset of a sine wave; none without both a period and an amplitude.</summary>
    protected static float Sway(Var<float> period, Var<float> amplitude) =>
        period.Value != 0 && amplitude.Value > 0
            ? float.SinPi(2 * Time.SinceSceneLoad / period.Value) * amplitude.Value
            : 0;
}

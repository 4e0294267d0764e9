namespace Orvo.Engine.Actions;

/// <summary>Also moves them to a layer, which decides whether the pointer finds them.</summary>
public sealed class SetInteractableAndLayer : SetInteractable
{
    [Serialized, Layer]
    private Var<int> _layer = 0;

    protected override void Apply(InteractableObject script)
    {
        base.Apply(script);
        script.SceneObject.Layer = _layer.Value;
    }
}

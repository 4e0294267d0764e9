/*
 * Reads the layer name, layer id and order of the sprite renderer that the base class found into
 * three variables.
 */
namespace Orvo.Engine.Actions;

/// <summary>Stores the sorting layer and order of a sprite.</summary>
public sealed class GetSortingRendererLayer : SortingSourceAction<SpriteRenderer>
{
    [Serialized]
    private Var<string> _layerName = new();

    [Serialized]
    private Var<int> _layerId = new();

    [Serialized]
    private Var<int> _layerOrder = new();

    protected override bool TryRun(SpriteRenderer source)
    {
        (_layerName.Value, _layerId.Value, _layerOrder.Value) = (
            source.SortingLayerName,
            source.SortingLayerId,
            source.SortingOrder
        );
        // True lets the base class finish; a missing renderer never gets this far.
        return true;
    }
}

/*
 * Copies the layer id, layer name and order of the group that the base class found into three
 * variables.
 */
namespace Orvo.Engine.Actions;

/// <summary>Stores the sorting layer and order of a sorting group.</summary>
public sealed class GetSortingGroup : SortingSourceAction<SortingGroup>
{
    [Serialized]
    private Var<int> _sortingLayerId = new();

    [Serialized]
    private Var<string> _sortingLayerName = new();

    [Serialized]
    private Var<int> _sortingLayerOrder = new();

    protected override bool TryRun(SortingGroup source)
    {
        (_sortingLayerId.Value, _sortingLayerName.Value) = (source.SortingLayerId, source.SortingLayerName);
        _sortingLayerOrder.Value = source.SortingOrder;
        // The base class finishes the action only on true.
        return true;
    }
}

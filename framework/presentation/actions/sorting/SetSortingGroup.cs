/*
 * Picks a sorting group, writes the layer name and order to it, and logs a warning if there is
 * none.
 */
namespace Orvo.Engine.Actions;

/// <summary>Sets the sorting layer and order of a sorting group, by default the target's own.</summary>
public sealed class SetSortingGroup : TargetAction
{
    [Serialized]
    private SortingGroup? _sortingGroup;

    [Serialized, SortingLayer]
    private Var<string> _sortingLayerName = SortingLayers.Default;

    [Serialized]
    private Var<int> _sortingOrder = 0;

    protected override bool TryRun(SceneObject target)
    {
        // A group assigned directly wins; the target is searched only without one.
        if ((_sortingGroup ?? target.GetComponent<SortingGroup>()) is { } group)
            (group.SortingLayerName, group.SortingOrder) = (_sortingLayerName.Value, _sortingOrder.Value);
        else
            Log.Warning($"missing SortingGroup: {target.Name}");
        // Also reached after the warning, so a missing group counts as done.
        return true;
    }

    protected override void OnMissingTarget(string name) => Log.Warning($"missing gameObject: {name}");
}

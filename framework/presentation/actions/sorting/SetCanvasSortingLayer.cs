namespace Orvo.Engine.Actions;

/// <summary>Sets the sorting order of a canvas, and its sorting layer if one is named.</summary>
public sealed class SetCanvasSortingLayer : TargetAction
{
    [Serialized, SortingLayer]
    private Var<string> _layerString = "";

    [Serialized]
    private Var<int> _layerOrder = 0;

    protected override bool TryRun(SceneObject target)
    {
        var canvas = target.GetComponent<Canvas>();
        if (canvas is null)
            Log.Warning($"missing renderer: {target.Name}");
        else if (_layerString.Value.Length > 0)
            canvas.SortingLayerName = _layerString.Value;
        canvas?.SortingOrder = _layerOrder.Value;
        return true;
    }

    protected override void OnMissingTarget(string name) => Log.Warning("Missing gameObject");
}

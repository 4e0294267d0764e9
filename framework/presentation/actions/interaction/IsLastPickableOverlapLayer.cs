/*
 * Looks through the controller's LastOverlapList and passes Branch the answer, with the event for
 * each outcome and the variable to store it in. One object on the layer is enough. Without a
 * controller or any overlaps the answer is false.
 */
namespace Orvo.Engine.Actions;

/// <summary>Tests whether anything last found under the dragged pickable lies on a layer.</summary>
public sealed class IsLastPickableOverlapLayer : RepeatableAction
{
    [Serialized, Layer]
    private Var<int> _layerToCompare = 0;

    [Serialized]
    private Var<bool> _storeResult = new();

    [Serialized]
    private string? _trueEvent;

    [Serialized]
    private string? _falseEvent;

    protected override void Run()
    {
        var overlaps = InteractionController.Instance?.LastOverlapList ?? [];
        var isOnLayer = false;
        for (var i = 0; i < overlaps.Count; i++)
            isOnLayer |= overlaps[i].SceneObject.Layer == _layerToCompare.Value;
        Branch(isOnLayer, _trueEvent, _falseEvent, _storeResult);
    }
}

/*
 * Compares the target's layer with one chosen layer and passes the outcome to Branch.
 */
namespace Orvo.Engine.Actions;

/// <summary>Tests whether an object is on a layer.</summary>
public sealed class CheckLayer : TargetAction
{
    [Serialized, Layer]
    private int _layer;

    [Serialized]
    private Var<bool> _storeValue = new();

    [Serialized]
    private string? _isTrueEvent;

    [Serialized]
    private string? _isFalseEvent;

    protected override bool TryRun(SceneObject target)
    {
        // Both sides are single layer numbers, not bit masks.
        Branch(target.Layer == _layer, _isTrueEvent, _isFalseEvent, _storeValue);
        return true;
    }
}

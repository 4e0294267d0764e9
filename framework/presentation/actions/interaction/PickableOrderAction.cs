/*
 * Finds the target's Pickable, has the subclass reorder it and then finishes. A target without a
 * Pickable is logged, but a missing target is passed over silently.
 */
namespace Orvo.Engine.Actions;

/// <summary>Changes a pickable's place among the others. Without a pickable it never finishes.</summary>
public abstract class PickableOrderAction : StateAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    /// <summary>
    /// A target that cannot be found is no error here, only one without a Pickable.
    /// </summary>
    public override string? Check() =>
        Target(_gameObject) is { } target && target.GetComponent<Pickable>() is null ? "Pickable missing" : null;

    protected abstract void Reorder(Pickable pickable);

    protected override void OnEnter()
    {
        var target = Target(_gameObject);
        if (target?.GetComponent<Pickable>() is { } pickable)
        {
            Reorder(pickable);
            Finish();
        }
        else if (target is not null)
            LogWarning($"{target.Name} is missing a Pickable");
    }
}

/*
 * Run passes each listed object to Apply, which a subclass can extend; an empty list changes
 * nothing.
 */
namespace Orvo.Engine.Actions;

/// <summary>Sets the interactable flag of hotspots and pickables.</summary>
public class SetInteractable : InstantAction
{
    [Serialized]
    private InteractableObject[] _scripts = [];

    [Serialized]
    private Var<bool> _interactable = true;

    protected sealed override void Run() => Array.ForEach(_scripts, Apply);

    protected virtual void Apply(InteractableObject script) => script.Interactable = _interactable.Value;
}

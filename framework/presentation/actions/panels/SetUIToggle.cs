/*
 * Works out the wanted state from two flags, then sets it through the property or the silent
 * setter.
 */
namespace Orvo.Engine.Actions;

/// <summary>Switches a toggle, and tells its listeners only if asked to.</summary>
public sealed class SetUIToggle : InstantAction
{
    [Serialized]
    private Var<Toggle?> _toggle = null!;

    [Serialized]
    private Var<bool> _isChecked = true;

    [Serialized]
    private Var<bool> _inverseState = false;

    [Serialized]
    private Var<bool> _fireOnChangedEvent = false;

    protected override void Run()
    {
        // Unequal flags mean on: checked with inverse gives off, unchecked with inverse gives on.
        var isOn = _isChecked.Value != _inverseState.Value;
        if (_fireOnChangedEvent.Value)
            _toggle.Value?.IsOn = isOn;
        else
            _toggle.Value?.SetIsOnSilently(isOn);
    }
}

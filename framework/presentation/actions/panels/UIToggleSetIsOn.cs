/*
 * Looks up the toggle on running and remembers its state before setting the new one, so that
 * leaving the state can put the old one back.
 */
namespace Orvo.Engine.Actions;

/// <summary>Switches an object's toggle without telling its listeners; with <c>resetOnExit</c>, only for this state.</summary>
public sealed class UIToggleSetIsOn : InstantAction
{
    [Serialized]
    private Var<SceneObject?> _gameObject = new();

    [Serialized]
    private Var<bool> _isOn = false;

    [Serialized]
    private Var<bool> _resetOnExit = false;

    private Toggle? _toggle;
    private bool _wasOn;

    protected override void Run()
    {
        _toggle = Target(_gameObject)?.GetComponent<Toggle>();
        // Must be read before the switch below, which would overwrite it.
        _wasOn = _toggle is { IsOn: true };
        _toggle?.SetIsOnSilently(_isOn.Value);
    }

    protected override void OnExit()
    {
        if (_resetOnExit.Value)
            _toggle?.SetIsOnSilently(_wasOn);
    }
}

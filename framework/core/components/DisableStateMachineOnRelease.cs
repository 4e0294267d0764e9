namespace Orvo.Framework;

/// <summary>Switches off a state machine that is only there for authors.</summary>
public sealed class DisableStateMachineOnRelease : Component
{
    [Serialized]
    private StateMachine? _fsm;

    protected override void OnCreate() => _fsm?.Enabled = false;
}

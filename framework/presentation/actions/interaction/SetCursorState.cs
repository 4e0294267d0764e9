namespace Orvo.Engine.Actions;

/// <summary>Takes the pointer away from the player, or gives it back.</summary>
public sealed class SetCursorState : InstantAction
{
    [Serialized]
    private Var<CursorState> _state = CursorState.Default;

    protected override void Run() => InteractionController.Instance?.SetCursorState(_state.Value);
}

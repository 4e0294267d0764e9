namespace Orvo.Engine.Actions;

/// <summary>Tests the cursor state. With <c>everyFrame</c> it waits for an outcome that has an event.</summary>
public sealed class CheckCursorState : RepeatableAction
{
    [Serialized]
    private Var<CursorState> _state = CursorState.Default;

    [Serialized]
    private string? _isTrueEvent;

    [Serialized]
    private string? _isFalseEvent;

    protected override void Run()
    {
        var outcome = InteractionController.Instance?.GetCursorState() == _state.Value ? _isTrueEvent : _isFalseEvent;
        if (!string.IsNullOrEmpty(outcome))
            FinishWith(outcome);
    }
}

namespace Orvo.Engine.Actions;

/// <summary>Hides or shows the system cursor and says where it may go, once or for as long as its state lasts.</summary>
public sealed class SetCursorMode : StateAction
{
    [Serialized]
    private CurState _lockMode;

    [Serialized]
    private UpdateType _updateType;

    [Serialized]
    private Var<bool> _hideCursor = true;

    public enum CurState
    {
        None,
        LockedToCenter,
        ConfinedToGameWindow,
    }

    /// <summary>Who may draw the cursor's picture. The host chooses for itself.</summary>
    public enum RenderMode
    {
        Auto,
        ForceSoftware,
    }

    public enum UpdateType
    {
        InterfacePass,
        Once,
        EveryFrame,
        EveryLateFrame,
    }

    protected override void OnEnter()
    {
        Apply();
        if (_updateType == UpdateType.Once)
            Finish();
    }

    protected override void OnInterfacePass() => ApplyIf(UpdateType.InterfacePass);

    protected override void OnUpdate() => ApplyIf(UpdateType.EveryFrame);

    protected override void OnLateUpdate() => ApplyIf(UpdateType.EveryLateFrame);

    private void ApplyIf(UpdateType step)
    {
        if (step == _updateType)
            Apply();
    }

    private void Apply()
    {
        Host.Display.CursorVisible = !_hideCursor.Value;
        Host.Display.CursorLock = _lockMode switch
        {
            CurState.None => CursorLock.None,
            CurState.LockedToCenter => CursorLock.Centred,
            CurState.ConfinedToGameWindow => CursorLock.Confined,
            _ => Host.Display.CursorLock,
        };
    }
}

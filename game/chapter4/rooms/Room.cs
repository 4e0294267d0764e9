namespace Orvo.Pell;

/// <summary>One screen of the dungeon: its exits, its state machines and the objects that freeze and jump with it.</summary>
public sealed class Room : Component, IFreezable
{
    private const string AbortEvent = "Abord";

    [Serialized]
    private int _id;

    [Serialized]
    private Transform _cameraDummy = null!;

    [Serialized]
    private RoomExit[] _exits = [];

    [Serialized]
    private IFreezable?[] _extraFreezableObjects = [];

    [Serialized]
    private Transform _modifiableObjectsParent = null!;

    [Serialized]
    private StateMachine _roomFSM = null!;

    [Serialized]
    private StateMachine? _eventsFSM;

    [Serialized]
    private StateMachine? _voicesFSM;

    [Serialized]
    private Hook _startJumpEvent = new();

    [Serialized]
    private Hook _endJumpEvent = new();

    private List<ModifiableObject> _modifiableObjects = [];
    private List<ClickerObject> _clickerObjects = [];

    public int Id => _id;
    public StateMachine RoomFSM => _roomFSM;
    public StateMachine? EventsFSM => _eventsFSM;
    public bool IsFrozen { get; private set; }
    public Transform CameraDummy
    {
        get => _cameraDummy;
        set => _cameraDummy = value;
    }

    public void EnableLogic() => SetLogicEnabled(true);

    public void DisableLogic() => SetLogicEnabled(false);

    public void StopAllFSMs()
    {
        _roomFSM.SendEvent(AbortEvent);
        _eventsFSM?.SendEvent(AbortEvent);
        _voicesFSM?.SendEvent(AbortEvent);
    }

    public RoomExit? GetExit(int index) => _exits.ElementAtOrDefault(index);

    public void Freeze()
    {
        IsFrozen = true;
        PauseClickerCharge();
        foreach (var part in FreezableParts())
            part.Freeze();
    }

    public void Unfreeze()
    {
        IsFrozen = false;
        ResumeClickerCharge();
        foreach (var part in FreezableParts())
            part.Unfreeze();
    }

    public void PauseClickerCharge() => _clickerObjects.ForEach(clicker => clicker.EnableCharge = false);

    public void ResumeClickerCharge() => _clickerObjects.ForEach(clicker => clicker.EnableCharge = true);

    /// <summary>Makes every active object of the room hop.</summary>
    public void JumpObjects()
    {
        _startJumpEvent.Invoke();
        foreach (var modifiable in _modifiableObjects.Where(each => each.SceneObject.IsActive))
            modifiable.Jump();
        StartRoutine(EndJumpCoroutine());
    }

    protected override void OnCreate()
    {
        _modifiableObjects = _modifiableObjectsParent.SceneObject.FindAllBelow<ModifiableObject>(includeInactive: true);
        _clickerObjects = _modifiableObjectsParent.SceneObject.FindAllBelow<ClickerObject>(includeInactive: true);
    }

    private IEnumerable<IFreezable> FreezableParts() =>
        _modifiableObjects.Concat(_extraFreezableObjects.OfType<IFreezable>());

    private void SetLogicEnabled(bool isEnabled)
    {
        _roomFSM.Enabled = isEnabled;
        _eventsFSM?.Enabled = isEnabled;
    }

    private IEnumerable<Wait> EndJumpCoroutine()
    {
        yield return RoomManager.Required.JumpCurveWait;
        _endJumpEvent.Invoke();
    }

    /// <summary>A way out: where the hero leaves this room, and where he arrives in the next.</summary>
    public sealed class RoomExit
    {
        [Serialized]
        private Transform _startWp = null!;

        [Serialized]
        private Transform _endWp = null!;

        [Serialized]
        private Transform? _cameraTeleportDummy;

        [Serialized]
        private int _nextRoomId;

        public Transform StartWp => _startWp;
        public Transform EndWp => _endWp;

        /// <summary>A camera point that the scene keeps with the exit; the walk and the teleport do not use it.</summary>
        public Transform? CameraTeleportDummy => _cameraTeleportDummy;
        public int NextRoomId => _nextRoomId;
    }
}

/*
 * Holds what the whole dungeon shares: the rooms, the hero, the cameras, the state machines and
 * the current room. OnCreate collects the rooms, and StartCoroutine opens one of them a frame
 * after the start, so the members that use CurrentRoom allow for its being null. Other objects
 * come here to freeze the room, make it hop, or convert points between tiles, the scene camera and
 * the front camera. The travel and tool code works on the same fields.
 */
namespace Orvo.Pell;

/// <summary>Runs the dungeon, whose rooms are its children in the order of their ids.</summary>
public sealed partial class RoomManager : Singleton<RoomManager>
{
    public const float TileSize = 0.64f;

    [Serialized]
    private TileGrid _grid = null!;

    [Serialized]
    private Transform _cameraMover = null!;

    [Serialized]
    private Camera _sceneCamera = null!;

    [Serialized]
    private Camera _frontCamera = null!;

    [Serialized]
    private RpgHero _hero = null!;

    [Serialized]
    private Guardian? _guardianHead;

    [Serialized]
    private Minimap[] _minimaps = [];

    [Serialized]
    private Transform _homeRock = null!;

    [Serialized]
    private Curve _jumpCurve = null!;

    [Serialized]
    private string _roomEnableEvent = "EVT_RoomEnable";

    [Serialized]
    private string _roomStartEvent = "EVT_RoomStart";

    [Serialized]
    private string _roomBlastOfAirEvent = "EVT_BlastOfAir";

    [Serialized]
    private StateMachine _inventoryFSM = null!;

    [Serialized]
    private string _inventoryCloseEvent = "EVT_Close";

    [Serialized]
    private string _inventoryIsOpenedVarName = "IsOpened";

    [Serialized]
    private StateMachine _globalFSM = null!;

    /// <summary>
    /// A room's id is its index here, so reordering the children would send exits and saved ids to
    /// other rooms.
    /// </summary>
    private List<Room> _rooms = [];
    private VariableSet _variables = null!;
    private ClickerHero? _clickerHero;

    /// <summary>The hero's room; none until the frame after the start, which leaves time to load a checkpoint.</summary>
    public Room? CurrentRoom { get; private set; }

    public StateMachine? CurrentRoomFSM => CurrentRoom?.RoomFSM;
    public StateMachine? CurrentRoomEventsFSM => CurrentRoom?.EventsFSM;
    public StateMachine GlobalSequencerFSM => _globalFSM;
    public Curve JumpCurve => _jumpCurve;
    public float JumpCurveDuration => _jumpCurve.Duration;
    public Wait JumpCurveWait => Yielders.Get(JumpCurveDuration);
    public Vector3 HomeRockScenePosition => GetPositionFromFrontCameraToSceneCamera(_homeRock.Position);

    /// <summary>
    /// For callers that cannot work without the manager, such as ModifiableObject: they get a clear
    /// error instead of a null.
    /// </summary>
    internal static RoomManager Required =>
        Instance ?? throw new InvalidOperationException("The scene has no RoomManager.");

    /// <summary>
    /// Worked out afresh at each use, because the scene camera moves from room to room. With the
    /// scene camera at X 10 and the front one at X 2, a front point at X 3 is at X 11 in the scene.
    /// </summary>
    private Vector3 FrontToScene => _sceneCamera.Transform.Position - _frontCamera.Transform.Position;

    public Vector2Int GetTilePosFromWorldPos(Vector3 point) => _grid.WorldToCell(point.XY);

    /// <summary>
    /// Half a cell is added to reach the centre from the corner. With cells of 0.64 and the grid at
    /// the origin, cell (2, 1) has its corner at (1.28, 0.64) and gives (1.6, 0.96, 0).
    /// </summary>
    public Vector3 GetWorldPosFromTilePos(Vector2Int cell) => (_grid.CellToWorld(cell) + _grid.CellSize / 2).WithZ(0);

    public Vector3 GetPositionFromFrontCameraToSceneCamera(Vector3 point) => point + FrontToScene;

    /// <summary>
    /// Before there is a current room, this still freezes the hero.
    /// </summary>
    public void FreezeCurrentRoom()
    {
        CurrentRoom?.Freeze();
        _hero.Freeze();
    }

    public void UnFreezeCurrentRoom()
    {
        CurrentRoom?.Unfreeze();
        _hero.Unfreeze();
    }

    public void DisableCurrentRoomLogic() => CurrentRoom?.DisableLogic();

    /// <summary>Makes the hero and everything in his room hop, except in a cut-scene or while the room is frozen.</summary>
    public void JumpCurrentRoomObjects()
    {
        // The pattern rejects a missing room as well as a frozen one. With no
        // InteractionController the comparison is false, so the hop goes ahead.
        if (
            CurrentRoom is not { IsFrozen: false }
            || InteractionController.Instance?.GetCursorState() == CursorState.Unavailable
        )
            return;

        if (_guardianHead is { SceneObject.IsActive: true })
            _guardianHead.Jump();
        _hero.Jump();
        CurrentRoom.JumpObjects();
    }

    public void CurrentRoomBlastOfAir() => CurrentRoomEventsFSM?.SendEvent(_roomBlastOfAirEvent);

    protected override void OnCreate()
    {
        _variables = Require<StateMachine>().Variables;
        _clickerHero = _hero.GetComponent<ClickerHero>();
        // Each child must carry a Room, as Require is called on all of them.
        _rooms = [.. Transform.Children.ToArray().Select(child => child.SceneObject.Require<Room>())];
    }

    protected override void OnStart() => StartRoutine(StartCoroutine());

    private static void SetCursorState(CursorState state) => InteractionController.Instance?.SetCursorState(state);

    private IEnumerable<Wait> StartCoroutine()
    {
        yield return Wait.NextFrame;

        // Falls back to the first room when the variable does not exist. A stored id must be a
        // valid index into _rooms.
        var room = _rooms[_variables.Find<int>("CurrentRoomId")?.Value ?? 0];
        foreach (var each in _rooms)
            each.SceneObject.SetActive(each == room);
        // All three agree while the hero is at rest; BeginLeaving later moves the last two ahead
        // of CurrentRoom.
        CurrentRoom = _heroRoom = _viewedRoom = room;
        UnlockOnMinimaps(room, previousToo: true);
        room.EnableLogic();
        LookAt(room);
        _clickerHero?.SetFullEnergy();
        // The same order as in a change of room: enable first, then start.
        room.RoomFSM.SendEvent(_roomEnableEvent);
        room.RoomFSM.SendEvent(_roomStartEvent);
    }

    /// <summary>
    /// Sets X and Y only, so the camera mover keeps its depth.
    /// </summary>
    private void LookAt(Room room) => _cameraMover.PositionXY = room.CameraDummy.PositionXY;

    private void UnlockOnMinimaps(Room room, bool previousToo = false)
    {
        foreach (var minimap in _minimaps.Where(each => each.SceneObject.IsActive))
            minimap.Unlock(room.Id, previousToo);
    }

    private void CloseInventory()
    {
        // The close event is sent only to an open inventory; a missing variable counts as closed.
        if (_inventoryFSM.Variables.Find<bool>(_inventoryIsOpenedVarName) is { Value: true })
            _inventoryFSM.SendEvent(_inventoryCloseEvent);
    }
}

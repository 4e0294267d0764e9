/*
 * Lets the player look through the rooms by arrows while the hero stays put. ActivateNavigation
 * shows the arrows that lead somewhere, and MoveViewTo hides them, locks the cursor and starts the
 * coroutine that moves the camera. When the view has arrived, the coroutine updates the viewed
 * room and activates the arrows again, which closes the loop.
 */
namespace Orvo.Pell;

// The navigation view: arrows move the camera from room to room while the hero stays where he is.
public sealed partial class RoomManager
{
    private const float ArrowFadeDuration = 0.3f;
    private const string SwapScreenSound = "SwapScreen";

    /// <summary>
    /// The index is the arrow number of RoomGraph: 0 up, 1 right, 2 down, 3 left.
    /// </summary>
    [Serialized]
    private CanvasGroup[] _navigationArrows = [];

    [Serialized]
    private string _roomNavigationEnterEvent = "EVT_RoomNavigation";

    [Serialized]
    private string _roomNavigationExitEvent = "EVT_RoomNavigationExit";

    private Room? _viewedRoom;

    /// <summary>Shows an arrow towards each neighbour of the room in view.</summary>
    public void ActivateNavigation()
    {
        foreach (var (index, arrow) in _navigationArrows.Index())
        {
            if (NeighbourInView(index) is null)
                continue;

            // A fade-out may still be running, and its end would hide the arrow again.
            Tween.KillAll(arrow);
            arrow.SceneObject.SetActive(true);
            arrow.Interactable = true;
            arrow.FadeTo(1, ArrowFadeDuration);
        }
    }

    /// <summary>Moves the view through an arrow, unless no room lies that way.</summary>
    public void MoveViewTo(int arrow)
    {
        if (_viewedRoom is not { } from || NeighbourInView(arrow) is not { } to)
            return;

        HideArrows();
        SetCursorState(CursorState.Locked);
        to.SceneObject.SetActive(true);
        // Stored before the exit event, so that whatever reacts to the event can read it.
        _variables.Set("PreviousNavRoomId", from.Id);
        from.RoomFSM.SendEvent(_roomNavigationExitEvent);
        Audio.Play(SwapScreenSound);
        StartRoutine(MoveViewCoroutine(from, to, arrow));
    }

    /// <summary>
    /// Room ids double as indexes into the rooms. From room 1, arrow 1 gives room 4, while arrow 2
    /// gives null.
    /// </summary>
    private Room? NeighbourInView(int arrow) =>
        _viewedRoom is not null && RoomGraph.Neighbour(_viewedRoom.Id, arrow) is { } id ? _rooms[id] : null;

    private void HideArrows()
    {
        foreach (var arrow in _navigationArrows.Where(each => each.SceneObject.IsActiveSelf))
        {
            // Blocked at once, so a fading arrow takes no second click; it is unblocked when
            // hidden.
            arrow.Interactable = false;
            Tween.KillAll(arrow);
            arrow
                .FadeTo(0, ArrowFadeDuration)
                .OnDone(() =>
                {
                    arrow.Interactable = true;
                    arrow.SceneObject.SetActive(false);
                });
        }
    }

    private IEnumerable<Wait> MoveViewCoroutine(Room from, Room to, int arrow)
    {
        if (RoomGraph.HasDoorBetween(from.Id, to.Id))
        {
            yield return HideScreen(Fade);
            // The jump of the camera happens behind the black screen.
            LookAt(to);
            Reveal(to);
            yield return ShowScreen(Fade);
        }
        else
        {
            var speed = _cameraSpeed * (RoomGraph.IsVertical(arrow) ? VerticalSpeedRatio : 1);
            // A slide brings the room into sight from its first moment, so it is revealed
            // beforehand.
            Reveal(to);
            yield return _cameraMover.MoveTo(to.CameraDummy.PositionXY, Pace.Speed(speed)).Eased(Ease.OutQuad);
        }

        SetCursorState(CursorState.Default);
        // The hero is still in his own room, so that one stays active.
        if (from != _heroRoom)
            from.SceneObject.SetActive(false);
        // The arrows are chosen from this field, so it must change first.
        _viewedRoom = to;
        ActivateNavigation();
    }

    private void Reveal(Room room)
    {
        UnlockOnMinimaps(room);
        room.RoomFSM.SendEvent(_roomNavigationEnterEvent);
    }
}

/*
 * Changes the current room in two ways: ExitRoom sends the hero to an exit and LeaveCoroutine then
 * walks or teleports him on, while TeleportToRoom goes straight to TeleportCoroutine. Both lock
 * the cursor and freeze the old room in BeginLeaving, make the new room current in Enter, and give
 * control back in ResumePlay. _heroRoom and _viewedRoom name the new room from the first of these
 * steps, CurrentRoom only from Enter. The new room gets its enable event on the way in and its
 * start event last.
 */
namespace Orvo.Pell;

// Takes the hero from one room to another, on foot or by teleport.
public sealed partial class RoomManager
{
    private const float VerticalSpeedRatio = 0.6f;
    private const float LeastVerticalGap = 3;
    private const float WalkMusicFadeDuration = 1;
    private const float HudDimAlpha = 0.5f;
    private const float HudDimDuration = 0.3f;
    private const float GaugePause = 0.5f;

    [Serialized]
    private HeroShadowCropper? _heroShadowCropper;

    [Serialized]
    private float _cameraSpeed = 10;

    [Serialized]
    private SpriteRenderer _backHUDFadeSprite = null!;

    [Serialized]
    private float _teleportBlackDuration = 1;

    [Serialized]
    private string _playlistName = PlaylistController.FirstName;

    /// <summary>The room that the hero is in or already on his way to.</summary>
    private Room? _heroRoom;

    /// <summary>Asks for a checkpoint at the end of the next change of room.</summary>
    public bool SaveOnNextExit { get; set; }

    private PlaylistController? Music => Audio.Playlist(_playlistName);

    /// <summary>Walks the hero to an exit of his room and through it. An index with no exit leaves him where he is.</summary>
    public void ExitRoom(int exitIdx, bool teleport, bool fadeOutMusic)
    {
        // CurrentRoom is null until StartCoroutine has run, so a call before that does nothing
        // either.
        if (CurrentRoom is not { } from || from.GetExit(exitIdx) is not { } exit)
            return;

        _hero.Agent.MoveToPosition(
            exit.StartWp.Position,
            false,
            true,
            () => StartRoutine(LeaveCoroutine(from, exit, teleport, fadeOutMusic))
        );
    }

    public void TeleportToRoom(Room destRoom, Transform destDummy) =>
        TeleportToRoom(destRoom, destDummy, false, false, DefaultDuration, DefaultDuration);

    /// <summary>Moves the hero while the screen is black. A negative duration means the usual one.</summary>
    public void TeleportToRoom(
        Room destRoom,
        Transform destDummy,
        bool useCircleOut,
        bool useCircleIn,
        float outDuration,
        float inDuration
    )
    {
        if (CurrentRoom is not { } from)
            return;

        BeginLeaving(from, destRoom);
        var (hide, show) = (new Transition(useCircleOut, outDuration), new Transition(useCircleIn, inDuration));
        StartRoutine(TeleportCoroutine(from, destRoom, destDummy.Position, hide, show, isDirect: true));
    }

    private void BeginLeaving(Room from, Room to)
    {
        SetCursorState(CursorState.Locked);
        // The room stays frozen after the hero has gone; it is thawed when he next enters it, by
        // the Unfreeze of the walk or the teleport.
        from.Freeze();
        _heroRoom = _viewedRoom = to;
        CloseInventory();
    }

    private IEnumerable<Wait> LeaveCoroutine(Room from, Room.RoomExit exit, bool teleport, bool fadeOutMusic)
    {
        var to = _rooms[exit.NextRoomId];
        BeginLeaving(from, to);
        if (_clickerHero is not null)
            yield return Wait.For(CounterAndGaugeCoroutine(_clickerHero));

        if (teleport)
        {
            _hero.Agent.SetIdle();
            yield return Wait.For(TeleportCoroutine(from, to, exit.EndWp.Position, Iris, Iris, isDirect: false));
        }
        else
            yield return Wait.For(WalkCoroutine(from, to, exit.EndWp.Position, fadeOutMusic));
    }

    /// <summary>The toll at each exit of the improved dungeon: the money leaks away and the energy is refilled.</summary>
    private IEnumerable<Wait> CounterAndGaugeCoroutine(ClickerHero clickerHero)
    {
        _hero.Agent.ForceIdle();
        clickerHero.ClickingEnable = false;
        // The sprite has to be active before it fades in, and is switched off only after it has
        // faded out.
        _backHUDFadeSprite.SceneObject.SetActive(true);
        yield return _backHUDFadeSprite.FadeTo(HudDimAlpha, HudDimDuration);
        // Without a bank there is no money to drain, but the gauge is still refilled.
        if (ClickerController.Instance is { } bank)
            yield return Wait.For(bank.EmptyingMoneyCoroutine());
        yield return Yielders.Get(GaugePause);
        yield return Wait.For(clickerHero.RefillCoroutine());
        yield return Yielders.Get(GaugePause);
        yield return _backHUDFadeSprite.FadeTo(0, HudDimDuration);
        _backHUDFadeSprite.SceneObject.SetActive(false);
    }

    private IEnumerable<Wait> WalkCoroutine(Room from, Room to, Vector3 destination, bool fadeOutMusic)
    {
        var agent = _hero.Agent;
        // The walk uses the default speed, so the present one is kept here and put back on
        // arrival.
        var (savedSpeed, hasArrived) = (agent.speed, false);
        agent.SetDefaultSpeed();
        _clickerHero?.EmptyingEnable = false;
        if (fadeOutMusic)
            Music?.FadeToVolume(0, WalkMusicFadeDuration);
        agent.MoveToPosition(destination, false, true, () => hasArrived = true);
        // The old room closes only when the slide ends, as it is still in view until then.
        SlideCamera(from, to).OnDone(() => Close(from));
        _hero.TryToRestoreScale();
        Enter(from, to);
        to.RoomFSM.SendEvent(_roomEnableEvent);
        // The hero and the camera finish in either order. This waits for the hero, and the wait
        // for the old room to go inactive further down stands for the end of the slide, so play
        // resumes after both.
        yield return Wait.Until(() => hasArrived);

        if (fadeOutMusic)
            StopFadedMusic();
        ShowHeroPlainly();
        agent.ChangeSpeed(savedSpeed);
        _clickerHero?.EmptyingEnable = true;
        to.Unfreeze();
        agent.SetIdle();
        yield return Wait.While(() => from.SceneObject.IsActiveSelf);
        ResumePlay(to);
    }

    private IEnumerable<Wait> TeleportCoroutine(
        Room from,
        Room to,
        Vector3 destination,
        Transition hide,
        Transition show,
        bool isDirect
    )
    {
        Music?.FadeToVolume(0, _fadeStepDuration);
        // Everything below happens out of sight: the hero jumps, the camera cuts and his size
        // snaps back, so the screen must be fully hidden first.
        yield return HideScreen(hide);

        StopFadedMusic();
        _hero.Agent.Teleport(destination);
        LookAt(to);
        _hero.RestoreScaleInstant();
        yield return Yielders.Get(_teleportBlackDuration);

        Enter(from, to);
        // A teleport may end in the room it began in, which must then stay active.
        if (from != to)
            Close(from);
        _hero.Renderer?.Enabled = true;
        ShowHeroPlainly();
        to.Unfreeze();
        to.RoomFSM.SendEvent(_roomEnableEvent);
        yield return ShowScreen(show);

        // A direct teleport fills the energy at once. One through an exit has already paid the
        // toll in LeaveCoroutine.
        _clickerHero?.Refill(instant: isDirect);
        ResumePlay(to);
    }

    /// <summary>
    /// Moves the camera along one axis only, chosen by the height between the two rooms' camera
    /// points. A gap of 7 slides it vertically at 10 * 0.6 = 6 units a second with the default
    /// speed; a gap of 3 or less slides it horizontally at 10.
    /// </summary>
    private Tween SlideCamera(Room from, Room to)
    {
        var target = to.CameraDummy.Position;
        var slide =
            Math.Abs(target.Y - from.CameraDummy.Position.Y) > LeastVerticalGap
                ? _cameraMover.MoveYTo(target.Y, Pace.Speed(_cameraSpeed * VerticalSpeedRatio))
                : _cameraMover.MoveXTo(target.X, Pace.Speed(_cameraSpeed));
        return slide.Eased(Ease.OutCubic);
    }

    private void Enter(Room from, Room to)
    {
        CurrentRoom = to;
        to.SceneObject.SetActive(true);
        to.EnableLogic();
        UnlockOnMinimaps(to);
        _variables.Set("PreviousRoomId", from.Id);
        // StartCoroutine reads this variable to choose the opening room.
        _variables.Set("CurrentRoomId", to.Id);
    }

    private static void Close(Room room)
    {
        room.StopAllFSMs();
        room.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The volume goes back to full only after the stop, so the old music is not heard again and
    /// whatever plays next is not silent.
    /// </summary>
    private void StopFadedMusic()
    {
        Music?.Stop();
        Music?.FadeToVolume(1, 0);
    }

    private void ShowHeroPlainly()
    {
        _heroShadowCropper?.Enabled = false;
        _hero.GetComponent<SortingGroup>()?.Enabled = true;
    }

    private void ResumePlay(Room room)
    {
        SetCursorState(CursorState.Default);
        if (SaveOnNextExit)
        {
            // Cleared first, so one request gives one save. The save also comes before the start
            // event, and so before the room reacts to it.
            SaveOnNextExit = false;
            var progress = _variables.Find<int>("RoomProgressId")?.Value;
            // The name joins room and progress, such as "Cave_2"; with no progress variable it
            // ends at the underscore, "Cave_".
            CheckpointSaveManager.Instance?.Save(
                FormattableString.Invariant($"{room.SceneObject.Name}_{progress}"),
                ""
            );
        }
        room.RoomFSM.SendEvent(_roomStartEvent);
    }
}

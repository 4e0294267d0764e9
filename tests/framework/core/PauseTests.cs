/*
 * Checks pausing at two levels: PauseController directly, with time, playlists, voices and
 * registered IPausable objects, and through the pause menu's button and panel. OpenMenu returns a
 * game with the menu already open, which the caller disposes. Closing takes time, so a tap on
 * Resume and the actual end of the pause are separate moments that tests look at one by one.
 */
namespace Orvo.Tests.Framework;

public sealed class PauseTests
{
    private const string Scene = """
        - name: Camera
          components: [Camera, InteractionController: { camerasData: [camera: .] }]
        - { name: Hud, components: [Canvas, Raycaster], children: [template: ui/pause-button] }
        - template: ui/pause-menu
        - template: ui/loading-screen
        """;

    /// <summary>
    /// Read anew on each use, because every test's game brings its own controller.
    /// </summary>
    private static PauseController Pause => PauseController.Instance!;

    [Fact]
    public void PausesDoNotNestAndResumeOnlyWhatTheyStopped()
    {
        using var game = TestGame.With(Scene);
        var (playing, paused) = (Audio.Playlists[0], Audio.Playlists[1]);
        playing.StartPlaylist("menu");
        paused.StartPlaylist("menu");
        // This playlist is paused before the game is, so resuming the game must leave it paused.
        paused.Pause();
        var (early, late) = (new Pausable(), new Pausable());
        Pause.AddPausable(early);
        // Registering twice must not double the calls: early records a single "pause resume ".
        Pause.AddPausable(early);

        Pause.Pause();
        Pause.Pause();
        Assert.Equal((0, PlaylistState.Paused, true), (Time.Scale, playing.State, Audio.Bus("voices").Paused));

        // An object added during a pause is not paused after the fact, but it does get the resume
        // call.
        Pause.AddPausable(late);
        Pause.Unpause();
        Assert.Equal((1, PlaylistState.Paused, false), (Time.Scale, paused.State, Audio.Bus("voices").Muted));
        Assert.NotEqual(PlaylistState.Paused, playing.State);
        Assert.Equal(("pause resume ", "resume "), (early.Calls, late.Calls));

        // Unpausing a game that is not paused must leave a time scale set by others alone, not
        // reset it to 1.
        Time.Scale = 2;
        Pause.Unpause();
        Assert.Equal(2, Time.Scale);
    }

    [Fact]
    public void TheMenuHoldsTheGameUntilItHasClosed()
    {
        using var game = OpenMenu();
        // Recording starts once the menu is open, so the list holds what closing it sends.
        var events = game.RecordEvents("PauseController");
        Assert.Equal((0, true), (Time.Scale, InteractionController.Instance!.Stopped));

        game.Tap("Resume");
        // The closing animation is still running here, and the game stays stopped until it is
        // over.
        Assert.Equal(0, Time.Scale);

        game.Run(0.6);
        Assert.Equal((1, false), (Time.Scale, InteractionController.Instance.Stopped));
        Assert.Equal(["EVT_ResumeClicked", "EVT_ExitPause"], events.Where(name => name.StartsWith("EVT_")));
        Assert.False(game.Find("PausePanel").IsActive || game.Find("Shade").IsActive);
    }

    [Fact]
    public void OpeningItAgainWhileItClosesLeavesItOpen()
    {
        using var game = OpenMenu();
        game.Tap("Resume");
        // Four frames put the closing under way. Turning the toggle back on must then win over the
        // unfinished closing, which would otherwise hide the panel or restart time later.
        game.Step(4);
        game.Get<Toggle>("PauseButton").IsOn = true;
        game.Run(1);

        var panel = game.Get<CanvasGroup>("PausePanel");
        Assert.Equal((0, true, 1, true), (Time.Scale, panel.IsRunning, panel.Alpha, panel.Interactable));
        game.Tap("PauseButton");
        game.RunUntil(() => Time.Scale == 1, timeout: 1);
    }

    [Fact]
    public void SuspendingOpensTheMenuUnlessTheCursorIsLocked()
    {
        using var game = TestGame.With(Scene);
        // The locked case has to come first, as the second one leaves the game paused.
        foreach (var (state, pauses) in new[] { (CursorState.Locked, false), (CursorState.Default, true) })
        {
            InteractionController.Instance!.SetCursorState(state);
            game.Pointer.Send(new InputEvent(InputKind.Suspended));
            game.Step(3);
            Assert.Equal((pauses, pauses), (Pause.InPause, game.Get<Toggle>("PauseButton").IsOn));
        }
    }

    [Fact]
    public void ThePauseButtonLooksAsDeafAsItIsWhileTheCursorIsLocked()
    {
        using var game = TestGame.With(
            """
            - name: Camera
              components: [Camera, InteractionController: { camerasData: [camera: .], hudGroup: Hud }]
            - { name: Hud, components: [Canvas, Raycaster, CanvasGroup], children: [template: ui/pause-button] }
            - template: ui/pause-menu
            """
        );
        var hud = game.Get<CanvasGroup>("Hud");
        InteractionController.Instance!.SetCursorState(CursorState.Locked);
        // Gives the HUD time to fade to half opacity before the taps.
        game.Run(0.5);
        game.Tap("PauseButton");
        game.Tap("PauseButton");
        Assert.Equal((0.5f, false, false), (hud.Alpha, hud.Interactable, Pause.InPause));

        // Given back, it answers the next click at once, and nothing clicked while it was locked comes through late.
        InteractionController.Instance.SetCursorState(CursorState.Default);
        game.Run(1);
        Assert.False(Pause.InPause);
        InteractionController.Instance.SetCursorState(CursorState.Locked);
        game.Run(0.5);
        InteractionController.Instance.SetCursorState(CursorState.Default);
        // The tap comes right after unlocking, before the HUD has faded back in; full opacity is
        // checked only after the wait below.
        game.Tap("PauseButton");
        Assert.True(Pause.InPause);
        game.Run(0.5);
        Assert.Equal(1, hud.Alpha);
    }

    [Fact]
    public void LeavingForTheMenuEndsThePause()
    {
        using var game = OpenMenu();
        game.Tap("MainMenu");
        game.RunUntil(() => Scenes.Active.Name == "Menu");

        // The audio buses outlive the scene, so a pause left on them would silence the menu.
        Assert.Equal((1, false), (Time.Scale, Audio.Bus("ambience").Paused));
    }

    private static TestGame OpenMenu()
    {
        var game = TestGame.With(Scene);
        game.Tap("PauseButton");
        game.Run(0.5);
        return game;
    }

    /// <summary>
    /// Records its calls in order as text, so one comparison covers both their number and sequence.
    /// </summary>
    private sealed class Pausable : IPausable
    {
        public string Calls { get; private set; } = "";

        public void Pause() => Calls += "pause ";

        public void Unpause() => Calls += "resume ";
    }
}

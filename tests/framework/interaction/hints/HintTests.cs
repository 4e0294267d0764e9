/*
 * Checks the hint mode from the player's side: the help button or a dragged token freezes the game
 * and marks the puzzles, a marker opens a panel of slots, and unlocking a slot starts a countdown.
 * Open loads the Scene with a small text Table in place of the game's own, and Help, Click and
 * Carry turn a gesture into input plus the time its effect needs. Results are read from labels,
 * markers, Time.Scale and HintController.Instance. Since those helpers spend seconds, the
 * countdown values expected later depend on which of them ran before.
 */
using Orvo.Framework;

namespace Orvo.Tests.Framework;

public sealed class HintTests
{
    private const string Table = """
        Key,Speaker,Delay,Expression,English
        GateHint1,,,,One
        GateHint2,,,,Two
        GateHint3,,,,Three
        BellHint1,,,,Ring
        BellHint2,,,,Ring twice
        TextHelpSelect,,,,Choose
        TextHelpNone,,,,None
        TextHelpTimer,,,,Wait
        TextHelpUnlock,,,,Next
        TextHelpUnlockLast,,,,Last
        TextHelpLater,,,,After
        Waiting,Pinglet,,,Still waiting here for my owner
        """;

    /// <summary>
    /// A definition is known by the part of its first hint's key before "Hint", here Gate and Bell.
    /// The Gate has two steps, of three hints and one; the Bell has one step of two. The blank line
    /// at the end lets Open append more YAML directly after the last item.
    /// </summary>
    private const string Scene = """
        - template: interaction
          children:
            - { name: CameraRig, children: [{ name: MainCamera, components: [HueSaturationEffect: { saturation: -10 }] }] }
            - name: InteractionController
              components:
                - InteractionController:
                    camerasData:
                      - { camera: HintCamera, pickableLayer: Pickable, interactableLayer: Hotspot }
                      - { camera: MainCamera, pickableLayer: Pickable, interactableLayer: Hotspot }
        - { template: ui/pause-menu }
        - { template: hints/token }
        - { name: Hud, components: [Canvas, Raycaster], children: [{ template: ui/pause-button }, { template: hints/button }] }
        - name: Gate
          layer: Hotspot
          position: [3, 2]
          components:
            - SpriteRenderer: { sprite: cast/gull }
            - BoxCollider2D: { size: [3, 3] }
            - Hotspot: { fsmController: ., activationEvent: Clicked }
            - StateMachine: { states: { Idle: {} } }
        - { name: Bell, position: [-4, 0], components: [SpriteRenderer: { sprite: cast/horn }] }
        - { name: Far, position: [40, 0], components: [SpriteRenderer: { sprite: cast/horn }] }
        - template: hints/overlay
          with:
            definitions:
              - sources: [Far, { renderer: Gate, positionMarkerOnPivot: true, offsetOnMarkerPosition: [0, 0.5], layer: 1 }]
                hintSteps: [[GateHint1, GateHint2, GateHint3], [BellHint1]]
              - { sources: [Bell], hintSteps: [[BellHint1, BellHint2]] }

        """;

    private const string Speaker = """
        - { name: Pinglet, position: [-2, -1], components: [Animator: { play: {} }], children: [{ template: speech/overhead }] }
        - template: speech/characters
          with: { profils: [{ character: Pinglet, animator: Pinglet, textTM: Pinglet/Overhead/Words }] }

        """;

    private static HintController Hints => HintController.Instance!;

    /// <summary>
    /// Sorted by name, so with both on show index 0 is the Bell and 1 the Gate. An open panel
    /// leaves one marker, which is then index 0 whichever puzzle it belongs to.
    /// </summary>
    private static HintIndicator[] Markers => [.. Scenes.FindAll<HintIndicator>().OrderBy(marker => marker.KeyName)];

    [Fact]
    public void TheHelpButtonPausesTheGameAndMarksThePuzzles()
    {
        using var game = Open();
        var (colours, clicks) = (game.Get<HueSaturationEffect>("MainCamera"), game.RecordEvents("Gate"));

        Help(game);

        Assert.Equal((0, -100, "Choose"), (Time.Scale, colours.Saturation, Text(game, "HintTitle")));
        Assert.Equal(["Bell", "Gate"], Markers.Select(marker => marker.KeyName));
        // The Gate's pivot at (3, 2) plus its offset of 0.5 gives (3, 2.5), at 100 canvas units to
        // the world unit.
        Assert.Equal(0, Vector2.Distance(new Vector2(300, 250), Markers[1].Rect.AnchoredPosition), 0.1);
        Assert.False(game.Get<Toggle>("PauseButton").Interactable);

        // This point lies on the Gate but off its marker. The first click just closes the hints
        // and must not reach the Gate; the same click afterwards does, which shows that the Gate
        // was there to be hit.
        Click(game, new Vector2(1040, 460));
        Assert.Equal((1, -10, false), (Time.Scale, colours.Saturation, game.Get<Toggle>("HelpButton").IsOn));
        Assert.Empty(Markers);
        Assert.Empty(clicks);
        Click(game, new Vector2(1040, 460));
        Assert.Equal(["Clicked"], clicks);
    }

    [Fact]
    public void AMarkerIsPlacedByTheCameraThatHasItsPuzzleInView()
    {
        // Below comes first in the list but does not have the Gate in view, so the marker must be
        // placed by the second camera and end up where it does with MainCamera alone.
        using var game = Open(
            "- { name: Below, position: [0, -32, -10], components: [Camera: { depth: -1 }] }",
            cameras: "[Below, MainCamera]"
        );

        Help(game);

        Assert.Equal(0, Vector2.Distance(new Vector2(300, 250), Markers[1].Rect.AnchoredPosition), 0.1);
    }

    [Fact]
    public void ComingBackWhileItFadesKeepsTheModeAndTheScenesOwnColours()
    {
        using var game = Open();
        Help(game);
        // A bare tap lets no time pass, so the next Help turns the mode on again in mid-fade.
        // There must still be two markers, and the colour restored at the end must be the scene's
        // -10, not a value caught during the fade.
        game.Tap("HelpButton");
        Help(game);
        Assert.Equal((0, 2), (Time.Scale, Markers.Length));

        Help(game);
        Assert.Equal((1, -10), (Time.Scale, game.Get<HueSaturationEffect>("MainCamera").Saturation));
    }

    [Fact]
    public void EachUnlockLocksEveryHintForTheCountdown()
    {
        using var game = Open();
        var sounds = game.RecordSounds();
        Help(game);
        Click(game, Markers[1]);
        var panel = (RectTransform)game.Find("HintPanel").Transform;
        Assert.Equal(("Next", 1), (Text(game, "Slot1/Notice"), Markers.Length));
        Assert.True(
            panel.AnchoredPosition.X + panel.Rect.Width / 2 < 300
                && panel.AnchoredPosition.Y + panel.Rect.Height / 2 < 290
        );

        game.Tap("Slot1");
        Assert.Equal(
            ("One", "Wait 0:30", "0:30"),
            (Text(game, "Slot1/Text/Hint"), Text(game, "Slot2/Notice"), Text(game, "Countdown"))
        );
        game.Run(0.5);
        Assert.True(game.Get<CustomEarthQuakeEffect>("HintCamera").Enabled);
        game.Run(1);
        game.Tap("Slot2");
        game.Tap("Slot3");
        // Of the two closed slots only one answers with the sound.
        Assert.Equal(1, sounds.Count(name => name == "Hint_Locked"));

        // The first click lands on the Gate's marker, the only one left, and closes its panel.
        // That brings both markers back, so the second click hits the Bell's. Its slot is already
        // waiting, because the countdown is shared by the puzzles, and Slot3 is off since the Bell
        // has two hints.
        Click(game, Markers[0]);
        Click(game, Markers[0]);
        Assert.StartsWith("Wait 0:2", Text(game, "Slot1/Notice"));
        Assert.False(game.Find("Slot3").IsActive);
        game.RunUntil(() => Text(game, "Slot1/Notice") == "Next");
        game.Tap("Slot1");
        // The Bell's marker shows one padlock for each of its hints, opened in order.
        Assert.Equal(
            ["ui/lock-open", "ui/lock"],
            Markers[0].SceneObject.Find("Padlocks")!.FindAllBelow<Image>().Select(padlock => padlock.Sprite!.Name)
        );

        Help(game);
        // Help has used one of the 30 seconds, so 29 remain. The countdown runs on while the hints
        // are closed.
        Assert.Equal(29, game.RunUntil(() => !game.Find("Countdown").IsActive, timeout: 40), 0.3);
        Help(game);
        Click(game, Markers[0]);
        // With one hint left to unlock, its slot says Last instead of Next.
        Assert.Equal(("Ring", "Last"), (Text(game, "Slot1/Text/Hint"), Text(game, "Slot2/Notice")));
        Assert.Equal((1, 0), (game.Get<CanvasGroup>("Slot1/Text").Alpha, game.Get<Image>("Slot1/Broken").Alpha));
    }

    [Fact]
    public void AHintThatWaitsForAnEarlierOneShowsItsLockAndTheNextItsCountdown()
    {
        using var game = Open();
        Help(game);
        Click(game, Markers[1]);
        // Only the first locked hint can be opened; the ones after it show the Later face. An
        // unlock moves that boundary on by one slot, and the slot that comes free shows its lock
        // with the countdown.
        Assert.Equal([false, true, true], Faces(game, "Later"));
        Assert.Equal("After", Text(game, "Slot3/Later/Words"));

        game.Tap("Slot1");
        Assert.Equal([false, false, true], Faces(game, "Later"));
        Assert.Equal([false, true, false], Faces(game, "Lock"));
        Assert.Equal(
            ("Wait 0:30", "ui/lock-disabled"),
            (Text(game, "Slot2/Notice"), game.Get<Image>("Slot2/Lock/Padlock").Sprite!.Name)
        );

        game.RunUntil(() => Text(game, "Slot2/Notice") == "Next", timeout: 40);
        game.Tap("Slot2");
        game.Run(1.5);
        Assert.Equal([false, false, false], Faces(game, "Later"));
        Assert.StartsWith("Wait 0:", Text(game, "Slot3/Notice"));
    }

    private static bool[] Faces(TestGame game, string face) =>
        [.. new[] { "Slot1", "Slot2", "Slot3" }.Select(slot => game.Find($"{slot}/{face}").IsActive)];

    [Fact]
    public void TheHelpButtonStaysOffDuringACutScene()
    {
        using var game = Open();
        InteractionController.Instance!.SetCursorState(CursorState.Unavailable);

        // Sets the toggle directly rather than tapping, so it is the toggle's handler that has to
        // refuse. Under Unavailable it goes back to off. Under Locked, further down, the toggle
        // stays off although the hints remain active.
        game.Get<Toggle>("HelpButton").IsOn = true;

        Assert.False(Hints.IsActivated || game.Get<Toggle>("HelpButton").IsOn);
        InteractionController.Instance!.SetCursorState(CursorState.Default);
        Help(game);
        InteractionController.Instance!.SetCursorState(CursorState.Locked);
        game.Get<Toggle>("HelpButton").IsOn = false;
        Assert.True(Hints.IsActivated && !game.Get<Toggle>("HelpButton").IsOn);
    }

    [Theory]
    [InlineData("ValidateHint: { hintName: Gate }, HintValidate: { hintDefIdx: 1 }", "", 0, 2)]
    [InlineData("ValidateHint: { hintName: Gate }, StartHint: { hintName: Gate }", "Bell Gate", 0, 2)]
    [InlineData("HintStart: { hintStepIdx: 1 }, StartHint: { hintName: Unknown }", "Bell Gate", 1, 0)]
    [InlineData("SetHintAvailability: { hintName: Gate }", "Bell", 0, 2)]
    [InlineData("HintSetLayer: { hintLayer: 1 }", "Gate", 0, 2)]
    public void TheActionsDecideWhatIsOnOffer(string actions, string markers, int step, int unlocked)
    {
        using var game = Open(
            $"- {{ name: Director, components: [StateMachine: {{ on: {{ Go: Act }}, states: {{ Idle: {{}}, Act: {{ do: [{actions}] }} }} }}] }}"
        );
        var gate = Hints.Data!.HintDefDict["Gate"];
        // Two hints count as unlocked beforehand. Starting the same step again keeps that count,
        // as in the second row, while moving to step 1 in the third sets it to 0. That row names
        // no hint, so its first action falls to the first definition, the Gate; the unknown name
        // changes nothing.
        gate.StepState = 2;

        game.Find("Director").SendEvent("Go");
        Help(game);

        Assert.Equal(
            (markers, step, unlocked),
            (string.Join(' ', Markers.Select(marker => marker.KeyName)), gate.StepIdx, gate.StepState)
        );
        Assert.Equal(markers == "" ? "None" : "Choose", Text(game, "HintTitle"));
    }

    [Fact]
    public void WhatTheDataLacksIsReportedAndChangesNothing()
    {
        using var game = Open();

        // The Gate's steps are 0 and 1, so 2 is out of range, as are index -1 and the unknown
        // name. Each call reports one error and leaves the definitions as they were.
        Hints.StartNextHintStep("Gate", 2);
        Hints.ValidateHintStep(-1);
        Hints.SetHintAvailability("Unknown", false);

        Assert.Equal(3, game.Log.ExpectError("HintController"));
        Assert.All(
            Hints.Data!.HintDefinitions,
            each => Assert.True(each is { Available: true, StepIdx: 0, CurrentStep.Validated: false })
        );
    }

    [Fact]
    public void WithoutHintDataTheHelpButtonDoesNothing()
    {
        // The indented key continues the overlay, the last item of Scene, and switches off its
        // HintsData child.
        using var game = Open("  children: [{ name: HintsData, active: false }]");

        Help(game);

        Assert.Equal(
            (1, false, 1),
            (game.Log.ExpectWarning("No hint data found in the scene!"), Hints.IsActivated, Time.Scale)
        );
    }

    [Fact]
    public void DefinitionsAreNamedAfterTheirFirstHintOnce()
    {
        // AHint1 and AHint2 both yield the name A: the first keeps it and the second is reported.
        // HintB has nothing before "Hint" and gets no entry, which leaves one in the dictionary.
        using var game = TestGame.With(
            "- { name: Data, components: [HintsData: { hintDefinitions: [hintSteps: [[AHint1]], hintSteps: [[AHint2]], hintSteps: [[HintB]]] }] }"
        );

        Assert.Equal("AHint1", Assert.Single(game.Get<HintsData>("Data").HintDefDict).Value.HintIds[0]);
        game.Log.ExpectError("two hint definitions named 'A'");
    }

    [Fact]
    public void TheTokenOpensTheMarkerItIsDroppedOnAndGoesHomeAfterwards()
    {
        using var game = Open();
        var (token, panel) = (game.Find("HintToken").Transform, game.Find("HintPanel"));
        var (home, bell) = (OnScreen(token), new Vector2(170, 380));

        // Picking up the token already turns the hints on. Dropped on the Bell's marker it stays
        // there and opens the panel; lifted off again it closes the panel, and dropped elsewhere
        // it ends the mode and goes home.
        Carry(game, home, bell, () => Assert.True(Hints.IsActivated));
        Assert.True(panel.IsActive);
        Assert.Equal(0, Vector2.Distance(OnScreen(Markers[0].Transform), OnScreen(token)), 0.1);

        Carry(game, OnScreen(token), new Vector2(600, 100), () => Assert.True(Hints.IsActivated && !panel.IsActive));
        Assert.Equal((false, 1), (Hints.IsActivated, Time.Scale));
        Assert.Equal(0, Vector2.Distance(home, OnScreen(token)), 0.1);

        Carry(game, home, bell, () => { });
        // Closing with the button instead of moving the token must send it home as well.
        Help(game);
        Assert.Equal(0, Vector2.Distance(home, OnScreen(token)), 0.1);
    }

    [Fact]
    public void ACharactersLineIsPutAwayWhileTheHintsAreUpAndEndsAfterwards()
    {
        using var game = Open(Speaker);
        var (words, characters) = (game.Get<TextLabel>("Pinglet/Overhead/Words"), CharactersSpeechController.Instance!);
        characters.PlaySpeech("Waiting", false, null, null);
        game.Run(0.5);
        Assert.True(words.Enabled);

        Help(game);
        // Five seconds would outlast the line, but the game's time stands still, so the speech is
        // hidden and still in progress. It needs game time after the closing click to end.
        game.Run(5);
        Assert.Equal((false, true), (words.Enabled, characters.SpeechInProgress));

        Click(game, new Vector2(1040, 460));
        Assert.Equal((true, true), (words.Enabled, characters.SpeechInProgress));
        game.Run(2);
        Assert.Equal((false, false), (words.Enabled, characters.SpeechInProgress));
    }

    [Fact]
    public void EveryHintOfTheGameFitsItsSlotInEachLanguage()
    {
        // Goes round Open, because this test needs the real texts instead of Table. The keys come
        // from the first column of the same content file.
        using var game = TestGame.With(Scene);
        LocalizationManager.LoadLocalizationFile();
        var slot = game.Get<TextLabel>("Slot1/Text/Hint");
        var keys = File.ReadLines(Path.Combine(Repository.Root, "content", LocalizationManager.FileName))
            .Select(line => line.Split(',')[0]);

        foreach (var key in keys.Where(key => key.Contains("Hint") && LocalizationManager.Exists(key)))
        {
            for (var language = 0; language < LocalizationManager.NumberOfLanguages; language++)
            {
                slot.Text = LocalizationManager.GetLocalizedText(key, language)!;
                Assert.False(slot.Overflows, $"{key} overflows in language {language}");
            }
        }
    }

    private static TestGame Open(string more = "", string cameras = "[MainCamera]")
    {
        var host = new HeadlessHost();
        host.Content[LocalizationManager.FileName] = Table;
        // Adds the cameras under the overlay's `with:`, the one place in Scene where that word
        // ends a line. The extra YAML is joined on afterwards, so the replacement cannot touch it.
        var game = TestGame.With(Scene.Replace("with:\n", $"with:\n    cameras: {cameras}\n") + more, host);
        LocalizationManager.LoadLocalizationFile();
        return game;
    }

    private static string Text(TestGame game, string path) => game.Get<TextLabel>(path).Text;

    private static Vector2 OnScreen(Transform transform) =>
        transform.SceneObject.FindAbove<Canvas>()!.ToScreen(transform.PositionXY);

    /// <summary>
    /// The button is a toggle, so a second call closes what the first opened. The second that
    /// follows lets the fade finish.
    /// </summary>
    private static void Help(TestGame game)
    {
        game.Tap("HelpButton");
        game.Run(1);
    }

    private static void Click(TestGame game, HintIndicator marker) => Click(game, OnScreen(marker.Transform));

    private static void Click(TestGame game, Vector2 point) => Carry(game, point, point, () => { });

    /// <summary>
    /// The two frames after the press let it be taken up before the pointer moves. The callback
    /// runs before the release, so it sees the state in mid-drag. A call takes a little over 1.5
    /// seconds, and so does a Click.
    /// </summary>
    private static void Carry(TestGame game, Vector2 from, Vector2 to, Action whileHeld)
    {
        game.Pointer.MoveTo(from);
        game.Pointer.Press();
        game.Step(2);
        game.Pointer.MoveTo(to);
        game.Run(0.5);
        whileHeld();
        game.Pointer.Release();
        game.Run(1);
    }
}

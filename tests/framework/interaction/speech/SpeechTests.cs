using Orvo.Framework;

namespace Orvo.Tests.Framework;

public sealed class SpeechTests
{
    private const double Frames = 0.04;

    // Two lines borrow the names of real sounds, and so have a voice.
    private const string Table = """
        Key,Speaker,Delay,Expression,English,French
        Forty,Narrator,,,0123456789012345678901234567890123456789,Quarante
        One,Glitch,,Sad,!,!
        Lingers,Narrator,-1.5,,01234567890123456789,.
        Pauses,Narrator,2,,01234567890123456789,.
        Hint_Open,Narrator,,,Voiced,Parlé
        Hint_Close,Dorvik,,,Voiced,Parlé
        Long,Pinglet,,,one two three four five six seven eight nine ten eleven twelve thirteen fourteen,.
        Stranger,Character,,,Who?,.
        Twenty,RPGHero,,,01234567890123456789,.
        Halt,Guard,,,Halt!,.
        Crown,Princess,,,Mine,.
        Label,,,,Word,Mot
        """;

    private const string Scene = """
        - { name: MainCamera, components: [Camera] }
        - { template: speech/narrator }
        - name: Dorvik
          position: [-2.5, 1]
          components: [Animator: { parameters: { BlendTalk: 0 }, play: {} }]
          children: [{ template: speech/overhead }]
        - { name: Pinglet, position: [9, 0], components: [Animator: { play: {} }], children: [{ template: speech/overhead }] }
        - template: speech/characters
          with:
            profils:
              - { character: Dorvik, animator: Dorvik, textTM: Dorvik/Overhead/Words }
              - { character: Pinglet, animator: Pinglet, textTM: Pinglet/Overhead/Words }
        - template: speech/dialogue-box
          with: { hero: Dorvik }
          components:
            - JrpgSpeechController:
                { delayBetweenLetters: 0.05, delayBeforeToCloseDial: 0.25,
                  panelMinCamOffsetX: -3, panelMaxCamOffsetX: 3, panelMinCamOffsetY: -1.1, panelMaxCamOffsetY: 0.1 }

        """;

    private int _finished;

    private static SpeechController Narrator => SpeechController.Instance!;
    private static CharactersSpeechController Characters => CharactersSpeechController.Instance!;
    private static JrpgSpeechController Box => JrpgSpeechController.Instance!;

    [Theory]
    [InlineData("Forty", 2, 0)]
    [InlineData("One", 0.1, 0)]
    [InlineData("Lingers", 2.5, 0)]
    [InlineData("Pauses", 1, 2)]
    [InlineData("Hint_Open", 1.93, 0)]
    public void ANarratorsLineShowsForItsLengthThenCallsBackAfterItsDelay(string key, double shown, double delay)
    {
        using var game = Open();
        var panel = game.Get<CanvasGroup>("Subtitle");
        foreach (var music in Audio.Playlists)
            music.StartPlaylist("menu");
        game.Step();

        Narrator.PlaySpeech(key, fadeMusic: true, Count);
        Narrator.PlaySpeech("Missing", fadeMusic: true, () => _finished--);
        Count();

        Assert.Equal(shown, game.RunUntil(() => panel.Alpha == 0), Frames);
        Assert.All(Audio.Playlists, music => Assert.True(music.Volume < 1));
        Assert.Equal(delay, game.RunUntil(() => _finished == 1), Frames);
        game.Run(1);
        Assert.All(Audio.Playlists, music => Assert.Equal(1, music.Volume));
    }

    [Fact]
    public void TheNarratorsPanelFollowsSpeakerLanguageAndPause()
    {
        using var game = Open();
        var (words, panel) = (game.Get<TextLabel>("Subtitle/Words"), game.Get<CanvasGroup>("Subtitle"));

        Narrator.PlaySpeech("One", fadeMusic: false, Count);
        var glitchColor = words.Color;
        game.Step();
        Assert.Equal("cast/glitch-sad", game.Get<Image>("Face").Sprite!.Name);

        Narrator.PlayTimelineSpeech("Forty");
        game.Run(1);
        Narrator.PlayTimelineSpeech("Forty");
        LocalizationManager.SetLanguage(1);
        Assert.Equal(("Quarante", false, true), (words.Text, game.Find("Face").IsActive, game.Find("Horn").IsActive));
        Assert.NotEqual(glitchColor, words.Color);

        Narrator.Suspend(true);
        Narrator.Suspend(true);
        Assert.Equal(0, panel.Alpha);
        Narrator.Suspend(false);
        Assert.Equal(1, panel.Alpha);
        Assert.Equal(1.1, game.RunUntil(() => !Narrator.SpeechInProgress), Frames);
        Assert.Equal((0, 1), (_finished, Audio.Playlists[0].Volume));
    }

    [Fact]
    public void StoppingFadesTheVoicesAndNeverCallsBack()
    {
        using var game = Open(Director("on: { Go: Next } }, Next: { do: [StopAllSpeeches: { fadeDuration: 0.5 }]"));
        Narrator.PlaySpeech("Hint_Open", true, Count);
        Characters.PlaySpeech("Hint_Close", true, Count, Count);
        Box.PlaySpeech("Twenty", false, Count, Count);
        game.Step(10);

        game.Find("Director").SendEvent("Go");

        Assert.False(Narrator.SpeechInProgress || Characters.SpeechInProgress || game.Find("Subtitle").IsActive);
        Assert.Equal(0.5, game.RunUntil(() => !Audio.IsPlaying("Hint_Open") && !Audio.IsPlaying("Hint_Close")), Frames);
        game.Run(5);
        Assert.Equal(
            (0, false, 0),
            (
                _finished,
                game.Find("JrpgSpeechController/Panel").IsActive,
                game.Get<TextLabel>("Dorvik/Overhead/Words").Alpha
            )
        );
    }

    [Fact]
    public void ALineStartedFromTheLastOnesCallbackStaysOnScreen()
    {
        using var game = Open();
        Narrator.PlaySpeech("One", true, () => Narrator.PlaySpeech("Lingers", true, Count));
        Characters.PlaySpeech("Hint_Close", true, () => Characters.PlaySpeech("Hint_Close", true, Count, null), null);
        Box.PlaySpeech("Twenty", false, () => Box.PlaySpeech("Twenty", false, Count, null), null);

        game.Run(2.4);

        Assert.True(game.Get<CanvasGroup>("Subtitle") is { IsRunning: true, Alpha: 1 });
        Assert.True(game.Get<TextLabel>("Dorvik/Overhead/Words") is { IsRunning: true, Alpha: 1 });
        Assert.True(game.Get<CanvasGroup>("JrpgSpeechController/Panel") is { IsRunning: true, Alpha: 1 });
        game.RunUntil(() => _finished == 3);
    }

    [Fact]
    public void ACharacterTalksFromItsSideAndCallsBackTwice()
    {
        using var game = Open();
        var (voiceEnded, mouth) = (false, game.Get<Animator>("Dorvik"));
        var length = Narrator.GetSpeechDuration("Hint_Close", includeDelay: false);

        Characters.PlaySpeech("Long", true, () => _finished += 10, null);
        Characters.PlaySpeech("Hint_Close", true, Count, () => voiceEnded = true);
        var heard = game.Listen(0.5);

        Assert.True(heard.Sum(frame => Math.Abs(frame.X)) > 1.3f * heard.Sum(frame => Math.Abs(frame.Y)));
        Assert.Equal(1, mouth.GetFloat("BlendTalk"));
        Assert.Equal(length + 0.1, 0.5 + game.RunUntil(() => voiceEnded), Frames);
        Assert.Equal((0, true), (mouth.GetFloat("BlendTalk"), Characters.SpeechInProgress));
        Assert.Equal(0.1, game.RunUntil(() => _finished == 1), Frames);

        Characters.PlaySpeech("Stranger", true, Count, Count);
        game.Step();
        game.Log.ExpectError("no profile");
        Assert.Equal(3, _finished);
        game.Run(4);
        Assert.All(Audio.Playlists, music => Assert.Equal(1, music.Volume));
    }

    [Fact]
    public void ACharactersTextWrapsAndStaysInsideTheBand()
    {
        using var game = Open();
        var words = game.Get<TextLabel>("Pinglet/Overhead/Words");

        Characters.PlaySpeech("Long", true, null, null);
        game.Step();

        var width = words.RectTransform.SizeDelta.X;
        Assert.InRange(width, 4, 5.6f);
        Assert.Equal(6, words.Transform.Position.X + width / 2, 1e-3);
        game.Find("Pinglet").Transform.PositionXY = new Vector2(1, 0);
        game.Step();
        Assert.Equal(1, words.Transform.Position.X, 1e-3);
    }

    [Fact]
    public void ALineInAnotherBoxPutsTheLastOneAwayAndOneInTheSameBoxKeepsItUp()
    {
        const string boxes = """
            - { name: MainCamera, components: [Camera] }
            - name: Dialogue
              components:
                - Canvas
                - JrpgSpeechController:
                    sceneCameraTransform: MainCamera
                    colorProfils: speech-colors
                    profils:
                      - { character: Guy, transformToFollow: MainCamera, panel: A, speechCanvasGroup: A, textUI: A/Words, characterNameUI: A/Name }
                      - { character: Princess, transformToFollow: MainCamera, panel: A, speechCanvasGroup: A, textUI: A/Words, characterNameUI: A/Name }
                      - { character: Guard, transformToFollow: MainCamera, panel: B, speechCanvasGroup: B, textUI: B/Words, characterNameUI: B/Name }
              children:
                - { name: A, components: [CanvasGroup], children: [{ name: Words, components: [TextLabel] }, { name: Name, components: [TextLabel] }] }
                - { name: B, components: [CanvasGroup], children: [{ name: Words, components: [TextLabel] }, { name: Name, components: [TextLabel] }] }

            """;
        using var game = Open(scene: boxes);
        var (first, second) = (game.Get<CanvasGroup>("Dialogue/A"), game.Get<CanvasGroup>("Dialogue/B"));

        Box.PlaySpeech("Twenty", false, null, null);
        game.Run(0.5);
        Box.PlaySpeech("Halt", false, null, null);
        game.Run(0.5);
        Assert.False(first.SceneObject.IsActive);
        Assert.True(second.SceneObject.IsActive);

        Box.PlaySpeech("Twenty", false, null, null);
        game.Run(0.5);
        Box.PlaySpeech("Crown", false, null, null);
        Assert.Equal(1, first.Alpha);
    }

    [Theory]
    [InlineData(false, 1.25)]
    [InlineData(true, 1)]
    public void TheBoxTypesItsLineAwayFromTheSpeaker(bool skipCloseDelay, double closesAt)
    {
        using var game = Open();
        var (box, speaker, sounds) = (
            game.Find("JrpgSpeechController/Panel").Transform,
            game.Find("Dorvik").Transform,
            game.RecordSounds()
        );
        var isClosing = false;

        Box.PlaySpeech("Twenty", skipCloseDelay, Count, () => isClosing = true);
        Assert.Equal(
            (1, new Vector3(300, 10, 0)),
            (game.Get<TextLabel>("JrpgSpeechController/Panel/Words").VisibleCharacters, box.LocalPosition)
        );
        speaker.PositionXY = new Vector2(2, 0);
        game.Run(0.9);
        speaker.PositionXY = new Vector2(-2, 0);

        Assert.Equal(closesAt, 0.9 + game.RunUntil(() => isClosing), Frames);
        Assert.Equal((-300, 20), (box.LocalPosition.X, sounds.Count));
        Assert.Equal(0.1, game.RunUntil(() => _finished == 1), Frames);
        Assert.False(box.SceneObject.IsActive);
    }

    [Theory]
    [InlineData("PlaySpeech: { speechName: Forty }", 2, 0)]
    [InlineData("PlaySpeech: { speechName: Forty, waitForTheEnd: false }", 0, 0)]
    [InlineData("PlaySpeech: { speechName: Long }", 4.1, 0)]
    [InlineData("PlaySpeech: { speechName: Halt, skipCloseDelay: true }", 0.35, 0)]
    [InlineData("PlaySpeech: { speechName: Label }", 0, 0)]
    [InlineData("PlaySpeechAndSendEvent: { speechName: Long, sendEvent: Said }", 4.1, 1)]
    [InlineData("PlaySpeechAndSendEvent: { speechName: Forty, sendEvent: Said }", 2, 0)]
    [InlineData("PlaySpeechAndSendEvent: { speechName: Missing, sendEvent: Said }", 0, 1)]
    [InlineData("WaitSpeechDuration: { dialogId: Pauses, includeDelay: true }", 3, 0)]
    [InlineData("WaitSpeechDelay: { dialogId: Pauses }", 2, 0)]
    [InlineData("WaitSpeechDelay: { dialogId: Lingers }", 0, 0)]
    [InlineData(
        "GetSpeechSequenceDuration: { dialogueIds: [Forty, Pauses], additionalDelay: 1, duration: $Time }, Delay: { time: $Time }",
        6,
        0
    )]
    [InlineData(
        "PlaySpeech: { speechName: Forty, waitForTheEnd: false }, IsSpeechInProgress: { isPlayingEvent: Said }",
        0,
        1
    )]
    [InlineData(
        "PlaySpeech: { speechName: Forty, waitForTheEnd: false }, StopNarratorSpeech, IsSpeechInProgress: { isPlayingEvent: Said }",
        0,
        0
    )]
    public void TheActionsLastAndReport(string actions, double seconds, int said)
    {
        using var game = Open(
            Director($"on: {{ Go: Act }} }}, Act: {{ do: [{actions}], on: {{ FINISHED: Done }} }}, Done: {{")
        );
        var events = game.RecordEvents("Director");

        game.Find("Director").SendEvent("Go");

        Assert.Equal(seconds, game.RunUntil(() => game.StateOf("Director") == "Done"), 0.08);
        Assert.Equal(said, events.Count(name => name == "Said"));
    }

    [Theory]
    [InlineData("LocalizeUIText: { textUI: Sign, textId: Label }", "Word")]
    [InlineData("SetLanguage: { languageId: 1 }, LocalizeWorldText: { textUI: Sign, textId: Label }", "Mot")]
    [InlineData("LocalizeTextWithLangIdx: { textUI: Sign, textId: Label, langIdx: 1 }", "Mot")]
    [InlineData("LocalizeTextWithLangIdx: { textUI: Sign, textId: Label, langIdx: 2 }", "")]
    [InlineData("SetDynamicLocalizer: { localizer: Sign, stringParts: [Label, x3], stringSeparator: _ }", "Word_x3")]
    [InlineData(
        "LocalizeString: { textId: Label, strVar: $Text }, SetDynamicLocalizer: { localizer: Sign, stringParts: [$Text, s] }",
        "Word+s"
    )]
    [InlineData("SetLocalizer: { localizer: Sign:Localizer, textId: Halt }", "Halt!")]
    public void TheLocalizationActionsWriteLabels(string actions, string text)
    {
        const string sign =
            "\n- { name: Sign, components: [TextLabel, Localizer, DynamicLocalizer: { stringParts: [Old], separator: + }] }";
        using var game = Open(Director($"on: {{ Go: Act }} }}, Act: {{ do: [{actions}]") + sign);

        game.Find("Director").SendEvent("Go");

        Assert.Equal(text, game.Get<TextLabel>("Sign").Text);
    }

    [Fact]
    public void ASequenceOfLinesKnowsItsLengthAndThePanelCanBeMovedAside()
    {
        using var game = Open(
            "- { name: Talk, active: false, components: [SpeechSequenceLength: { dialogueIds: [Forty, Pauses] }] }"
        );
        var panel = (RectTransform)game.Find("Subtitle").Transform;
        var home = panel.AnchoredPosition;

        game.Find("Talk").SetActive(true);
        Narrator.MoveOffset(0, 300, 1, Ease.Linear);
        game.Run(0.5);

        Assert.Equal(5, game.Get<SpeechSequenceLength>("Talk").Duration, 1e-3);
        Assert.Equal((home.Y + 300) / 2, panel.AnchoredPosition.Y, 15.0);
        Narrator.ResetToDefaultOffset();
        Assert.Equal(home, panel.AnchoredPosition);
    }

    [Fact]
    public void EveryLineOfTheGameFitsItsDisplayInEachLanguage()
    {
        using var game = TestGame.With(Scene);
        LocalizationManager.LoadLocalizationFile();
        var keys = File.ReadLines(Path.Combine(Repository.Root, "content", LocalizationManager.FileName))
            .Select(line => line.Split(',')[0])
            .ToList();

        for (var language = 0; LocalizationManager.SetLanguage(language); language++)
        {
            foreach (var key in keys)
            {
                var speaker = LocalizationManager.GetSpeaker(key);
                if (speaker is Speaker.None or (>= Speaker.Character and < Speaker.RPGHero))
                    continue;
                var words = game.Get<TextLabel>(
                    speaker < Speaker.Character ? "Subtitle/Words" : "JrpgSpeechController/Panel/Words"
                );
                words.Text = LocalizationManager.GetLocalizedText(key)!;
                Assert.False(words.Overflows, $"{key} overflows in {LocalizationManager.CurrentLanguage}");
            }
        }
    }

    private static string Director(string states) =>
        $$"""- { name: Director, components: [StateMachine: { variables: { Time: 0.0, Text: "" }, states: { Idle: { {{states}} } } }] }""";

    private static TestGame Open(string more = "", string scene = Scene)
    {
        var host = new HeadlessHost();
        host.Content[LocalizationManager.FileName] = Table;
        var game = TestGame.With(scene + more, host);
        LocalizationManager.LoadLocalizationFile();
        return game;
    }

    private void Count() => _finished++;
}

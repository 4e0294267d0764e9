/*
 * Drives the main menu of a headless game by taps and checks what it shows, stores and loads. A
 * test boots through OpenMenu, or through OpenMenuWithProgress, which runs the game twice on one
 * store so that the progress passes through a save and a load. Press then taps controls by path
 * and gives the panels time to move. Scenes.Active and StateMachine.Globals are read statically,
 * and a test that needs two games disposes the first before it boots the second.
 */
namespace Orvo.Tests.Game;

public sealed class MenuTests
{
    /// <summary>
    /// Seconds of game time that Press runs after each tap, so that the next tap meets a settled
    /// panel.
    /// </summary>
    private const double PanelTime = 0.5;

    [Fact]
    public void AFirstVisitOffersPlayWhichOpensTheGate()
    {
        using var game = OpenMenu();
        Assert.False(game.Find("Continue").IsActive || game.Find("Souvenir").IsActive);
        Assert.Equal("menu", Audio.Playlists[0].Playlist?.Name);

        game.Tap("Choices/Play");
        game.RunUntil(() => Scenes.Active.Name == "Chapter1");
        // Play and Continue both load a chapter; this flag is what tells a new game from a resumed
        // one.
        Assert.False(Global<bool>("Resuming").Value);
    }

    [Fact]
    public void ContinueNamesTheChapterInTheChosenLanguageAndResumesIt()
    {
        using var game = OpenMenuWithProgress();
        var label = game.Get<TextLabel>("Continue/Label");
        Assert.Equal("Continue\n<size=20>(The Bandstand)</size>", label.Text);

        // The label was fetched before the language changes, so the same object must take on the
        // new text while the menu stays loaded.
        Press(game, "Choices/Options", "Language/Next", "Settings/Back");
        Assert.StartsWith("Continuer", label.Text);

        game.Tap("Continue");
        game.RunUntil(() => Scenes.Active.Name == "Chapter5");
        Assert.True(Global<bool>("Resuming").Value);
    }

    [Theory]
    [InlineData("Chapter9")]
    [InlineData("Chapter6a/1-lodge")]
    [InlineData("../scenes/Chapter5")]
    [InlineData("Chapter\u00005")]
    [InlineData("Menu")]
    [InlineData("Boot")]
    public void AStoredSceneThatNoGameResumesOffersPlayAsOnAFirstVisit(string stored)
    {
        using (var game = OpenMenuWithProgress(stored))
        {
            Assert.Equal(
                (false, false, true),
                (IsShown(game, "Continue"), IsShown(game, "NewGame"), IsShown(game, "Play"))
            );
            game.Tap("Choices/Play");
            game.RunUntil(() => Scenes.Active.Name == "Chapter1");
        }

        // The first game has left the menu for Chapter1, so Quit is tried in a second one that
        // starts from the same bad save.
        using var again = OpenMenuWithProgress(stored);
        again.Tap("Choices/Quit");
        again.Step();
        Assert.True(again.HasQuit);
    }

    [Fact]
    public void ASceneThatIsGoneOrFaultyWhenContinueIsPressedLeavesTheMenuWorking()
    {
        using var game = OpenMenuWithProgress("Chapter5");
        // Removed only after the menu has opened, so Continue is already on offer and the failure
        // comes at the press. The menu must then fall back to Play.
        game.Host.Content["scenes/Chapter5.yaml"] = null;
        game.Tap("Continue");
        game.Run(PanelTime);
        game.Log.ExpectWarning("there is no scene 'Chapter5' to load");
        Assert.Equal((false, true), (IsShown(game, "Continue"), IsShown(game, "Play")));

        // Unlike the missing scene, this one is found but cannot be built. The five seconds give
        // the failed load time to end, after which neither the waiting sign nor the cover may be
        // left over the menu.
        game.Host.Content["scenes/Chapter1.yaml"] = "[{ name: Broken, components: [NoSuchPart] }]";
        game.Tap("Choices/Play");
        game.Run(5);
        game.Log.ExpectError("there is no component 'NoSuchPart'");
        Assert.Equal(
            ("Menu", false, 0f),
            (Scenes.Active.Name, game.Find("Waiting").IsActive, game.Get<Image>("Cover").Alpha)
        );
        game.Tap("Choices/Quit");
        game.Step();
        Assert.True(game.HasQuit);
    }

    [Fact]
    public void StartingOverAsksFirst()
    {
        using var game = OpenMenuWithProgress();
        Press(game, "NewGame", "StartOver/No");
        // A load started by mistake would have three seconds to show itself; the stored scene must
        // also survive a No.
        game.Run(3);
        Assert.Equal(("Menu", "Chapter5"), (Scenes.Active.Name, Global<string>("CurrentScene").Value));

        Press(game, "NewGame", "StartOver/Yes");
        game.RunUntil(() => Scenes.Active.Name == "Chapter1");
    }

    [Fact]
    public void VolumeAndWindowSizeAreStillThereAfterARestart()
    {
        var saves = new MemoryStore();
        float volume;
        using (var game = OpenMenu(new() { Saves = saves }))
        {
            Press(game, "Choices/Options");
            // Taps the slider 30 % along its width. The value read back is a linear gain, hence
            // the logarithm below: -30 to -26 dB allows gains from about 0.032 to 0.050.
            game.Tap("Volume/Slider", x: 0.3f);
            Press(game, "WindowSize/Next");
            volume = game.Get<Slider>("Volume/Slider").Value;

            // The slider runs in decibels: 30 % along is 28 dB down.
            Assert.InRange(20 * MathF.Log10(volume), -30, -26);
            Assert.False(game.Find("WindowSize/Next").IsActive);
        }

        using var restarted = OpenMenu(new() { Saves = saves });
        Press(restarted, "Choices/Options");
        // The restarted game has a new host that shares only the store, so the window size and the
        // volume can only have come from what was saved.
        Assert.Equal(new Vector2Int(1600, 900), restarted.Host.Display.Size);
        Assert.Equal(
            ("1600 x 900", volume),
            (restarted.Get<TextLabel>("WindowSize/Value").Text, restarted.Get<Slider>("Volume/Slider").Value)
        );
    }

    [Theory]
    [InlineData(1600, 1200)]
    [InlineData(2560, 1080)]
    public void TheScreenGoesFullAndBackOnAnyDisplay(int width, int height)
    {
        using var game = OpenMenu(new() { Display = new() { NativeSize = new(width, height) } });
        Press(game, "Choices/Options", "FullScreen");
        Assert.Equal(
            (new Vector2Int(width, height), ScreenMode.Borderless),
            (game.Host.Display.Size, game.Host.Display.Mode)
        );
        Assert.False(game.Find("WindowSize").IsActive);

        // Two steps back must reach the smallest size on either display, and the button that would
        // go further is then hidden.
        Press(game, "Windowed", "WindowSize/Previous", "WindowSize/Previous");
        Assert.Equal((new Vector2Int(640, 360), ScreenMode.Windowed), (game.Host.Display.Size, game.Host.Display.Mode));
        Assert.False(game.Find("WindowSize/Previous").IsActive);
    }

    [Fact]
    public void OnMobileTheOptionsOfferQualityInPlaceOfTheScreen()
    {
        using var game = OpenMenu(new() { Platform = SimulatedPlatform.Android });
        var events = game.RecordEvents("Director");
        // Three presses may record the event only once, so a second High in a row must not raise
        // it again.
        Press(game, "Choices/Options", "Low", "High", "High");

        Assert.True(GameManager.Instance!.MobileQuality);
        Assert.Single(events, "EVT_QualityChange");
        Assert.False(game.Find("Desktop").IsActive || game.Find("Cursor").IsActive);
    }

    [Fact]
    public void TheCreditsRollStopUnderThePointerAndComeRoundAgain()
    {
        using var game = OpenMenu();
        var roll = (RectTransform)game.Find("Roll").Transform;
        Press(game, "Choices/Credits");
        // The pointer still rests where it tapped Credits, over the roll. The 0.6 seconds let the
        // roll come to a halt before its position is taken as the mark.
        game.Pointer.Press();
        game.Run(0.6);
        var held = roll.AnchoredPosition.Y;
        game.Run(1);
        Assert.Equal(held, roll.AnchoredPosition.Y, 0.1);

        game.Pointer.Release();
        // The roll moves upwards, so Y grows until its lower edge nears the top of the screen. A Y
        // below the held mark within the next second shows that it has started again from the
        // bottom.
        game.RunUntil(() => roll.WorldCorner(0).Y > Screen.Height - 5, timeout: 60);
        game.RunUntil(() => roll.AnchoredPosition.Y < held, timeout: 1);

        Press(game, "CreditsRoll/Close", "Choices/Quit");
        Assert.True(game.HasQuit);
    }

    [Fact]
    public void EveryLabelOfTheMenusFitsInEachLanguage()
    {
        using var game = OpenMenu();
        // Builds a scene from the two pause templates alone, so their labels can be checked
        // without playing a chapter.
        game.Host.Content["scenes/Paused.yaml"] = "[template: ui/pause-menu, template: ui/pause-button]";
        foreach (var scene in new[] { "Menu", "Paused" })
        {
            Scenes.Load(scene, LoadMode.Single);
            game.Step();
            // SetLanguage returns false for an index past the last language, which ends the loop,
            // so an added language is covered without a change here. Inactive labels are included
            // because most panels are closed at this point.
            for (var language = 0; LocalizationManager.SetLanguage(language); language++)
            {
                var labels = Scenes.FindAll<TextLabel>(includeInactive: true);
                Assert.Empty(labels.Where(label => label.Overflows).Select(label => label.Text));
            }
        }
    }

    private static Var<T> Global<T>(string name) => StateMachine.Globals.Find<T>(name)!;

    private static TestGame OpenMenu(HeadlessHost? host = null)
    {
        host ??= new HeadlessHost();
        foreach (var chapter in new[] { "Chapter1", "Chapter5" })
        {
            // ToList takes a copy of the listing first, since the loop changes the content it was
            // read from. With the chapter's files gone, a single empty object stands in for it,
            // and a test can reach the chapter without running it.
            foreach (var file in host.Content.List($"scenes/{chapter}").ToList())
                host.Content[file] = null;
            host.Content[$"scenes/{chapter}.yaml"] = "- name: Empty";
        }

        var game = TestGame.Boot(host: host);
        game.RunUntil(() => Scenes.Active.Name == "Menu");
        game.Step(2);
        return game;
    }

    private static bool IsShown(TestGame game, string button) => game.Find($"Choices/{button}").IsActive;

    private static TestGame OpenMenuWithProgress(string scene = "Chapter5")
    {
        // The first game exists only to write the save and is disposed before the second boots on
        // the same store. The chapter number stays 4 whatever scene is passed, so only the scene
        // name varies between tests.
        var saves = new MemoryStore();
        using (OpenMenu(new() { Saves = saves }))
        {
            (Global<string>("CurrentScene").Value, Global<int>("CurrentChapter").Value) = (scene, 4);
            GlobalSaveManager.Instance!.Save();
        }
        return OpenMenu(new() { Saves = saves });
    }

    /// <summary>
    /// Taps in the order given and waits after the last control too, so a caller can assert
    /// straight away.
    /// </summary>
    private static void Press(TestGame game, params string[] controls)
    {
        foreach (var control in controls)
        {
            game.Tap(control);
            game.Run(PanelTime);
        }
    }
}

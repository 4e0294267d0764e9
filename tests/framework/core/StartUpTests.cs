/*
 * Checks the game's start and what it sets up: screen size and quality, stored settings, volume,
 * the loading screen and achievements. Most tests use FirstScene, which holds the manager with its
 * save store, a LoadingController with its hidden cover, and the achievements object. Singletons
 * such as GameManager.Instance belong to the running game, so a test that needs two runs disposes
 * the first before starting the second. Scenes to be loaded are supplied as content under
 * "scenes/".
 */
namespace Orvo.Tests.Framework;

public sealed class StartUpTests
{
    /// <summary>
    /// The cover starts inactive with transparent images, the same state a finished or failed load
    /// has to return it to.
    /// </summary>
    private const string FirstScene = """
        - name: Manager
          components: [GameManager, Bootstrap, StateMachine]
          children: [{ name: Store, components: [GlobalSaveManager] }]
        - name: Loading
          components: [Canvas, LoadingController: { loadingGao: Cover, back: Back, icon: Icon }]
          children:
            - name: Cover
              active: false
              children:
                - { name: Back, components: [Image: { color: "#00000000" }] }
                - { name: Icon, components: [Image: { color: "#ffffff00" }] }
        - { name: Awards, components: [MobileAchievemements] }
        """;

    private static GameManager Manager => GameManager.Instance!;

    /// <summary>
    /// The frame keeps the screen's shape and is the smallest that covers 1280x720: 2340x1080 is
    /// scaled by 720 / 1080 to 1560x720, and 2048x1536 by 1280 / 2048 to 1280x960.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, 1280, 960)]
    [InlineData(2340, 1080, 1560, 720)]
    [InlineData(1920, 1080, 1280, 720)]
    public void AndroidFitsTheFrameRequestsTheTextsAndStartsInLowQuality(
        int width,
        int height,
        int toWidth,
        int toHeight
    )
    {
        var host = new HeadlessHost
        {
            Platform = SimulatedPlatform.Android,
            Display = new() { NativeSize = new(width, height) },
        };
        using var game = TestGame.With(FirstScene, host);
        // Start-up spans several frames, so the test waits for the frame rate it sets before
        // looking at the rest.
        game.RunUntil(() => host.Display.TargetFrameRate == 60);

        Assert.Equal(new Vector2Int(toWidth, toHeight), host.Display.Size);
        Assert.True(host.Display.KeepAwake && LocalizationManager.NumberOfLanguages == 2);

        // The scene names this object Manager, yet once running it is found as GameManager.
        var events = game.RecordEvents("GameManager");
        Manager.MobileQuality = false;
        Manager.MobileQuality = true;
        // Two assignments yield one event, which fits a setting that is already false after the
        // start.
        Assert.Equal(["EVT_QualityChange"], events);
    }

    /// <summary>
    /// Sizes are 16:9. A stored 960 fits a 1920 screen and is used as it is; a stored 1920 is as
    /// wide as the screen and gives way to 1600x900. With 0 stored on 640x480, the window becomes
    /// 576x324.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 960, 960, 540)]
    [InlineData(1920, 1080, 1920, 1600, 900)]
    [InlineData(640, 480, 0, 576, 324)]
    public void TheWindowTakesTheStoredSizeOrTheLargestThatFits(
        int width,
        int height,
        int stored,
        int toWidth,
        int toHeight
    )
    {
        // Both games share this store, which is how the width saved by the first reaches the
        // second.
        var saves = new MemoryStore();
        using (TestGame.With(FirstScene, new HeadlessHost { Saves = saves }))
        {
            StateMachine.Globals.Set("WindowWidth", stored);
            GlobalSaveManager.Instance!.Save();
        }

        var host = new HeadlessHost
        {
            Saves = saves,
            Display = new() { NativeSize = new(width, height) },
        };
        using var game = TestGame.With(FirstScene, host);
        Assert.Equal(new Vector2Int(toWidth, toHeight), host.Display.Size);
    }

    [Fact]
    public void ActionsReadTheSettingsBackAndOpenASceneThatWasHeld()
    {
        // The text opens with an empty line because FirstScene does not end in a line break, and
        // the appended list item needs a line of its own.
        const string director = """

            - name: Director
              components:
                - StateMachine:
                    states:
                      Idle: { on: { Go: Reading } }
                      Reading:
                        do:
                          - SaveStateMachineGlobals
                          - SetVariable: { variable: $CurrentChapter, value: 5 }
                          - LoadStateMachineGlobals: { successEvent: Read }
                        on: { Read: Holding }
                      Holding: { do: [LoadSceneEx: { levelName: Hall, activatedWhenFullyLoaded: false }], on: { Go: Opening } }
                      Opening: { do: [ActivateLoadedScene] }
            """;
        using var game = TestGame.With(FirstScene + director);
        game.Host.Content["scenes/Hall.yaml"] = "[]";
        game.Step();
        game.Get<StateMachine>("Director").SendEvent("Go");
        // Long enough for Hall to finish loading, but it stays closed until the second Go reaches
        // ActivateLoadedScene.
        game.Run(3);
        Assert.Equal(
            ("Holding", 0),
            (game.StateOf("Director"), StateMachine.Globals.Find<int>("CurrentChapter")!.Value)
        );

        game.Get<StateMachine>("Director").SendEvent("Go");
        game.RunUntil(() => Scenes.Active.Name == "Hall");
    }

    [Fact]
    public void VolumeZeroIsSilence()
    {
        using var game = TestGame.With(FirstScene);
        game.Step();
        Manager.GlobalVolume = 0;
        // Lets the new volume take effect before the samples are collected.
        game.Run(0.1);
        // A fresh list drops whatever was heard before the volume changed.
        game.Host.Sound.Heard = [];
        Audio.Play("Common_Success");
        game.Run(0.5);

        Assert.All(game.Host.Sound.Heard, sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void TheLoadingScreenRunsInRealTimeAndOnlyTheManagerSurvives()
    {
        using var game = TestGame.With(FirstScene, new HeadlessHost { Content = { ["scenes/Menu.yaml"] = "[]" } });
        var manager = Manager;
        // With game time stopped, the two seconds measured below can only come from a loading
        // screen that runs in real time.
        Time.Scale = 0;

        game.Get<Bootstrap>("GameManager").StartMenus();

        Assert.Equal(2, game.RunUntil(() => Scenes.Active.Name == "Menu"), 0.1);
        Assert.Same(manager, Manager);
        // The single-mode load removes the controller with its scene, while the manager is the
        // same instance as before.
        Assert.Null(LoadingController.Instance);
    }

    [Fact]
    public void AHeldLoadOpensAtOnceWhenAskedWithoutFading()
    {
        using var game = TestGame.With(FirstScene, new HeadlessHost { Content = { ["scenes/Next.yaml"] = "[]" } });
        LoadingController.Instance!.Load("Next", LoadMode.Single, activateWhenFullyLoaded: false);
        // Well beyond the two seconds an ordinary load takes, so the scene is being held rather
        // than still loading.
        game.Run(5);
        Assert.Equal("Test", Scenes.Active.Name);

        LoadingController.Instance.ActivateLastAsyncOperation(useFading: false);
        // The limit of 0.06 seconds leaves room for a few frames but none for a fade.
        Assert.InRange(game.RunUntil(() => Scenes.Active.Name == "Next"), 0, 0.06);
    }

    [Fact]
    public void EachLoadOpensItsOwnSceneAndAFailedOneLiftsTheScreen()
    {
        var host = new HeadlessHost
        {
            Content =
            {
                ["scenes/Side.yaml"] = "[name: Side]",
                ["scenes/Later.yaml"] = "[name: Later]",
                ["scenes/Broken.yaml"] = "[{ name: Broken, components: [NoSuchPart] }]",
            },
        };
        using var game = TestGame.With(FirstScene, host);
        var controller = LoadingController.Instance!;
        // The two loads overlap. Opening Side must not open Later as well, which was asked to
        // wait.
        controller.Load("Side", LoadMode.Additive, activateWhenFullyLoaded: true);
        controller.Load("Later", LoadMode.Additive, activateWhenFullyLoaded: false);
        game.RunUntil(() => Scenes.Find("Side") is not null, timeout: 5);
        // Another second gives Later the chance to appear wrongly before the check.
        game.Run(1);
        Assert.Null(Scenes.Find("Later"));

        // Broken has a file that cannot be built, and Gone has no file. In both cases the current
        // scene stays, and the cover is hidden again, so the player is not left behind it.
        foreach (var name in new[] { "Broken", "Gone" })
        {
            controller.Load(name, LoadMode.Single, activateWhenFullyLoaded: true);
            game.Run(4);
            Assert.Equal(
                ("Test", false, 0f),
                (Scenes.Active.Name, game.Find("Cover").IsActive, game.Get<Image>("Back").Alpha)
            );
        }
        game.Log.ExpectError("there is no component 'NoSuchPart'");
        game.Log.ExpectWarning("There is no scene 'Gone' to load.");
    }

    [Fact]
    public void ALoadOpenedMeanwhileLeavesTheScreenAsItIs()
    {
        using var game = TestGame.With(
            FirstScene,
            new HeadlessHost { Content = { ["scenes/Side.yaml"] = "[name: Side]" } }
        );
        LoadingController.Instance!.Load("Side", LoadMode.Additive, activateWhenFullyLoaded: true);
        // Half a second in, the load is still behind its screen; the next call opens the scene
        // ahead of the normal course.
        game.Run(0.5);
        LoadingController.Instance.ActivateLastAsyncOperation(useFading: false);
        game.RunUntil(() => Scenes.Find("Side") is not null, timeout: 1);

        game.Run(3);
        // Opening without fading also skips the fade-out, so the screen stays fully visible even
        // three seconds later.
        Assert.Equal((1f, 1f), (game.Get<Image>("Back").Alpha, game.Get<Image>("Icon").Alpha));
    }

    /// <summary>
    /// An unreachable service still gets the report; what differs is the outcome written to the
    /// log.
    /// </summary>
    [Theory]
    [InlineData(true, "Authenticated. Hello Visitor (42)", "Unlocked successfully.")]
    [InlineData(false, "*** Failed to authenticate with Failed", "*** Failed to unlock ach PELMAR_SPAM")]
    public void KnownAchievementsGoToTheGameService(bool isReachable, string signIn, string unlock)
    {
        var service = new SimulatedGameService { IsReachable = isReachable };
        using var game = TestGame.With(
            FirstScene,
            new HeadlessHost
            {
                Platform = new() { Kind = PlatformKind.OtherMobile, GameService = service },
            }
        );

        MobileAchievemements.Instance!.UnlockAchievement("PELMAR_SPAM");
        // An unknown name is not passed on, so the service ends up with a single report, at 100
        // percent.
        MobileAchievemements.Instance.UnlockAchievement("PELMAR_UNHEARD_OF");

        Assert.Equal(100, Assert.Single(service.Reports).Percent);
        // The log may hold other messages too; these two must be among them.
        Assert.Superset(new HashSet<string> { signIn, unlock }, game.Log.Infos.ToHashSet());
    }
}

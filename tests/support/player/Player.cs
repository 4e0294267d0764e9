using Orvo.Framework;

namespace Orvo.Tests.Support;

/// <summary>
/// Plays the real game through the pointer alone, in named steps. A step that fails says which it was and leaves a
/// screenshot; with <c>PELMAR_SHOTS</c> set to a folder, every step leaves one there.
/// </summary>
public sealed partial class Player : IDisposable
{
    private const double Patience = 90;
    private const string Menu = "Menu";
    private const string CheckpointLine = "Checkpoint Saved - ";

    private readonly string _runName;
    private readonly List<Action> _frameChecks = [];
    private int _steps;
    private int _linesAtLastPress;

    private Player(string runName, string? scene, int seed, HeadlessHost host)
    {
        (_runName, Seed) = (runName, seed);
        Game = TestGame.Boot(scene, host, seed);
        Arrive(scene ?? Menu);
    }

    /// <summary>Whether the scene takes presses at the moment.</summary>
    public static bool HasInput =>
        InteractionController.Instance is null or { Locked: false, Disabled: false, Stopped: false };

    /// <summary>For looking at the game. A playthrough changes nothing through it.</summary>
    public TestGame Game { get; private set; }

    public int Seed { get; }

    /// <summary>Runs a check after every frame from now on, across restarts; a check fails by throwing.</summary>
    public void CheckEachFrame(Action check)
    {
        _frameChecks.Add(check);
        Game.FrameDone += check;
    }

    /// <summary>Boots into the menu, or straight into a scene as the command line can.</summary>
    public static Player Start(
        string runName,
        string? scene = null,
        bool byTouch = false,
        TestContent? content = null,
        int seed = 0
    ) =>
        new(
            runName,
            scene,
            seed,
            new HeadlessHost { Platform = byTouch ? SimulatedPlatform.Android : new(), Content = content ?? new() }
        );

    /// <summary>Boots into the menu on a host of the caller's own.</summary>
    public static Player Start(string runName, HeadlessHost host) => new(runName, scene: null, seed: 0, host);

    /// <summary>Quits, starts the game again on the same saves, and continues from the menu.</summary>
    public void RestartAndContinue() => RestartAndContinue(Scenes.Active.Name, Game.Host.Saves);

    /// <summary>Quits, starts the game again on other saves, and continues into the scene that they were made in.</summary>
    public void RestartAndContinue(string scene, MemoryStore saves)
    {
        var host = Game.Host;
        Game.Dispose();
        Game = TestGame.Boot(
            seed: Seed,
            host: new HeadlessHost
            {
                Platform = host.Platform,
                Content = host.Content,
                Saves = saves,
            }
        );
        _frameChecks.ForEach(check => Game.FrameDone += check);
        _linesAtLastPress = 0;
        Arrive(Menu);
        Click("Choices/Continue");
        WaitForScene(scene);
    }

    public void Wait(double seconds) => Step($"Wait {seconds} s", () => Game.Run(seconds));

    public void WaitUntil(string what, Func<bool> condition, double timeout = Patience) =>
        Step($"Wait until {what}", () => RunUntil(condition, () => "it never happened", timeout));

    /// <summary>Waits until one of an object's state machines is in a state.</summary>
    public void WaitForState(string path, string state)
    {
        Step(
            $"Wait for {path} to be {state}",
            () => RunUntil(() => States().Contains(state), () => $"it is {string.Join(", ", States())}")
        );

        IEnumerable<string> States() =>
            Game.Find(path).GetComponents<StateMachine>().Select(machine => machine.ActiveStateName);
    }

    public void WaitForInput() => WaitUntil("input comes back", () => HasInput);

    public void WaitForScene(string scene) =>
        Step(
            $"Wait for {scene}",
            () => RunUntil(() => Scenes.Active.Name == scene, () => $"the scene is {Scenes.Active.Name}")
        );

    /// <summary>Waits until a checkpoint has been stored since the last press, and sees that each says what it is.</summary>
    public void WaitForCheckpoint()
    {
        WaitUntil("a checkpoint is saved", () => CheckpointsSinceLastPress().Any());
        Step(
            "See that every checkpoint has a description",
            () =>
                Assert.DoesNotContain(
                    CheckpointsSinceLastPress(),
                    line => string.IsNullOrWhiteSpace(line[CheckpointLine.Length..])
                )
        );
    }

    public void Dispose() => Game.Dispose();

    private IEnumerable<string> CheckpointsSinceLastPress() =>
        Game.Log.Infos.Skip(_linesAtLastPress).Where(line => line.StartsWith(CheckpointLine));

    private void Arrive(string scene)
    {
        RunUntil(() => Scenes.Active.Name == scene, () => $"{scene} never opened");
        if (int.TryParse(Environment.GetEnvironmentVariable("PELMAR_LANGUAGE"), out var language))
            LocalizationManager.SetLanguage(language);
    }

    private void Step(string name, Action play)
    {
        _steps++;
        try
        {
            play();
            Assert.True(Game.Log.Errors.Count == 0, "errors were logged");
        }
        catch (Exception failure)
        {
            var picture = Shoot(Path.Combine(Repository.Root, "artifacts", "playthrough"), name);
            var errors = string.Join('\n', Game.Log.Errors.Distinct());
            Game.Log.Errors.Clear();
            throw new StepFailure(
                $"Step {_steps}, \"{name}\": {failure.Message}\nSee {picture}\n{errors}",
                errors.Length > 0,
                failure
            );
        }

        if (Environment.GetEnvironmentVariable("PELMAR_SHOTS") is { } folder)
            Shoot(folder, name);
    }

    private string Shoot(string folder, string step)
    {
        var fileName = string.Concat(step.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '-'));
        var path = Path.Combine(folder, _runName, $"{_steps:000}-{fileName[..Math.Min(fileName.Length, 80)]}.png");
        Game.Screenshot(path);
        return path;
    }

    private void RunUntil(Func<bool> condition, Func<string> whyNot, double timeout = Patience)
    {
        for (var end = Game.Host.Clock.Seconds + timeout; !condition(); Game.Step())
        {
            if (Game.Host.Clock.Seconds > end)
                Assert.Fail($"after {timeout} s, {whyNot()}");
        }
    }
}

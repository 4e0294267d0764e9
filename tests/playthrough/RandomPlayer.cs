namespace Orvo.Tests.Playthrough;

/// <summary>
/// A player with no plan: it clicks and drags whatever is there, throws things off the edge, and pauses, asks for hints
/// and changes the language at any moment. It only keeps off the buttons that leave the scene.
/// </summary>
internal sealed class RandomPlayer(Player player, int seed)
{
    private const double PatienceForInput = 120;

    private readonly Random _random = new(seed);
    private readonly Scene _scene = Scenes.Active;

    private TestGame Game => player.Game;
    private bool HasLeftScene => Scenes.Active != _scene;

    /// <summary>Plays for a time, then closes whatever it has opened and waits until the scene takes presses again.</summary>
    public void Play(double seconds)
    {
        Action[] moves =
        [
            ClickThing,
            ClickThing,
            ClickThing,
            DragThing,
            DragThing,
            DragThing,
            ClickAnywhere,
            Idle,
            Fiddle,
        ];
        for (var end = Game.Host.Clock.Seconds + seconds; Game.Host.Clock.Seconds < end && !HasLeftScene; )
            Pick(moves)();

        player.WaitUntil("input comes back after random play", IsFreeToPlay, PatienceForInput);
    }

    private static bool LeavesScene(Vector2 point) =>
        Raycaster.GraphicAt(point)?.SceneObject.FindAbove<Control>()?.SceneObject.Name is "MainMenu" or "Quit";

    private static Vector2? Spot(string path) => ((Place)path).PressablePoints().Cast<Vector2?>().FirstOrDefault();

    private bool IsFreeToPlay()
    {
        if (HasLeftScene)
            return true;
        if (Time.Scale == 0 && (Spot("OverPauseButton") ?? Spot("HelpButton")) is { } button)
        {
            Click(button);
            Game.Run(1);
        }
        return Time.Scale > 0 && Player.HasInput;
    }

    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    private Vector2 Anywhere(float overshoot = 0) =>
        Screen.Size
        * (new Vector2(_random.NextSingle(), _random.NextSingle()) * (1 + 2 * overshoot) - new Vector2(overshoot));

    private Vector2 OnSome<T>()
        where T : Component
    {
        var spots = Scenes
            .FindAll<T>()
            .Select(thing => ((Place)thing.SceneObject).OnScreen)
            .OfType<Vector2>()
            .Where(new Rect(Vector2.Zero, Screen.Size).Contains)
            .ToList();
        return spots.Count > 0 ? Pick(spots) : Anywhere();
    }

    private void Idle() => Game.Step(_random.Next(1, 90));

    private void ClickAnywhere() => Click(Anywhere());

    private void ClickThing() => Click(_random.Next(5) == 0 ? OnSome<Control>() : OnSome<Hotspot>());

    private void DragThing()
    {
        if (!Press(OnSome<Pickable>()))
            return;

        for (var legs = _random.Next(1, 4); legs > 0; legs--)
        {
            var (from, to) = (
                Game.Pointer.Position,
                _random.Next(2) == 0 ? OnSome<Hotspot>() : Anywhere(overshoot: 0.2f)
            );
            for (int frame = 1, frames = _random.Next(1, 25); frame <= frames; frame++)
            {
                Game.Pointer.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
                Game.Step();
            }
        }
        Release();
    }

    /// <summary>Runs an errand through the menus. A button that is not there to press now is passed over.</summary>
    private void Fiddle()
    {
        string[][] errands =
        [
            ["PauseButton", "Resume"],
            [
                "PauseButton",
                "Choices/Options",
                Pick(["Settings/Language/Next", "Settings/Language/Previous"]),
                "OverPauseButton",
            ],
            ["HelpButton", "HintMarker", "HintPanel/Slot1", "HelpButton"],
        ];
        foreach (var path in Pick(errands))
        {
            if (HasLeftScene)
                return;
            var spots = AllAt(path).SelectMany(target => ((Place)target).PressablePoints().Take(1)).ToList();
            if (spots.Count > 0)
                Click(Pick(spots));
            Game.Step(_random.Next(1, 45));
        }
    }

    /// <summary>Every object of the scene, shown or not, at a path; an errand that names nothing is a fault of its own.</summary>
    private List<SceneObject> AllAt(string path)
    {
        var found = _scene
            .Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(each => each.Path == path || each.Path.EndsWith('/' + path, StringComparison.Ordinal))
            .ToList();
        Assert.True(found.Count > 0, $"Random play has an errand for \"{path}\", which {_scene.Name} does not hold.");
        return found;
    }

    private void Click(Vector2 point)
    {
        if (!Press(point))
            return;

        Game.Step(_random.Next(0, 6));
        Release();
    }

    private bool Press(Vector2 point)
    {
        if (LeavesScene(point))
            return false;

        Game.Pointer.MoveTo(point);
        Game.Pointer.Press();
        Game.Step();
        return true;
    }

    private void Release()
    {
        Game.Pointer.Release();
        Game.Step(_random.Next(1, 12));
    }
}

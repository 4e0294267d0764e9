/*
 * Runs a beat game scene together with the camera, pointer, sequencer and script objects it relies
 * on. The constructor loads the scene and at once begins to record the script's events and the
 * sounds. A test then moves time by striking beats with Beat or BeatUntil, and plays with PointAt,
 * Pick and Release, each of which steps two frames so that the game can react.
 */
namespace Orvo.Tests.Game;

/// <summary>What every beat game needs around it, with a beat clock that the test strikes by hand.</summary>
internal sealed class BeatGameRig : IDisposable
{
    /// <summary>
    /// The blank line at the end puts a line break between this list and the scene appended to it.
    /// </summary>
    private const string Surroundings = """
        - name: MainCamera
          tag: MainCamera
          position: [0, 0, -10]
          components:
            - Camera: { orthographicSize: 3.6 }
        - name: Pointer
          components:
            - InteractionController:
                camerasData: [{ camera: MainCamera, pickableLayer: Pickable, interactableLayer: Hotspot }]
        - name: TimelineSequencer
          components: [TimelinePlayer, TimelineSequencer: { playableDirector: . }]
        - name: Script
          components: [StateMachine: { variables: { IsWon: false, SongGameNbFails: 0 } }]
        - { name: Lost, active: false }

        """;

    /// <summary>
    /// Counts on across calls, so the place in the bar carries over from one Beat to the next.
    /// </summary>
    private int _beats;

    public BeatGameRig(string scene, int seed = 0)
    {
        Game = TestGame.With(Surroundings + scene, seed: seed);
        Events = Game.RecordEvents("Script");
        Sounds = Game.RecordSounds();
    }

    public TestGame Game { get; }
    public List<string> Events { get; }
    public List<string> Sounds { get; }
    public bool IsWon => Game.VariableOf<bool>("Script", "IsWon").Value;

    public void Beat(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // Gives 1, 2, 3, 4 and then 1 again: the fifth strike has _beats at 4, and 4 % 4 + 1
            // is 1.
            TimelineSequencer.Instance!.OnBeatCallback(_beats++ % 4 + 1);
            Game.Step(2);
        }
    }

    /// <summary>Strikes beats until something is so, and says how many that took.</summary>
    public int BeatUntil(Func<bool> condition)
    {
        var start = _beats;
        // The condition is tested before a beat is struck, so the result is 0 if it already holds.
        while (!condition())
        {
            Assert.True(_beats - start < 200, "It never happened.");
            Beat();
        }
        return _beats - start;
    }

    public bool Shows(string path) => Game.Find(path).IsActive;

    public Vector2 PositionOf(string path) => Game.Find(path).Transform.PositionXY;

    public void PointAt(Vector2 world)
    {
        // The pointer works in screen coordinates, so the world position is converted through the
        // main camera.
        Game.Pointer.MoveTo(Camera.Main!.WorldToScreen(world.WithZ(0)));
        Game.Step(2);
    }

    /// <summary>
    /// Leaves the pointer pressed, so that a test can drag with PointAt before it calls Release.
    /// </summary>
    public void Pick(string path)
    {
        PointAt(PositionOf(path));
        Game.Pointer.Press();
        Game.Step(2);
    }

    public void Release()
    {
        Game.Pointer.Release();
        Game.Step(2);
    }

    public void Dispose() => Game.Dispose();
}

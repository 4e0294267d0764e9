/*
 * Plays one short timeline and checks its clock, its poses, its signals and its handling of a
 * missing object. Two tests start it through the state machine, whose Playing state waits for the
 * end, and one calls the player directly to make it loop.
 */
namespace Orvo.Tests.Engine;

public sealed class TimelinePlayerTests
{
    /// <summary>
    /// Tests replace the clock before opening the scene. Prop moves from 0 to 4 between 0.5 and 1.5
    /// seconds, the same span in which Lamp is active.
    /// </summary>
    private const string Show = """
        - name: Player
          components:
            - TimelinePlayer:
                clock: <clock>
                timeline:
                  duration: 2
                  animations: [{ target: Prop, at: 0.5, clip: { length: 1, position.x: { linear: { 0: 0, 1: 4 } } } }]
                  activations: [{ target: Lamp, at: 0.5, until: 1.5 }]
                  signals: [{ at: 0, send: EVT_First }, { at: 1, send: EVT_Middle }, { at: 2, send: EVT_Last }]
            - StateMachine:
                states:
                  Idle: { on: { EVT_Go: Playing } }
                  Playing: { do: [TimelinePlay: { waitForTheEnd: true }], on: { FINISHED: Done } }
                  Done:
          children: [{ name: Prop }]
        - name: Lamp
        """;

    [Theory]
    [InlineData("Game", 0.5)]
    [InlineData("Audio", 1)]
    public void PosesItsObjectsByItsOwnClockAndEnds(string clock, double timeAfterASlowSecond)
    {
        using var game = TestGame.With(Show.Replace("<clock>", clock));
        var player = game.Get<TimelinePlayer>("Player");
        game.Find("Player").SendEvent("EVT_Go");
        Time.Scale = 0.5f;
        game.Run(1);
        // At half speed one real second moves the Game clock by 0.5 and the Audio clock by 1.
        Assert.Equal(timeAfterASlowSecond, player.Time, 0.001);

        player.Pause();
        player.Time = 1.25;
        // Poses the objects at the new time without a frame. At 1.25 the clip is 0.75 in, so Prop
        // stands at 0.75 * 4 = 3.
        player.Evaluate();
        Assert.Equal(3, game.Find("Prop").Transform.Position.X, 0.001);
        Assert.True(game.Find("Lamp").IsActive);

        player.Resume();
        game.RunUntil(() => game.StateOf("Player") == "Done");
        Assert.Equal(4, game.Find("Prop").Transform.Position.X, 0.001);
        Assert.False(game.Find("Lamp").IsActive);
    }

    [Fact]
    public void NoSignalIsLostOrDoubledByALongFrameAPauseOrALoop()
    {
        using var game = TestGame.With(Show.Replace("<clock>", "Audio"));
        var player = game.Get<TimelinePlayer>("Player");
        var events = game.RecordEvents("Player");
        player.Loops = true;
        player.Play();

        game.Step(frameTime: 1);
        player.Pause();
        game.Run(3);
        player.Resume();
        // From 1 this reaches 5.5, which is two whole passes of 2 seconds and 1.5 of a third. The
        // frame must send the rest of the first pass, all of the second, and the first two signals
        // of the third.
        game.Step(frameTime: 4.5);

        string[] pass = ["EVT_First", "EVT_Middle", "EVT_Last"];
        Assert.Equal([.. pass, .. pass, "EVT_First", "EVT_Middle"], events);
        Assert.Equal(1.5, player.Time, 0.001);
    }

    [Fact]
    public void ATrackWithoutItsObjectIsReportedAndTheRestPlays()
    {
        // No object is called Lump, so only the activation track loses its target.
        using var game = TestGame.With(Show.Replace("<clock>", "Game").Replace("target: Lamp", "target: Lump"));
        game.Find("Player").SendEvent("EVT_Go");
        game.RunUntil(() => game.StateOf("Player") == "Done");

        Assert.Equal(4, game.Find("Prop").Transform.Position.X, 0.001);
        game.Log.ExpectError("there is no object 'Lump'");
    }
}

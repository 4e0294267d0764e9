/*
 * Plays a runner who must jump over boxes that approach by one unit a beat. The tests press jump
 * between beats, count the beats to a death, a restart or the win, and read positions and events
 * from BeatGameRig. Timing is relative to the start of a run, so a test that needs several deaths
 * waits for the game to be running again after each.
 */
namespace Orvo.Tests.Game;

public sealed class RunnerTests
{
    private const string Scene = """
        - name: Plate
          components: [Rigidbody2D: { type: Kinematic }]
        - name: Runner
          components:
            - Runner:
                { twoPartsGuy: Running, legsGao: [Left, Right], fullGuyJump: Leaping, fullGuyDead: Fallen,
                  elenentOffset: 1, boxes: [Box], chair: Chair, arrow: Arrow, arrowOffsetStartEnd: 0.5, arrowOffset: 1,
                  metalPlate: Plate, gameOverScreen: Lost,
                  runnerFSM: Script, runnerWinEventName: EVT_Won, isWonVarName: IsWon }
          children:
            - { name: Running, children: [{ name: Left }, { name: Right }] }
            - { name: Leaping, active: false }
            - { name: Fallen, active: false, components: [SpriteRenderer] }
            - { name: Box }
            - { name: Chair }
            - { name: Arrow }
            - name: Decor
              components:
                - MiniGameBeatAnimate: { animator: . }
                - Animator: { manual: true, play: { blend: { by: Blend, 0: { rotation: [0] }, 1: { rotation: [80] } } } }
        """;

    /// <summary>
    /// The first box arrives on beat 5. A press after beat 2 covers beats 3 and 4 and is too early;
    /// presses after 3 or 4 cover beat 5, and the next box kills on beat 11.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(3, 11)]
    [InlineData(4, 11)] // The second box kills although the scene has only one to show.
    public void AJumpCoversTheTwoBeatsAfterThePress(int pressAfter, int fatalBeat)
    {
        using var rig = new BeatGameRig(Scene);
        var runner = rig.Game.Get<Runner>("Runner");
        rig.Beat(pressAfter);
        runner.JumpGuy();
        rig.Beat();
        // A second press during the jump must not prolong it: in the first case that would cover
        // beat 5 and save the runner.
        runner.JumpGuy();

        Assert.Equal(fatalBeat, pressAfter + 1 + rig.BeatUntil(() => rig.Shows("Fallen")));
        // The box starts 5 units away. At a death on beat 5 it is at 0, on the runner; by beat 11
        // the same object has gone on to -6.
        Assert.Equal(5 - fatalBeat, rig.PositionOf("Box").X, 0.001);
        Assert.Equal(3, rig.Sounds.Count(sound => sound == "Chap05_RunnerJump"));
        Assert.Equal(2, rig.BeatUntil(() => rig.Shows("Lost")));
        Assert.Equal(4, rig.BeatUntil(() => runner.State == MinigameState.Running));
    }

    [Fact]
    public void TheNinthMoveOfTheArrowWins()
    {
        using var rig = new BeatGameRig(Scene);
        for (var beat = 1; beat <= 36; beat++)
        {
            Assert.False(rig.IsWon);
            // Each press comes just before the beat of that number, so the jump covers that beat
            // and the following one.
            if (beat is 5 or 11 or 16 or 21 or 26 or 32)
                rig.Game.Get<Runner>("Runner").JumpGuy();
            rig.Beat();
        }
        rig.Beat(8);
        rig.Game.Run(1);

        Assert.True(rig.IsWon);
        Assert.Equal(["EVT_Won"], rig.Events);
        // Nine moves in 36 beats are one every four. Two half steps of 0.5 at the ends and seven
        // whole ones between them add up to 8.
        Assert.Equal(8, rig.PositionOf("Arrow").X, 0.001);
        Assert.Equal(80, rig.Game.Find("Decor").Transform.LocalRotation, 0.01);
    }

    [Fact]
    public void OnlyDeathsWithThePlateOffAndAfterAJumpBringOnTheChair()
    {
        using var rig = new BeatGameRig(Scene);
        var runner = rig.Game.Get<Runner>("Runner");
        var plate = rig.Game.Get<Rigidbody2D>("Plate");
        plate.IsKinematic = false;
        // Does not count, because no jump has been made yet. The next death does not count either,
        // as the plate is on.
        Die();
        plate.IsKinematic = true;
        runner.JumpGuy();
        Die();
        plate.IsKinematic = false;
        // The earlier jump still counts after a restart, so this death and the next are the first
        // two that qualify. The chair needs a third.
        Die();
        Die();
        Assert.False(rig.Shows("Chair"));

        Die();
        Assert.True(rig.Shows("Chair") && !rig.Shows("Box"));
        runner.JumpGuy();
        rig.BeatUntil(() => rig.Shows("Fallen"));
        Assert.Equal(["EVT_ChairJumpSuccess"], rig.Events);
        Assert.Equal(0, rig.PositionOf("Chair").X, 0.001);

        void Die()
        {
            rig.BeatUntil(() => runner.State == MinigameState.GameOver);
            rig.BeatUntil(() => runner.State == MinigameState.Running);
        }
    }
}

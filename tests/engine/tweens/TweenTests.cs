/*
 * Checks the timing, end values and callbacks of tweens on one object that starts at the origin.
 * Each test has its own game, opened with the test object and closed by Dispose. Tweens advance as
 * the game runs, except where a call takes effect at once, as Complete, Restart and a duration of
 * zero do.
 */
namespace Orvo.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly TestGame _game = TestGame.With("- name: Thing");

    private Transform Thing => _game.Find("Thing").Transform;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring values a ten-thousandth apart may differ by 0.02 at most, which a steep
            // ease passes and a jump does not.
            for (var step = 0; step < 10_000; step++)
                Assert.Equal(ease.At(step / 1e4f), ease.At((step + 1) / 1e4f), 0.02);
        }
        Assert.Equal(0.75, Ease.OutQuad.At(0.5f), 1e-6);
        Assert.Equal(0.125, Ease.InCubic.At(0.5f), 1e-6);
    }

    [Fact]
    public void ASpeedSetsTheDurationFromWhereTheTweenBegins()
    {
        var tween = Thing.MoveXTo(6, Pace.Speed(2)).After(1);
        // Moved during the delay, so the tween begins at 2: 4 units at speed 2 take 2 seconds, and
        // with the delay 3. Measured from 0 it would be 4.
        Thing.Position = new Vector3(2, 0, 0);

        Assert.Equal(3, _game.RunUntil(() => tween.IsDone), 0.02);
        Assert.Equal(6, Thing.Position.X);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ATimeThatIsNoNumberHoldsNoWaitOrTweenForEver(float seconds)
    {
        using var game = TestGame.With("- { name: Waiter, components: [Recorder] }");
        var waiter = game.Get<Recorder>("Waiter");
        var routine = waiter.StartRoutine([Wait.Seconds(seconds), Wait.UnscaledSeconds(seconds)]);
        var timed = waiter.Transform.MoveXTo(4, seconds);
        var delayed = waiter.Transform.MoveYTo(4, 1).After(seconds);
        var paced = waiter.Transform.MoveTo(new Vector3(1, 2, 3), Pace.Speed(seconds));

        // Taken as no time, the bad values leave only the one second of the delayed move, well
        // within these two.
        game.Run(2);

        Assert.False(routine.IsRunning);
        Assert.True(timed.IsDone && delayed.IsDone && paced.IsDone);
        Assert.True(game.Log.ExpectWarning("seconds is taken as none") >= 3);
    }

    [Fact]
    public void CompletingRunsTheEndAndKillingDoesNot()
    {
        var ends = 0;
        Thing.MoveXTo(4, 1).OnDone(() => ends++).Complete();
        Thing.MoveYTo(4, 1).OnDone(() => ends++);
        Tween.KillAll(Thing);
        // Runs past the killed tween's one second, so a survivor would have moved Y and raised the
        // count to 2.
        _game.Run(2);

        Assert.Equal((1, new Vector3(4, 0, 0)), (ends, Thing.Position));
    }

    [Fact]
    public void OnlyUnscaledTweensRunWhileTimeStandsAndNoDurationAppliesAtOnce()
    {
        Time.Scale = 0;
        Thing.MoveXTo(1, 0.5f);
        Thing.MoveYTo(1, 0.5f).Unscaled();
        Thing.TurnTo(30, 0);
        // A duration of zero is applied within the call, before any frame and though time stands
        // still.
        Assert.Equal(30, Thing.Rotation);
        _game.Run(1);

        Assert.Equal(new Vector2(0, 1), Thing.PositionXY);
    }

    [Fact]
    public void AKeptSequencePlaysItsPartsInTurnAndAgain()
    {
        // The moves fill the first and third seconds with a wait between, so 1.5 falls in the wait
        // and 3.5 after the end. Kept lets the ended sequence be restarted.
        var sequence = Tween.Sequence(Thing).Then(Thing.MoveXTo(2, 1)).ThenWait(1).Then(Thing.MoveXTo(-2, 1)).Kept();
        for (var round = 0; round < 2; round++)
        {
            _game.Run(1.5);
            Assert.Equal(2, Thing.Position.X);
            _game.Run(2);
            Assert.Equal(-2, Thing.Position.X);
            sequence.Restart();
            Assert.Equal(0, Thing.Position.X);
        }
    }

    [Theory]
    [InlineData(PathShape.Straight)]
    [InlineData(PathShape.Curved)]
    public void APathReportsEachPointInEachLoop(PathShape shape)
    {
        Vector3[] points = [Vector3.Zero, new(1, 0, 0), new(1, 1, 0)];
        var reached = new List<int>();
        var tween = Thing.MoveAlong(points, Pace.Speed(2), shape).OnPoint(reached.Add).Eased(Ease.Linear).Looping(2);
        _game.RunUntil(() => tween.IsDone);

        // Point 0 is reported at the start of the second loop too, not only when the tween begins.
        Assert.Equal([0, 1, 2, 0, 1, 2], reached);
        Assert.Equal(points[^1], Thing.Position);
    }

    [Fact]
    public void GoingBackAndForthEndsAtTheStart()
    {
        Thing.MoveXTo(2, 1).Eased(Ease.Linear).Looping(2, backAndForth: true);
        _game.Run(1.25);
        // The way back began at 1 second, so a quarter of it is done: 2 - 0.25 * 2 = 1.5.
        Assert.Equal(1.5, Thing.Position.X, 0.01);
        _game.Run(1);
        Assert.Equal(0, Thing.Position.X);
    }
}

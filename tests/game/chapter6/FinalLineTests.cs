/*
 * Drives a FinalLine component, a line that grows by itself and loses ground when a glitch hits
 * it, through a small scene described in YAML. xUnit builds the class anew for each test, so the
 * game in _game starts fresh and Dispose ends it. Tests act through HitAt or the component itself,
 * then read the mask's scale, the ShakeDuration variable and the recorded events.
 */
namespace Orvo.Tests.Game;

public sealed class FinalLineTests : IDisposable
{
    private readonly TestGame _game = TestGame.With(
        """
        - name: Line
          components:
            - StateMachine: { variables: { Home: true, ShakeDuration: 0.0 }, states: { Idle: } }
            - Animator: { play: { length: 1, curve: linear, Mask/scale.x: [0, 1] } }
            - FinalLine:
                lineSpeed: 0.1
                phases:
                  - steps: [{ stepValue: 0.1, validationThreshold: 0.4 }]
                  - steps: [{ stepValue: 0.3, validationThreshold: 0.5 }, { stepValue: 0.45, validationThreshold: 0.7 }]
                failStepDuration: 3
                difficultyData: [{ glitchIdleDuration: 0.5, glitchShakeDuration: 1 }, { glitchIdleDuration: 0.2, glitchShakeDuration: 2 }]
                eventFSM: .
                eventOnTransfertOK: Done
                finalLineFSM: .
                glitchAttackEvent: Attack
                glitchReturnEvent: Return
                glitchInPositionVar: Home
                fakeLineMask: Mask
                lineBreakFX: Spray
                glitchTarget: Target
          children:
            - { name: Mask, components: [SpriteMask: { sprite: office/line-mask }] }
            - { name: Spray, components: [ParticleEmitter] }
            - name: Target
        """
    );

    private FinalLine Line => _game.Get<FinalLine>("Line");
    private float Progress => _game.Find("Mask").Transform.LocalScale.X;
    private float ShakeDuration => _game.VariableOf<float>("Line", "ShakeDuration").Value;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheGlitchAttacksTheTipAtAQuarterAndAgainOnceHomeAndRested()
    {
        var (events, isHome) = (_game.RecordEvents("Line"), _game.VariableOf<bool>("Line", "Home"));
        // At a lineSpeed of 0.1 per second, 2.5 seconds bring the line to 0.25, the quarter of the
        // test's name.
        Assert.Equal(2.5, _game.RunUntil(() => events.Count > 0), 0.05);
        Assert.Equal(-1.4, _game.Find("Target").Transform.Position.X, 0.02);

        isHome.Value = false;
        Line.OnGlitchCollidesWithLine();
        _game.Run(2);
        isHome.Value = true;

        // The two seconds away from home outlast the 0.5 second glitchIdleDuration without an
        // attack, so the rest is counted from the return home.
        Assert.Equal(0.5, _game.RunUntil(() => events.Count > 2), 0.07);
        Assert.Equal(["Attack", "Return", "Attack"], events);
    }

    [Fact]
    public void OnlyAHitPastTheThresholdWinsAStep()
    {
        // The hits share one game, so each starts from the progress the previous one kept. 0.38
        // misses the 0.4 threshold and falls back to 0.1; 0.42 passes it and lands on 0.3, the
        // next phase's first step. 0.8 passes the last threshold, yet nothing lies beyond 0.45.
        foreach (
            var (hit, kept, phase) in ((float, float, int)[])
                [(0.38f, 0.1f, 0), (0.42f, 0.3f, 1), (0.52f, 0.45f, 1), (0.8f, 0.45f, 1)]
        )
        {
            HitAt(hit);
            Assert.Equal(kept, Progress, 0.005);
            Assert.Equal(phase, Line.PhaseIdx);
            Assert.Equal((hit - kept) * 2.8, _game.Get<ParticleEmitter>("Spray").ShapeRadius, 0.02);
        }
    }

    [Fact]
    public void LongFailureRaisesTheLevelAndAWonStepResetsIt()
    {
        // The shake duration reveals the level: 1 and 2 come from the two difficultyData entries,
        // so further misses stay at 2 until 0.45 passes the 0.4 threshold.
        foreach (var (hit, shake) in ((float, float)[])[(0.3f, 1), (0.39f, 2), (0.39f, 2), (0.39f, 2), (0.45f, 1)])
        {
            HitAt(hit);
            Assert.Equal(shake, ShakeDuration);
        }
    }

    [Fact]
    public void AHeldGlitchLetsTheTransferFinish()
    {
        var events = _game.RecordEvents("Line");
        Line.IsPicked = true;

        // A full line takes about 10 seconds at this speed, and no Attack may appear among the
        // events.
        _game.Run(12);

        Assert.Equal(["Done"], events);
    }

    private void HitAt(float progress)
    {
        _game.RunUntil(() => Progress >= progress);
        Line.OnGlitchCollidesWithLine();
        _game.Step();
    }
}

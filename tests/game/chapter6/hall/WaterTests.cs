/*
 * Covers the water effects of a level: a tank whose surface rises with the bodies in it, splashes
 * taken from a pool, a leak that dies down and objects that sink in turn. Each group has its own
 * small scene, and time is simulated, so RunUntil can measure how many seconds a change takes. The
 * tank tests go through FilledTank first, because bodies are put in only when the water is up. The
 * splash tests use Throw, which makes the stone enter the pond afresh each time.
 */
namespace Orvo.Tests.Game;

public sealed class WaterTests
{
    private const string Tank = """
        - name: Water
          position: [0, -5]
          components:
            - WaterSurface: { size: [4, 4] }
            - BoxCollider2D: { size: [4, 4], isTrigger: true }
            - WaterController: { firstLevelLocalY: 0, nbObjToFreeScissors: 3, minScissorsDumY: 4, scissorsSpeed: 9, scissorsFSM: Scissors }
        - name: Float
          children:
            - { name: Scissors, active: false, components: [BoxCollider2D: { size: [1, 1] }, StateMachine: { states: { Idle: {} } }] }
        - name: Duck
          position: [9, 0]
          components: &body [CircleCollider2D: { radius: 0.2 }, Rigidbody2D: { type: Kinematic }]
        - { name: Drum, position: [9, 0], components: *body }
        """;

    private const string Pond = """
        - name: Pond
          components:
            - BoxCollider2D: { size: [20, 1], isTrigger: true }
            - WaterSplashController: { splashFXPrefab: hall/splash, splashFXPrecache: 2, splashSoundGroup: Chap06b_Splash }
        - name: Stone
          position: [0, 9]
          components: [CircleCollider2D: { radius: 0.2 }, Rigidbody2D: { mass: 20, gravityScale: 0 }]
        """;

    private const string Aquarium = """
        - name: Sinkers
          components: [SunkObjects: { objects: [Teapot, Hat], minDelay: 2, maxDelay: 2, loop: true }]
          children: [{ name: Teapot, template: hall/sinker }, { name: Hat, template: hall/sinker }]
        """;

    [Fact]
    public void BodiesRaiseTheWaterAndEnoughOfThemFreeTheScissors()
    {
        using var game = FilledTank();
        var events = game.RecordEvents("Scissors");
        // One body lifts the water by 0.1 and the scissors with it, from 4 to 4.1, and sends no
        // event yet.
        Put(game, "Duck", 0);
        AssertLevels(game, 0.1f, 4.1f);
        Assert.Empty(events);

        // The second body adds another 0.1 of water but lifts the scissors by 0.5, to 4.6, and
        // makes them interactive. Taking it out undoes both, which accounts for the two events.
        Put(game, "Drum", 1);
        AssertLevels(game, 0.2f, 4.6f);
        Put(game, "Drum", 9);
        AssertLevels(game, 0.1f, 4.1f);
        Assert.Equal(["EVT_Interactive", "EVT_NonInteractive"], events);

        // Once the scissors count as freed, the water still rises to 0.2 but their float stays at
        // 4.1.
        game.Get<WaterController>("Water").ScissorFreed = true;
        Put(game, "Drum", 1);
        AssertLevels(game, 0.2f, 4.1f);
    }

    [Fact]
    public void ADrainingTankIgnoresWhatItLeavesBehind()
    {
        using var game = FilledTank();
        Put(game, "Duck", 0);
        game.Get<WaterController>("Water").ProgressiveStop(1);
        game.Run(2);
        // Duck is still at its place when the water sinks away. Neither the final level nor the
        // float may react to its leaving the water.
        AssertLevels(game, -10, 4.1f);
    }

    /// <summary>
    /// A stone moving upwards makes no splash and no sound. Scaled in proportion to the 44 drops at
    /// speed 2, speed 0.2 would give about 4 drops and speed 9 would give 198, so 11 and 88 show
    /// the lower and upper limits.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(-0.2f, 11)]
    [InlineData(-2, 44)]
    [InlineData(-9, 88)]
    public void ASplashGrowsWithTheFallWithinLimits(float velocity, int drops)
    {
        using var game = TestGame.With(Pond);
        var sounds = game.RecordSounds();
        Throw(game, 0, velocity);

        Assert.Equal(drops, Splashes(game)[0].Find("Drops")!.Require<ParticleEmitter>().Particles.Length);
        // Sign turns the number of drops into 0 or 1: one sound if there is a splash, otherwise
        // none.
        Assert.Equal(Math.Sign(drops), sounds.Count);
    }

    [Fact]
    public void SplashesAreReusedInTurn()
    {
        using var game = TestGame.With(Pond);
        foreach (var x in (int[])[1, 2, 3])
            Throw(game, x, -1);
        // The pool holds two splashes. The third throw takes the first one again and moves it from
        // x 1 to x 3, while the second stays at 2.
        Assert.Equal([3, 2], Splashes(game).Select(splash => Maths.Round(splash.Transform.Position.X)));
    }

    [Fact]
    public void ALeakDwindlesAndGoes()
    {
        using var game = TestGame.With(
            "- { name: Leak, components: [ParticleEmitter: { emissionRate: 40 }, WaterLeakController] }"
        );
        var jet = game.Get<ParticleEmitter>("Leak");
        game.Get<WaterLeakController>("Leak").ProgressiveStop();
        game.Run(4);
        Assert.InRange(jet.SpeedScale, 0.1, 0.9);
        // Speed and emission shrink by the same factor, so the jet gets weaker and thinner
        // together.
        Assert.Equal(40 * jet.SpeedScale, jet.EmissionRate);
        // The four seconds already run are not included, so the leak lasts about nine seconds from
        // the stop.
        Assert.Equal(5, game.RunUntil(() => !game.Find("Leak").IsActive), 0.1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SinkersDropInTurnAndEscapeSideways(bool loops)
    {
        // The replaced text must match the scene text exactly; otherwise both cases would loop.
        using var game = TestGame.With(loops ? Aquarium : Aquarium.Replace(", loop: true", ""));
        var (sinkers, teapot) = (game.Get<SunkObjects>("Sinkers"), game.Find("Teapot").Transform);
        sinkers.SunkStart();
        var first = teapot.Position;
        Assert.InRange(Math.Abs(first.X), 5.4, 5.9);
        Assert.False(game.Find("Hat").IsActive);

        // With a fixed delay of 2, Teapot drops at 0 seconds, Hat at 2, and at 4 it is Teapot's
        // turn again if the list loops. Without the loop, Teapot keeps its first position.
        game.Run(4.5);
        Assert.Equal(loops, teapot.Position != first);

        // Read only now, because a second drop may have put Teapot on the other side. It leaves
        // towards the side it is on.
        var side = Math.Sign(teapot.Position.X);
        sinkers.Stop();
        Assert.Equal(5, game.RunUntil(() => !sinkers.SceneObject.IsActive), 0.1);
        game.AssertAt("Teapot", 10 * side, 6);
    }

    private static TestGame FilledTank()
    {
        var game = TestGame.With(Tank);
        game.Step();
        game.Get<WaterController>("Water").ProgressiveStart();
        // The scissors appear when the filling is done, which makes them the signal that the tank
        // is ready.
        game.RunUntil(() => game.Find("Scissors").IsActive);
        return game;
    }

    private static void Put(TestGame game, string body, float x)
    {
        // The tank is 4 wide around x 0, so 0 and 1 are inside and 9 is outside. The second that
        // follows lets the levels settle.
        game.Find(body).Transform.PositionXY = new(x, 0);
        game.Run(1);
    }

    private static void AssertLevels(TestGame game, float water, float scissors)
    {
        // The surface is 4 high, so its top lies 2 above the centre that the tests give as the
        // level.
        Assert.Equal(water + 2, game.Get<WaterController>("Water").WaterTopY, 0.001f);
        game.AssertAt("Float", 0, scissors);
    }

    private static void Throw(TestGame game, float x, float velocity)
    {
        // The stop at y 9, well above the pond, takes the stone out of the trigger, so that the
        // move to 0 counts as a new entry.
        foreach (var y in (int[])[9, 0])
        {
            game.Find("Stone").Transform.PositionXY = new(x, y);
            game.Get<Rigidbody2D>("Stone").Velocity = new(0, velocity);
            game.Step(3);
        }
    }

    /// <summary>
    /// The container is not in the scene text but is found by name once the pond has made its pool.
    /// The order is that of the pool, not of use.
    /// </summary>
    private static List<SceneObject> Splashes(TestGame game) =>
        game.Find("Splash Container").FindAllBelow<WaterSplashFX>().ConvertAll(splash => splash.SceneObject);
}

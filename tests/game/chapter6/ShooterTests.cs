/*
 * Plays the FireshotGame shooter in a scene where enemies fall straight down on the ship. Launch
 * builds the scene and starts the game, with firing, spawning and bonus chance adjustable so that
 * a test can isolate one behaviour. Tests then run until something visible or audible happens and
 * check sounds, events and live objects. The game is reached through the static
 * FireshotGame.Instance, so Launch must come before any use of it, and each test disposes its own
 * game.
 */
namespace Orvo.Tests.Game;

public sealed class ShooterTests
{
    /// <summary>
    /// Used as a delay in seconds, it outlasts the time these tests play, which in effect switches
    /// firing or spawning off.
    /// </summary>
    private const float Never = 1000;
    private const string Laser = "Chap06c_Comp_ShooterLaser";
    private const string EnemyDeath = "Chap06c_Comp_ShooterEnemyExplo";
    private const string FlameLoop = "Chap06c_Comp_ShooterFlameLoop";

    [Fact]
    public void SixBonusesGiveSuperFireAndOnlyTheFirstIsReported()
    {
        using var game = Launch();
        var (events, sounds, flame) = (game.RecordEvents("FireshotGame"), game.RecordSounds(), game.Find("Flame"));

        game.RunUntil(() => flame.IsActive);
        // With a bonus chance of 1 the kills supply the bonuses, and six of them fill the six
        // bricks of the gauge.
        Assert.Equal(6, sounds.Count(sound => sound == "Chap06c_Comp_ShooterBonus"));
        // Sounds from ordinary fire are dropped here, so the checks below concern super fire
        // alone.
        sounds.Clear();
        // Super fire lasts 4 seconds. This stops just before its end, and the 0.2 seconds further
        // down cross it.
        game.Run(3.9);
        Assert.Empty(Live<FireshotBonus>());
        Assert.Contains(EnemyDeath, sounds);
        Assert.DoesNotContain(Laser, sounds);

        game.Run(0.2);
        Assert.False(flame.IsActive || Audio.IsPlaying(FlameLoop) || game.Get<FireshotGauge>("Gauge").IsFull);
        // A second super fire is reached on purpose: the event list must still hold the single
        // EVT_Fire from the first.
        game.RunUntil(() => flame.IsActive);
        Assert.Equal(["EVT_Fire"], events);
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void AnEnemyTakesAsManyShotsAsItHasLifeAndTheThirdDeathSetsThatToThree()
    {
        using var game = Launch(bonusChance: 0);
        var sounds = game.RecordSounds();
        Assert.Equal(2, ShotsForAKill());

        // The deaths are reported directly instead of waiting for collisions; the third raises the
        // life of enemies from 2 to 3.
        for (var death = 0; death < 3; death++)
            FireshotGame.Instance!.Play(shipKilled: true);
        // The count of deaths has to survive hiding and showing the game, or the next enemy would
        // again fall after two shots.
        Reopen(game);
        Assert.Equal(3, ShotsForAKill());

        // Counts the impacts heard up to the next explosion, the deadly one included. Clearing
        // first keeps hits on the previous enemy out of the count.
        int ShotsForAKill()
        {
            sounds.Clear();
            game.RunUntil(() => sounds.Contains(EnemyDeath));
            return sounds.Count(sound => sound == "Chap06c_Comp_ShooterImpact");
        }
    }

    [Fact]
    public void AnEnemyThatExplodedComesBackFromThePoolWhole()
    {
        using var game = Launch(bonusChance: 0);
        var sounds = game.RecordSounds();
        game.RunUntil(() => sounds.Contains(EnemyDeath));
        var first = Live<FireshotEnemy>()[0];
        // Waiting for the same object to go inactive and then active again proves that the pool
        // reused it, rather than that another enemy appeared.
        game.RunUntil(() => !first.SceneObject.IsActive);

        game.RunUntil(() => first.SceneObject.IsActive);
        // An explosion changes the sprite, and a reused enemy must be solid and look like an enemy
        // again.
        Assert.True(first.Require<Collider2D>().Enabled);
        Assert.NotSame(FireshotGame.Instance!.ExplosionSprite, first.Require<SpriteRenderer>().Sprite);
    }

    [Fact]
    public void AnEnemysTouchClearsTheFieldAndRestartsTheRunASecondLater()
    {
        using var game = Launch(fireDelay: Never);
        var ship = game.Get<Collider2D>("Ship");

        // The ship does not shoot, so an enemy reaches it; its disabled collider is the sign of
        // the death, and the collider's return marks the restart.
        game.RunUntil(() => !ship.Enabled);

        Assert.Empty(Live<FireshotEnemy>());
        Assert.Equal(1, game.RunUntil(() => ship.Enabled), 0.05);
        game.RunUntil(() => Live<FireshotEnemy>().Count > 0);
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void FocusingARunningGameChangesNothingAndUnfocusingFreezesIt()
    {
        using var game = Launch(fireDelay: Never);
        var enemy = FirstEnemy(game);
        // A second start would show up as a faster fall or an extra enemy. The enemy must fall one
        // unit in the second that follows and remain the only one.
        FireshotGame.Instance!.Focus();
        var start = enemy.Position.Y;
        game.Run(1);
        Assert.Equal(1, start - enemy.Position.Y, 0.02);
        Assert.Single(Live<FireshotEnemy>());

        FireshotGame.Instance.Unfocus();
        game.Run(5);
        FireshotGame.Instance.Focus();
        game.Run(1);
        // Two units are the two focused seconds; had the 5 seconds without focus counted, the drop
        // would be about 7.
        Assert.Equal(2, start - enemy.Position.Y, 0.05);
    }

    [Fact]
    public void HidingTheWindowEndsSuperFireAndAMutedGameIsSilent()
    {
        using var game = Launch();
        var flame = game.Find("Flame");
        game.RunUntil(() => flame.IsActive);

        Reopen(game);
        Assert.False(flame.IsActive || Audio.IsPlaying(FlameLoop) || game.Get<FireshotGauge>("Gauge").IsFull);

        FireshotGame.Instance!.Mute = true;
        var sounds = game.RecordSounds();
        // Super fire is earned again while muted, so shots, impacts, bonuses and explosions all
        // had their chance to be heard.
        game.RunUntil(() => flame.IsActive);
        Assert.Empty(sounds);
    }

    [Fact]
    public void ThreeLitBricksChaseRoundAFullGauge()
    {
        using var game = Launch(fireDelay: Never, spawnDelay: Never);
        game.Get<FireshotGauge>("Gauge").IsFull = true;

        // Each string lists the lit bricks by index, one second apart. The chase grows to three
        // bricks and then wraps round: after 345 come 4, 5 and 0, read as 045 because the bricks
        // are scanned in index order.
        foreach (var expected in (string[])["0", "01", "012", "123", "234", "345", "045"])
        {
            var lit = Enumerable
                .Range(0, 6)
                .Where(i => game.Get<SpriteRenderer>($"B{i}").Sprite!.Name == "office/heat-lit");
            Assert.Equal(expected, string.Concat(lit));
            game.Run(1);
        }
    }

    /// <summary>A game whose enemies come straight down on the ship.</summary>
    private static TestGame Launch(float fireDelay = 0.3f, float spawnDelay = 1.5f, float bonusChance = 1)
    {
        // A trajectory amplitude of 0 keeps enemies in the ship's column, 3 units above it at the
        // start. The ignored layer pairs let enemies overlap each other and bonuses, and let shots
        // pass through bonuses and other shots.
        var game = TestGame.With(
            $$"""
            - name: Pools
              components:
                - PhysicsSettings: { ignore: [[Enemy, [Enemy, Bonus]], [Shot, [Default, Shot, Bonus]]] }
                - Pool: { name: Gulls, template: office/gull }
                - Pool: { name: Chips, template: office/chip }
                - Pool: { name: Chillies, template: office/chilli }
            - name: FireshotGame
              components:
                - StateMachine: { states: { Idle: } }
                - FireshotGame: { gauge: Gauge, stars: Stars, ship: Ship, topSpawnRangeRef: Top, bottomOutOfRangeRef: Bottom,
                    enemyPool: Gulls, bonusPool: Chillies, baseProjectilePool: Chips, spawnContainer: ., superFlammeGao: Flame,
                    explosionSprite: office/feathers, eventFSM: ., firstFireShotEvent: EVT_Fire, enemyTrajectory: { amplitude: 0 },
                    normalFireSpeed: 9, normalFireDelay: {{fireDelay}}, delayBeetweenEnemySpawns: {{spawnDelay}},
                    bonusSpawnProbability: {{bonusChance}}, superFireDuration: 4 }
              children:
                - { name: Top, position: [0, 3] }
                - { name: Bottom, position: [0, -1] }
                - { name: Ship, tag: Ship, components: [SpriteRenderer, CircleCollider2D: { radius: 0.2 }, FireshotShip] }
                - { name: Stars, components: [SpriteRenderer: { sprite: office/stars }, FireshotStars: { scrollPart: . }] }
                - { name: Flame, template: office/flame-jet }
                - name: Gauge
                  components:
                    - FireshotGauge: { gaugeBricks: [B0, B1, B2, B3, B4, B5], emptyBrickState: office/heat-empty,
                        plainBrickState: office/heat-full, highlightBrickState: office/heat-lit }
                  children: [{{string.Join(
                ", ",
                Enumerable.Range(0, 6).Select(i => $"{{ name: B{i}, components: [SpriteRenderer] }}")
            )}}]
            """
        );
        FireshotGame.Instance!.Launch();
        return game;
    }

    /// <summary>
    /// Enemies put back in the pool are inactive and must not be counted, which is what the checks
    /// for an empty field rely on.
    /// </summary>
    private static List<T> Live<T>()
        where T : Component => Scenes.FindAll<T>();

    private static Transform FirstEnemy(TestGame game)
    {
        game.RunUntil(() => Live<FireshotEnemy>().Count > 0);
        return Live<FireshotEnemy>()[0].Transform;
    }

    /// <summary>
    /// Hides and shows the same game object, as closing and reopening its window would; the
    /// instance and its count of deaths remain.
    /// </summary>
    private static void Reopen(TestGame game)
    {
        game.Find("FireshotGame").SetActive(false);
        game.Find("FireshotGame").SetActive(true);
    }
}

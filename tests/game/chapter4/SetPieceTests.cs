/*
 * Checks three set pieces: the boss's life gauge, a fireball that chases the hero, and a joust
 * between hero and guard. Each test builds its own DungeonRig from a piece of YAML, drives the
 * component directly and then compares positions, sounds or rig.Notes. The scene events are wired
 * through Note, so a text in rig.Notes shows that an event fired, and in which order.
 */
using static Orvo.Pell.ModifiableObject;
using static Orvo.Tests.Game.DungeonRig;

namespace Orvo.Tests.Game;

public sealed class SetPieceTests
{
    private static readonly string Boss = $$"""
        - { name: Boss, template: dungeon/prop }
        - name: Bar
          components: [BossLifeGauge: { boss: Boss, hero: Hero, lifeBar: ., bigDamageEvent: {{Note(
            "big"
        )}}, bossDeadEvent: {{Note("dead")}} }]
        """;

    /// <summary>
    /// The damage is in hundredths of the full bar. It grows with the hero's size relative to the
    /// boss's: 0.25 for a small hero against a large boss, 10 for the reverse.
    /// </summary>
    [Theory]
    [InlineData(ModifierState.Shrinked, ModifierState.Enlarged, 0.25f, "Chap04_BossSmallHit")]
    [InlineData(ModifierState.Normal, ModifierState.Normal, 1, "Chap04_BossMediumHit")]
    [InlineData(ModifierState.Normal, ModifierState.Shrinked, 5, "Chap04_BossMediumHit")]
    [InlineData(ModifierState.Enlarged, ModifierState.Shrinked, 10, "Chap04_BossBigHit")]
    public void AHitOnTheBossDependsOnBothSizes(ModifierState hero, ModifierState boss, float damage, string sound)
    {
        using var rig = new DungeonRig(Boss);
        rig.Resize("Hero", hero);
        rig.Resize("Boss", boss);
        // Recording starts after both resizes, so the list can be expected to hold the hit's sound
        // alone.
        var sounds = rig.Game.RecordSounds();

        rig.Game.Get<BossLifeGauge>("Bar").ApplyDamage();
        rig.Game.Run(1);

        Assert.Equal([sound], sounds);
        // The bar's width is the life that remains: a hit of 10 leaves 0.9, one of 0.25 leaves
        // 0.9975.
        Assert.Equal(1 - damage / 100, rig.Game.Find("Bar").Transform.LocalScale.X, 4);
        Assert.Equal(damage == 10, rig.Notes is ["big"]);
    }

    [Fact]
    public void ThreeBigBlowsLeaveTheBossOneHitFromDeath()
    {
        using var rig = new DungeonRig(Boss);
        var gauge = rig.Game.Get<BossLifeGauge>("Bar");

        for (var blow = 0; blow < 3; blow++)
            gauge.ApplyBigDamage();
        // An empty list shows two things: the boss still lives, and ApplyBigDamage does not send
        // bigDamageEvent.
        Assert.Empty(rig.Notes);
        gauge.ApplyDamage();

        Assert.Equal(["dead"], rig.Notes);
    }

    [Fact]
    public void AFireballStartsSlowlyWaitsOutAJumpAndFollowsAMovingTarget()
    {
        using var rig = new DungeonRig(
            "- { name: Ball, position: [-3, 0], components: [Fireball: { speed: 2, visual: . }] }"
        );
        rig.PutHero(3, 0);
        var ball = rig.Game.Get<Fireball>("Ball");

        ball.FollowTransform(rig.Hero.Transform);
        rig.Game.Run(0.5);
        var before = rig.At("Ball");
        // At a steady speed of 2 the ball would have covered a whole unit by now, to x -2. The
        // range allows 0.4 at the utmost, which is what proves the slow start.
        Assert.InRange(before.X, -2.99f, -2.6f);
        rig.Rooms.JumpCurrentRoomObjects();
        rig.Game.Run(0.6);
        Assert.Equal(before, rig.At("Ball"));

        // The target moves after FollowTransform was called, so the ball ends here only if it
        // keeps reading the transform instead of the position it had at launch.
        rig.PutHero(2, -2);
        rig.Game.RunUntil(() => !ball.IsMoving);
        rig.AssertAt("Ball", 2, -2);
    }

    [Fact]
    public void TheGuardKeepsHisPostUntilHeIsTheBigger()
    {
        using var rig = Joust();
        rig.Game.RunUntil(() => rig.Notes.Count == 2);
        // The fighters stop 1.28 apart. The guard stays on the right limit at 3.2, so the hero has
        // come 1.92.
        rig.AssertAt("Hero", 1.92f, -2);
        rig.AssertAt("Guard", 3.2f, -2);
        rig.Game.RunUntil(() => rig.Game.Get<Joust>("Fight").IsInRecuperation);
        rig.AssertAt("Hero", 0, -2);

        // Emptying the list leaves just the second bout's events for the exact comparison below.
        rig.Notes.Clear();
        rig.Game.Get<RpgHero>("Guard").Enlarge();
        rig.Game.RunUntil(() => rig.Notes.Contains("strike"));
        Assert.Equal(["bigger", "swordUp", "strike"], rig.Notes);
        // Both have now advanced 0.96 from their limits, which leaves the same gap of 1.28 around
        // the middle at 1.6.
        rig.AssertAt("Hero", 0.96f, -2);
        rig.AssertAt("Guard", 2.24f, -2);
    }

    [Fact]
    public void APausedJoustResumesAndAnInverseOneIsFoughtAtTheLeft()
    {
        using var rig = Joust();
        var joust = rig.Game.Get<Joust>("Fight");
        joust.Pause();
        // A second Pause must not need a second Resume; the single call below has to set the joust
        // going.
        joust.Pause();
        rig.Game.Run(3);
        Assert.Empty(rig.Notes);

        joust.Resume();
        rig.Game.RunUntil(() => rig.Notes.Count == 1);
        rig.Game.RunUntil(() => joust.IsInRecuperation);
        joust.StartInverseJoust();
        rig.Game.RunUntil(() => rig.Notes.Count == 2);

        rig.AssertAt("Guard", 0, -2);
        rig.AssertAt("Hero", 1.28f, -2);
    }

    /// <summary>
    /// Builds the scene with the fight inactive, then activates it and steps once, so the joust
    /// starts with everything else in place. The caller disposes the rig. The method shares its
    /// name with the component, but between angle brackets Joust still means the type.
    /// </summary>
    private static DungeonRig Joust()
    {
        var rig = new DungeonRig(
            $$"""
            - name: Near
            - { name: Far, position: [3.2, 0] }
            - { name: Guard, template: dungeon/prop, with: { kind: RpgHero }, position: [3.2, -2], components: [AgentMover] }
            - name: Fight
              active: false
              components:
                - Joust:
                    { hero: Hero, guard: Guard, leftLimit: Near, rightLimit: Far,
                      leftHeroHitDistances: [nbtiles: [9, 9, 9], nbtiles: [9, 9, 9], nbtiles: [9, 9, 9]],
                      strikeEvent: {{Note("strike")}}, guardSwordUpEvent: {{Note("swordUp")}},
                      guardBiggerFirstTimeEvent: {{Note("bigger")}} }
            """
        );
        rig.Game.Find("Fight").SetActive(true);
        rig.Game.Step();
        return rig;
    }
}

/*
 * Checks how the hero takes hits, dies, carries things and puts them down. The tests act on the
 * shared `_rig`, let time pass between steps because immunity, falls and hammer strikes take time,
 * and read lives, hearts, pace and sizes back. xUnit creates a new instance of the class for every
 * test case, so each starts with a fresh rig, which Dispose releases.
 */
using static Orvo.Pell.ModifiableObject;

namespace Orvo.Tests.Game;

public sealed class HeroTests : IDisposable
{
    private readonly DungeonRig _rig = new(
        """
        - { name: Box, template: dungeon/prop }
        - { name: Plank, components: [SpriteRenderer: { sprite: dungeon/crates }] }
        """
    );

    private TestGame Game => _rig.Game;
    private ObjectTie Tie => Game.Get<ObjectTie>("Tie");

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The hit at 0.9 s is ignored, so one heart has faded. At 1.2 s the fall counts, but 0.9 s
    /// later he is hidden and still has 2 lives; the life goes before the last hit, which is
    /// therefore the third and deadly.
    /// </summary>
    [Fact]
    public void HeCannotBeHitWhileHeBlinksAndDiesOfTheThirdHit()
    {
        _rig.Hero.ApplyDamage();
        Game.Run(0.9);
        _rig.Hero.ApplyDamage();
        Assert.Equal([1, 1, 0.25f], Game.Find("Hearts").FindAllBelow<Image>().Select(heart => heart.Alpha));

        Game.Run(0.3);
        _rig.Hero.FallInWater(Game.Find("Hall/Exit").Transform);
        Game.Run(0.9);
        Assert.Equal((2, false), (_rig.Life, _rig.Hero.Renderer!.Enabled));
        Game.Run(1.4);
        _rig.Hero.ApplyDamage();

        Assert.Equal(["EVT_HeroDamaged", "EVT_HeroDamaged", "EVT_Death"], _rig.Events);
    }

    [Fact]
    public void WithoutALifeVariableHeCountsHisHeartsAndStillDies()
    {
        using var rig = new DungeonRig(hero: "[RpgHero: { heroFsm: null }]");
        var hearts = rig.Game.Find("Hearts").FindAllBelow<Image>().ToArray();

        for (var hit = 0; hit < 3; hit++)
        {
            rig.Hero.ApplyDamage();
            // Longer than the time he blinks, so that all three hits count.
            rig.Game.Run(1.5);
        }

        Assert.Equal([0.25f, 0.25f, 0.25f], hearts.Select(heart => heart.Alpha));
        Assert.Equal(["EVT_HeroDamaged", "EVT_HeroDamaged", "EVT_Death"], rig.Events);
    }

    /// <summary>
    /// The tie redirects the strike: the box shrinks and he does not. A normal box slows him to 0.7
    /// of his pace, a shrunken one not at all.
    /// </summary>
    [Fact]
    public void WhileHeCarriesSomethingTheHammerStrikesThatAndItsSizeSetsHisPace()
    {
        var (box, pace) = (Game.Get<ModifiableObject>("Box"), _rig.Hero.Agent.speed);
        Tie.Attach(box.SceneObject);
        Assert.Equal(pace * 0.7f, _rig.Hero.Agent.speed, 3);

        DropHammerOnHero();
        Assert.Equal((ModifierState.Normal, ModifierState.Shrinked), (_rig.Hero.SizeState, box.SizeState));
        Assert.Equal((pace, false), (_rig.Hero.Agent.speed, box.CanJump));

        Tie.Detach();
        // Back to normal size first, so that the second strike can be seen to leave the box alone.
        box.RestoreScaleInstant();
        DropHammerOnHero();
        Assert.Equal((ModifierState.Shrinked, ModifierState.Normal), (_rig.Hero.SizeState, box.SizeState));
        Assert.True(box.CanJump);
    }

    /// <summary>
    /// Box is a full prop, while Plank has only a sprite, so putting down must not depend on the
    /// prop's components.
    /// </summary>
    [Theory]
    [InlineData("Box")]
    [InlineData("Plank")]
    public void WhateverHeCarriesIsPutDownOnTheNextTile(string load)
    {
        Tie.Attach(Game.Find(load));
        _rig.PutHero(1, 0);
        Assert.True(_rig.At(load).Y > 0.5f);

        Tie.PutOnGround(Direction.Left);

        // He stands at x = 1 and a tile is 0.64 wide, so one tile to the left is 0.36.
        _rig.AssertAt(load, 0.36f, 0);
    }

    private void DropHammerOnHero()
    {
        Game.Get<Hotspot>("Hero").SendInteractionEvent(Game.Get<Pickable>("Mallet"));
        Game.Run(1.2);
    }
}

/*
 * Plays the bomb, the spike wave and the snake pit inside a DungeonRig. A test builds its scene
 * from markup, drives the component directly, lets game time pass and then compares what was
 * recorded. The scenes wire component events to `Note`, so `rig.Notes` shows which events fired
 * and in what order, while life, positions and active objects show the effect. `Bomb` is constant
 * text and `Wave` builds its text per direction, and since each test creates and disposes its own
 * rig, no scene state passes between tests.
 */
using static Orvo.Pell.ModifiableObject;
using static Orvo.Tests.Game.DungeonRig;

namespace Orvo.Tests.Game;

public sealed class HazardTests
{
    /// <summary>
    /// Crate and Stone lie on the same Breakable layer, 0.9 to either side of the bomb, and differ
    /// only in the Wall tag. That lets a test tell whether a blast spares walls from whether it
    /// reaches that far.
    /// </summary>
    private static readonly string Bomb = $$"""
        - { name: Crate, layer: Breakable, position: [0.9, 0], components: [BoxCollider2D: { size: 0.2 }] }
        - { name: Stone, layer: Breakable, tag: Wall, position: [-0.9, 0], components: [BoxCollider2D: { size: 0.2 }] }
        - name: Bomb
          template: dungeon/prop
          with: { kind: RpgBomb }
          components:
            - Animator: { states: { BombIdle: {}, BombBlink: {} } }
            - RpgBomb:
                { fuseDuration: 3, fuseCurve: [[0, 1]], repopDelay: 1, explosionMask: Breakable, explosionTransform: Blast,
                  ableToBreakExplodeEvent: {{Note("bang")}}, harmlessExplodeEvent: {{Note("pop")}} }
          children: [name: Blast]
        """;

    /// <summary>
    /// A shrunken bomb breaks neither object, a normal one only the crate, and an enlarged one the
    /// wall-tagged stone as well. The two flags say what is still standing afterwards.
    /// </summary>
    [Theory]
    [InlineData(ModifierState.Shrinked, "pop", true, true)]
    [InlineData(ModifierState.Normal, "bang", false, true)]
    [InlineData(ModifierState.Enlarged, "bang", false, false)]
    public void WhatABombBreaksDependsOnItsSize(ModifierState size, string note, bool crateStands, bool wallStands)
    {
        using var rig = new DungeonRig(Bomb);
        rig.Resize("Bomb", size);

        rig.Game.Get<RpgBomb>("Bomb").LightTheFuse();
        // Just past the 3 s fuse, yet short of the further 1 s of repopDelay.
        rig.Game.Run(3.1);

        Assert.Equal([note], rig.Notes);
        Assert.Equal((crateStands, wallStands), (rig.Game.Find("Crate").IsActive, rig.Game.Find("Stone").IsActive));
    }

    /// <summary>
    /// Tying the bomb to the hero replaces the outcome of the test above: the result is an event
    /// and perhaps a lost life, and neither explode event writes a note. A normal bomb takes one of
    /// three lives, a shrunken one none.
    /// </summary>
    [Theory]
    [InlineData(ModifierState.Shrinked, 3, "EVT_HeroNoDamaged")]
    [InlineData(ModifierState.Normal, 2, "EVT_HeroDamaged")]
    public void ACarriedBombHurtsOnlyTheHeroAndComesBack(ModifierState size, int life, string expected)
    {
        using var rig = new DungeonRig(Bomb);
        var bomb = rig.Game.Get<RpgBomb>("Bomb");
        rig.Resize("Bomb", size);
        rig.Game.Get<ObjectTie>("Tie").Attach(bomb.SceneObject);

        bomb.LightTheFuse();
        // Covers the 3 s fuse and the 1 s repopDelay with half a second to spare, so the bomb is
        // expected back at its starting point, untied and at normal size.
        rig.Game.Run(4.5);

        Assert.Equal([expected], rig.Events);
        Assert.Equal((life, false, ModifierState.Normal), (rig.Life, bomb.IsTied, bomb.SizeState));
        Assert.Empty(rig.Notes);
        rig.AssertAt("Bomb", 0, 0);
    }

    /// <summary>
    /// After 2.5 s of a 3 s fuse, 0.5 s is left. The 5 frozen seconds must not use it up, and the
    /// push must then bring the wait to about 1.5 s. Without that extension the bang would come
    /// after 0.5 s, outside the range.
    /// </summary>
    [Fact]
    public void FreezingHoldsAFuseAndALatePushLengthensIt()
    {
        using var rig = new DungeonRig(Bomb);
        var bomb = rig.Game.Get<RpgBomb>("Bomb");
        bomb.LightTheFuse();
        rig.Game.Run(2.5);
        bomb.Freeze();
        rig.Game.Run(5);
        bomb.Unfreeze();
        bomb.MoveOneTile(Direction.Up);

        Assert.InRange(rig.Game.RunUntil(() => rig.Notes.Count > 0), 1.4, 1.6);
    }

    /// <summary>
    /// The bang is due 3 s after lighting, and 1 + 2.1 = 3.1 s pass in all. Had Restore put the
    /// fuse out or started it afresh, there would be no note yet.
    /// </summary>
    [Fact]
    public void RestoringALitBombLeavesItsFuseBurning()
    {
        using var rig = new DungeonRig(Bomb);
        var bomb = rig.Game.Get<RpgBomb>("Bomb");
        bomb.LightTheFuse();
        rig.Game.Run(1);

        bomb.Restore();
        rig.Game.Run(2.1);

        Assert.Equal(["bang"], rig.Notes);
    }

    /// <summary>
    /// Each word of the expected text names the spikes that were active at one position of `a`, in
    /// the order the positions were reached. Horizontal waves end with `b` alone, while vertical
    /// ones show `a` alone once, in the fifth place.
    /// </summary>
    [Theory]
    [InlineData(Direction.Left, -14, 0, "ab ab ab ab ab ab b b b")]
    [InlineData(Direction.Right, 14, 0, "ab ab ab ab ab ab b b b")]
    [InlineData(Direction.Down, 0, -7, "ab ab ab ab a ab ab ab")]
    [InlineData(Direction.Up, 0, 7, "ab ab ab ab a ab ab ab")]
    public void AWaveShowsItsSpikesByTheTableOfItsAxis(Direction direction, int tilesX, int tilesY, string expected)
    {
        using var rig = new DungeonRig(Wave(direction));
        // Keeps the hero off the line along which `a` travels.
        rig.PutHero(3, -2);
        // Keyed by the position of `a`: TryAdd keeps the first frame seen at each position, so
        // frames spent standing still add nothing. Nothing is removed, so the values come out in
        // the order of arrival.
        var shown = new Dictionary<Vector2, string>();

        rig.Game.Get<SpikesSpell>("Wave").Launch();
        // Runs until endOfShockwaveEvent writes its note. Without that event in the scene the loop
        // would not end.
        for (; rig.Notes.Count == 0; rig.Game.Step())
            shown.TryAdd(rig.At("a"), string.Concat("ab".Where(name => rig.Game.Find($"{name}").IsActive)));

        // Trim drops the blanks left by positions at either end where neither spike was active.
        Assert.Equal(expected, string.Join(' ', shown.Values).Trim());
        rig.AssertAt("a", tilesX * RoomManager.TileSize, tilesY * RoomManager.TileSize);
    }

    /// <summary>
    /// On the ground he loses a life and ends at x = -1, where Limit stands. In the air he keeps
    /// all three lives and his starting x of -0.64.
    /// </summary>
    [Theory]
    [InlineData(false, 2, -1)]
    [InlineData(true, 3, -0.64f)]
    public void SpikesThrowTheHeroBackToTheLimitUnlessHeIsInTheAir(bool jumps, int life, float x)
    {
        using var rig = new DungeonRig(Wave(Direction.Left));
        rig.PutHero(-0.64f, 0);

        rig.Game.Get<SpikesSpell>("Wave").Launch();
        rig.Game.Run(0.3);
        if (jumps)
            rig.Hero.Jump();
        rig.Game.Run(3);

        Assert.Equal(life, rig.Life);
        rig.AssertAt("Hero", x, 0);
    }

    /// <summary>
    /// The first call brings down the two snakes of One, the second adds the one of Two, giving 3.
    /// The third finds no wave left, so the count stays at 3 and only two "fallen" notes exist.
    /// </summary>
    [Fact]
    public void SnakesFallWaveByWaveAndAllLeaveTogetherOnceOnly()
    {
        using var rig = new DungeonRig(
            $$"""
            - name: Pit
              components: [Snakes: { waveArray: [One, Two], poufPrefab: dungeon/puff, depopSoundname: Chap04_Hop, snakeFallenEvent: {{Note(
                "fallen"
            )}} }]
              children:
                - { name: One, children: [template: dungeon/snake, template: dungeon/snake] }
                - { name: Two, children: [template: dungeon/snake] }
            """
        );
        var pit = rig.Game.Get<Snakes>("Pit");

        foreach (var expected in new[] { 2, 3, 3 })
        {
            pit.StartPop();
            rig.Game.Run(1);
            Assert.Equal(expected, pit.SceneObject.FindAllBelow<ModifiableObject>().Count(snake => snake.CanJump));
        }
        Assert.Equal(["fallen", "fallen"], rig.Notes);

        // One is blown away first: the others go, and a second call finds nobody left to send off.
        var sounds = rig.Game.RecordSounds();
        pit.SceneObject.FindBelow<ModifiableObject>()!.SceneObject.SetActive(false);
        pit.DepopAll();
        rig.Game.Run(0.4);
        Assert.Empty(pit.SceneObject.FindAllBelow<ModifiableObject>());
        pit.DepopAll();
        rig.Game.Run(0.4);
        // Of three snakes one was switched off by hand, so two are sent off with a sound each. A
        // third sound would mean that the second call had found somebody.
        Assert.Equal(2, sounds.Count(sound => sound == "Chap04_Hop"));
    }

    /// <summary>
    /// With `$$`, only doubled braces insert a value, so the single braces stay part of the markup.
    /// The "over" note is what the stepping loop waits for, and Limit is the recoilLimit that the
    /// throw-back test measures against.
    /// </summary>
    private static string Wave(Direction direction) =>
        $$"""
            - { name: Limit, position: [-1, 0] }
            - name: Wave
              layer: Sensor
              components:
                - Rigidbody2D: { type: Kinematic }
                - SpikesSpell:
                    { direction: {{direction}}, spikesArray: [a, b], spikesAnimClip: dungeon/spikes, hero: Hero, recoilLimit: Limit,
                      endOfShockwaveEvent: {{Note("over")}} }
              children: [{ name: a, template: dungeon/spike }, { name: b, template: dungeon/spike, position: [0, 1] }]
            """;
}

using static Orvo.Pell.ModifiableObject;
using static Orvo.Tests.Game.DungeonRig;

namespace Orvo.Tests.Game;

public sealed class FloorTests
{
    [Fact]
    public void ASimplePlateIsDownWhileAnythingWithWeightRestsOnIt()
    {
        using var rig = Floor(
            $"SimpleWeightSwitch: {{ normalSprite: dungeon/weight-plate.0, pressedSprite: dungeon/weight-plate.1, pressedEvent: {Note("down")}, releasedEvent: {Note("up")} }}"
        );
        rig.PutHero(0, 0);
        rig.PutHero(0, -2);
        Assert.Equal(["down"], rig.Notes);

        rig.Thump();
        rig.Resize("Box", ModifierState.Shrinked);
        rig.Resize("Box", ModifierState.Enlarged);
        Assert.Equal(["down", "up", "down", "up", "down"], rig.Notes);

        rig.Game.Get<SimpleWeightSwitch>("Patch").SetLockedState();
        rig.Put("Box", 2, 0);
        Assert.Equal(5, rig.Notes.Count);
    }

    [Theory]
    [InlineData("ABCD", "EVT_CodeSuccess", 4)]
    [InlineData("ABDC", "EVT_CodeFailed", 0)]
    public void PlatesMustBeLandedOnInTheirOrder(string order, string outcome, int leftDown)
    {
        using var rig = new DungeonRig(
            """
            - { name: A, template: dungeon/code-plate, position: [0, 0] }
            - { name: B, template: dungeon/code-plate, position: [1, 0] }
            - { name: C, template: dungeon/code-plate, position: [2, 0] }
            - { name: D, template: dungeon/code-plate, position: [3, 0] }
            - { name: Code, components: [SwitchCode: { orderedSwitches: [A, B, C, D], eventFSM: Director, hero: Hero }] }
            """
        );
        var events = rig.Game.RecordEvents("Director");
        rig.PutHero(3, 0);

        foreach (var plate in order)
        {
            rig.PutHero(plate - 'A', 0);
            rig.Thump();
        }
        rig.Game.Run(1);

        Assert.Equal(["EVT_FirstTimeSwitchPressed", outcome], events);
        Assert.Equal(leftDown, Scenes.FindAll<WeightSwitch>().Count(plate => plate.IsPressed));
        Assert.False(rig.Hero.Agent.IsPaused);
    }

    [Fact]
    public void ABridgeBreaksAtTheThirdEnlargedLanding()
    {
        using var rig = Floor(
            $"Bridge: {{ spriteStates: [dungeon/bridge.0, dungeon/bridge.1, dungeon/bridge.2], bumbParticles: Dust, damagedEvent: {Note("damaged")}, brokenEvent: {Note("broken")} }}"
        );
        rig.Thump();
        rig.Resize("Box", ModifierState.Enlarged);
        rig.Thump();
        rig.Thump();
        Assert.Equal(["damaged"], rig.Notes);

        rig.Thump();
        Assert.Equal(["damaged", "broken"], rig.Notes);
        Assert.Null(rig.Game.Get<SpriteRenderer>("Patch").Sprite);
    }

    [Fact]
    public void IceBearsTheHeroButNotTwoHeavyLandings()
    {
        using var rig = Floor(
            $"IcePatch: {{ bumbParticles: Dust, brokenEvent: {Note("broken")}, heroFallEvent: {Note("fell")} }}, "
                + "NavigationObstacle: { enabled: false }, Animator: { enabled: false, states: { Cracked: { on: { Break: Hole } }, Hole: {} } }"
        );
        rig.PutHero(0, 0);
        rig.Thump();
        Assert.Empty(rig.Notes);

        rig.PutHero(0, -2);
        rig.Thump();
        rig.PutHero(0, 0);
        Assert.Equal(["broken", "fell"], rig.Notes);
        Assert.True(rig.Game.Get<NavigationObstacle>("Patch").Enabled);
    }

    private static DungeonRig Floor(string components) =>
        new(
            $$"""
            - { name: Box, template: dungeon/prop, children: [template: dungeon/feet] }
            - { name: Dust, template: dungeon/puff }
            - name: Patch
              layer: Sensor
              components: [SpriteRenderer, BoxCollider2D: { isTrigger: true, size: 1 }, {{components}}]
            """
        );
}

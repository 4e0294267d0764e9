/*
 * Checks lilies that drift on water, a sun that lights a brazier, flickering lights and the hero's
 * shadow mask. Each test builds a small scene in a DungeonRig, triggers one component, lets time
 * run and reads transforms, active flags or rig.Notes. The lily tests share the scene made by
 * Pond, which fixes the start and the left limit and leaves the right limit to the test.
 */
using static Orvo.Pell.ModifiableObject;
using static Orvo.Tests.Game.DungeonRig;

namespace Orvo.Tests.Game;

public sealed class WaterAndLightTests
{
    /// <summary>
    /// A full step is 1.28, so two steps from x 2 lead to 3.28 and then 4.56. A limit of 4.5 still
    /// lets the lily reach 4.56, while 4.4 holds it at 4.4. In the quick cases a limit of 4 leaves
    /// room for half a second step, to 3.92, and 3.3 for none.
    /// </summary>
    [Theory]
    [InlineData(4.4f, 1.5, 4.4f)]
    [InlineData(4.5f, 1.5, 4.56f)]
    [InlineData(5f, 0.15, 4.56f)]
    [InlineData(4f, 0.15, 3.92f)]
    [InlineData(3.3f, 0.15, 3.28f)]
    public void TwoJumpsDriftALilyTwoStepsAsFarAsItsLimitAllows(float limit, double between, float expected)
    {
        using var rig = Pond(limit);
        var lily = rig.Game.Get<Nenuphar>("Lily");

        lily.Jump();
        // With 0.15 the second jump follows close on the first and must still count: under a limit
        // of 5 the lily travels both steps.
        rig.Game.Run(between);
        lily.Jump();
        rig.Game.Run(1.5);

        rig.AssertAt("Lily", expected, 0);
    }

    [Fact]
    public void ALilyDriftsAwayFromTheHomeRockButNotWhileItIsSunk()
    {
        using var rig = Pond(5);
        var lily = rig.Game.Get<Nenuphar>("Lily");
        // The impact lies to the right of the lily, so drifting away from it means moving left,
        // from 2 to 0.72.
        rig.Game.Find("Impact").Transform.PositionXY = new Vector2(5.8f, 0);

        lily.Sink();
        rig.Thump();
        // In place means at the Near object, x 0.72. The lily is still at 2 because a sunk lily
        // ignores the thump; after 1.1 seconds it responds again.
        Assert.False(lily.IsInPlaceOnPath);
        rig.Game.Run(1.1);
        rig.Thump();

        Assert.True(lily.IsInPlaceOnPath);
        rig.AssertAt("Lily", 0.72f, 0);
    }

    [Theory]
    [InlineData(0.5f, false, true)]
    [InlineData(0.7f, false, false)]
    [InlineData(0.5f, true, false)]
    public void ABrazierNeedsFiveUnbrokenSecondsUnderTheSun(float distance, bool sunIsHit, bool lights)
    {
        // Invariant formatting keeps the decimal point. Under a culture with a decimal comma, 0.5
        // would be written 0,5 and the YAML position would gain a third number. The sun reaches
        // the brazier through midScaleEvent, which calls ProgressiveLightOn on the bowl.
        using var rig = new DungeonRig(
            FormattableString.Invariant(
                $$"""
                - { name: Column, active: false, children: [name: Beam, name: Spot] }
                - name: Ray
                - name: Sun
                  template: dungeon/prop
                  with: { kind: Sun }
                  components:
                    - Sun:
                        { sunHUDTopRayTransform: Ray, sunColumn: Column, sunRayMask: Beam, sunSpot: Spot, rayScaleCurve: [[0, 0], [0.45, 1]],
                          midScaleEvent: { target: Bowl, call: ProgressiveLightOn } }
                - name: Bowl
                  position: [{{distance}}, 0]
                  components:
                    - Brazier: { brazierOnSprite: dungeon/brazier.1, lightMask: Smoke, lightColumn: Column, smokeParticles: Smoke, litEvent: {{Note(
                    "lit"
                )}} }
                  children: [{ name: Smoke, template: dungeon/puff }]
                """
            )
        );
        rig.Resize("Sun", ModifierState.Enlarged);
        rig.Game.Run(2);
        Assert.Equal(1.8667f, rig.Game.Find("Ray").Transform.LocalScale.X, 3);
        // In the hit case the sun goes straight from large to small, and the brazier must then
        // stay unlit although it is within reach.
        rig.Resize("Sun", sunIsHit ? ModifierState.Shrinked : ModifierState.Normal);
        Assert.Empty(rig.Notes);

        rig.Game.Run(rig.Rooms.ScaleDuration + 2);
        Assert.Equal(lights, rig.Notes is ["lit"]);
        Assert.False(rig.Game.Find("Column").IsActive);
        Assert.Equal(1, rig.Game.Find("Ray").Transform.LocalScale.X, 3);
    }

    [Fact]
    public void TheHammerOnASunThatIsDimmingDimsItOnFromWhereItWas()
    {
        using var rig = new DungeonRig(
            """
            - { name: Column, active: false, children: [name: Beam, name: Spot] }
            - name: Ray
            - name: Sun
              template: dungeon/prop
              with: { kind: Sun }
              components:
                - Sun: { sunHUDTopRayTransform: Ray, sunColumn: Column, sunRayMask: Beam, sunSpot: Spot, rayScaleCurve: [[0, 0], [0.45, 1]] }
            """
        );
        var (column, beam) = (rig.Game.Find("Column"), rig.Game.Find("Column/Beam").Transform);
        rig.Resize("Sun", ModifierState.Enlarged);
        rig.Game.RunUntil(() => beam.LocalScale.X < 0.6f, 10);

        // Taken before Shrink, this is the widest the beam may be from here on.
        var dimmedTo = beam.LocalScale.X;
        rig.Game.Get<Sun>("Sun").Shrink();
        var widest = 0f;
        // The first width is read before any step, so a jump back to full width at the call itself
        // would be caught too. The loop ends when the dimming switches the column off.
        for (; column.IsActive; rig.Game.Step())
            widest = Math.Max(widest, beam.LocalScale.X);

        Assert.InRange(widest, 0.01f, dimmedTo);
    }

    [Fact]
    public void ALightThatFollowsWithNothingNamedFollowsItsBearer()
    {
        using var rig = new DungeonRig(
            "- { name: Bearer, children: [{ name: Lamp, position: [1, 0], components: [FlickeringLightMask: { isFollow: true }] }] }"
        );
        // The lamp starts one unit to the side, so equal positions show that it has moved to its
        // bearer.
        rig.Game.Step();

        Assert.Equal(rig.At("Bearer"), rig.At("Bearer/Lamp"));
    }

    [Fact]
    public void ALightGrowsByHalfAsMuchAsItsBearerAndFlickersWithinItsIntensity()
    {
        using var rig = new DungeonRig(
            "- { name: Bearer, scale: 2, children: [{ name: Lamp, components: [FlickeringLightMask] }] }"
        );
        var widths = new List<float>();

        for (; widths.Count < 200; rig.Game.Step())
            widths.Add(rig.Game.Find("Lamp").Transform.LocalScale.X);

        // The bearer's scale of 2 is 1 above normal and half of that goes to the lamp: 1.5, with
        // at most 0.1 of flicker on top.
        Assert.All(widths, width => Assert.InRange(width, 1.5f, 1.6f));
        // Without this a lamp with a constant width would pass as well.
        Assert.True(widths.Max() - widths.Min() > 0.005f);
    }

    [Fact]
    public void TheShadowCropperMasksWhileAnyoneAsks()
    {
        using var rig = new DungeonRig();
        var (cropper, mask) = (rig.Game.Get<HeroShadowCropper>("Silhouette"), rig.Game.Get<SpriteMask>("Silhouette"));

        // The setter acts like a count of requests: two on and one off leave one, so the mask
        // stays. The further false below takes away the last.
        foreach (var asks in new[] { true, true, false })
            cropper.IsActive = asks;
        rig.Game.Step();
        Assert.True(mask.Enabled);
        Assert.Same(rig.Hero.Renderer!.Sprite, mask.Sprite);

        cropper.IsActive = false;
        Assert.False(mask.Enabled);
    }

    /// <summary>
    /// Places the lily at x 2, exactly one step of 1.28 from the left limit. Near is also the path
    /// reference, so IsInPlaceOnPath turns true at that limit.
    /// </summary>
    private static DungeonRig Pond(float limit) =>
        new(
            FormattableString.Invariant(
                $$"""
                - { name: Near, position: [0.72, 0] }
                - { name: Far, position: [{{limit}}, 0] }
                - name: Lily
                  position: [2, 0]
                  components: [Nenuphar: { leftLimit: Near, rightLimit: Far, pathRefDummy: Near, ignoreJumpWait: true }]
                """
            )
        );
}

/*
 * Tests rain, drop collisions, water and lightning as whole scenes, with real particles and
 * colliders. The rain tests share one scene text and drive RainEffect, which in turn sets the
 * emitters, the wind and the sound; the others build small scenes of their own. Checks compare
 * emission rates, particle positions and sounds after a set time, with ranges where the outcome
 * varies.
 */
namespace Orvo.Tests.Framework;

public sealed class WeatherTests
{
    private const string Rain = """
        - { name: Camera, components: [Camera] }
        - { name: Drops, components: [ParticleEmitter: { emissionRate: 100 }] }
        - { name: Mist, components: [ParticleEmitter: { maxParticles: 40, lifetime: 4 }] }
        - { name: Splashes, components: [ParticleEmitter: { emissionRate: 100 }] }
        - { name: Wind, active: false, components: [WindZone] }
        - { name: Wall, position: [5, 0], components: [BoxCollider2D: { size: [1, 1] }] }
        - name: Rain
          components:
            - RainEffect:
                { rainFallParticleSystem: Drops, rainMistParticleSystem: Mist, rainSplashParticleSystem: Splashes,
                  windZone: Wind, rainSoundName: Chap02_Rain_Loop }
        """;

    [Fact]
    public void RainBuildsUpAndDiesDown()
    {
        using var game = TestGame.With(Rain);
        var (drops, mist) = (game.Get<ParticleEmitter>("Drops"), game.Get<ParticleEmitter>("Mist"));
        // The emitter has a rate of 100 in the scene, but no drop may fall before the rain is
        // started.
        game.Run(1);
        Assert.Equal(0, drops.Particles.Length);

        game.Get<RainEffect>("Rain").ProgressiveStart(2);
        game.Run(1);
        // The rate climbs slowly at first: halfway through the 2 s it is about an eighth of its
        // full 100, and the mist has not begun.
        Assert.Equal(12, drops.EmissionRate, 1.0);
        Assert.Equal(0, mist.EmissionRate);

        game.Run(1.1);
        // The full mist rate follows from its emitter, 40 particles over a lifetime of 4 s, which
        // is 10 per second.
        Assert.Equal((100f, 10f, 6f), (drops.EmissionRate, mist.EmissionRate, game.Get<WindZone>("Wind").MainWind));
        Assert.Equal(15, drops.Transform.LocalRotation);
        Assert.True(drops.IsVisible && Audio.IsPlaying("Chap02_Rain_Loop"));

        game.Get<RainEffect>("Rain").ProgressiveStop(2);
        // The time beyond the 2 s of fading lets the drops already in the air live out their
        // lifetime.
        game.Run(3.1);
        Assert.Equal(0, drops.Particles.Length);
        Assert.False(game.Find("Wind").IsActive || Audio.IsPlaying("Chap02_Rain_Loop"));
    }

    [Fact]
    public void SplashesOnRequestAndSlowsMistThatMeetsAWall()
    {
        using var game = TestGame.With(Rain);
        var (rain, mist) = (game.Get<RainEffect>("Rain"), game.Get<ParticleEmitter>("Mist"));
        game.Step();
        rain.EmitExplosion(Vector3.One);
        Assert.InRange(game.Get<ParticleEmitter>("Splashes").Particles.Length, 2, 4);

        // The wall reaches from 4.5 to 5.5, so this particle is just short of it and heading in;
        // the second is far away and has to keep its speed of 4.
        mist.Emit(new ParticleOverrides(new(4.49f, 0), new(4, 0)), 1);
        mist.Emit(new ParticleOverrides(new(0, 0), new(4, 0)), 1);
        rain.CheckForCollisionsMistParticles();
        Assert.Equal((3f, 4f), (mist.Particles[0].Velocity.X, mist.Particles[1].Velocity.X));
    }

    [Fact]
    public void TwoDropsOutOfThreeSplashWhereTheyLand()
    {
        using var game = TestGame.With(
            """
            - { name: Floor, position: [0, -2], components: [BoxCollider2D: { size: [9, 1] }] }
            - { name: Splashes, components: [ParticleEmitter: { lifetime: 9 }] }
            - name: Drops
              components:
                - ParticleEmitter: { burst: 6, loop: false, lifetime: 9, speed: 20, direction: -90, collidesWith: all }
                - RainCollisions: { splashParticleSystem: Splashes }
                - MistCollisions
            """
        );
        game.Run(1);

        var splashes = game.Get<ParticleEmitter>("Splashes").Particles.ToArray();
        // Two thirds of the 6 drops is 4, so 12 splashes make three per drop on average. With a
        // lifetime of 9 s the drops could not have expired after one second; they are gone because
        // they hit the floor.
        Assert.Equal((12, 0), (splashes.Length, game.Get<ParticleEmitter>("Drops").Particles.Length));
        // The floor is centred on -2 and 1 high, so its top is at -1.5.
        Assert.All(splashes, splash => Assert.Equal(-1.5, splash.Position.Y, 0.02));
        Assert.Equal(splashes[0].Position, game.Get<MistCollisions>("Drops").LastContact);
    }

    [Fact]
    public void WaterTakesItsOffsetAtTheStart()
    {
        using var game = TestGame.With(
            "- { name: Pool, components: [WaterSurface, WaterSimulation, WaterBuoyancyEffects] }"
        );
        // No step is run in between, so the offset has to be in place as soon as the scene is
        // built.
        Assert.Equal(0.1f, game.Get<WaterSimulation>("Pool").DefaultWaterAreaOffset);
    }

    [Fact]
    public void LightningLeavesThePictureAsItFoundIt()
    {
        using var game = TestGame.With(
            """
            - { name: Camera, components: [Camera, HueSaturationEffect: { saturation: -20 }] }
            - { name: Rim, active: false, components: [SpriteRenderer] }
            - { name: Wall, components: [SpriteRenderer] }
            - name: Storm
              components: [LightningFlash: { loveRim: Rim, renderersToFlash: [Wall], hsv: Camera, soundGroup: Common_Pop }]
            """
        );
        var (sounds, flash) = (game.RecordSounds(), game.Get<SpriteRenderer>("Wall").Material!);
        var hsv = game.Get<HueSaturationEffect>("Camera");
        game.Step();
        // The flash begins in the very first frame and touches three things at once: the rim
        // object, the saturation and the material of the wall.
        Assert.True(game.Find("Rim").IsActive && hsv.Saturation < -50 && flash.GetFloat("_FlashAmount") > 0);

        game.Run(0.6);
        // The saturation goes back to the scene's own -20 and not to a neutral 0, so it has to be
        // remembered before the flash.
        Assert.Equal((false, -20f, 0f), (game.Find("Rim").IsActive, hsv.Saturation, flash.GetFloat("_FlashAmount")));
        Assert.Equal(["Common_Pop"], sounds);
        // The pause before the next flash varies, so only its bounds are checked.
        Assert.InRange(game.RunUntil(() => game.Find("Rim").IsActive), 8.6, 15);
    }
}

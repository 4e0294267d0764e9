/*
 * Checks how many particles an emitter holds after a given time, and where wind and the emitter's
 * own movement put a particle on the screen.
 */
using static Orvo.Tests.Engine.Pictures;

namespace Orvo.Tests.Engine;

public sealed class ParticleTests
{
    /// <summary>
    /// Counts are rate times the shorter of lifetime and time spent emitting: 20 * 0.5 = 10.
    /// Prewarming starts at the full 20 * 9 = 180, and bursts at 0, 0.9 and 1.8 seconds make 15.
    /// </summary>
    [Theory]
    [InlineData("emissionRate: 20, lifetime: 9", 40)]
    [InlineData("emissionRate: 20, lifetime: 0.5", 10)]
    [InlineData("emissionRate: 20, lifetime: 9, maxParticles: 7", 7)]
    [InlineData("emissionRate: 20, lifetime: 9, duration: 0.5, loop: false", 10)]
    [InlineData("emissionRate: 20, lifetime: 9, prewarm: true", 180)]
    [InlineData("emissionRate: 20, playOnEnable: false", 0)]
    [InlineData("burst: 5, duration: 0.9, lifetime: 9", 15)]
    public void HasSoManyParticlesAfterTwoSeconds(string fields, int count)
    {
        using var game = Open($"- {{ name: A, components: [ParticleEmitter: {{ {fields} }}] }}");
        game.Run(2);
        Assert.InRange(game.Get<ParticleEmitter>("A").Particles.Length, count - 1, count + 1);
    }

    [Theory]
    [InlineData(false, 740)]
    [InlineData(true, 940)]
    public void DrawsParticlesWhereTheWindHasBlownThem(bool localSpace, int x)
    {
        using var game = Open(
            $$"""
            - { name: Wind, components: [WindZone: { mainWind: 2 }] }
            - name: A
              components:
                - ParticleEmitter:
                    { lifetime: 9, speed: 1, direction: 90, size: 0.2, windScale: 1, colors: ["#ff0000"],
                      localSpace: {{(localSpace ? "true" : "false")}} }
            """
        );
        var emitter = game.Get<ParticleEmitter>("A");
        emitter.Emit(1);
        game.Run(1);
        emitter.Transform.PositionXY = new Vector2(2, 0);

        emitter.Pause();
        game.Run(1);
        // Wind accelerates: half of 2 * 1² is 1 unit, or 100 pixels, right of 640. In local space
        // the emitter's move adds 200. The paused second must add nothing.
        game.AssertPixels((x, 460, Red), (640, 360, Black));
    }
}

/*
 * Checks a Curtain that hides the screen while the display surface rehearses and then fades away.
 * The scene is run once with a surface whose clock reports slow drawing and once with a plain one,
 * and most expectations simply follow the rehearses flag.
 */
namespace Orvo.Tests.Framework;

public sealed class CurtainTests
{
    private const string Scene = """
        - { name: Camera, position: [0, 0, -10], components: [Camera] }
        - name: Loading
          components: [Canvas]
          children:
            - name: Cover
              components: [Image, Curtain: { icon: Icon, iconRotationSpeed: -100, liftTime: 0.6 }]
              children: [{ name: Icon, components: [Image: { color: "#ffffff00" }] }]
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItWaitsWithItsIconTurningUntilTheScreenIsReadyThenLifts(bool rehearses)
    {
        var props = string.Concat(Enumerable.Range(0, 30).Select(i => $"\n- {{ name: Prop{i}, components: [Image] }}"));
        using var game = TestGame.With(Scene + props);
        var seconds = 0d;
        // Every reading of this clock adds 4 ms, so rehearsing appears slow without real waiting.
        using var surface = rehearses ? Surface.InMemory(() => seconds += 0.004) : Surface.InMemory();
        game.Host.Display.Surface = surface;
        var (cover, icon) = (game.Get<Image>("Cover"), game.Get<Image>("Icon"));

        var waited = game.RunUntil(() => !Screen.IsRehearsing);
        Assert.Equal(rehearses, waited > 0.2);
        Assert.Equal(1, cover.Alpha);
        Assert.Equal(rehearses, icon.Alpha > 0.5 && icon.Transform.Rotation < -20);
        Assert.Equal(rehearses, cover.CatchesPointer);

        game.Step();
        Assert.False(cover.CatchesPointer);
        Assert.InRange(game.RunUntil(() => cover.Alpha <= 0 && icon.Alpha <= 0), 0.5, 0.65);
        // Locals are disposed in reverse order, surface before game, so the display must let go of
        // the surface first.
        game.Host.Display.Surface = null;
    }
}

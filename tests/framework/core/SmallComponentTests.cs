/*
 * Checks several small, unrelated components, each in a scene of its own: a twelve-hour clock made
 * of sprites, an object bound to a platform, a sprite layer switched by a trigger, a camera glide
 * and a fading storm.
 */
namespace Orvo.Tests.Framework;

public sealed class SmallComponentTests
{
    /// <summary>
    /// Each character becomes an image file of that name, so the names of the shown sprites spell
    /// out the clock's text.
    /// </summary>
    private const string Glyphs = "0123456789APM";

    /// <summary>
    /// 45000 seconds are 12:30, and hour twelve shows as 00. 43199 is 11:59:59 but already shows
    /// noon, one tick ahead. 86400 + 36300 is 10:05 on the next day, which needs two digits even
    /// with the one-character hour. A variable at 0 is set to 600, hence 0010AM.
    /// </summary>
    [Theory]
    [InlineData(0, false, "0010AM")]
    [InlineData(45000, false, "0030PM")]
    [InlineData(43199, false, "0000PM")]
    [InlineData(32700, true, "905AM")]
    [InlineData(86400 + 36300, true, "1005AM")]
    public void TheClockShowsItsVariableOneTickAhead(float seconds, bool oneCharacterHour, string shown)
    {
        var host = new HeadlessHost();
        foreach (var glyph in Glyphs)
            host.Content[$"sprites/{glyph}.svg"] =
                """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4" viewBox="0 0 4 4"/>""";
        using var game = TestGame.With(
            $$"""
            - name: Clock
              components:
                - StateMachine: { variables: { ClockTime: {{seconds}}.0 }, states: { Idle: } }
                - Time12Hours:
                    numberSprites: [0, 1, 2, 3, 4, 5, 6, 7, 8, 9]
                    charactersSprites: [A, P, M]
                    images: [a, b, c, d, e, f]
                    useOneCharacterHour: {{(oneCharacterHour ? "true" : "false")}}
              children: [{{string.Join(", ", "abcdef".Select(name => $"{{ name: {name}, components: [Image] }}"))}}]
            """,
            host
        );
        game.Step(2);

        // A one-character hour leaves one of the six images disabled, so disabled ones are left
        // out of the text.
        var images = game.Find("Clock").FindAllBelow<Image>().Where(image => image.Enabled);
        Assert.Equal(shown, string.Concat(images.Select(image => image.Sprite!.Name)));
        // The tick ahead affects the display only; a variable above 0 keeps its value.
        Assert.Equal(seconds > 0 ? seconds : 600, game.VariableOf<float>("Clock", "ClockTime").Value);
    }

    /// <summary>
    /// In the editor an object meant for MOBILE is kept even though the platform kind is Windows.
    /// </summary>
    [Theory]
    [InlineData("MOBILE", PlatformKind.Android, false, true)]
    [InlineData("MOBILE", PlatformKind.Windows, false, false)]
    [InlineData("STANDALONE", PlatformKind.Android, false, false)]
    [InlineData("MOBILE", PlatformKind.Windows, true, true)]
    public void AnObjectIsKeptOnlyOnItsPlatform(string meantFor, PlatformKind kind, bool isEditor, bool isKept)
    {
        using var game = TestGame.With(
            $"- {{ name: Thing, components: [AutoDestroy: {{ runningPlatform: {meantFor} }}] }}",
            new()
            {
                Platform = new() { Kind = kind, IsEditor = isEditor },
            }
        );

        Assert.Equal(isKept, Scenes.Find("Thing") is not null);
    }

    [Fact]
    public void SpritesChangeLayerWhileSomethingIsInTheTrigger()
    {
        using var game = TestGame.With(
            """
            - name: Arch
              components:
                - SpriteRenderer: { sortingLayer: Scenery }
                - CircleCollider2D: { radius: 1, isTrigger: true }
                - ChangeLayerOnTrigger: { objectsToChange: [{ sprite: ., enterLayerId: Foreground }] }
            - { name: Hero, components: [CircleCollider2D: { radius: 0.2 }, Rigidbody2D: { type: Kinematic }] }
            """
        );
        // Both objects start at the origin, so they overlap from the first physics step.
        game.Step(4);
        Assert.Equal("Foreground", game.Get<SpriteRenderer>("Arch").SortingLayerName);

        // Five units apart is well beyond the two radii of 1 and 0.2, so the trigger is left.
        game.Find("Hero").Transform.PositionXY = new Vector2(5, 0);
        game.Step(4);
        Assert.Equal("Scenery", game.Get<SpriteRenderer>("Arch").SortingLayerName);
    }

    [Fact]
    public void AGlideKeepsToWholePixelsAndAStormDiesDown()
    {
        using var game = TestGame.With(
            """
            - name: Camera
              components:
                - SmoothTranslateTo: { destPos: [1.234, 0], time: 2 }
                - Animator: { parameters: { Intensity: 1.0 }, states: { Sway: } }
                - StormCamera
            """
        );
        var camera = game.Find("Camera");
        camera.Require<StormCamera>().FadeOut(1);
        game.Run(0.7);
        // Two decimals are whole pixels at 100 per unit. This is checked in mid-glide, and the end
        // position is rounded too, from 1.234 to 1.23.
        Assert.Equal(MathF.Round(camera.Transform.Position.X, 2), camera.Transform.Position.X, 1e-6);
        // After 0.7 of the one-second fade the intensity must have dropped, but not yet reached
        // zero.
        Assert.InRange(camera.Require<Animator>().GetFloat("Intensity"), 0.01, 0.5);

        game.Run(2);
        Assert.Equal(1.23, camera.Transform.Position.X, 1e-6);
    }
}

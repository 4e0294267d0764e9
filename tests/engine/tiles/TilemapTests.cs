namespace Orvo.Tests.Engine;

public sealed class TilemapTests
{
    // Four by four blocks of red and blue, which the tilemap draws whole, in one picture with the other cells.
    private const string Blocks =
        "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100' viewBox='0 0 4 4' data-pixelated='true'>"
        + "<rect width='4' height='4' fill='red'/><path fill='blue' d='M3 0h1v1h-1zM0 3h1v1h-1z'/>"
        + "<rect x='1' y='1' width='2' height='2' fill='white'/></svg>";

    [Theory]
    [InlineData("ui/white")]
    [InlineData("blocks")]
    public void RowsAreDrawnAsWrittenAndFollowChanges(string sprite)
    {
        using var game = Open(
            $$"""
            - name: Map
              components:
                - TileGrid: { cellSize: 0.64 }
                - Tilemap: { origin: [-1, 0], legend: { "#": { sprite: {{sprite}} } }, rows: ["##", " #"] }
            """
        );
        var map = game.Get<Tilemap>("Map");
        game.AssertPixels((608, 456, "#ffffff"), (672, 456, "#ffffff"), (672, 392, "#ffffff"), (608, 392, "#000000"));

        map.SetTint(new(0, 0), new Color(1, 0, 0));
        game.AssertPixels((672, 392, "#ff0000"), (672, 456, "#ffffff"));

        map.SetTile(new(-3, -3), map.GetTile(new(0, 1)));
        map.SetTile(new(-1, 1), null);
        game.AssertPixels((480, 200, "#ffffff"), (608, 456, "#000000"), (672, 392, "#ff0000"));
    }

    [Fact]
    public void PixelArtTilesAreDrawnTheRightWayUp()
    {
        using var game = Open(
            """
            - name: Map
              components:
                - TileGrid: { cellSize: 1 }
                - Tilemap: { legend: { b: { sprite: blocks } }, rows: [b] }
            """
        );

        game.AssertPixels((652, 448, "#ff0000"), (728, 448, "#0000ff"), (652, 372, "#0000ff"), (728, 372, "#ff0000"));
    }

    private static TestGame Open(string objects)
    {
        var host = new HeadlessHost();
        host.Content["sprites/blocks.svg"] = Blocks;
        return TestGame.With(
            $"- {{ name: Camera, components: [Camera: {{ background: \"#000000\" }}] }}\n{objects}",
            host
        );
    }
}

namespace Orvo.Tests.Engine;

public sealed class TilemapTests
{
    [Fact]
    public void RowsAreDrawnAsWrittenAndFollowChanges()
    {
        using var game = TestGame.With(
            """
            - { name: Camera, components: [Camera: { background: "#000000" }] }
            - name: Map
              components:
                - TileGrid: { cellSize: 0.64 }
                - Tilemap: { origin: [-1, 0], legend: { "#": { sprite: ui/white } }, rows: ["##", " #"] }
            """
        );
        var map = game.Get<Tilemap>("Map");
        game.AssertPixels((600, 450, "#ffffff"), (640, 424, "#ffffff"), (670, 390, "#ffffff"), (600, 390, "#000000"));

        map.SetTint(new(0, 0), new Color(1, 0, 0));
        map.SetTile(new(-3, -3), map.GetTile(new(0, 1)));
        map.SetTile(new(-1, 1), null);

        game.AssertPixels((670, 390, "#ff0000"), (480, 200, "#ffffff"), (600, 450, "#000000"));
    }
}

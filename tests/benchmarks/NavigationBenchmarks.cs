/*
 * Times the rebuilding of a room's navigation surface and the finding of a path across it. The
 * room is the constant YAML with twelve props appended as its children. Run measures the rebuild
 * alone, then the rebuild with a query, then the query alone on the surface left by the last
 * rebuild.
 */
namespace Orvo.Benchmarks;

/// <summary>A room of 20 x 11 tiles with walls, scattered solid tiles and a dozen round props.</summary>
internal static class NavigationBenchmarks
{
    /// <summary>
    /// The blank last line matters: it ends the text with a line break after "children:", so the
    /// first prop starts on a line of its own.
    /// </summary>
    private const string Room = """
        - name: Room
          components:
            - TileGrid: { cellSize: 0.64 }
            - NavigationSurface: { size: [12.8, 7.04] }
            - NavMesh2dBuilder: { refTilemapNavSurface: ., staticTilemaps: [.], staticObjectsParent: . }
            - Tilemap:
                origin: [-10, -6]
                legend: { "#": { solid: true } }
                rows:
                  - "####################"
                  - "#     #        #   #"
                  - "# ##  #  ###   #   #"
                  - "# #   #    #       #"
                  - "# #        #   ##  #"
                  - "#    ###       #   #"
                  - "###    #   #       #"
                  - "#      #   ####  # #"
                  - "#  #             # #"
                  - "#  #     #         #"
                  - "####################"
          children:

        """;

    public static void Run()
    {
        // The remainder scatters the props in height: 0, 1 and 2 give 0, 2 and 4, so they stand at
        // -2.3, -0.3 and 1.7.
        using var game = TestGame.With(
            Room
                + Yaml.Repeat(
                    12,
                    i =>
                        $"    - {{ name: Prop{i}, position: [{i - 5.5}, {i * 7 % 5 - 2.3}], components: [CircleCollider2D: {{ radius: 0.15 }}, NavMesh2dStaticObject] }}"
                )
        );
        var (builder, corners) = (game.Get<NavMesh2dBuilder>("Room"), new List<Vector2>());

        Figure.Of(builder.RebuildNavMesh).Print("A room's surface: a rebuild", "5 ms");
        // The joined delegate calls the rebuild first and Cross second, so work that a rebuild
        // leaves to its first query is counted here.
        Figure.Of(builder.RebuildNavMesh + (Action)Cross).Print("A room's surface: a rebuild and its first query");
        Figure.Of(Cross).Print("A room's surface: a query from corner to corner", "0.3 ms");

        void Cross()
        {
            // A search that fails early would look fast, so it ends the run instead.
            if (!Navigation.FindPath(new(-5.4f, -2.9f), new(5.4f, 2.2f), corners))
                throw new InvalidOperationException("The room cannot be crossed.");
        }
    }
}

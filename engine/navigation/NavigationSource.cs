namespace Orvo.Engine;

/// <summary>A shape that a walkable surface is built from: more floor, or something to walk round.</summary>
public sealed class NavigationSource
{
    public const int Walkable = 0;
    public const int NotWalkable = 1;
    private const int CircleSides = 12;

    private NavigationSource(IEnumerable<IEnumerable<Vector2>> outlines, Matrix3x2 toWorld, int area)
    {
        Outlines =
        [
            .. outlines.Select(outline => outline.Select(point => Vector2.Transform(point, toWorld)).ToArray()),
        ];
        Area = area;
    }

    public int Area { get; }

    internal Vector2[][] Outlines { get; }

    public static NavigationSource Box(Matrix3x2 toWorld, Vector2 size, int area) =>
        new([Convex.Box(Vector2.Zero, size, 0, new Vector2[4]).Points.ToArray()], toWorld, area);

    /// <summary>A disc, as a polygon that just holds it.</summary>
    public static NavigationSource Sphere(Matrix3x2 toWorld, float diameter, int area)
    {
        var reach = diameter / 2 / float.CosPi(1f / CircleSides);
        var corners = Enumerable
            .Range(0, CircleSides)
            .Select(i => Maths.Direction((i + 0.5f) * 360 / CircleSides) * reach);
        return new([corners], toWorld, area);
    }

    /// <summary>Triangles, each given by three indices into the vertices.</summary>
    public static NavigationSource Mesh(Matrix3x2 toWorld, Vector2[] vertices, int[] triangles, int area) =>
        new(triangles.Select(index => vertices[index]).Chunk(3), toWorld, area);
}

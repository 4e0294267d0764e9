/*
 * Keeps outlines as point lists and cuts them into convex pieces, the only shape that a
 * ConvexPiece holds. Reading merges the single outline into the paths and validates them all.
 */
using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Orvo.Engine;

/// <summary>One outline (<c>points</c>) or several (<c>paths</c>), which may be concave but not cross themselves.</summary>
public sealed class PolygonCollider2D : Collider2D, IFinishesReading
{
    [Serialized]
    private Vector2[]? _points;

    [Serialized]
    private List<Vector2[]> _paths = [];

    public int PathCount => _paths.Count;

    /// <summary>
    /// Hands out a copy, so that an outline changes only through SetPath, which discards the old
    /// pieces.
    /// </summary>
    public Vector2[] GetPath(int index) => [.. _paths[index]];

    public void SetPath(int index, IEnumerable<Vector2> points)
    {
        _paths[index] = [.. points];
        Reshape();
    }

    void IFinishesReading.FinishReading(DataNode node, DataReader reader)
    {
        // The single outline becomes path 0 and moves the others up by one.
        if (_points is not null)
            _paths.Insert(0, _points);
        if (_paths.Count == 0 || _paths.Any(path => !ToVertices(path).IsSimple()))
            throw node.Fault("a polygon needs three or more points, and must not cross itself");
    }

    internal override IEnumerable<ConvexPiece> BuildPieces() =>
        _paths
            .SelectMany(path => Triangulate.ConvexPartition(ToVertices(path), TriangulationAlgorithm.Bayazit))
            .Select(piece => new ConvexPiece([.. piece.Select(point => point.FromSolver() + Offset)]));

    private static Vertices ToVertices(Vector2[] path)
    {
        // Drops repeated points, so A, B, C, A becomes A, B, C. Bayazit's method needs
        // counter-clockwise order.
        var vertices = new Vertices(path.Distinct().Select(point => point.ToSolver()));
        vertices.ForceCounterClockWise();
        return vertices;
    }
}

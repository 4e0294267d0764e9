namespace Orvo.Engine;

/// <summary>One convex piece of a collider, with a copy of it that is kept in world space.</summary>
internal sealed class ConvexPiece(Vector2[] points, float radius = 0)
{
    private readonly Vector2[] _worldPoints = new Vector2[points.Length];
    private float _worldRadius;

    public int PointCount => points.Length;

    public Convex InWorld => new(_worldPoints, _worldRadius);

    public void Place(Matrix3x2 localToWorld) => _worldRadius = Transformed(localToWorld, _worldPoints).Radius;

    /// <summary>A stretched circle stays round, at the larger of its two sizes.</summary>
    public Convex Transformed(Matrix3x2 matrix, Span<Vector2> buffer)
    {
        for (var i = 0; i < points.Length; i++)
            buffer[i] = Vector2.Transform(points[i], matrix);
        return new Convex(buffer, radius * Math.Max(matrix.X.Length(), matrix.Y.Length()));
    }
}

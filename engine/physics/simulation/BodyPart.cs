/*
 * Remembers which collider went into a body, and its revision, layer and placement relative to
 * that body. SimulatedBody compares fresh parts with the stored ones through Matches to learn
 * whether the body can be kept, and on a remake has AddTo turn each piece into a fixture. A
 * collider that moves along with its body keeps its placement, so this causes no remake.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Orvo.Engine;

/// <summary>A collider as it was when it was built into a simulated body.</summary>
internal readonly struct BodyPart(Collider2D collider, in Matrix3x2 worldToBody)
{
    private const float RoundingError = 0.001f;

    /// <summary>The solver cannot weigh a shape that has been scaled to next to nothing.</summary>
    private const float SmallestArea = 1e-5f;

    private readonly Collider2D _collider = collider;
    private readonly (int Revision, int Layer) _state = (collider.Revision, collider.SceneObject.Layer);
    private readonly Matrix3x2 _toBody = collider.Transform.LocalToWorld * worldToBody;

    public bool Matches(in BodyPart other)
    {
        // Recomputed matrices differ by rounding, so equality would remake bodies needlessly. A
        // shift of 0.002 gives 0.000004, above the limit of 0.000001, and does not match.
        var drift = _toBody - other._toBody;
        return _collider == other._collider
            && _state == other._state
            && drift.X.LengthSquared() + drift.Y.LengthSquared() + drift.Z.LengthSquared()
                < RoundingError * RoundingError;
    }

    public void AddTo(Body body)
    {
        foreach (var piece in _collider.Pieces)
        {
            if (ToShape(piece.Transformed(_toBody, new Vector2[piece.PointCount])) is { } shape)
                body.Add(
                    new Fixture(shape)
                    {
                        Tag = _collider,
                        Friction = _collider.Friction,
                        Restitution = _collider.Bounciness,
                    }
                );
        }
    }

    /// <summary>
    /// Null means the piece gets no fixture. The density of 1 makes a body's mass equal its area,
    /// which SimulatedBody.Weigh divides by.
    /// </summary>
    private static Shape? ToShape(Convex convex)
    {
        if (convex.IsCircle)
            return convex.Radius * convex.Radius > SmallestArea
                ? new CircleShape(convex.Radius, 1) { Position = convex.Points[0].ToSolver() }
                : null;

        var vertices = new Vertices(convex.Points.ToArray().Select(point => point.ToSolver()));
        // Points may come in either winding, and a mirroring scale reverses it.
        vertices.ForceCounterClockWise();
        return vertices.GetArea() > SmallestArea ? new PolygonShape(vertices, 1) : null;
    }
}

namespace Orvo.Benches;

/// <summary>Draws boxes and box sweeps as lines that last one frame.</summary>
public static class DebugBox
{
    private const int FaceCorners = 4;

    public static void DrawBox(Vector3 origin, Vector3 halfExtents, Quaternion orientation, Color color) =>
        DrawBox(new Box(origin, halfExtents).Rotate(orientation), color);

    public static void DrawBox2D(Vector2 origin, Vector2 size, float angle, Color color)
    {
        var orientation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(angle));
        DrawBox(origin.WithZ(0), (size / 2).WithZ(0), orientation, color);
    }

    /// <summary>Draws the box where a sweep begins and where it ends, and joins the two.</summary>
    public static void DrawBoxCastBox(
        Vector3 origin,
        Vector3 halfExtents,
        Quaternion orientation,
        Vector3 direction,
        float distance,
        Color color
    )
    {
        var start = new Box(origin, halfExtents).Rotate(orientation);
        var end = start with { Origin = CastCenterOnCollision(origin, direction, distance) };
        DrawBox(start, color);
        DrawBox(end, color);
        for (var corner = 0; corner < FaceCorners; corner++)
            DebugLines.Draw(start.Front(corner), end.Front(corner), color);
    }

    /// <summary>Draws the box where a sweep was stopped.</summary>
    public static void DrawBoxCastOnHit(
        Vector3 origin,
        Vector3 halfExtents,
        Quaternion orientation,
        Vector3 direction,
        float hitDistance,
        Color color
    ) => DrawBox(CastCenterOnCollision(origin, direction, hitDistance), halfExtents, orientation, color);

    public static Vector3 CastCenterOnCollision(Vector3 origin, Vector3 direction, float hitDistance) =>
        origin + direction.Normalized * hitDistance;

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation) =>
        pivot + Vector3.Transform(point - pivot, rotation);

    private static void DrawBox(Box box, Color color)
    {
        for (var corner = 0; corner < FaceCorners; corner++)
        {
            var next = (corner + 1) % FaceCorners;
            DebugLines.Draw(box.Front(corner), box.Front(next), color);
            DebugLines.Draw(box.Back(corner), box.Back(next), color);
            DebugLines.Draw(box.Front(corner), box.Back(corner), color);
        }
    }

    /// <summary>An origin, and the corners of the front face relative to it.</summary>
    public readonly record struct Box(
        Vector3 Origin,
        Vector3 TopLeft,
        Vector3 TopRight,
        Vector3 BottomLeft,
        Vector3 BottomRight
    )
    {
        public Box(Vector3 origin, Vector3 halfExtents)
            : this(
                origin,
                halfExtents * new Vector3(-1, 1, -1),
                halfExtents * new Vector3(1, 1, -1),
                halfExtents * new Vector3(-1, -1, -1),
                halfExtents * new Vector3(1, -1, -1)
            ) { }

        /// <summary>A corner of the front face in the world, counted clockwise from the top left.</summary>
        public Vector3 Front(int corner) => Origin + Offset(corner);

        /// <summary>The corner behind a front one, which mirrors the front corner across the face from that.</summary>
        public Vector3 Back(int corner) => Origin - Offset((corner + FaceCorners / 2) % FaceCorners);

        public Box Rotate(Quaternion orientation)
        {
            return new Box(Origin, Turn(TopLeft), Turn(TopRight), Turn(BottomLeft), Turn(BottomRight));

            Vector3 Turn(Vector3 corner) => RotatePointAroundPivot(corner, Vector3.Zero, orientation);
        }

        private Vector3 Offset(int corner) =>
            corner switch
            {
                0 => TopLeft,
                1 => TopRight,
                2 => BottomRight,
                _ => BottomLeft,
            };
    }
}

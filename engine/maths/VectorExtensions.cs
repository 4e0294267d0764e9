namespace Orvo.Engine;

public static class VectorExtensions
{
    private const float ShortestDirection = 1e-5f;

    extension(Vector2 vector)
    {
        /// <summary>The angle from the x axis, from -180 to 180 degrees.</summary>
        public float Angle => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

        /// <summary>The same direction at length 1; zero for a vector too short to have one.</summary>
        public Vector2 Normalized => vector.Length() > ShortestDirection ? Vector2.Normalize(vector) : default;

        public Vector3 WithZ(float z) => new(vector, z);

        public Vector2 Rotated(float degrees)
        {
            var turn = Maths.Direction(degrees);
            return new(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
        }
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The same direction at length 1; zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() > ShortestDirection ? Vector3.Normalize(vector) : default;
    }
}

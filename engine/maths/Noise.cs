namespace Orvo.Engine;

/// <summary>Smooth randomness that is the same in every run.</summary>
public static class Noise
{
    /// <summary>Gradient noise between 0 and 1, with about one hump to the unit.</summary>
    public static float Perlin(float x, float y)
    {
        var (column, row) = (Maths.Floor(x), Maths.Floor(y));
        var (across, up) = (Fade(x - column), Fade(y - row));
        var below = float.Lerp(Slope(column, row), Slope(column + 1, row), across);
        var above = float.Lerp(Slope(column, row + 1), Slope(column + 1, row + 1), across);
        return 0.5f + float.Lerp(below, above, up) / MathF.Sqrt(2);

        float Slope(int i, int j) => Vector2.Dot(Gradient(i, j), new Vector2(x - i, y - j));
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static Vector2 Gradient(int column, int row)
    {
        var hash = (uint)(column * 374761393 + row * 668265263);
        hash = (hash ^ (hash >> 13)) * 1274126177;
        return Maths.Direction((hash >> 16) % 360);
    }
}

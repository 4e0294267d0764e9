namespace Orvo.Utils;

public static class FloatExtension
{
    /// <summary>The same angle from 0 up to 360.</summary>
    public static float NormalizeAngle360(this float angle) => (angle % 360 + 360) % 360;

    /// <summary>The same angle from above -180 to 180.</summary>
    public static float NormalizeAngle180(this float angle)
    {
        var turn = angle.NormalizeAngle360();
        return turn > 180 ? turn - 360 : turn;
    }

    public static bool FuzzyEqual(this float a, float b, float epsilon) => Math.Abs(a - b) < epsilon;
}

/*
 * Compares squared lengths with 1e-7, which allows a distance of about 0.0003.
 */
namespace Orvo.Utils;

public static class Vector3Extension
{
    public static bool NearZeroVector(this Vector3 vector) => vector.LengthSquared() < Tools.EPSILON_SQR;

    public static bool FuzzyEquals(this Vector3 a, Vector3 b) => (a - b).NearZeroVector();
}

using System.Diagnostics.CodeAnalysis;

namespace Orvo.Utils;

public static class Tools
{
    public const float EPSILON_SQR = 1e-7f;

    /// <summary>Maps a value from one range onto another, without clamping it.</summary>
    public static float ConvertRange(
        float originalStart,
        float originalEnd,
        float newStart,
        float newEnd,
        float value
    ) => (value - originalStart) * (newEnd - newStart) / (originalEnd - originalStart) + newStart;

    public static float ConvertRangeClamped(
        float originalStart,
        float originalEnd,
        float newStart,
        float newEnd,
        float value
    ) =>
        value <= originalStart ? newStart
        : value >= originalEnd ? newEnd
        : ConvertRange(originalStart, originalEnd, newStart, newEnd, value);

    /// <summary>Finds the shortest turn between two angles, and says whether it is negative. A half turn counts as none.</summary>
    public static bool CompareAngle(float srcAngle, float destAngle, out float deltaAngle)
    {
        var direct = destAngle - srcAngle;
        var otherWay = direct >= 0 ? direct - 360 : direct + 360;
        deltaAngle =
            Math.Abs(direct) < 180 ? direct
            : Math.Abs(otherWay) < 180 ? otherWay
            : 0;
        return deltaAngle < 0;
    }

    public static int RandomSign() => Chance.Value < 0.5f ? 1 : -1;

    public static bool IsOdd(int value) => (value & 1) == 1;

    public static bool IsEven(int value) => !IsOdd(value);

    public static bool FastApproximately(float a, float b, float threshold) => Math.Abs(a - b) <= threshold;

    /// <summary>The centre of the area of a closed polygon.</summary>
    public static Vector2 GetCentroid(IReadOnlyList<Vector2> points)
    {
        var (sum, doubleArea) = (Vector2.Zero, 0f);
        for (var i = 0; i < points.Count; i++)
        {
            var (from, to) = (points[i], points[(i + 1) % points.Count]);
            var cross = Vector2.Cross(from, to);
            sum += (from + to) * cross;
            doubleArea += cross;
        }
        return sum / (3 * doubleArea);
    }

    /// <summary>Grows or shrinks each outline of a collider about its own centre.</summary>
    public static void Scale(PolygonCollider2D polygonCollider, float scaleRatio)
    {
        for (var i = 0; i < polygonCollider.PathCount; i++)
        {
            var path = polygonCollider.GetPath(i);
            var centroid = GetCentroid(path);
            polygonCollider.SetPath(i, path.Select(point => centroid + (point - centroid) * scaleRatio));
        }
    }

    public static float DeviceDiagonalSizeInInches()
    {
        var inches = (Screen.Size / Host.Display.Dpi).Length();
        Log.Info($"Getting device inches: {inches}");
        return inches;
    }

    /// <summary>A routine that ends when the condition is first true, whatever its name suggests.</summary>
    public static IEnumerable<Wait> PauseWhile(Func<bool>? condition)
    {
        if (condition is not null)
            yield return Wait.Until(condition);
    }

    /// <summary>Every such component of the active scene.</summary>
    public static T[] FindObjectOfTypeIncludeInactivated<T>() => [.. Scenes.Active.FindAll<T>(includeInactive: true)];

    /// <summary>Every such component of an object and of its active descendants.</summary>
    public static List<T> Find<T>(SceneObject sceneObject) => sceneObject.FindAllBelow<T>();

    public static void Create<T>([NotNull] ref T? value)
        where T : class, new() => value ??= new T();

    public static void Dispose<T>(ref T? value)
        where T : class, IDisposable
    {
        value?.Dispose();
        value = null;
    }
}

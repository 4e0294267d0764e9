namespace Orvo.Engine;

/// <summary>
/// A value over time. In data it is a list of <c>[time, value]</c> keys, joined smoothly and without overshooting any
/// of them, or <c>{ linear: keys }</c> for straight lines.
/// </summary>
public sealed class Curve(Vector2[] keys, bool isLinear = false) : IReadable<Curve>
{
    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].X;

    public static Curve Linear(float duration, float from, float to) => new([new(0, from), new(duration, to)], true);

    public static Curve Read(DataNode node, DataReader reader)
    {
        var linear = node.IsMap ? node["linear"] : null;
        var keys = reader.Read<Vector2[]>(linear ?? node);
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.X >= pair.Second.X))
            throw node.Fault("a curve needs [time, value] keys in order of time");
        return new Curve(keys, linear is not null);
    }

    /// <summary>The value at a time; before the first key and after the last it stays level.</summary>
    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].X <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Y;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.X - from.X;
        var t = (time - from.X) / span;
        if (isLinear)
            return float.Lerp(from.Y, to.Y, t);

        var bend = span * t * (1 - t) * (SlopeAt(next - 1) * (1 - t) - SlopeAt(next) * t);
        return float.Lerp(from.Y, to.Y, t * t * (3 - 2 * t)) + bend;
    }

    private float SlopeAt(int key)
    {
        if (key == 0 || key == keys.Length - 1)
            return 0;

        var (before, after) = (SlopeAfter(key - 1), SlopeAfter(key));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float SlopeAfter(int key) => (keys[key + 1].Y - keys[key].Y) / (keys[key + 1].X - keys[key].X);
}

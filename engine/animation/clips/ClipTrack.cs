namespace Orvo.Engine;

/// <summary>
/// The keys of one property, or of one channel of it. Keys that are names (sprites, texts) are numbered, and
/// <see cref="Names"/> says what the numbers stand for.
/// </summary>
internal sealed class ClipTrack(DataNode target, Vector2[] keys, Interpolation interpolation)
{
    private readonly Curve? _curve =
        interpolation == Interpolation.Step ? null : new(keys, interpolation == Interpolation.Linear);

    /// <summary>The key in data that says what is animated.</summary>
    public DataNode Target => target;

    /// <summary>Which number of a vector or colour this is; none when the keys were single values.</summary>
    public int? Channel { get; init; }

    public DataNode[] Names { get; init; } = [];

    public float Duration => keys[^1].X;

    public float Evaluate(float time)
    {
        if (_curve is not null)
            return _curve.Evaluate(time);
        var key = keys.Length - 1;
        while (key > 0 && keys[key].X > time)
            key--;
        return keys[key].Y;
    }
}

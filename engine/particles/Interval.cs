namespace Orvo.Engine;

/// <summary>A number drawn by chance. In data: <c>[least, most]</c>, or one number.</summary>
public readonly record struct Interval(float Min, float Max) : IReadable<Interval>
{
    public static implicit operator Interval(float value) => new(value, value);

    public static Interval Read(DataNode node, DataReader reader)
    {
        var ends = reader.Read<Vector2>(node);
        return new Interval(ends.X, ends.Y);
    }

    public float Pick() => Min == Max ? Min : Chance.Range(Min, Max);
}

namespace Orvo.Engine;

/// <summary>Random numbers from the run's seed.</summary>
public static class Chance
{
    /// <summary>A number from 0 up to 1.</summary>
    public static float Value => Generator.NextSingle();

    /// <summary>-1 or 1.</summary>
    public static int Sign => Value < 0.5f ? -1 : 1;

    public static Vector2 InsideUnitCircle => Maths.Direction(Range(0f, 360f)) * MathF.Sqrt(Value);

    private static Random Generator => Services.Get<Source>().Generator;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="end"/>.</summary>
    public static int Range(int min, int end) => end > min ? Generator.Next(min, end) : min;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    private sealed class Source
    {
        public Random Generator { get; } = new(Runtime.Current.Options.Seed);
    }
}

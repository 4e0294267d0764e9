namespace Orvo.Engine;

/// <summary>Arithmetic that the standard library lacks. Angles are degrees, counter-clockwise.</summary>
public static class Maths
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Like <see cref="Math.Clamp(float, float, float)"/>, but crossed bounds are no error.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : Math.Min(value, max);

    /// <summary>The value a share of the way from one to another; the share is clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float share) => float.Lerp(from, to, Clamp01(share));

    /// <summary>How much of a duration has passed, from 0 to 1. A duration of zero is over at once.</summary>
    public static float Progress(float elapsed, float duration) => duration > 0 ? Clamp01(elapsed / duration) : 1;

    public static float MoveTowards(float value, float target, float step) =>
        Math.Abs(target - value) <= step ? target : value + MathF.CopySign(step, target - value);

    /// <summary>One step of a critically damped spring that pulls a value to a target, never faster than a limit.</summary>
    public static float SmoothDamp(
        float value,
        float target,
        ref float velocity,
        float smoothingTime,
        float maxSpeed,
        float delta
    )
    {
        var stiffness = 2 / smoothingTime;
        var offset = Clamp(value - target, -maxSpeed * smoothingTime, maxSpeed * smoothingTime);
        var drift = (velocity + stiffness * offset) * delta;
        var decay = MathF.Exp(-stiffness * delta);
        velocity = (velocity - stiffness * drift) * decay;
        return value - offset + (offset + drift) * decay;
    }

    /// <summary>The value wrapped into 0 up to <paramref name="length"/>.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The nearest whole number, halves going to the even one.</summary>
    public static int Round(float value) => (int)MathF.Round(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    /// <summary>Whether two numbers differ by no more than rounding errors do.</summary>
    public static bool Approximately(float a, float b) =>
        Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    /// <summary>The unit vector at an angle from the x axis.</summary>
    public static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
}

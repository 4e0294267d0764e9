namespace Orvo.Engine;

/// <summary>A level on its straight way from one value to another.</summary>
internal struct Ramp(float from, float to, float duration)
{
    private float _elapsed;

    public readonly float Value => float.Lerp(from, to, Maths.Progress(_elapsed, duration));

    public readonly bool IsMoving => _elapsed < duration;

    public static Ramp At(float value) => new(value, value, 0);

    public float Advance(float seconds)
    {
        _elapsed += seconds;
        return Value;
    }
}

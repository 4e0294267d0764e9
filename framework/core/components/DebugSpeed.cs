namespace Orvo.Framework;

/// <summary>Holds a speed for authors to hurry a scene by, and the fixed step to go back to. It changes neither.</summary>
public sealed class DebugSpeed : Component
{
    [Serialized]
    private float _speed = 3;

    public float Speed => _speed;
    public float DefaultFixedDeltatime { get; private set; }

    protected override void OnCreate() => DefaultFixedDeltatime = Time.FixedDelta;
}

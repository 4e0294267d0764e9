namespace Orvo.Framework;

/// <summary>Sets up the water on its object, and holds the figures by which scenes float things on it.</summary>
public sealed class WaterBuoyancyEffects : Component
{
    private const float WaterAreaOffset = 0.1f;

    [Serialized]
    private float _floatingSpeed = 0.25f;

    [Serialized]
    private float _floatingRange = 0.1f;

    [Serialized]
    private float _startSurfaceLevel;

    private WaterSimulation _simulation = null!;

    public float FloatingSpeed => _floatingSpeed;
    public float FloatingRange => _floatingRange;
    public float SurfaceLevel { get; private set; }
    public float StartPosY { get; private set; }

    protected override void OnCreate()
    {
        _simulation = Require<WaterSimulation>();
        (SurfaceLevel, StartPosY) = (_startSurfaceLevel, Transform.LocalPosition.Y);
    }

    protected override void OnStart() => _simulation.DefaultWaterAreaOffset = WaterAreaOffset;
}

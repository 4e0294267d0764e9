namespace Orvo.Pell;

/// <summary>The jet from a hole in the tank.</summary>
public sealed class WaterLeakController : WaterFlow
{
    [Serialized]
    private float _stopTime = 9;

    public void ProgressiveStop() => Dwindle(_stopTime);
}

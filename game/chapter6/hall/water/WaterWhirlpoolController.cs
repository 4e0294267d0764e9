namespace Orvo.Pell;

/// <summary>The whirlpool over the plughole.</summary>
public sealed class WaterWhirlpoolController : WaterFlow
{
    public void ProgressiveStop(float time) => Dwindle(time);
}

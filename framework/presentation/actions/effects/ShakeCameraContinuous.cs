namespace Orvo.Engine.Actions;

/// <summary>Shakes the cameras until stopped.</summary>
public sealed class ShakeCameraContinuous : ShakeCameraUsingPreset
{
    protected override bool IsContinuous => true;
}

namespace Orvo.Engine.Actions;

/// <summary>Ends any shake and recentres the cameras.</summary>
public sealed class StopShake : InstantAction
{
    protected override void Run() => ShakePostEffectController.Instance!.Stop();
}

namespace Orvo.Framework;

/// <summary>Tells its object's state machines when the system suspends the application.</summary>
public sealed class SendPauseFsmEvent : Component
{
    protected override void OnSuspendChanged(bool isSuspended)
    {
        if (isSuspended)
            SceneObject.SendEvent("EVT_OnApplicationPauseTrue");
    }
}

namespace Orvo.Framework;

/// <summary>Destroys its object on the kind of platform that it is not meant for. Authors keep both kinds.</summary>
public sealed class AutoDestroy : Component
{
    [Serialized]
    private Platform _runningPlatform;

    public enum Platform
    {
        STANDALONE,
        MOBILE,
    }

    protected override void OnCreate()
    {
        if (!Host.Platform.IsEditor && Host.Platform.IsMobile != (_runningPlatform == Platform.MOBILE))
            SceneObject.Destroy();
    }
}

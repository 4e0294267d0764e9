namespace Orvo.Framework;

/// <summary>Stands where a desktop store's integration would start. This build has none, so it removes itself.</summary>
public sealed class SteamManager : Component
{
    protected override void OnCreate() => SceneObject.Destroy();
}

namespace Orvo.Framework;

/// <summary>Takes achievements for a desktop store. This build is linked to none, so they go nowhere.</summary>
public sealed class SteamActionsController : Singleton<SteamActionsController>
{
    public void UnlockAchievement(string achievementId) { }
}

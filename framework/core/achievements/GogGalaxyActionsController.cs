/*
 * Takes achievement ids and does nothing with them, so calls have no effect.
 */
namespace Orvo.Framework;

/// <inheritdoc cref="SteamActionsController"/>
public sealed class GogGalaxyActionsController : Singleton<GogGalaxyActionsController>
{
    public void UnlockAchievement(string achievementId) { }
}

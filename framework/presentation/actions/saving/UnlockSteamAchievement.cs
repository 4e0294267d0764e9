namespace Orvo.Engine.Actions;

/// <summary>Unlocks an achievement, where there is a game service to tell.</summary>
public sealed class UnlockSteamAchievement : InstantAction
{
    [Serialized]
    private Var<string> _achievementId = "";

    protected override void Run() => MobileAchievemements.Instance?.UnlockAchievement(_achievementId.Value);
}

/*
 * Signs in to the platform's game service when created on a mobile device, then stays alive across
 * scenes to report achievements. Callers pass a key, which UnlockAchievement turns into the
 * service's identifier through a table built from the order of Keys. Results of signing in and of
 * reporting come back through callbacks that only write to the log.
 */
namespace Orvo.Framework;

/// <summary>Signs the player in to the mobile game service and unlocks achievements there. Elsewhere it removes itself.</summary>
public sealed class MobileAchievemements : Singleton<MobileAchievemements>
{
    private const double Complete = 100;

    /// <summary>
    /// The position decides the identifier: the first key becomes pelmar.pier.ach.01 and
    /// PELMAR_SHOOT, the fourth, pelmar.pier.ach.04. Add new keys at the end, since one put in
    /// between would shift those after it onto other achievements. A key listed twice would make
    /// ToDictionary throw.
    /// </summary>
    private static readonly string[] Keys =
    [
        "PELMAR_BLUEMOON",
        "PELMAR_CHAP_END_03",
        "PELMAR_SPAM",
        "PELMAR_SHOOT",
        "PELMAR_WETHERBY",
        "PELMAR_BUTTON_UNINSTALL",
        "PELMAR_CLICKER",
        "PELMAR_CHAP_END_02",
        "PELMAR_RANDOM",
        "PELMAR_BUZZ",
        "PELMAR_ADMIN",
        "PELMAR_NOSHAME",
        "PELMAR_DETECTIVE",
        "PELMAR_PUNCHMAN",
        "PELMAR_GHOSTBUSTERS",
        "PELMAR_RADAR",
        "PELMAR_GUIDE",
        "PELMAR_VERNOSCAPE",
        "PELMAR_CHAP_END_05",
        "PELMAR_CHAP_END_04",
        "PELMAR_HEADSHOT",
        "PELMAR_HONEY",
        "PELMAR_OUTBOX",
        "PELMAR_CHAP_END_06",
        "PELMAR_BUTTON_PLAY",
        "PELMAR_KARAMASOV",
        "PELMAR_PERPETUITY",
        "PELMAR_ANIMAL",
        "PELMAR_RAIDERS",
        "PELMAR_SHIFUMI_LOSE",
        "PELMAR_CHAP_END_01",
        "PELMAR_BEATEM",
        "PELMAR_TRAP",
        "PELMAR_CONSPI",
    ];

    // The service knows achievements by the 18-character identifiers they were registered under, in this order.
    private readonly Dictionary<string, string> _achievementIDs = Keys.Index()
        .ToDictionary(entry => entry.Item, entry => $"pelmar.pier.ach.{entry.Index + 1:00}");

    /// <summary>
    /// Looked up on each use. Where it is null, signing in and reporting are skipped without a log
    /// entry.
    /// </summary>
    private static IGameService? Service => Host.Platform.GameService;

    /// <summary>Reports an achievement as complete, without waiting or retrying. An unknown key reports nothing.</summary>
    public void UnlockAchievement(string key)
    {
        if (_achievementIDs.TryGetValue(key, out var id))
            Service?.ReportProgress(
                id,
                Complete,
                success => Log.Info(success ? "Unlocked successfully." : $"*** Failed to unlock ach {key}")
            );
    }

    protected override void OnCreate()
    {
        if (!Host.Platform.IsMobile)
        {
            SceneObject.Destroy();
            // Without this return, the object just given up would still sign in and be kept across
            // scenes.
            return;
        }

        Service?.SignIn(OnSignInResult);
        SceneObject.KeepAcrossScenes();
    }

    /// <summary>
    /// A failure changes no state here, so UnlockAchievement goes on reporting whatever the outcome
    /// was.
    /// </summary>
    private static void OnSignInResult(SignInStatus status) =>
        Log.Info(
            status == SignInStatus.Success
                ? $"Authenticated. Hello {Service?.UserName} ({Service?.UserId})"
                : $"*** Failed to authenticate with {status}"
        );
}

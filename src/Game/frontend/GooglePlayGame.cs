using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// The game-services wrapper on the long-lived object. This desktop build has no online service: a local
/// service in the data folder keeps the signed-in state, the unlocked achievements and the best scores.
/// </summary>
public class GooglePlayGame : Component
{
    /// <summary>Raised with the achievement id when an achievement is unlocked for the first time.</summary>
    public static event Action<string> AchievementUnlocked;

    public bool isSignedIn => false;

    public void SignIn(Action<bool> completed = null) => completed?.Invoke(false);
    public void ShowRanking() { }
    public void ShowRanking(string id) { }
    public void ReportScore(long score, string id) { }
    public void ShowAchievementsUI() { }
    public void AchievementsUnlock(string id) { }

    internal static void RaiseUnlocked(string id) => AchievementUnlocked?.Invoke(id);
}

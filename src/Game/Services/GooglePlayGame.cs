using Wallward.Engine;
using Wallward.Game.Progression;

namespace Wallward.Game.Services;

/// <summary>
/// The game-services wrapper on the long-lived object. This desktop build has no online service: a local
/// service in the data folder keeps the signed-in state, the unlocked achievements and the best scores.
/// Each request signs in first when needed and then goes ahead, as the phone client does.
/// </summary>
public class GooglePlayGame : Component
{
    /// <summary>Raised with the achievement id when an achievement is unlocked for the first time in the current world.</summary>
    public static event Action<string> AchievementUnlocked
    {
        add
        {
            var listeners = World.EnsureService<AchievementListeners>();
            if (listeners != null) listeners.handlers += value;
        }
        remove
        {
            var listeners = World.Service<AchievementListeners>();
            if (listeners != null) listeners.handlers -= value;
        }
    }

    [ResetOnCopy] private GooglePlayGameStore store;

    private GooglePlayGameStore Store => store ??= new GooglePlayGameStore(DataFolder.Path);

    public override void Awake()
    {
        // Either may be added first to the long-lived object.
        var owner = GetComponent<PlayerManager>();
        if (owner != null && owner.googlePlay == null) owner.googlePlay = this;
    }

    /// <summary>
    /// The local service is read on the first frame, as the client is initialised there. It is this computer's, so
    /// the player is signed in from the start: no question, and achievements count from the first battle.
    /// </summary>
    public override void Start()
    {
        if (!Store.signedIn) SignIn();
    }

    public bool isSignedIn => Store.signedIn;

    /// <summary>Signs the local player in; the local service always succeeds unless its file cannot be written.</summary>
    public void SignIn(Action<bool> completed = null)
    {
        Store.SetSignedIn(true);
        completed?.Invoke(Store.signedIn);
    }

    public void SignOut() => Store.SetSignedIn(false);

    private void WhenSignedIn(Action request)
    {
        if (isSignedIn) request();
        else SignIn(_ => request());
    }

    /// <summary>The leaderboards screen, over the screen that asked for it.</summary>
    public void ShowRanking() => WhenSignedIn(() => LeaderboardsPanel.Show(null));

    /// <summary>The leaderboards screen with leaderboard <paramref name="id"/> picked out.</summary>
    public void ShowRanking(string id) => WhenSignedIn(() => LeaderboardsPanel.Show(id));

    public void ShowAchievementsUI() => WhenSignedIn(() => AchievementsPanel.Show());

    // A run on a profile lent for it (the daily challenge) is not the player's own: it posts and unlocks nothing.
    private bool OnLentProfile
    {
        get
        {
            var owner = GetComponent<PlayerManager>();
            return owner != null && owner.IsLent;
        }
    }

    /// <summary>Posts a score; the leaderboard keeps the best. Unknown leaderboards are refused.</summary>
    public void ReportScore(long score, string id) => WhenSignedIn(() =>
    {
        if (!isSignedIn || OnLentProfile) return;
        if (!GooglePlayGameStore.IsKnownLeaderboard(id))
        {
            Log.Warn($"no leaderboard '{id}'");
            return;
        }
        Store.Post(id, score);
    });

    /// <summary>Unlocks an achievement once; the first unlock raises <see cref="AchievementUnlocked"/>.</summary>
    public void AchievementsUnlock(string id) => WhenSignedIn(() =>
    {
        if (!isSignedIn || OnLentProfile) return;
        if (!GooglePlayGameStore.IsKnownAchievement(id))
        {
            Log.Warn($"no achievement '{id}'");
            return;
        }
        if (Store.Unlock(id)) RaiseUnlocked(id);
    });

    public bool IsUnlocked(string id) => Store.IsUnlocked(id);

    public long? BestScore(string id) => Store.BestScore(id);

    public DateTime? BestAt(string id) => Store.BestAt(id);

    public IReadOnlyList<GooglePlayGameStore.ScoreEntry> History(string id) => Store.History(id);

    public DateTime? UnlockedAt(string id) => Store.UnlockedAt(id);

    private void RaiseUnlocked(string id)
    {
        var listeners = sceneObject != null ? sceneObject.World.Services.Get<AchievementListeners>() : World.Service<AchievementListeners>();
        var handlers = listeners != null ? listeners.handlers : null;
        if (handlers == null) return;
        foreach (Action<string> h in handlers.GetInvocationList())
        {
            try { h(id); }
            catch (Exception e) { Log.Error($"achievement banner failed: {e.Message}"); }
        }
    }
}

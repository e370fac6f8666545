using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Classic;
using Wallward.Game.Core;
using Wallward.Game.Options;
using Wallward.Game.Progression;

namespace Wallward.Game.Replays;

/// <summary>
/// Today's run: an endless battle from stage 1 on a profile of its own with the day's loadout, seeded from the UTC
/// date (through the battle recorder, which seeds every battle), so every player faces the same battle. When the
/// battle screen is left the run's result goes to the daily board and the player's own profile comes back; nothing
/// the run earned or spent reaches it.
/// </summary>
public sealed class DailyChallenge
{
    private readonly DailyLoadout loadout;
    private readonly ScreenDirector screens;

    private DailyChallenge(DailyLoadout loadout, ScreenDirector screens)
    {
        this.loadout = loadout;
        this.screens = screens;
    }

    /// <summary>The current world's run, while one is going.</summary>
    public static DailyLoadout Running => World.Service<DailyChallenge>()?.loadout;

    /// <summary>The difficulty a battle starts on: Normal on a lent profile (the daily run, the same battle for everyone), else the player's.</summary>
    public static Difficulty BattleDifficulty()
    {
        var owner = PlayerManager.instane;
        return owner != null && owner.IsLent ? Difficulty.Normal : DifficultySetting.Current;
    }

    /// <summary>Today by the UTC calendar: the day the challenge is of, for every player at once.</summary>
    public static DateOnly Today => DateOnly.FromDateTime(DateTime.UtcNow);

    public static bool Start(DailyLoadout loadout)
    {
        var owner = PlayerManager.instane;
        if (owner == null || owner.player == null || loadout == null || Running != null)
        {
            Log.Warn("the daily challenge cannot start: no profile owner, or a run already going");
            return false;
        }
        owner.Lend(loadout.Profile(owner.player));
        Reload(owner);
        Settings.SetInt(GameManager.StageSelectedKey, GameManager_End.FirstStageId);
        Settings.SetString(Common.Pre_PreviousScene, ScreenNames.End_SelectWeapone);
        NextBattle.Choose(loadout.Seed, ReplayMode.Daily);
        var run = new DailyChallenge(loadout, World.Current.Screens);
        World.Current.Services.Set(run);
        run.screens.Leaving += run.OnLeaving;
        Screens.Load(ScreenNames.LoadingGamePlay);
        return true;
    }

    private void OnLeaving(string next)
    {
        if (screens.CurrentName != ScreenNames.Gameplay) return;
        DailyBoard.Note(DataFolder.Path, loadout.Day, BattleResults.Now());
        End();
    }

    /// <summary>Gives the player's profile back (the run ended, or the game quits during it).</summary>
    public static void End()
    {
        var run = World.Service<DailyChallenge>();
        if (run != null)
        {
            run.screens.Leaving -= run.OnLeaving;
            World.Current.Services.Release(run);
        }
        NextBattle.Forget();
        var owner = PlayerManager.instane;
        if (owner == null || !owner.IsLent) return;
        owner.TakeBack();
        Reload(owner);
    }

    // The weapon catalog reads the owned levels from the profile in force.
    private static void Reload(PlayerManager owner)
    {
        var weapons = owner.weaponManager != null ? owner.weaponManager : Weapons.WeaponManager.instane;
        if (weapons != null) weapons.reLoad(owner.player);
    }
}

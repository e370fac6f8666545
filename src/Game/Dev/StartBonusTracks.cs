using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Battle;

namespace Wallward.Game.Dev;

/// <summary>
/// A development aid: the level-up dialog finds every bonus track at least at a chosen level (each capped at its
/// maximum), so the offers near their end and the shell game can be looked at without a hundred level-ups.
/// 0 leaves the profile as it is.
/// </summary>
public sealed class StartBonusTracks
{
    private int level;

    /// <summary>The current world's chosen level; 0 leaves the profile as it is.</summary>
    public static int Level
    {
        get
        {
            var chosen = World.Service<StartBonusTracks>();
            return chosen != null ? chosen.level : 0;
        }
        set
        {
            var chosen = World.EnsureService<StartBonusTracks>() ?? throw new InvalidOperationException("no world to choose in");
            chosen.level = Math.Clamp(value, 0, LevelUpUnlock.MAX_Coin_Start);
        }
    }

    public static void ApplyTo(PlayerObject player)
    {
        var level = Level;
        if (level <= 0 || player == null) return;
        player.LV_Coin_Start = Raise(player.LV_Coin_Start, LevelUpUnlock.MAX_Coin_Start);
        player.LV_Wall_Regen = Raise(player.LV_Wall_Regen, LevelUpUnlock.MAX_Wall_Regen);
        player.LV_Wall_Health = Raise(player.LV_Wall_Health, LevelUpUnlock.MAX_Wall_Healh);
        player.LV_Monster_Coin = Raise(player.LV_Monster_Coin, LevelUpUnlock.MAX_Monster_Coin);
        player.LV_Weapon_Ammo = Raise(player.LV_Weapon_Ammo, LevelUpUnlock.MAX_Weapon_Ammo);
        player.LV_Player_XP = Raise(player.LV_Player_XP, LevelUpUnlock.MAX_Player_XP);
        player.LV_Skill_Start = Raise(player.LV_Skill_Start, LevelUpUnlock.MAX_Skill_Start);
        player.LV_Skill_Value = Raise(player.LV_Skill_Value, LevelUpUnlock.MAX_Skill_Value);
        player.LV_Skill_Livetime = Raise(player.LV_Skill_Livetime, LevelUpUnlock.MAX_Skill_LiveTIme);
    }

    private static int Raise(int current, int max) => Math.Max(current, Math.Min(Level, max));
}

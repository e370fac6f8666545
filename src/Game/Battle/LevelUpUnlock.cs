/*
 * Works out which permanent bonus tracks the player can still raise. getListLevelUpUnlock takes
 * each track's level from the profile and hands it, with the track's id, maximum and translated
 * texts, to AddIfOpen, which appends an entry only while there is a level left to gain. Nothing is
 * kept between calls, so a list shows the levels as they stood when it was made.
 */
using Wallward.Game.Progression;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

/// <summary>The permanent bonus tracks of the level-up dialog.</summary>
public static class LevelUpUnlock
{
    /// <summary>
    /// The number ends up in LevelUpClass.id and tells the tracks apart, so no two may share one.
    /// It does not set the place in the list: id 7 is offered first.
    /// </summary>
    public const int TypeLV_Wall_Regen = 0;
    public const int TypeLV_Monster_Coin = 1;
    public const int TypeLV_Weapon_Ammo = 2;
    public const int TypeLV_Player_XP = 3;
    public const int TypeLV_Skill_Start = 4;
    public const int TypeLV_Skill_Value = 5;
    public const int TypeLV_Skill_LiveTIme = 6;
    public const int TypeLV_Coin_Start = 7;
    public const int TypeLV_Wall_Healh = 8;

    public const int MAX_Wall_Regen = 10;
    public const int MAX_Monster_Coin = 10;
    public const int MAX_Weapon_Ammo = 5;
    public const int MAX_Player_XP = 20;
    public const int MAX_Skill_Start = 10;
    public const int MAX_Skill_Value = 15;
    public const int MAX_Skill_LiveTIme = 10;
    public const int MAX_Coin_Start = 40;
    public const int MAX_Wall_Healh = 5;

    /// <summary>A new list of the tracks whose level in the profile is still below its maximum, in offer order.</summary>
    public static List<LevelUpClass> getListLevelUpUnlock(PlayerObject player)
    {
        var list = new List<LevelUpClass>();
        // The order of these calls is the order of the list. A profile with every track at its
        // maximum gives an empty list, not null.
        AddIfOpen(list, player.LV_Coin_Start, TypeLV_Coin_Start, MAX_Coin_Start, Tr.Get("levelup.title.coin"), Tr.Get("levelup.coin_start"));
        AddIfOpen(list, player.LV_Wall_Regen, TypeLV_Wall_Regen, MAX_Wall_Regen, Tr.Get("levelup.title.wall"), Tr.Get("levelup.wall_regen"));
        AddIfOpen(list, player.LV_Wall_Health, TypeLV_Wall_Healh, MAX_Wall_Healh, Tr.Get("levelup.title.wall"), Tr.Get("levelup.wall_health"));
        AddIfOpen(list, player.LV_Monster_Coin, TypeLV_Monster_Coin, MAX_Monster_Coin, Tr.Get("levelup.title.coin"), Tr.Get("levelup.monster_coin"));
        AddIfOpen(list, player.LV_Weapon_Ammo, TypeLV_Weapon_Ammo, MAX_Weapon_Ammo, Tr.Get("levelup.title.weapon"), Tr.Get("levelup.weapon_damage"));
        AddIfOpen(list, player.LV_Player_XP, TypeLV_Player_XP, MAX_Player_XP, Tr.Get("levelup.title.experience"), Tr.Get("levelup.player_xp"));
        AddIfOpen(list, player.LV_Skill_Start, TypeLV_Skill_Start, MAX_Skill_Start, Tr.Get("levelup.title.skill"), Tr.Get("levelup.skill_start"));
        AddIfOpen(list, player.LV_Skill_Value, TypeLV_Skill_Value, MAX_Skill_Value, Tr.Get("levelup.title.skill"), Tr.Get("levelup.skill_value"));
        AddIfOpen(list, player.LV_Skill_Livetime, TypeLV_Skill_LiveTIme, MAX_Skill_LiveTIme, Tr.Get("levelup.title.skill"), Tr.Get("levelup.skill_time"));
        return list;
    }

    private static void AddIfOpen(List<LevelUpClass> list, int current, int id, int max, string title, string des)
    {
        // Strictly below: with a maximum of 5, level 4 is still offered, while 5 or anything
        // higher is left out.
        if (current < max)
            list.Add(new LevelUpClass(id, max, title, des));
    }
}

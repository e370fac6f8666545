using Wallward.Game.Progression;

namespace Wallward.Game.Battle;

/// <summary>The permanent bonus tracks of the level-up dialog.</summary>
public static class LevelUpUnlock
{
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
        AddIfOpen(list, player.LV_Coin_Start, TypeLV_Coin_Start, MAX_Coin_Start, "Coin", "Add more 1000 coin when start the battle");
        AddIfOpen(list, player.LV_Wall_Regen, TypeLV_Wall_Regen, MAX_Wall_Regen, "Wall", "The health of the castle will be restored faster");
        AddIfOpen(list, player.LV_Wall_Health, TypeLV_Wall_Healh, MAX_Wall_Healh, "Wall", "Add more 10% of health for the castle");
        AddIfOpen(list, player.LV_Monster_Coin, TypeLV_Monster_Coin, MAX_Monster_Coin, "Coin", "Gold when killing monsters will be increased");
        AddIfOpen(list, player.LV_Weapon_Ammo, TypeLV_Weapon_Ammo, MAX_Weapon_Ammo, "Weapon", "Damage of weapons will be increased 10%");
        AddIfOpen(list, player.LV_Player_XP, TypeLV_Player_XP, MAX_Player_XP, "Experience", "Exp per kill the enemy will be increased");
        AddIfOpen(list, player.LV_Skill_Start, TypeLV_Skill_Start, MAX_Skill_Start, "Skill", "Start value of the mana when begin the battle");
        AddIfOpen(list, player.LV_Skill_Value, TypeLV_Skill_Value, MAX_Skill_Value, "Skill", "Mana got from enemy will be increased");
        AddIfOpen(list, player.LV_Skill_Livetime, TypeLV_Skill_LiveTIme, MAX_Skill_LiveTIme, "Skill", "Live time for using skill is increased");
        return list;
    }

    private static void AddIfOpen(List<LevelUpClass> list, int current, int id, int max, string title, string des)
    {
        if (current < max)
            list.Add(new LevelUpClass(id, max, title, des));
    }
}

using Wallward.Engine;
using Wallward.Game.Stages;
using Wallward.Game.Weapons;

namespace Wallward.Game.Progression;

/// <summary>
/// Everything the player has earned. Written to the profile file member by member under these field names,
/// in this order and with these types, so neither may change without a file-format migration.
/// </summary>
[SharedOnCopy]
[Serializable]
public class PlayerObject
{
    public double coin;
    public double gem;
    public int wall_Level = 1;
    public int level_player = 1;
    public float xp;
    public int bestStage;
    public int equip_weapon1 = WeaponManager.TypeWeaponMinigun;
    public int equip_weapon2 = -1;
    public int equip_tower = -1;
    public int weapon_Archer_Level;
    public int weapon_Minigun_Level = 1;
    public int weapon_Tank_Level;
    public int weapon_Canoon_Level;
    public int weapon_Electric_Level;
    public int weapon_Fire_Level;
    public int weapon_Ice_Level;
    public int weapon_Rocket_Level;
    public int weapon_HeavyCannon_Level;
    public int weapon_Sniper_Level;
    public int weapon_Mortar_Level;
    public int tower_Archer_Level;
    public int tower_Minigun_Level;
    public int tower_Tank_Level;
    public int tower_Canoon_Level;
    public int tower_Electric_Level;
    public int tower_Fire_Level;
    public int tower_Ice_Level;
    public int tower_Rocket_Level;
    public int tower_HeavyCannon_Level;
    public int tower_Sniper_Level;
    public int tower_Mortar_Level;
    public int trap_Mouse;
    public int trap_Bomb;
    public int trap_Ice;
    public int trap_Poison;
    public int LV_Wall_Regen;
    public int LV_Wall_Health;
    public int LV_Monster_Coin;
    public int LV_Weapon_Ammo;
    public int LV_Player_XP;
    public int LV_Skill_Start;
    public int LV_Skill_Value;
    public int LV_Skill_Livetime;
    public int LV_Coin_Start;
    /// <summary>Kills per enemy id.</summary>
    public Dictionary<int, double> monsters = new Dictionary<int, double>();
    /// <summary>Tower levels: weapon kind → (slot 0 or 1 → level).</summary>
    public Dictionary<int, Dictionary<int, int>> tower = new Dictionary<int, Dictionary<int, int>>();
    /// <summary>Stage progress by stage id.</summary>
    public Dictionary<int, StageObject> stages = new Dictionary<int, StageObject>();
}

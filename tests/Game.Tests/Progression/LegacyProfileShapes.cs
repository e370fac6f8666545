// Shapes of the saved classes as the standard serializer sees them: no namespace, the same fields in the same
// order. The interop tests write and read files with these to check that our codec speaks the same format.
#pragma warning disable CA1050

[Serializable]
public class PlayerObject
{
    /// <summary>
    /// The order of these fields is part of the format under test: PlayerMembers in
    /// ProfileSerializerTests lists the same names in this order, and ProfileAssert compares the
    /// names as a sequence. Adding, renaming or moving a field here means changing the game's class
    /// and that list too.
    /// </summary>
    public double coin;
    public double gem;
    public int wall_Level = 1;
    public int level_player = 1;
    public float xp;
    public int bestStage;
    /// <summary>
    /// The starting values must equal those of the game's own class, because one test writes an
    /// untouched object of this shape and expects a new game profile back.
    /// </summary>
    public int equip_weapon1 = 1;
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
    public Dictionary<int, double> monsters = new Dictionary<int, double>();
    public Dictionary<int, Dictionary<int, int>> tower = new Dictionary<int, Dictionary<int, int>>();
    public Dictionary<int, StageObject> stages = new Dictionary<int, StageObject>();
}

/// <summary>
/// Copies are made through the parameterless constructor and then overwritten field by field, so
/// these starting values don't show up in a copied stage. The names and their order do count, as
/// they do for the player.
/// </summary>
[Serializable]
public class StageObject
{
    public int id = 1;
    public bool locked = true;
    public string name;
    public int star;
    public int bonusCoin;
    public int bonusXP;
    public int id_stagenext = 1;
    public int type = 1;
    public int value = 180;
}

using Wallward.Engine;
using Wallward.Game.Progression;

namespace Wallward.Game.Weapons;

/// <summary>
/// The weapon and tower catalog, built from the owned levels in the profile. Callers take the first entry of
/// a kind; its record in force is listUpgrade[level].
/// </summary>
public class WeaponManager : Component
{
    public const int TypeWeaponArcher = 0;
    public const int TypeWeaponMinigun = 1;
    public const int TypeWeaponCanon = 2;
    public const int TypeWeaponElectric = 4;
    public const int TypeWeaponRocket = 5;
    public const int TypeWeaponFire = 6;
    public const int TypeWeaponMachinGun = 7;
    public const int TypeHeavyCannonGun = 8;
    public const int TypeSniperRifleGun = 9;
    public const int TypeMortarGun = 10;

    private const string PreviewAll = "Prefads/Gun/Mini/Mini_Rocket";

    public static WeaponManager instane;

    public List<WeaponObject> listWeapon;
    public List<WeaponObject> listTower;

    public List<WeaponObject> ListWeapon { get => listWeapon; set => listWeapon = value; }
    public List<WeaponObject> ListTower { get => listTower; set => listTower = value; }

    public override void Awake()
    {
        if (instane == null)
            instane = this;
    }

    public override void Start() => initWeapon();

    /// <summary>Creates both lists and builds every kind from the profile (the shared profile when none is given).</summary>
    public void initWeapon(PlayerObject player = null)
    {
        listWeapon = new List<WeaponObject>();
        listTower = new List<WeaponObject>();
        Build(player);
    }

    /// <summary>Empties both lists, keeping the list objects, and builds every kind again with the levels read afresh.</summary>
    public void reLoad(PlayerObject player = null)
    {
        if (listWeapon == null || listTower == null)
        {
            initWeapon(player);
            return;
        }
        listWeapon.Clear();
        listTower.Clear();
        Build(player);
    }

    /// <summary>A new, unlisted machine-gun entry of level 1 with its own record, for a battle's default towers.</summary>
    public WeaponObject initMachineGun() => NewMachineGun();

    /// <summary>The one place the machine-gun entry is made; also for a battle or tower without a catalog.</summary>
    public static WeaponObject NewMachineGun() =>
        new WeaponObject(TypeWeaponMachinGun, "Machine Gun", 800, 1, "", WeaponTables.MachineGun());

    /// <summary>The first main-weapon entry of a kind, or null.</summary>
    public WeaponObject getWeapon(int type) => FirstOfType(listWeapon, type);

    /// <summary>The first tower entry of a kind, or null.</summary>
    public WeaponObject getTower(int type) => FirstOfType(listTower, type);

    private static WeaponObject FirstOfType(List<WeaponObject> entries, int type)
    {
        if (entries == null)
            return null;
        foreach (var entry in entries)
            if (entry.type == type)
                return entry;
        return null;
    }

    private void Build(PlayerObject player)
    {
        player ??= PlayerManager.CurrentPlayer;
        if (player == null)
        {
            Log.Warn("weapon catalog built without a profile; every kind takes its new-profile level");
            player = new PlayerObject();
        }

        AddTowerKind(TypeWeaponMinigun, "Minigun", 700, player.weapon_Minigun_Level, WeaponTables.Minigun(0, WeaponTables.TowerLevels - 1), WeaponTables.Minigun(WeaponTables.TowerLevels));
        AddTowerKind(TypeWeaponArcher, "Arrow Machine", 800, player.weapon_Archer_Level, WeaponTables.Archer(0, WeaponTables.TowerLevels - 1), WeaponTables.Archer(WeaponTables.TowerLevels));
        AddTowerKind(TypeWeaponCanon, "Cannon", 800, player.weapon_Canoon_Level, WeaponTables.Cannon(0, WeaponTables.TowerLevels - 1), WeaponTables.Cannon(WeaponTables.TowerLevels));
        AddWeapon(TypeWeaponFire, "Flamethrower", 400, player.weapon_Fire_Level, WeaponTables.Fire());
        AddWeapon(TypeSniperRifleGun, "Sniper Rifle", 800, player.weapon_Sniper_Level, WeaponTables.Sniper());
        AddWeapon(TypeWeaponRocket, "Rocket Launcher", 1500, player.weapon_Rocket_Level, WeaponTables.Rocket());
        AddWeapon(TypeWeaponElectric, "Tasers Machine", 800, player.weapon_Electric_Level, WeaponTables.Electric());
        // The heavy cannon and the mortar carry the electric records and the electric level.
        AddWeapon(TypeWeaponElectric, "Heavy Cannon", 800, player.weapon_Electric_Level, WeaponTables.Electric());
        AddWeapon(TypeMortarGun, "Mortar", 800, player.weapon_Electric_Level, WeaponTables.Electric());
    }

    private void AddWeapon(int type, string name, int skillMax, int level, List<GunInfoObject> levels) =>
        listWeapon.Add(new WeaponObject(type, name, skillMax, level, PreviewAll, levels));

    // A tower kind's tower entry holds levels 0 to 5; its weapon entry holds those very records and the higher levels.
    private void AddTowerKind(int type, string name, int skillMax, int level, List<GunInfoObject> towerLevels, List<GunInfoObject> higherLevels)
    {
        listTower.Add(new WeaponObject(type, name, skillMax, level, PreviewAll, towerLevels));
        var weaponLevels = new List<GunInfoObject>(towerLevels);
        weaponLevels.AddRange(higherLevels);
        AddWeapon(type, name, skillMax, level, weaponLevels);
    }
}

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

    public static WeaponManager instane => World.Service<WeaponManager>();

    public List<WeaponObject> listWeapon;
    public List<WeaponObject> listTower;

    public List<WeaponObject> ListWeapon { get => listWeapon; set => listWeapon = value; }
    public List<WeaponObject> ListTower { get => listTower; set => listTower = value; }

    public override void Awake()
    {
        sceneObject.World.Services.Claim(this);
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
    public static WeaponObject NewMachineGun()
    {
        var kind = WeaponKinds.MachineGun;
        return new WeaponObject(kind.Id, kind.Name, kind.SkillMax, 1, "", kind.Levels());
    }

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

        foreach (var kind in WeaponKinds.Catalog)
            AddKind(kind, kind.CatalogLevel.Read(player));
    }

    // A tower kind's tower entry holds levels 0 to 5; its weapon entry holds those very records and the higher levels.
    private void AddKind(WeaponKind kind, int level)
    {
        var levels = kind.Levels();
        if (kind.IsTower)
            listTower.Add(new WeaponObject(kind.Id, kind.Name, kind.SkillMax, level, PreviewAll, levels.GetRange(0, kind.TowerLevels)));
        listWeapon.Add(new WeaponObject(kind.Id, kind.Name, kind.SkillMax, level, PreviewAll, levels));
    }
}

using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Classic;
using Wallward.Game.Core;
using Wallward.Game.Dev;
using Wallward.Game.Options;
using Wallward.Game.Progression;
using Wallward.Game.Ui;
using Wallward.Game.Weapons;

namespace Wallward.Game.Replays;

/// <summary>
/// What a battle starts from besides its inputs: the seed, the clock, the settings the battle reads, the profile's
/// numbers, kill counts and towers, and the development options in force. Taken when the battle screen is built
/// and put back at the same point of a fresh world.
/// </summary>
public sealed class ReplaySetup
{
    /// <summary>The settings the battle screens read.</summary>
    public static readonly string[] IntKeys = { GameManager_End.TutorialKey, DialogRate.RatedKey, GameManager.StageSelectedKey, DifficultySetting.Key };
    public static readonly string[] StringKeys = { Common.Pre_PreviousScene };

    public int seed;
    public ClockState clock;
    public readonly List<(string Key, int Value)> intSettings = new();
    public readonly List<(string Key, string Value)> stringSettings = new();
    public readonly List<(string Name, double Value)> profile = new();
    public readonly List<(int Id, double Kills)> monsters = new();
    public readonly List<(int Kind, int Slot, int Level)> towers = new();
    /// <summary>The weapon catalog's entries' levels as the battle found them (list 0 the weapons, 1 the towers), which can lag the profile's.</summary>
    public readonly List<(byte List, int Index, int Type, int Level)> catalog = new();
    public int startStage;
    public int devWeaponKind = -1;
    public int devWeaponLevel;
    public int bonusTracks;

    /// <summary>The world's state as its battle screen is about to be built.</summary>
    public static ReplaySetup Capture(World world, int seed)
    {
        var s = new ReplaySetup { seed = seed, clock = world.CaptureClock() };
        foreach (var k in IntKeys)
            if (Settings.HasKey(k)) s.intSettings.Add((k, Settings.GetInt(k)));
        foreach (var k in StringKeys)
            if (Settings.HasKey(k)) s.stringSettings.Add((k, Settings.GetString(k)));
        var player = PlayerManager.instane != null ? PlayerManager.instane.player : null;
        if (player != null)
        {
            s.profile.AddRange(ProfileValues.Read(player));
            foreach (var kv in player.monsters.OrderBy(static kv => kv.Key)) s.monsters.Add((kv.Key, kv.Value));
            foreach (var kind in player.tower.OrderBy(static kv => kv.Key))
                if (kind.Value != null)
                    foreach (var slot in kind.Value.OrderBy(static kv => kv.Key)) s.towers.Add((kind.Key, slot.Key, slot.Value));
        }
        var weapons = WeaponManager.instane;
        if (weapons != null)
        {
            AddCatalog(s, 0, weapons.listWeapon);
            AddCatalog(s, 1, weapons.listTower);
        }
        s.startStage = StartStage.Stage;
        s.devWeaponKind = DevWeapon.Kind;
        s.devWeaponLevel = DevWeapon.Level;
        s.bonusTracks = StartBonusTracks.Level;
        return s;
    }

    private static void AddCatalog(ReplaySetup s, byte list, List<WeaponObject> entries)
    {
        if (entries == null) return;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i] != null) s.catalog.Add((list, i, entries[i].type, entries[i].level));
    }

    /// <summary>The catalog's levels as recorded, once the playback world's catalog has filled itself from the profile.</summary>
    public void ApplyCatalog()
    {
        var weapons = WeaponManager.instane;
        if (weapons == null) return;
        foreach (var (list, index, type, level) in catalog)
        {
            var entries = list == 0 ? weapons.listWeapon : weapons.listTower;
            // A catalog of another make plays differently anyway; the hashes say so.
            if (entries != null && index < entries.Count && entries[index] != null && entries[index].type == type) entries[index].level = level;
        }
    }

    /// <summary>Settings and development options, before the splash screen of a playback world is built.</summary>
    public void ApplySettings()
    {
        foreach (var (k, v) in intSettings) Settings.SetInt(k, v);
        foreach (var (k, v) in stringSettings) Settings.SetString(k, v);
        StartStage.Stage = startStage;
        DevWeapon.Use(devWeaponKind, devWeaponLevel);
        StartBonusTracks.Level = bonusTracks;
    }

    /// <summary>The profile's values onto a fresh profile, before its catalogs fill themselves.</summary>
    public void ApplyProfile(PlayerObject player)
    {
        foreach (var (name, value) in profile) ProfileValues.TrySet(player, name, value);
        player.monsters.Clear();
        foreach (var (id, kills) in monsters) player.monsters[id] = kills;
        player.tower.Clear();
        foreach (var (kind, slot, level) in towers)
        {
            if (!player.tower.TryGetValue(kind, out var slots)) player.tower[kind] = slots = new Dictionary<int, int>();
            slots[slot] = level;
        }
    }

    /// <summary>At the battle screen's build in a playback world: the same random sequence and clock as then.</summary>
    public void ApplyAtBattleStart(World world)
    {
        world.Random.Seed(seed);
        world.RestoreClock(clock);
    }
}

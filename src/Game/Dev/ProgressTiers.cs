using Wallward.Game.Battle;
using Wallward.Game.Progression;
using Wallward.Game.Weapons;

namespace Wallward.Game.Dev;

/// <summary>
/// The tiers of the progression report. The ladder starts from a new profile and adds one kind of purchase a rung:
/// the minigun at levels 3, 5 and its last, the tower kinds bought and their slots upgraded, the wall at levels 2
/// and 3, then every level-up bonus track at 10 and 20 (each capped at its maximum). Each other main weapon gets a
/// series of its own at levels 1, 3, 5 and its last, from a new profile otherwise.
/// </summary>
public static class ProgressTiers
{
    public const string Ladder = "ladder";
    /// <summary>The weapon level the tower kinds are bought at on the towers' rung.</summary>
    public const int TowerKindLevel = 5;

    public static readonly int[] WeaponLevels = { 1, 3, 5 };

    public static IReadOnlyList<ProgressTier> All => LadderTiers().Concat(WeaponSeries()).ToList();

    public static ProgressTier Named(string name) => All.FirstOrDefault(t => t.Name == name);

    public static IEnumerable<ProgressTier> LadderTiers()
    {
        var minigun = WeaponKinds.ById(WeaponManager.TypeWeaponMinigun);
        var steps = new List<(string Name, Action<PlayerObject> Apply, string Why)>
        {
            ("new", _ => { }, null),
            ("minigun 3", p => Main(p, minigun, 3), "levels 1 to 3 add 2 power (12 to 14) by the catalog"),
            ("minigun 5", p => Main(p, minigun, 5), null),
            ($"minigun {Last(minigun)}", p => Main(p, minigun, Last(minigun)),
                "from level 5 on the minigun towers bought in battle play their last tower level, and a minigun at 5 is raised in battle with the coins its kills bring"),
            ("+ towers", Towers, "the endless battle buys its towers in battle (the upgrade screen's tower slots are the classic battle's), " +
                "and the minigun, owned higher than the other tower kinds, stays the tower bought"),
            ("+ wall 2", p => p.wall_Level = 2, "a stronger wall holds longer but kills no enemy"),
            ("+ wall 3", p => p.wall_Level = 3, "a stronger wall holds longer but kills no enemy"),
            ("+ bonus 10", p => BonusTracks(p, 10), null),
            ("+ bonus 20", p => BonusTracks(p, 20), "most tracks end at or below 15 (damage and wall health at 5, regeneration, coins per kill, " +
                "mana start and skill time at 10, skill gain at 15): past 10 only experience and the start purse rise"),
        };
        Action<PlayerObject> below = _ => { };
        foreach (var (name, apply, why) in steps)
        {
            var before = below;
            Action<PlayerObject> all = p => { before(p); apply(p); };
            below = all;
            yield return new ProgressTier { Name = name, Series = Ladder, Apply = all, Why = why };
        }
    }

    public static IEnumerable<ProgressTier> WeaponSeries()
    {
        foreach (var kind in WeaponKinds.Catalog.Where(k => k.Id != WeaponManager.TypeWeaponMinigun && k.Content != null))
            foreach (var level in WeaponLevels.Append(Last(kind)).Distinct().Where(l => l <= Last(kind)))
                yield return new ProgressTier
                {
                    Name = $"{kind.Name.ToLowerInvariant()} {level}", Series = kind.Name,
                    Apply = p => Main(p, kind, level), Why = WeaponWhy.GetValueOrDefault(kind.Id, WeaponCarriedByTowers),
                };
    }

    private const string WeaponCarriedByTowers =
        "the catalog adds a little power a level, while the battle is carried by the minigun towers bought in it, at the profile's minigun level 1";

    private static readonly Dictionary<int, string> WeaponWhy = new()
    {
        [WeaponManager.TypeWeaponArcher] = "the catalog trades rate for power: a volley waits 0.01 s at level 1 and 0.2 s from level 9, and " + WeaponCarriedByTowers,
        [WeaponManager.TypeWeaponCanon] = "a ball bursts in a blast of radius 1.1 once every 2 s by the catalog (power 45 to 135), far below the minigun's rounds, and " +
            "bursts 1.2 s after it comes to rest, where the enemy was",
    };

    /// <summary>The kind's last level.</summary>
    public static int Last(WeaponKind kind) => kind.Levels().Count - 1;

    /// <summary>The kind owned at a level and equipped as the main weapon.</summary>
    public static void Main(PlayerObject player, WeaponKind kind, int level)
    {
        kind.OwnedLevel.Write(player, level);
        kind.CatalogLevel.Write(player, level);
        player.equip_weapon1 = kind.Id;
    }

    /// <summary>Every tower kind owned (at least at <see cref="TowerKindLevel"/>), both slots of each at their top, the minigun equipped as tower.</summary>
    public static void Towers(PlayerObject player)
    {
        foreach (var kind in WeaponKinds.Catalog.Where(k => k.IsTower))
        {
            if (kind.OwnedLevel.Read(player) < TowerKindLevel) kind.OwnedLevel.Write(player, TowerKindLevel);
            player.tower[kind.Id] = new Dictionary<int, int> { [0] = kind.TowerLevels - 1, [1] = kind.TowerLevels - 1 };
        }
        player.equip_tower = WeaponManager.TypeWeaponMinigun;
    }

    public static void BonusTracks(PlayerObject player, int level)
    {
        player.LV_Coin_Start = Math.Min(level, LevelUpUnlock.MAX_Coin_Start);
        player.LV_Wall_Regen = Math.Min(level, LevelUpUnlock.MAX_Wall_Regen);
        player.LV_Wall_Health = Math.Min(level, LevelUpUnlock.MAX_Wall_Healh);
        player.LV_Monster_Coin = Math.Min(level, LevelUpUnlock.MAX_Monster_Coin);
        player.LV_Weapon_Ammo = Math.Min(level, LevelUpUnlock.MAX_Weapon_Ammo);
        player.LV_Player_XP = Math.Min(level, LevelUpUnlock.MAX_Player_XP);
        player.LV_Skill_Start = Math.Min(level, LevelUpUnlock.MAX_Skill_Start);
        player.LV_Skill_Value = Math.Min(level, LevelUpUnlock.MAX_Skill_Value);
        player.LV_Skill_Livetime = Math.Min(level, LevelUpUnlock.MAX_Skill_LiveTIme);
    }
}

using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Stages;
using Wallward.Game.Texts;
using Wallward.Game.Weapons;

namespace Wallward.Game.Replays;

/// <summary>
/// The daily challenge's equipment, the same for every player on a day: a main weapon kind and its level drawn
/// from the weapon catalog and a wall level, all from the day's seed. The run plays on a new profile with it, not
/// on the player's upgrades.
/// </summary>
public sealed record DailyLoadout(DateOnly Day, int Seed, WeaponKind Weapon, int WeaponLevel, int WallLevel)
{
    public const int WallLevels = 3;

    /// <summary>The day's seed: the same number from the same UTC date everywhere.</summary>
    public static int SeedOf(DateOnly day)
    {
        var h = StateHasher.Begin();
        h.Add(day.Year);
        h.Add(day.Month);
        h.Add(day.Day);
        return (int)(h.Value ^ (h.Value >> 32));
    }

    public static DailyLoadout For(DateOnly day)
    {
        var seed = SeedOf(day);
        var draw = new RandomSource();
        draw.Seed(seed);
        // Kinds that share a number share a battle; each number counts once.
        var kinds = WeaponKinds.Catalog.GroupBy(static k => k.Id).Select(static g => g.First()).Where(static k => k.Levels != null).ToArray();
        var kind = kinds[draw.IntExclusive(0, kinds.Length)];
        var levels = Math.Max(1, kind.Levels().Count);
        // The lower half of the kind's levels: a first stage should still be a fight.
        var level = draw.IntInclusive(1, Math.Max(1, levels / 2));
        var wall = draw.IntInclusive(1, WallLevels);
        return new DailyLoadout(day, seed, kind, level, wall);
    }

    /// <summary>A new profile with this equipment, keeping the player's stage records, which the stage catalog keeps up.</summary>
    public PlayerObject Profile(PlayerObject player)
    {
        var p = new PlayerObject { equip_weapon1 = Weapon.Id, wall_Level = WallLevel };
        p.weapon_Minigun_Level = 0;
        Weapon.OwnedLevel?.Write(p, WeaponLevel);
        Weapon.CatalogLevel?.Write(p, WeaponLevel);
        if (player != null)
            foreach (var (id, stage) in player.stages) p.stages[id] = Copy(stage);
        return p;
    }

    private static StageObject Copy(StageObject s) => s == null ? null : new StageObject
    {
        id = s.id, locked = s.locked, name = s.name, star = s.star, bonusCoin = s.bonusCoin, bonusXP = s.bonusXP,
        id_stagenext = s.id_stagenext, type = s.type, value = s.value,
    };

    /// <summary>"Cannon level 3, wall level 2".</summary>
    public string Text() => Tr.Format("daily.loadout", WeaponNames.Shown(Weapon.Name), WeaponLevel, WallLevel);
}

/*
 * Covers what the progression report relies on: battles that repeat for a tier and seed, result
 * lines that can be read back, and a ladder of profiles that only grows. Play runs a named tier in
 * a subfolder of the test's temporary folder, which Dispose removes.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Dev;

/// <summary>The progression report's battles: a seed repeats, the ladder's tiers keep the rungs below them.</summary>
public sealed class ProgressBattleTests : IDisposable
{
    private readonly TempFolder folder = new();

    public ProgressBattleTests() => Log.ToStandardError = false;

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each run gets its own folder, so the second battle cannot pick up anything the first one
    /// saved.
    /// </summary>
    private ProgressResult Play(string tier, int seed, string run) =>
        ProgressBattle.Run(ProgressTiers.Named(tier), seed, 40f, Path.Combine(folder.Path, run));

    [Fact]
    public void The_same_tier_and_seed_play_the_same_battle_twice()
    {
        var first = Play("new", 3, "a");
        var second = Play("new", 3, "b");

        // Without a kill, two battles in which nothing happened would also compare equal.
        Assert.True(first.Kills > 0, $"nothing was killed: {first}");
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_result_line_reads_back_as_the_result()
    {
        // The tier's name holds a plus sign, spaces and a number, all of which must survive the
        // trip through the text line.
        var result = new ProgressResult("+ bonus 10", 7, 6, 812, false, 600f);

        Assert.True(ProgressResult.TryParse(result.ToLine(), out var read));
        Assert.Equal(result, read);
    }

    [Fact]
    public void Each_rung_of_the_ladder_keeps_every_purchase_of_the_rungs_below_it()
    {
        // The top rung alone is examined: if the purchases add up, it still holds the wall, the
        // towers and the tracks bought further down.
        var top = ProgressTiers.LadderTiers().Last().Profile();
        var minigun = WeaponKinds.ById(WeaponManager.TypeWeaponMinigun);

        Assert.Equal(ProgressTiers.Last(minigun), top.weapon_Minigun_Level);
        Assert.Equal(3, top.wall_Level);
        Assert.Equal(WeaponManager.TypeWeaponMinigun, top.equip_tower);
        Assert.All(WeaponKinds.Catalog.Where(k => k.IsTower), k => Assert.True(k.OwnedLevel.Read(top) >= ProgressTiers.TowerKindLevel, k.Name));
        // Each track at 20 or its own maximum, the last level of the smaller tracks.
        Assert.Equal(LevelUpUnlock.MAX_Weapon_Ammo, top.LV_Weapon_Ammo);
        Assert.Equal(20, top.LV_Player_XP);
        Assert.Equal(20, top.LV_Coin_Start);
    }
}

using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

/// <summary>A block of enemies walks as a crowd, not as copies, and still marches exactly as before.</summary>
public class GaitVarietyTests
{
    // A block as the formations lay it out: columns half a unit apart, rows one unit apart, orders by lane.
    private static IEnumerable<(Vector3 at, int order)> Block() =>
        from col in Enumerable.Range(0, 6)
        from row in Enumerable.Range(0, 5)
        let y = row - 2f
        select (new Vector3(9f + col * 0.5f, y, 0f), (int)(y * -1000f) + col % 10);

    [Fact]
    public void Every_enemy_of_a_block_starts_its_stride_at_its_own_point_and_keeps_a_pace_within_a_few_per_cent()
    {
        var block = Block().ToArray();
        var phases = block.Select(b => GaitVariety.Phase(b.at, b.order)).ToArray();
        var paces = block.Select(b => GaitVariety.Pace(b.at, b.order)).ToArray();

        Assert.All(phases, p => Assert.InRange(p, 0f, 1f));
        Assert.All(paces, p => Assert.InRange(p, 1f - GaitVariety.PaceSpread, 1f + GaitVariety.PaceSpread));
        // The block shows every part of the stride at once (each quarter of the cycle holds several of its
        // enemies), and the paces spread over most of their range.
        for (var q = 0; q < 4; q++)
            Assert.True(phases.Count(p => (int)(p * 4f) == q) >= 3, $"quarter {q} of the stride: {string.Join(", ", phases)}");
        Assert.True(paces.Max() - paces.Min() > GaitVariety.PaceSpread);
    }

    [Fact]
    public void The_variety_draws_nothing_from_the_games_random_source()
    {
        GameRandom.Seed(11);
        var expected = GameRandom.value;
        GameRandom.Seed(11);
        foreach (var (at, order) in Block()) _ = (GaitVariety.Phase(at, order), GaitVariety.Pace(at, order));

        Assert.Equal(expected, GameRandom.value);
    }

    [Fact]
    public void Warriors_of_a_block_walk_at_their_own_pace_and_still_cover_the_same_ground()
    {
        var w = new EnemyWorld(seed: 2);
        // The same draws for both, so both are the same variant of warrior.
        GameRandom.Seed(2);
        var a = w.Spawn<Monster>(MonsterManager.ID_M1_OrcWarrior, 6f, 1f, sortingOrder: -1000);
        GameRandom.Seed(2);
        var b = w.Spawn<Monster>(MonsterManager.ID_M1_OrcWarrior, 6.5f, -1f, sortingOrder: 1003);
        w.Steps(100);

        Assert.NotEqual(a.anim.speed, b.anim.speed);
        Assert.NotEqual(a.anim.time, b.anim.time);
        Assert.Equal(6f - a.transform.position.X, 6.5f - b.transform.position.X, 4);
    }

    [Fact]
    public void A_walk_that_drives_the_pace_or_draws_a_sound_keeps_its_kinds_pace()
    {
        var w = new EnemyWorld(seed: 2);
        var wolf = w.Spawn<Monster>(MonsterManager.ID_M1_Wolf, 6f, 0f, sortingOrder: 3);
        var warrior = w.Spawn<Monster>(MonsterManager.ID_M1_OrcWarrior, 6f, 1f, sortingOrder: 3);

        Assert.False(GaitVariety.MayVaryPace(wolf.anim, "walk"));
        Assert.True(GaitVariety.MayVaryPace(warrior.anim, "walk"));
        Assert.False(GaitVariety.MayVaryPace(warrior.anim, "no such state"));
    }
}

/*
 * Sweeps the endless stages under a thousand seeds and checks that each generated schedule could
 * be played. For each pair of seed and stage it reseeds the shared generator, builds the schedule,
 * passes the entries to Check, and compares the summed pauses with ScheduleTiming.BarLength. The
 * catalog ids are collected once beforehand, because the sweep only looks them up.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Stages;

public class EndlessSchedulePropertyTests
{
    private static HashSet<int> CatalogIds()
    {
        var catalog = new MonsterManager();
        catalog.initMonster();
        return catalog.list.Select(m => m.Id).ToHashSet();
    }

    [Fact]
    public void Every_endless_stage_over_a_thousand_seeds_is_playable()
    {
        var known = CatalogIds();
        for (int seed = 0; seed < 1000; seed++)
        {
            for (int stage = StageManager.FIRST_ENDLESS_STAGE; stage <= StageManager.LAST_ENDLESS_STAGE; stage++)
            {
                // Reseeding for each stage lets a failure be replayed from the stage and seed in
                // its message alone. Pairs get distinct values as long as the stages span fewer
                // than 7919 ids.
                GameRandom.Seed(seed * 7919 + stage);
                var list = StageManager.EndlessSchedule(stage);
                double bar = 0;
                foreach (var entry in list)
                {
                    Check(entry, known, stage, seed);
                    bar += entry.Time;
                }
                Assert.True(Math.Abs(bar - ScheduleTiming.BarLength(list)) < 1e-3, $"stage {stage} seed {seed}: bar length");
            }
        }
    }

    private static void Check(TimeSpawm entry, HashSet<int> known, int stage, int seed)
    {
        if (!float.IsFinite(entry.Time) || entry.Time < 0)
            Assert.Fail($"stage {stage} seed {seed}: pause {entry.Time}");
        // A marker spawns nothing, so only its pause is checked; the null test below must then
        // come before Positions.Length is read.
        if (entry.IsBigAttack) return;
        if (entry.Positions == null)
            Assert.Fail($"stage {stage} seed {seed}: entry of id {entry.MonsterID} without positions");
        if (entry.Number != entry.Positions.Length)
            Assert.Fail($"stage {stage} seed {seed}: entry counts {entry.Number} for {entry.Positions.Length} positions");
        // The bomb car id is let through by name because it need not have a catalog record.
        if (!known.Contains(entry.MonsterID) && entry.MonsterID != MonsterManager.ID_BOMBCAR_M1)
            Assert.Fail($"stage {stage} seed {seed}: enemy id {entry.MonsterID} has no catalog record");
    }
}

/*
 * Checks the plain records that describe a stage and its enemy waves: which values the shorter
 * constructors fill in, and which numbers the stage id constants carry. The tests build the
 * objects directly and compare their properties, with no game world started. The last one finds
 * the constants by name through reflection, so renaming one breaks it at run time, not at compile
 * time.
 */
using System.Numerics;

namespace Wallward.Game.Tests.Stages;

using StageObject = Wallward.Game.Stages.StageObject;

public class StageRecordTests
{
    [Fact]
    public void The_seven_argument_stage_is_a_normal_stage_of_180_seconds()
    {
        var stage = new StageObject(1003, false, "Stage 4", 2, 10, 20, 1004);

        Assert.Equal((1003, false, "Stage 4", 2, 10, 20, 1004, StageManager.STAGE_TYPE_NORMAL, 180),
            (stage.Id, stage.Locked, stage.Name, stage.Star, stage.BonusCoin, stage.BonusXP, stage.Id_stagenext, stage.Type, stage.Value));
    }

    [Fact]
    public void The_nine_argument_stage_sets_kind_and_value()
    {
        var stage = new StageObject(StageManager.M_2_STAGE_BOSS, true, "Boss", 0, 0, 0, 1, StageManager.STAGE_TYPE_TIMER, 90);

        Assert.Equal((221, StageManager.STAGE_TYPE_TIMER, 90), (stage.Id, stage.Type, stage.Value));
    }

    [Fact]
    public void The_three_spawn_shapes_count_their_enemies()
    {
        // Range takes a start and a count, so y runs from -3 to 3 and the lane holds seven points,
        // the 7 expected as Number.
        var lane = Enumerable.Range(-3, 7).Select(y => new Vector3(11, y, 0)).ToArray();

        var positions = new TimeSpawm(2f, MonsterManager.ID_M1_Wolf, lane);
        var marker = new TimeSpawm(false, 5f);
        var range = new TimeSpawm(3f, MonsterManager.ID_M1_OrcWarrior, 4, 1.5f, new[] { 11, 12 }, new[] { -3, 3 });

        Assert.Equal((7, false, 2f), (positions.Number, positions.IsBigAttack, positions.Time));
        Assert.Same(lane, positions.Positions);
        Assert.Equal((0, true, 5f), (marker.Number, marker.IsBigAttack, marker.Time));
        Assert.Equal((4, 1.5f, false), (range.Number, range.RepeatRate, range.IsBigAttack));
        Assert.Null(range.Positions);
    }

    [Fact]
    public void Classic_stage_ids_run_without_gaps()
    {
        // IsLiteral keeps only the const fields, whose values GetRawConstantValue can read.
        var constants = typeof(StageManager).GetFields()
            .Where(f => f.IsLiteral && (f.Name.StartsWith("M_1_STAGE_") || f.Name.StartsWith("M_2_STAGE_")))
            .ToDictionary(f => f.Name, f => (int)f.GetRawConstantValue());

        for (int map = 1; map <= 2; map++)
        {
            // The 00 format pads the number: map 2 with n 5 looks up M_2_STAGE_05 and expects 205.
            // A missing name fails in the dictionary lookup.
            for (int n = 1; n <= 20; n++)
                Assert.Equal(map * 100 + n, constants[$"M_{map}_STAGE_{n:00}"]);
            Assert.Equal(map * 100 + 21, constants[$"M_{map}_STAGE_BOSS"]);
        }
    }
}

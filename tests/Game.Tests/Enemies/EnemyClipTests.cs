/*
 * Checks that enemy animations agree with the rules of the fight: a weapon lands when the wall is
 * hit, and a body has faded before it is removed. Some tests advance an animator by hand without
 * stepping the world, so movement and attacks cannot interfere; the stage test steps a whole
 * battlefield with a wall. The expected poses are angles in degrees of one named body part.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class EnemyClipTests
{
    /// <summary>
    /// Each row holds the monster id, the attack state, the path of the part that strikes and its Z
    /// angle at the moment of the blow. Changing an attack clip or its blow delay means checking
    /// the matching row.
    /// </summary>
    public static TheoryData<int, string, string, float> Blows => new()
    {
        { 1, "attack", "body/arm_front", -40f }, { 1, "attack2", "body/arm_front", -45f },
        { 17, "attack", "body/arm_front", -40f }, { 17, "attack2", "body/arm_front", -40f },
        { 18, "attack", "body/arm_back", -70f }, { 18, "attack2", "body/arm_front", -30f },
        { 3, "attack", "body/arm_front", -40f }, { 3, "attack2", "body/arm_front", -45f },
        { 4, "attack", "body/head", 15f }, { 4, "attack2", "body/leg_fore_near", -10f },
        { 5, "attack", "body/head/jaw", 0f }, { 5, "attack2", "body/leg_fore_near", -20f },
        { 9, "attack", "body/arm_front", -30f }, { 9, "attack2", "body/arm_front", -90f },
        { 10, "attack", "body/arm_front", -30f }, { 10, "attack2", "body/arm_front", -90f },
        { 11, "attack", "body/arm_front", -50f }, { 11, "attack2", "body/arm_front", -60f },
        { 12, "attack", "body/arm_front", -40f }, { 12, "attack2", "body/arm_front", -45f },
    };

    private static float Angle(MeleeMonster m, string state, string part, float t)
    {
        // The forced restart makes t count from the clip's beginning; without it, repeated samples
        // of the same state would add up their times.
        m.anim.Play(state, forceRestart: true);
        m.anim.Advance(t);
        return m.monster.transform.Find(part).localEulerAngles.Z;
    }

    [Theory]
    [MemberData(nameof(Blows))]
    public void Every_attack_winds_up_and_lands_its_blow_when_the_wall_takes_it(int id, string state, string part, float landed)
    {
        var w = new EnemyWorld();
        var m = w.Spawn<MeleeMonster>(id, 5f);
        var blow = m.blowDelay;

        Assert.Equal(landed, Angle(m, state, part, blow), 2);
        // Takes 21 samples from the start to the blow, at steps of a twentieth of the delay. The
        // final angle alone would pass for a part that never moves, so a swing of at least 30
        // degrees is required: the jaw that lands at 0 must have been 30 degrees away or more.
        var before = Enumerable.Range(0, 21).Select(i => Angle(m, state, part, blow * i / 20f)).ToArray();
        Assert.True(before.Max() - before.Min() >= 30f, $"{part} hardly moves before the blow");
        Assert.True(m.anim.CurrentClip.length > blow);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(1015)]
    [InlineData(1030)]
    public void At_any_stage_the_weapon_comes_down_as_the_wall_takes_the_blow(int stageId)
    {
        var w = new EnemyWorld(stageId: stageId, withWall: true);
        // At x = -7.2 the orc starts close to the wall's face at -7.5, so the fight begins almost
        // at once.
        var orc = w.Spawn<OrcWarrior>(MonsterManager.ID_M1_OrcWarrior, -7.2f);
        orc.countDelayAttack = 1000;
        var arm = orc.monster.transform.Find("body/arm_front");

        // The first loss of health marks the blow; 200 steps of 0.02 s allow 4 s for it.
        w.StepsUntil(() => w.wall.curent < w.wall.health, 200);

        // Either attack may have been played, and each has its own landing angle.
        var landed = orc.anim.CurrentState == "attack" ? -40f : -45f;
        // The world moves in whole steps, so the arm may be seen slightly off its exact pose at
        // the blow; 12 degrees either way are allowed.
        Assert.InRange(arm.localEulerAngles.Z, landed - 12f, landed + 12f);
        // Its own share of the stage's pace: each enemy walks and stands a few per cent apart from the next.
        var own = GaitVariety.Pace(new System.Numerics.Vector3(-7.2f, 0f, 0f), orc.GetComponent<SpriteRenderer>().sortingOrder);
        Assert.Equal(w.battle.updateMonster() * own, OrcPace(w, orc), 3);
    }

    // Once the blow is over the enemy goes back to its walking pace.
    private static float OrcPace(EnemyWorld w, OrcWarrior orc)
    {
        w.StepsUntil(() => orc.anim.CurrentState == "idle", 200);
        // One more step after the idle state first shows, so that the speed is read once the enemy
        // has had a frame in it.
        w.Steps(1);
        return orc.anim.speed;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(12)]
    public void A_death_ends_faded_out_before_the_body_is_removed(int id)
    {
        var w = new EnemyWorld();
        var m = w.Spawn<MeleeMonster>(id, 5f);

        m.anim.Play("die");
        // Stops 0.05 s before the body is removed. Each sprite must be fully transparent by then,
        // or the body would vanish visibly; a looping clip could bring it back into view.
        m.anim.Advance(MeleeMonster.DestroyAfterDeathSeconds - 0.05f);

        Assert.All(m.monster.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(0f, s.color.a));
        Assert.False(m.anim.CurrentClip.loop);
    }

    /// <summary>
    /// The wolf is the exception to the fading rule: five seconds into its death state the clip
    /// still plays and its sprites are fully opaque.
    /// </summary>
    [Fact]
    public void A_dead_wolf_keeps_running_in_full_view()
    {
        var w = new EnemyWorld();
        var m = w.Spawn<M1Wolf>(MonsterManager.ID_M1_Wolf, 5f);

        m.anim.Play("die");
        m.anim.Advance(5f);

        Assert.True(m.anim.isPlaying);
        Assert.All(m.monster.GetComponentsInChildren<SpriteRenderer>(), s => Assert.Equal(1f, s.color.a));
    }
}

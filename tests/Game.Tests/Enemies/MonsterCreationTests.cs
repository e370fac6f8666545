/*
 * Checks what an enemy holds right after EnemyWorld.Spawn: its catalog record, the health, speed,
 * power and coin taken from it, and the stage factor on top. The world's catalog and battle are
 * the inputs, so tests vary the stage id, the template flags or the presence of the catalog before
 * spawning. Most of it is read without running a frame; the body's facing needs one.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class MonsterCreationTests
{
    /// <summary>
    /// Rows pair an id with its class and attack delay. Ids 1, 17 and 18 share OrcWarrior, so the
    /// class alone does not tell the variants apart.
    /// </summary>
    public static TheoryData<int, Type, float> Kinds => new()
    {
        { 1, typeof(OrcWarrior), 200f },
        { 17, typeof(OrcWarrior), 200f },
        { 18, typeof(OrcWarrior), 200f },
        { 3, typeof(OrcGaint), 200f },
        { 4, typeof(M1OrcPet), 200f },
        { 9, typeof(M2Golem), 300f },
        { 10, typeof(M2GolemGreat), 600f },
        { 11, typeof(M2WolfMan), 200f },
        { 12, typeof(M2OneEye), 200f },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_new_enemy_takes_its_numbers_from_its_catalog_record(int id, Type kind, float attackDelay)
    {
        var w = new EnemyWorld();
        var record = w.catalog.getMonster(id);

        var m = w.Spawn(id, 5f);

        Assert.IsType(kind, m);
        // The enemy refers to the shared record itself, so writing to monsterObj would alter the
        // catalog for later spawns.
        Assert.Same(record, m.monsterObj);
        Assert.Equal(id, m.getMonsterID());
        Assert.Equal(id, m.GetComponent<CommonMonster>().idMonster);
        Assert.Equal(record.heath, m.maxheal);
        Assert.Equal(record.heath, m.currentHeal);
        Assert.Equal(record.speed, m.speed);
        Assert.Equal(record.power, m.power);
        Assert.Equal(record.coin, m.coin);
        Assert.Equal(attackDelay, m.attackDelay);
        Assert.Equal(1f, m.anim.speed);
    }

    [Theory]
    [InlineData(1015, 1.6f)]
    [InlineData(1000, 1f)]
    [InlineData(1030, 2.2f)]
    public void The_stage_factor_raises_health_speed_and_animation_pace(int stageId, float factor)
    {
        var w = new EnemyWorld(stageId: stageId);

        var m = w.Spawn(MonsterManager.ID_M2_Golem, 5f);

        // The cases fit a rise of 0.04 a stage above 1000: stage 1015 gives 1 + 15 x 0.04 = 1.6,
        // so health 750 becomes 1200 and speed 0.4 becomes 0.64.
        Assert.Equal(750f * factor, m.maxheal, 3);
        Assert.Equal(m.maxheal, m.currentHeal);
        Assert.Equal(0.4f * factor, m.speed, 4);
        Assert.Equal(factor, m.anim.speed, 4);
    }

    [Fact]
    public void Outside_the_endless_battle_no_factor_is_applied()
    {
        var w = new EnemyWorld(stageId: null);

        var m = w.Spawn(MonsterManager.ID_M1_OrcGaint, 5f);

        Assert.Equal(1000f, m.maxheal);
        Assert.Equal(0.45f, m.speed);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 17)]
    [InlineData(false, true, 18)]
    [InlineData(true, true, 18)]
    public void The_warrior_variant_follows_the_template_flags_and_the_protector_wins(bool attack, bool protect, int expected)
    {
        var w = new EnemyWorld();
        var template = Templates.Load(EnemyWorld.PathOf(MonsterManager.ID_M1_OrcWarrior)).GetComponent<OrcWarrior>();
        // The flags go on the template before Spawn, because the variant's id and numbers are
        // settled while the enemy is created.
        template.type_attack = attack;
        template.type_protect = protect;

        var m = w.Spawn<OrcWarrior>(MonsterManager.ID_M1_OrcWarrior, 5f);

        Assert.Equal(expected, m.monsterObj.id);
        Assert.Equal(expected, m.GetComponent<CommonMonster>().idMonster);
        Assert.Equal(w.catalog.getMonster(expected).heath, m.maxheal);
    }

    [Fact]
    public void Without_a_catalog_an_enemy_keeps_its_defaults_and_its_kill_is_not_reported()
    {
        var w = new EnemyWorld();
        // Removed after the world is built but before the spawn, so the enemy finds no record to
        // read.
        World.Current.Services.Clear<MonsterManager>();

        var m = w.Spawn(MonsterManager.ID_M1_OrcWarrior, 5f);
        m.killed();

        Assert.Null(m.monsterObj);
        Assert.Equal(0, m.getMonsterID());
        Assert.Equal(100f, m.maxheal);
        Assert.Equal(200f, m.attackDelay);
        Assert.Equal(0, w.battle.kill_enemy_total);
        Assert.True(m.GetComponent<CommonMonster>().isDie);
    }

    [Fact]
    public void The_body_faces_the_wall_after_its_first_frame()
    {
        var w = new EnemyWorld();
        var m = w.Spawn(MonsterManager.ID_M1_OrcWarrior, 5f);

        w.Steps(1);

        Assert.Equal(1f, m.monster.transform.localScale.X);
    }
}

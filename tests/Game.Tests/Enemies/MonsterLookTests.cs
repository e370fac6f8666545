/*
 * Checks what an enemy shows on screen: its health bars, the draw order of its sprites and its
 * colour. Tests spawn an enemy into a fresh EnemyWorld, disturb it through a hit, a health value
 * or a template setting, and then read its scene objects. Time moves only when a test calls Steps,
 * so the frame countdown behind the health bar can be checked to the exact step.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class MonsterLookTests
{
    [Fact]
    public void The_health_bar_shows_on_a_hit_and_hides_two_hundred_frames_after_the_last()
    {
        var w = new EnemyWorld();
        var m = w.Spawn(MonsterManager.ID_M2_Golem, 5f);
        w.Steps(2);
        Assert.False(m.healbar.activeSelf);

        m.OnTriggerEnter(EnemyWorld.Shot("Bullet", 100f));
        w.Steps(1);
        Assert.True(m.healbar.activeSelf);
        Assert.True(m.healbarbg.activeSelf);

        // The second hit lands 151 steps after the first, so a countdown that it did not restart
        // would end 50 steps later. Instead the bar has to last 200 more steps and go on the
        // 201st.
        w.Steps(150);
        m.OnTriggerEnter(EnemyWorld.Shot("Bullet", 100f));
        w.Steps(199);
        Assert.True(m.healbar.activeSelf);
        w.Steps(1);
        Assert.True(m.healbar.activeSelf);
        w.Steps(1);
        Assert.False(m.healbar.activeSelf);
        Assert.False(m.healbarbg.activeSelf);
    }

    [Fact]
    public void The_fill_shrinks_from_its_left_end_with_the_health_left()
    {
        var w = new EnemyWorld();
        var m = w.Spawn(MonsterManager.ID_M2_Golem, 5f);
        var left = m.healbar.transform.localPosition;
        m.currentHeal = m.maxheal * 0.25f;

        m.setTimeToSHowHealbar();
        w.Steps(10);

        // A quarter of the health gives a quarter of the background's width. The position must not
        // change, so the scale alone has to pull in the right end.
        Assert.Equal(0.25f * m.healbarbg.transform.localScale.X, m.healbar.transform.localScale.X, 4);
        Assert.Equal(left, m.healbar.transform.localPosition);
    }

    [Fact]
    public void The_bar_countdown_runs_on_frames_even_while_the_game_is_paused()
    {
        var w = new EnemyWorld();
        var m = w.Spawn(MonsterManager.ID_M2_Golem, 5f);
        m.setTimeToSHowHealbar();
        // With game time stopped, a countdown in seconds would never run out.
        GameTime.timeScale = 0f;

        w.Steps(201);

        Assert.False(m.healbar.activeSelf);
        // The time scale is static, so it is set back for whatever runs next.
        GameTime.timeScale = 1f;
    }

    [Fact]
    public void With_no_health_left_the_bars_hide_at_once()
    {
        var w = new EnemyWorld();
        var m = w.Spawn(MonsterManager.ID_M2_Golem, 5f);
        m.setTimeToSHowHealbar();
        w.Steps(1);
        Assert.True(m.healbar.activeSelf);

        // Only one step of the countdown has been used up, so it is the empty health that hides
        // the bars here.
        m.currentHeal = 0f;
        w.Steps(1);

        Assert.False(m.healbar.activeSelf);
        Assert.False(m.healbarbg.activeSelf);
    }

    [Fact]
    public void Sorting_puts_every_part_of_one_enemy_together_on_its_lane_order()
    {
        var w = new EnemyWorld();
        var template = Templates.Load(EnemyWorld.PathOf(MonsterManager.ID_M1_Wolf));
        // This is set before the spawn because the enemy takes it from its template. The base
        // order is then 7 - 2000 + 3 = -1990, and the fill lies one above it.
        template.GetComponent<Monster>().addSortingOrder = 3;
        var rig = EnemyContentRig.Load("M1Wolf");

        var m = w.Spawn<Monster>(MonsterManager.ID_M1_Wolf, 5f, 2f, sortingOrder: 7 - 2000);

        Assert.Equal(-1990, m.thisOrderSorting);
        Assert.Equal(-1990, m.GetComponent<SpriteRenderer>().sortingOrder);
        Assert.Equal(-1989, m.healbar.GetComponent<SpriteRenderer>().sortingOrder);
        Assert.Equal(-1990, m.healbarbg.GetComponent<SpriteRenderer>().sortingOrder);
        foreach (var part in rig.BodyParts)
            Assert.Equal(-1990 + part.order, m.monster.transform.Find(rig.PathOf(part.name)).sceneObject.GetComponent<SpriteRenderer>().sortingOrder);
    }

    [Fact]
    public void An_enemy_that_keeps_its_template_sorting_is_left_alone()
    {
        var w = new EnemyWorld();
        var template = Templates.Load(EnemyWorld.PathOf(MonsterManager.ID_M1_OrcWarrior));
        template.GetComponent<Monster>().canUpdateSortingWhenStart = false;

        var m = w.Spawn<Monster>(MonsterManager.ID_M1_OrcWarrior, 5f, 0f, sortingOrder: 500);

        // The 500 given to Spawn must not reach the enemy or its parts: the arm keeps the 6 of its
        // template.
        Assert.Equal(0, m.thisOrderSorting);
        Assert.Equal(6, m.monster.transform.Find("body/arm_front").sceneObject.GetComponent<SpriteRenderer>().sortingOrder);
    }

    [Fact]
    public void The_default_colour_is_the_body_colour_and_dying_restores_it()
    {
        var w = new EnemyWorld();
        var m = w.Spawn(MonsterManager.ID_M2_WolfMan, 5f);
        var sprites = m.monster.GetComponentsInChildren<SpriteRenderer>();
        Assert.Equal(Color.white, m.colorDefault);

        m.StartRoutine(m.redFlash());
        // No step has run since the routine started, so the flash must colour the sprites before
        // its first wait.
        Assert.All(sprites, s => Assert.Equal(m.redFlashColor, s.color));
        m.currentHeal = 0f;
        m.killed();

        Assert.All(sprites, s => Assert.Equal(Color.white, s.color));
    }
}

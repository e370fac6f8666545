/*
 * Fires enemy missiles in a headless world and checks how they strike the wall, how the player's
 * weapons wreck them and when towers stop aiming at them. Missiles are copied from registered
 * templates and moved by world steps, while hits from weapons are mostly raised by calling the
 * trigger methods directly with a carrier object. That keeps the moment of contact exact and
 * independent of the carrier's position. Tests in which a missile may touch the wall first call
 * WallTakesMissiles, because the wall starts switched off.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

public class MissileTests
{
    /// <summary>
    /// The power is written to the copy before its first step, so it replaces whatever the template
    /// holds. The path must belong to a template that carries a T.
    /// </summary>
    private static T Fire<T>(EnemyWorld w, string path, float x, float y = 0f, float power = 50f) where T : EnemyMissile
    {
        var template = Templates.Load(path);
        Assert.NotNull(template);
        var copy = SceneObject.Instantiate(template, new Vector3(x, y, 0f), Vector3.Zero);
        var missile = copy.GetComponent<T>();
        missile.bulletpower = power;
        // Stones have a direction flag of their own; with it cleared they fly left, towards the
        // wall.
        if (missile is Stone_Catapult stone) stone.right = false;
        return missile;
    }

    /// <summary>
    /// A cannon ball keeps its power in BulletCannon, not in Bullet, so EnemyWorld.Shot cannot
    /// stand for it.
    /// </summary>
    private static Collider Cannon(float power) =>
        EnemyWorld.Carrier(EnemyMissile.TagCannon, o => o.AddComponent<BulletCannon>().power = power);

    public static IEnumerable<object[]> Kinds() => new[]
    {
        new object[] { EnemyContentMissiles.ArrowPath },
        new object[] { EnemyContentMissiles.ThornPath },
        new object[] { EnemyContentMissiles.SpellPath },
        new object[] { EnemyContentMissiles.StonePath },
        new object[] { EnemyContentMissiles.HammerPath },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_missile_strikes_the_wall_once_and_a_second_contact_does_no_harm(string path)
    {
        var w = new EnemyWorld(withWall: true);
        w.WallTakesMissiles();
        var missile = Fire<EnemyMissile>(w, path, -5f, 0f, 77f);
        w.StepsUntil(() => w.wall.curent < w.wall.health, 400);
        Assert.Equal(w.wall.health - 77f, w.wall.curent);

        // The second contact is raised by hand on the same missile, since a spent one would not
        // run into the wall again by itself.
        WallMissiles.Hit(w.wall, missile.sceneObject);
        w.Steps(30);
        Assert.Equal(w.wall.health - 77f, w.wall.curent);
    }

    [Fact]
    public void Arrows_and_stones_stick_in_the_wall_and_a_spell_bursts_there()
    {
        var w = new EnemyWorld(withWall: true);
        w.WallTakesMissiles();
        var arrow = Fire<Arrow_Orc_Archer>(w, EnemyContentMissiles.ArrowPath, -5f, 1f);
        var stone = Fire<Stone_Catapult>(w, EnemyContentMissiles.StonePath, -5f, -1f);
        var spell = Fire<M1_Winzar_bullet>(w, EnemyContentMissiles.SpellPath, -5f, 0f);
        w.Steps(200);

        Assert.Equal(w.wall.transform, arrow.transform.parent);
        Assert.Equal(w.wall.transform, stone.transform.parent);
        Assert.False(stone.canMove);
        Assert.Equal(0f, spell.currentHeal);
        Assert.Equal(spell.crashSprite, spell.spriteRender.sprite);
        // Three missiles at Fire's default power of 50 cost 150, so each one counted once.
        Assert.Equal(w.wall.health - 150f, w.wall.curent);
        // Spent missiles are no threat: the towers leave them be, and they are gone a little later.
        Assert.False(TowerTarget.IsLive(arrow.sceneObject, WeaponManager.TypeWeaponArcher, hasWeapon: true));
        Assert.False(TowerTarget.IsLive(spell.sceneObject, WeaponManager.TypeWeaponArcher, hasWeapon: true));
        // Turns the removal delay into steps. The missiles struck during the 200 steps before, so
        // part of the delay has already passed and the fraction lost in the cast does not matter.
        w.Steps((int)(EnemyMissile.StuckRemovalSeconds / EnemyWorld.Step));
        Assert.True(arrow.sceneObject.isDestroyed);
        Assert.True(stone.sceneObject.isDestroyed);
    }

    [Fact]
    public void An_arrow_struck_by_a_cannon_ball_rides_away_with_it_and_never_reaches_the_wall()
    {
        var w = new EnemyWorld(withWall: true);
        w.WallTakesMissiles();
        var arrow = Fire<Arrow_Orc_Archer>(w, EnemyContentMissiles.ArrowPath, 2f);
        w.Steps(5);
        var ball = Cannon(100f);
        // Carriers are created far away at (100, 100), so the ball is brought to the arrow before
        // it takes the arrow along as its child.
        ball.transform.position = arrow.transform.position;
        arrow.OnTriggerEnter(ball);

        Assert.Equal(ball.transform, arrow.transform.parent);
        Assert.False(arrow.canMove());
        // The arrow is out of action with its health untouched: being carried off is a different
        // end from being shot down.
        Assert.Equal(arrow.maxheal, arrow.currentHeal);
        // The ball rolls on to the wall itself: the arrow on it does no harm.
        for (var i = 0; i < 100; i++)
        {
            // 100 moves of 0.1 carry the ball 10 units left, from just under 2 to about -8, past
            // the wall's face at -7.5.
            ball.transform.position += new Vector3(-0.1f, 0f, 0f);
            w.Steps(1);
        }
        Assert.True(arrow.transform.position.X < -7f);
        Assert.Equal(w.wall.health, w.wall.curent);
    }

    [Fact]
    public void A_weak_cannon_ball_knocks_a_stone_upwards_and_it_flies_on()
    {
        var w = new EnemyWorld(seed: 4);
        var stone = Fire<Stone_Catapult>(w, EnemyContentMissiles.StonePath, 4f, 1f);
        w.Steps(3);
        var up = stone.dintance.Y;
        stone.OnTriggerEnter(Cannon(20f));

        Assert.Equal(up + Stone_Catapult.KnockUp, stone.dintance.Y, 4);
        // A power of 20 with a spread of -10 to 9 costs 10 to 29, which leaves 71 to 90 of the
        // stone's 100 health.
        Assert.InRange(stone.currentHeal, 100f - 29f, 100f - 10f);
        Assert.True(stone.canMove);
        Assert.False(stone.GetComponent<CommonBulletMonster>().isDie);
        var y = stone.transform.position.Y;
        w.Steps(20);
        Assert.True(stone.transform.position.Y > y);
    }

    [Theory]
    [InlineData("Cannon")]
    [InlineData("Bullet")]
    [InlineData("Bomb")]
    public void A_wrecked_stone_is_marked_dead_for_the_towers_at_once_falls_and_is_gone_three_seconds_later(string tag)
    {
        var w = new EnemyWorld();
        var stone = Fire<Stone_Catapult>(w, EnemyContentMissiles.StonePath, 4f, 1f);
        w.Steps(3);
        // Each tag needs its own damage component. The power of 500 is far above the stone's
        // health, so a random spread cannot save it.
        var hit = tag switch
        {
            "Cannon" => Cannon(500f),
            "Bomb" => EnemyWorld.Carrier("Bomb", o => o.AddComponent<Explosion>().explosionpower = 500f),
            _ => EnemyWorld.Shot("Bullet", 500f),
        };
        stone.OnTriggerEnter(hit);

        // Checked before another step runs: the mark must be set within the hit itself, or towers
        // would go on aiming at a falling wreck.
        Assert.True(stone.GetComponent<CommonBulletMonster>().isDie);
        Assert.False(TowerTarget.IsLive(stone.sceneObject, WeaponManager.TypeWeaponCanon, hasWeapon: true));
        Assert.False(stone.canMove);
        Assert.Equal(stone.crashSprite, stone.spriteRender.sprite);
        var y = stone.transform.position.Y;
        // 30 steps are 0.6 s, enough for the fall to end exactly DropDistance below the point of
        // the hit.
        w.Steps(30);
        Assert.Equal(y - EnemyMissile.DropDistance, stone.transform.position.Y, 3);
        // Together with the 30 steps above this makes 155 steps, or 3.1 s, just over the three
        // seconds.
        w.Steps(125);
        Assert.True(stone.sceneObject.isDestroyed);
    }

    [Fact]
    public void A_live_missile_is_a_tower_target_until_it_is_wrecked()
    {
        var w = new EnemyWorld();
        var arrow = Fire<Arrow_Orc_Archer>(w, EnemyContentMissiles.ArrowPath, 4f);
        w.Steps(1);
        Assert.True(TowerTarget.IsLive(arrow.sceneObject, WeaponManager.TypeWeaponArcher, hasWeapon: true));
        arrow.OnTriggerEnter(EnemyWorld.Shot("Bullet", 40f));
        Assert.False(TowerTarget.IsLive(arrow.sceneObject, WeaponManager.TypeWeaponArcher, hasWeapon: true));
    }

    [Theory]
    [InlineData("FireWeapon")]
    [InlineData("ElectricWeapon")]
    public void A_missile_standing_in_a_flame_loses_its_power_once_a_second_not_once_a_step(string tag)
    {
        var w = new EnemyWorld();
        var spell = Fire<M1_Winzar_bullet>(w, EnemyContentMissiles.SpellPath, 4f);
        w.Steps(2);
        // Held in place so that it does not fly on during the four seconds of burning.
        spell.cancelMove();
        var flame = EnemyWorld.Carrier(tag, o => { var b = o.AddComponent<Bullet>(); b.power = 10f; b.canShot = false; });
        var bites = 0;
        var health = spell.currentHeal;
        var seconds = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            // One call per step imitates lasting contact. The missile itself must limit the damage
            // to one bite in each whole second of game time.
            spell.OnTriggerStay(flame);
            if (spell.currentHeal < health)
            {
                bites++;
                seconds.Add((int)GameTime.time);
                health = spell.currentHeal;
            }
            w.Steps(1);
        }
        // 200 steps of 0.02 s: four whole seconds begin, one bite in each.
        Assert.InRange(bites, 4, 5);
        // The set drops duplicates, so equal counts mean that no second saw two bites. The calls
        // span 199 × 0.02 = 3.98 s, which can touch four or five whole seconds depending on where
        // the first one falls.
        Assert.Equal(bites, seconds.Count);
        Assert.Equal(100f - 10f * bites, spell.currentHeal);
    }

    [Fact]
    public void A_missile_dies_only_when_its_health_is_gone()
    {
        var w = new EnemyWorld();
        var spell = Fire<M1_Winzar_bullet>(w, EnemyContentMissiles.SpellPath, 4f);
        w.Steps(2);
        spell.currentHeal = 1f;
        // With health left, killed() does nothing; a missile's death depends on currentHeal having
        // reached zero, not on the call alone.
        spell.killed();
        Assert.False(spell.GetComponent<CommonBulletMonster>().isDie);
        spell.currentHeal = 0f;
        spell.killed();
        Assert.True(spell.GetComponent<CommonBulletMonster>().isDie);
        Assert.False(spell.canMove());
    }

    [Fact]
    public void A_hammer_shot_down_falls_and_lies_tilted_and_never_reaches_the_wall()
    {
        var w = new EnemyWorld(withWall: true);
        w.WallTakesMissiles();
        var hammer = Fire<M1_Boss_hammer>(w, EnemyContentMissiles.HammerPath, 3f, 0f, 250f);
        w.Steps(10);
        var shot = EnemyWorld.Shot("Bullet", 300f);
        hammer.OnTriggerEnter(shot);
        // The shot is marked for removal by the hit and is gone once a step has run.
        w.Steps(1);

        Assert.True(hammer.GetComponent<CommonBulletMonster>().isDie);
        Assert.True(shot.sceneObject.isDestroyed);
        // 400 steps are 8 s. A wrecked stone would be long gone by then, but the hammer stays on
        // the ground.
        w.Steps(400);
        Assert.False(hammer.sceneObject.isDestroyed);
        Assert.Equal(M1_Boss_hammer.LyingTilt, hammer.transform.eulerAngles.Z, 2);
        Assert.True(hammer.transform.position.X > 0f);
        Assert.Equal(w.wall.health, w.wall.curent);
    }

    [Fact]
    public void A_dragon_fire_bursts_on_the_wall_with_its_power()
    {
        var w = new EnemyWorld(withWall: true);
        w.WallTakesMissiles();
        // Created without Fire, so the 50 lost by the wall is the template's own power.
        var fire = SceneObject.Instantiate(Templates.Load(EnemyContentMissiles.DragonFirePath), new Vector3(-6.5f, 0f, 0f), Vector3.Zero);
        w.StepsUntil(() => w.wall.curent < w.wall.health, 100);
        Assert.Equal(w.wall.health - 50f, w.wall.curent);
        // The extra steps show that the fire vanishes after its burst and does not strike a second
        // time.
        w.Steps(10);
        Assert.True(fire.isDestroyed);
        Assert.Equal(w.wall.health - 50f, w.wall.curent);
    }

    [Fact]
    public void A_blast_that_touches_the_wall_costs_it_the_blast_power()
    {
        var w = new EnemyWorld(withWall: true);
        w.WallTakesMissiles();
        // The centre lies one unit right of the wall's face, so it is the extent of the blast that
        // touches the wall.
        var blast = Blast.Create(BombCar1.ExplosionPath, 10000f, new Vector3(-6.5f, 0f, 0f));
        Assert.Equal(Tags.BulletMonster, blast.tag);
        w.Steps(2);
        Assert.Equal(0f, w.wall.curent);
    }
}

/*
 * Checks that spent rounds and blasts go back to a pool per template and come out again as good as
 * new. Each test spawns a shot, lets it end by a hit or by its age, and spawns again from the same
 * template. The second spawn must return the same object with nothing left over from its first
 * use.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

public class ShotPoolTests
{
    [Fact]
    public void A_round_that_hits_goes_back_to_its_pool_and_the_next_one_reuses_it_with_the_templates_values_now()
    {
        var field = new WeaponWorld();
        var template = Templates.Load(WeaponContent.MinigunBulletPath);
        var carried = template.GetComponent<Bullet>();
        carried.power = 12f;
        carried.targetPosition = new Vector3(5f, 0f, 0f);
        var first = ShotPool.Spawn(template, Vector3.Zero, Vector3.Zero);
        WeaponWorld.Enemy(0.5f, 0f);
        field.world.Run(0.1f, GameTime.fixedDeltaTime);
        Assert.False(first.activeSelf);
        // A finished round is switched off and kept, not destroyed, and counts as free for its
        // template.
        Assert.Equal(1, ShotPool.FreeCount(template));

        carried.power = 30f;
        carried.targetPosition = new Vector3(0f, 5f, 0f);
        var second = ShotPool.Spawn(template, new Vector3(-3f, -1f, 0f), Vector3.Zero);
        // As the object is the same, its power, position and direction must all be set afresh, or
        // the second shot would fly with the first one's values.
        Assert.Same(first, second);
        Assert.True(second.activeSelf);
        var round = second.GetComponent<Bullet>();
        Assert.Equal(30f, round.power);
        Assert.Equal(new Vector3(-3f, -1f, 0f), second.transform.position);
        Assert.Equal(GunAim.Direction(new Vector3(-3f, -1f, 0f), new Vector3(0f, 5f, 0f)), round.direction);
        Assert.Equal(0, ShotPool.FreeCount(template));
    }

    [Fact]
    public void A_pooled_blast_hurts_again_for_its_first_half_second_and_plays_from_the_start()
    {
        var field = new WeaponWorld();
        var first = Blast.Create(WeaponContent.CannonBlastPath, 40f, Vector3.Zero);
        field.Run(1.2f);
        Assert.False(first.activeSelf);
        var again = Blast.Create(WeaponContent.CannonBlastPath, 75f, new Vector3(2f, 1f, 0f));
        Assert.Same(first, again);
        Assert.Equal(75f, again.GetComponent<Explosion>().explosionpower);
        Assert.True(again.GetComponent<CircleCollider>().enabled);
        // The half second of harm counts from the reuse; the collider, off since the first life,
        // had to be switched on again.
        field.Run(0.6f);
        Assert.False(again.GetComponent<CircleCollider>().enabled);
    }

    [Fact]
    public void An_object_that_did_not_come_from_a_pool_is_simply_removed()
    {
        var field = new WeaponWorld();
        var round = field.Create(WeaponContent.MinigunBulletPath, Vector3.Zero);
        ShotPool.Release(round);
        // The removal takes effect with the step, so the round is checked after it.
        field.world.Step(WeaponWorld.Frame);
        Assert.True(round.isDestroyed);
    }
}

/*
 * Checks how HitSources.TryRead turns a collider into a Hit, and how an enemy and a missile take
 * one through OnTriggerEnter. EnemyWorld supplies the world, the spawned enemies and the colliders
 * posing as shots, so the triggers are called directly and no physics contact has to be staged.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

/// <summary>The one way a hit reaches an enemy or a missile.</summary>
public class HitTests
{
    /// <summary>A sort of shot the targets have never heard of: only its hit says what it does.</summary>
    private sealed class NewShot : Component, IHitSource
    {
        public float power;
        public Hit CurrentHit() => new(power, new HitProfile(HitKind.Blast, HitEffect.Shock), transform.position, sceneObject);
    }

    [Fact]
    public void A_new_sort_of_shot_is_taken_by_an_enemy_and_a_missile_without_a_case_of_its_own()
    {
        var w = new EnemyWorld(seed: 5);
        var m = w.Spawn(MonsterManager.ID_M2_GolemGreat, 5f);
        // Health far above the shot's 60 keeps the golem alive, so the loss can be read as a
        // difference.
        m.maxheal = m.currentHeal = 10_000f;
        var start = m.speed;
        var missile = SceneObject.Instantiate(Templates.Load(EnemyContentMissiles.SpellPath), new Vector3(3f, 0f, 0f), Vector3.Zero)
            .GetComponent<EnemyMissile>();
        w.Steps(1);
        var shot = EnemyWorld.Carrier("Bomb", o => o.AddComponent<NewShot>().power = 60f);

        m.OnTriggerEnter(shot);
        missile.OnTriggerEnter(shot);

        // The bounds leave room for a loss that varies around 60; the shock is exact and leaves
        // two thirds of the speed.
        Assert.InRange(10_000f - m.currentHeal, 50f, 69f);
        Assert.Equal(start * 2f / 3f, m.speed, 5);
        Assert.InRange(missile.maxheal - missile.currentHeal, 50f, 69f);
    }

    [Theory]
    [InlineData("Bullet")]
    [InlineData("Bomb")]
    [InlineData("FireWeapon")]
    public void A_hit_carries_the_point_of_contact_and_the_object_that_struck(string tag)
    {
        _ = new EnemyWorld();
        var carrier = tag == "Bomb"
            ? EnemyWorld.Carrier(tag, o => o.AddComponent<Explosion>().explosionpower = 5f)
            : EnemyWorld.Shot(tag, 5f);
        carrier.transform.position = new Vector3(2.5f, -1.25f, 3f);

        Assert.True(HitSources.TryRead(carrier, out var hit));

        // The z of 3 is gone: the contact point is laid flat on z = 0.
        Assert.Equal(new Vector3(2.5f, -1.25f, 0f), hit.At);
        Assert.Same(carrier.sceneObject, hit.Source);
        Assert.Equal(5f, hit.Amount);
    }

    [Fact]
    public void An_enemy_body_or_an_untagged_object_deals_no_hit()
    {
        var w = new EnemyWorld();
        var other = w.Spawn(MonsterManager.ID_M2_GolemGreat, 5f);

        Assert.False(HitSources.TryRead(other.GetComponentInChildren<Collider>(), out _));
        // A Bullet component is not enough; without a shot's tag the carrier reads as no hit.
        Assert.False(HitSources.TryRead(EnemyWorld.Carrier("Untagged", o => o.AddComponent<Bullet>()), out _));
        Assert.False(HitSources.TryRead(null, out _));
    }
}

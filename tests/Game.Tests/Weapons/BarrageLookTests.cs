/*
 * Follows a projectile through the shot pool to see that the barrage look is put on by Mark and
 * gone after a release and a new spawn, and checks how a ball's shadow is placed. The pool hands
 * the same object out again, so any colour or scale left behind would show up on a later ordinary
 * shot. The plain values to compare with are taken from the template.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Weapons;

/// <summary>The skill barrage's rounds: golden with a long trail, and plain again when the pool makes them for ordinary fire.</summary>
public class BarrageLookTests
{
    [Theory]
    [InlineData(WeaponContent.MinigunBulletPath)]
    [InlineData(WeaponContent.ArcherBulletPath + "lv1")]
    [InlineData(WeaponContent.ArcherBulletPath + "lv4")]
    public void A_barrage_round_is_golden_with_a_long_trail_and_plain_again_from_the_pool(string path)
    {
        // The world is built for what its construction sets up. The test needs no reference to it.
        _ = new WeaponWorld();
        var template = Templates.Load(path);
        var plainBody = template.GetComponent<SpriteRenderer>().color;
        var plainTrail = template.transform.Find(BarrageLook.TrailName);
        var (plainScale, plainShown) = (plainTrail.localScale, plainTrail.sceneObject.activeSelf);

        var round = ShotPool.Spawn(template, new Vector3(-11f, 0f, 0f), Vector3.Zero);
        round.GetComponent<BarrageLook>().Mark();
        var trail = round.transform.Find(BarrageLook.TrailName);
        Assert.Equal(BarrageLook.Tint, round.GetComponent<SpriteRenderer>().color);
        Assert.Equal(BarrageLook.Tint, round.GetComponent<Projectile>().impactColor);
        Assert.True(trail.sceneObject.activeSelf);
        Assert.True(trail.localScale.X > plainScale.X * 2f);

        ShotPool.Release(round);
        var again = ShotPool.Spawn(template, Vector3.Zero, Vector3.Zero);

        // This has to hold before the look is compared: a newly made round would be plain anyway
        // and would prove nothing about the reset.
        Assert.Same(round, again);
        Assert.Equal(plainBody, again.GetComponent<SpriteRenderer>().color);
        Assert.Equal(template.GetComponent<Projectile>().impactColor, again.GetComponent<Projectile>().impactColor);
        // The trail found before the release can be read again, because the round is the same
        // object.
        Assert.Equal((plainScale, plainShown), (trail.localScale, trail.sceneObject.activeSelf));
    }

    [Fact]
    public void The_shadow_of_a_ball_stays_level_and_falls_further_below_it_the_higher_it_flies()
    {
        _ = new WeaponWorld();
        var ball = SceneObject.Instantiate(Templates.Load(WeaponContent.CannonBulletPath), new Vector3(1f, 2f, 0f), new Vector3(0f, 0f, 50f));
        var shadow = ball.GetComponentInChildren<ShotShadow>();
        // At restScale the ball counts as lying on the ground, so the shadow keeps its smallest
        // distance, drop.
        ball.transform.localScale = new Vector3(shadow.restScale, shadow.restScale, 1f);
        shadow.Follow();
        var low = shadow.transform.position;
        // Scale stands for height: 0.3 above rest moves the shadow down by a further 0.3 ×
        // liftPerScale.
        ball.transform.localScale = new Vector3(shadow.restScale + 0.3f, shadow.restScale + 0.3f, 1f);
        shadow.Follow();
        var high = shadow.transform.position;

        // The ball is turned by 50 degrees, yet the shadow lies straight below it in world space.
        // An offset that turned with the ball would change X as well.
        Assert.Equal(new Vector3(1f, 2f - shadow.drop, 0f), low);
        Assert.Equal(2f - shadow.drop - 0.3f * shadow.liftPerScale, high.Y, 4);
        Assert.Equal(0f, shadow.transform.eulerAngles.Z, 3);
    }
}

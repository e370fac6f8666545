/*
 * Checks the floating damage numbers from the hit that raises one to the moment it vanishes.
 * Battlefield sets up one enemy and forces the player's option on or off through showNumbers; the
 * tests then hit the enemy or call the number pool directly and read its labels.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Tests.Enemies;

namespace Wallward.Game.Tests.Combat;

/// <summary>The damage numbers: shown only when asked for, reused in turn, gone after their time.</summary>
public class DamageNumbersTests
{
    private static (EnemyWorld w, Monster orc, ImpactEffects fx) Battlefield(bool numbers)
    {
        var w = new EnemyWorld(seed: 4);
        var orc = w.Spawn(MonsterManager.ID_M1_OrcWarrior, 2f);
        // So much health keeps the enemy alive through the shot, and the loss can be read from
        // what remains.
        orc.maxheal = orc.currentHeal = 100_000f;
        w.Steps(1);
        var fx = Impacts.Current;
        fx.showNumbers = numbers ? static () => true : static () => false;
        return (w, orc, fx);
    }

    [Fact]
    public void A_hit_shows_the_health_it_cost_when_the_player_asked_for_numbers()
    {
        var (_, orc, fx) = Battlefield(numbers: true);

        orc.OnTriggerEnter(EnemyWorld.Shot("Bullet", 40f));

        var shown = fx.numbers.labels.Single(l => l.sceneObject.activeSelf);
        // The expected text comes from the health really lost, not from the shot's 40, so it holds
        // whatever the hit rules do to the damage.
        Assert.Equal(((int)MathF.Round(100_000f - orc.currentHeal)).ToString(), shown.text);
    }

    [Fact]
    public void Without_the_option_no_number_shows()
    {
        var (_, orc, fx) = Battlefield(numbers: false);

        orc.OnTriggerEnter(EnemyWorld.Shot("Bullet", 40f));

        Assert.Equal(0, fx.numbers.Showing);
        // The sparks still fly, which proves that the hit landed and only the number was held
        // back.
        Assert.Equal(ImpactEffects.SparksPerRound, fx.sparks.particleCount);
    }

    [Fact]
    public void With_every_label_showing_the_oldest_gives_way_and_each_goes_after_its_time()
    {
        var (w, _, fx) = Battlefield(numbers: true);
        var numbers = fx.numbers;
        // Label 0 shows "1", label 1 shows "2" and so on, so the extra number must replace label 0
        // and leave "2" in place.
        for (var i = 1; i <= DamageNumbers.Capacity; i++) numbers.Show(Vector3.Zero, i);
        Assert.Equal(DamageNumbers.Capacity, numbers.Showing);

        numbers.Show(Vector3.Zero, 777f);

        Assert.Equal(DamageNumbers.Capacity, numbers.Showing);
        Assert.Equal("777", numbers.labels[0].text);
        Assert.Equal("2", numbers.labels[1].text);
        // The division is cut to whole steps; two more carry the clock past the end.
        w.Steps((int)(DamageNumbers.Seconds / EnemyWorld.Step) + 2);
        Assert.Equal(0, numbers.Showing);
    }

    [Theory]
    [InlineData(0.2f, "1")]
    [InlineData(24.4f, "24")]
    [InlineData(24.6f, "25")]
    [InlineData(DamageNumbers.Largest, "9999")]
    [InlineData(1e7f, "9999")]
    public void A_damage_reads_as_a_whole_number_between_1_and_the_largest(float damage, string text)
    {
        var (_, _, fx) = Battlefield(numbers: true);

        Assert.Equal(text, fx.numbers.Text(damage));
        // The same string object comes back for equal damage, so a repeated number builds no new
        // text.
        Assert.Same(fx.numbers.Text(damage), fx.numbers.Text(damage));
    }
}

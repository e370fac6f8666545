/*
 * Checks the wall's health, the cracks and fires that show its state, its regeneration and the way
 * it starts the defeat. Most tests start a battle, lower the health with attackWall or write
 * curent directly, and then let time run so that the wall's periodic work can react. Unless the
 * profile says otherwise the wall has 1000 health, and the numbers in the tests are chosen against
 * that. Sounds are read by taking them from the mixer.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

public sealed class WallTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Takes the waiting one-shot sounds out of the mixer and returns their clip names. Calling it
    /// before a hit discards earlier sounds, so the call after the hit reports that hit alone.
    /// </summary>
    private static List<string> TakeSounds()
    {
        var shots = new List<SoundMixer.OneShot>();
        SoundMixer.TakeOneShots(shots);
        return shots.Select(s => s.clip).ToList();
    }

    [Fact]
    public void Health_bonus_raises_the_maximum_and_the_thresholds_follow_it()
    {
        f.Player.LV_Wall_Health = 2;
        f.StartBattle();
        var w = f.wall;
        Assert.Same(w, Wall.instane);
        Assert.Equal(1200, w.health);
        Assert.Equal(1200, w.curent);
        // The thresholds are shares of the raised maximum: 0.2, 0.32, 0.5, 0.65 and 0.8 of 1200.
        // The maximum itself is 1000 plus a tenth for each of the two bonus levels.
        Assert.Equal(new[] { 240f, 384f, 600f, 780f, 960f }, new[] { w.case1, w.case2, w.case3, w.case4, w.case5 });
        Assert.Equal(1200, w.healthBar.maxValue);
        Assert.Equal("1200", w.heathText.text);
    }

    [Fact]
    public void The_wall_picture_follows_the_wall_level()
    {
        f.Player.wall_Level = 3;
        f.StartBattle();
        Assert.Equal(WallContent.SpriteLv3, f.wall.GetComponent<SpriteRenderer>().sprite);
        Assert.Equal(3000, f.wall.health);
    }

    /// <summary>
    /// With 1000 health the limits are 200, 320, 500, 650 and 800, and the health left picks the
    /// look. A hit of 210 leaves 790, just under 800, and shows crackedTop; 150 leaves 850 and
    /// shows nothing. A hit of 750 leaves 250, between 200 and 320, and shows fireTop. The break
    /// sound belongs to the three crack looks.
    /// </summary>
    [Theory]
    [InlineData(210, "crackedTop", true)]
    [InlineData(150, null, false)]
    [InlineData(400, "crackedBottom", true)]
    [InlineData(600, "crackedCenter", true)]
    [InlineData(750, "fireTop", false)]
    [InlineData(900, "fireBottom", false)]
    public void A_hit_shows_the_look_of_the_band_it_lands_in(float damage, string shown, bool breaks)
    {
        f.StartBattle();
        TakeSounds();
        f.wall.attackWall(damage);
        var looks = new Dictionary<string, SceneObject>
        {
            ["crackedTop"] = f.wall.crackedTop, ["crackedBottom"] = f.wall.crackedBottom, ["crackedCenter"] = f.wall.crackedCenter,
            ["fireTop"] = f.wall.fireTop, ["fireBottom"] = f.wall.fireBottom,
        };
        // Also proves that the other looks are off. When shown is null no name matches, so the
        // whole set must be hidden.
        foreach (var (name, obj) in looks)
            Assert.Equal(name == shown, obj.activeSelf);
        Assert.Equal(breaks, TakeSounds().Contains("wallbreaker"));
    }

    [Fact]
    public void Every_hit_inside_the_crack_bands_plays_the_break_again()
    {
        f.StartBattle();
        f.wall.attackWall(210);
        Assert.Contains("wallbreaker", TakeSounds());
        // The health goes from 790 to 785 and stays in the same band, so the sound is tied to the
        // hit and not to entering the band.
        f.wall.attackWall(5);
        Assert.Contains("wallbreaker", TakeSounds());
        Assert.Equal(785, f.wall.curent);
    }

    [Fact]
    public void A_hit_larger_than_the_health_leaves_zero_and_starts_one_defeat()
    {
        f.StartBattle();
        f.wall.attackWall(5000);
        Assert.Equal(0, f.wall.curent);
        Assert.Equal("0", f.wall.heathText.text);
        Assert.Equal(0, f.wall.healthBar.value);
        Assert.True(f.manager.isEndGame);
        // A further hit on a fallen wall must not take the health below zero. In the 5 s that
        // follow, regeneration must not lift it either, and the finish dialog has to appear.
        f.wall.attackWall(10);
        Assert.Equal(0, f.wall.curent);
        f.Run(5f);
        Assert.Equal(0, f.wall.curent);
        Assert.True(f.dialogFinish.activeSelf);
    }

    /// <summary>
    /// Level 0 regains about 1 health per second and level 10 about 2, so 10 s bring roughly 10 or
    /// 20. The ranges leave room for a tick falling just inside or outside the measured time.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, 9, 11)]
    [InlineData(10, 10f, 19, 22)]
    public void Regeneration_pace_follows_the_bonus_level(int regenLevel, float seconds, int min, int max)
    {
        f.StartBattle();
        var w = f.wall;
        w.wallObject = new WallObject(1, 0, 1000, 0, "");
        w.setLevelRegenHeal(regenLevel);
        // Makes room for the health to rise, as a full wall would show no gain.
        w.attackWall(100);
        f.Run(1f);
        var start = w.curent;
        f.Run(seconds);
        Assert.InRange(w.curent - start, min, max);
    }

    [Fact]
    public void A_wall_that_regains_from_15_to_25_percent_shows_the_danger_sign_and_lets_the_low_fire_die_down()
    {
        f.StartBattle();
        var w = f.wall;
        w.wallObject = new WallObject(1, 0, 1000, 0, "");
        // Leaves 150 of 1000, under the limit of 200, which lights the low fire. Writing 250 into
        // curent later moves the wall up one band without a hit.
        w.attackWall(850);
        Assert.True(w.fireBottom.activeSelf);
        f.Run(0.5f);
        w.curent = 250f;
        var fire = w.fireBottom.GetComponent<ParticleEmitter>();
        Assert.True(fire.isPlaying);

        f.RunUntil(() => w.danger.sceneObject.activeSelf, 3.5f);
        Assert.Equal(Wall.DangerState, w.danger.GetComponent<AnimationPlayer>().CurrentState);
        // The fire goes out in two steps: the emitter stops at once while the object stays active,
        // and about a second later the object is hidden.
        Assert.False(fire.isPlaying);
        Assert.True(w.fireBottom.activeSelf);
        Assert.NotNull(SceneObject.Find("DangerText"));
        f.Run(1.1f);
        Assert.False(w.fireBottom.activeSelf);
    }

    [Fact]
    public void Regeneration_takes_the_overlays_away_one_band_at_a_time()
    {
        f.StartBattle();
        var w = f.wall;
        w.attackWall(210);
        Assert.True(w.crackedTop.activeSelf);
        // Lifts the health over the 800 limit without any hit, so the overlay can only go through
        // the wall's own regular check, which has to come within 3.1 s.
        w.curent = 900f;
        f.Run(3.1f);
        Assert.False(w.crackedTop.activeSelf);
    }

    [Fact]
    public void A_fire_lit_again_while_dying_down_keeps_burning()
    {
        f.StartBattle();
        var w = f.wall;
        w.attackWall(750);
        var fire = w.fireTop.GetComponent<WallChidControl>();
        fire.setDisable();
        Assert.False(w.fireTop.GetComponent<ParticleEmitter>().isPlaying);
        // Leaves 249, still in the band of fireTop, so the fire is lit again before its delayed
        // hiding is due. The 1.5 s run past that moment; a hiding that was not called off would
        // show here.
        w.attackWall(1);
        f.Run(1.5f);
        Assert.True(w.fireTop.activeSelf);
        Assert.True(w.fireTop.GetComponent<ParticleEmitter>().isPlaying);
    }

    [Fact]
    public void A_fire_that_is_not_burning_is_left_as_it_is()
    {
        f.StartBattle();
        var w = f.wall;
        w.attackWall(750);
        // With the emitter already stopped, setDisable finds nothing burning and must not schedule
        // the hiding.
        w.fireTop.GetComponent<ParticleEmitter>().Stop();
        w.fireTop.GetComponent<WallChidControl>().setDisable();
        f.Run(1.5f);
        Assert.True(w.fireTop.activeSelf);
    }

    [Fact]
    public void The_level_up_bonus_adds_a_tenth_of_the_base_health_to_both_values()
    {
        f.StartBattle();
        var w = f.wall;
        w.attackWall(300);
        // Adds 100, a tenth of 1000, to both values: the maximum goes to 1100 and the health from
        // 700 to 800.
        w.addHeathLevelUp();
        Assert.Equal(1100, w.health);
        Assert.Equal(800, w.curent);
        Assert.Equal(1100, w.healthBar.maxValue);
        Assert.Equal(800, w.healthBar.value);
        // The first threshold stays at 200, a fifth of the base 1000; it does not move to 220 with
        // the new maximum.
        Assert.Equal(0.2f, w.case1 / 1000f, 4);
    }

    [Fact]
    public void Once_the_finish_has_begun_the_health_no_longer_rises()
    {
        f.StartBattle();
        var w = f.wall;
        w.attackWall(500);
        f.manager.showDialogFinish(true);
        f.Run(5f);
        // The exact value matters: normal regeneration would have added several points in 5 s.
        Assert.Equal(500, w.curent);
    }

    [Fact]
    public void An_enemy_blast_touching_the_wall_deals_its_power()
    {
        f.StartBattle();
        // The blast is put together by hand from a tag, a collider and an explosion, then placed
        // on the wall so that they overlap. Three frames pass, yet its power is taken once: 1000 -
        // 120 = 880.
        var blast = new SceneObject("Blast") { tag = "BulletMonster" };
        blast.AddComponent<CircleCollider>().radius = 0.3f;
        blast.AddComponent<Explosion>().explosionpower = 120f;
        blast.transform.position = f.wall.transform.position;
        f.Step(3);
        Assert.Equal(880, f.wall.curent);
    }

    /// <summary>
    /// The limits lie at 0.95 and 0.4. Exactly 0.95 still earns three stars, while exactly 0.4
    /// falls to one.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 3)]
    [InlineData(950, 1000, 3)]
    [InlineData(949, 1000, 2)]
    [InlineData(401, 1000, 2)]
    [InlineData(400, 1000, 1)]
    [InlineData(0, 1000, 1)]
    public void Stars_follow_the_wall_health_fraction(float curent, float max, int stars)
    {
        Assert.Equal(stars, GameManager_End.StarsFor(curent / max));
    }
}

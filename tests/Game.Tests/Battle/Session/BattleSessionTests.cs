/*
 * Exercises the purse, the experience, the stage run and the skill gauge directly, without loading
 * a battle. Open gives the purse or the experience its starting state; later calls change it and
 * raise events, which the tests record or count. Only the level bar test creates a world, because
 * it builds scene objects.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

using PlayerObject = Wallward.Game.Progression.PlayerObject;

/// <summary>The session's parts on their own: what they keep and the changes they raise, in order.</summary>
public class BattleSessionTests
{
    [Theory]
    [InlineData(5000, 5000, true, 0)]
    [InlineData(4999, 5000, false, 4999)]
    public void A_purse_pays_a_price_it_holds_exactly_and_refuses_one_coin_more(double held, int price, bool payable, double left)
    {
        var purse = new BattlePurse();
        purse.Open(held, 0);
        Assert.Equal(payable, purse.CanPay(price));
        // Pay is called only after CanPay has agreed. The refused row therefore checks that asking
        // leaves the 4999 coins untouched.
        if (payable) purse.Pay(price);
        Assert.Equal(left, purse.coin);
    }

    [Fact]
    public void Earnings_reach_the_profile_and_payments_do_not_and_each_raises_its_own_change_in_order()
    {
        var purse = new BattlePurse();
        var profile = new PlayerObject { coin = 100, gem = 3 };
        var seen = new List<string>();
        // The handler reads the purse while the event is being raised, so the recorded total
        // proves that the new value is stored before listeners hear of it.
        purse.CoinChanged += (p, c) => seen.Add($"coin {c} {p.coin}");
        purse.GemChanged += (p, c) => seen.Add($"gem {c} {p.gem}");

        purse.Open(1000, 3);
        purse.Earn(182, profile);
        purse.EarnGem(1, profile);
        // The purse goes 1000, 1182, 682, while the profile goes from 100 to 282 and ignores the
        // payment. The stage's earnings count the 182 but not the opening 1000.
        purse.Pay(500);

        Assert.Equal(new[] { "coin Set 1000", "gem Set 3", "coin Earned 1182", "gem Earned 4", "coin Paid 682" }, seen);
        Assert.Equal(282, profile.coin);
        Assert.Equal(4, profile.gem);
        Assert.Equal(182, purse.coinInThisStage);
    }

    [Theory]
    // Level 3 leaves at 1350: one short stays, exactly at it rises and loses the rest.
    [InlineData(3, 1300f, 49f, 3, 1349f)]
    [InlineData(3, 1300f, 50f, 4, 0f)]
    [InlineData(7, 3000f, 200f, 8, 0f)]
    [InlineData(7, 3000f, 100f, 7, 3100f)]
    public void Experience_rises_a_level_exactly_at_the_threshold(int level, float xp, float gain, int levelAfter, float xpAfter)
    {
        var profile = new PlayerObject { level_player = level, xp = xp };
        var experience = new BattleExperience();
        experience.Open(profile);
        // The threshold is 450 times the level. At level 7 that is 3150: 3000 plus 200 rises and
        // drops the 50 left over, while 3000 plus 100 stays at 3100.
        Assert.Equal(levelAfter > level, experience.Gain(gain));
        Assert.Equal(levelAfter, profile.level_player);
        Assert.Equal(xpAfter, profile.xp);
        Assert.Equal(450 * levelAfter, experience.threshold);
    }

    [Fact]
    public void The_level_bar_follows_the_experience_and_writes_its_text_when_the_level_moves()
    {
        World.Create();
        var profile = new PlayerObject { level_player = 1, xp = 440f };
        var experience = new BattleExperience();
        var hud = new SceneObject("Hud").AddComponent<LevelBarHud>();
        hud.bar = new SceneObject("Bar").AddComponent<UiSlider>();
        hud.text = new SceneObject("Text").AddComponent<UiText>();
        // The bar must follow before Open is called, because it takes its first values from what
        // Open raises.
        hud.Follow(experience);

        experience.Open(profile);
        Assert.Equal((450f, 440f, "Lv 1"), (hud.bar.maxValue, hud.bar.value, hud.text.text));
        // 440 plus 50 passes 450, so the bar restarts at 0 with the level 2 threshold of 900 as
        // its maximum.
        experience.Gain(50f);
        Assert.Equal((900f, 0f, "Lv 2"), (hud.bar.maxValue, hud.bar.value, hud.text.text));
    }

    [Fact]
    public void The_stage_bar_keeps_its_value_in_range_as_the_bar_does()
    {
        var run = new StageRun();
        run.SetRange(10f, 0f);
        run.SetValue(25f);
        Assert.Equal(10f, run.barValue);
        // The 15 cut off by the earlier limit is gone: a higher maximum does not bring it back,
        // and the next 5 are added to 10.
        run.SetMax(30f);
        Assert.Equal(10f, run.barValue);
        run.AddValue(5f);
        Assert.Equal(15f, run.barValue);
    }

    [Fact]
    public void The_stage_counts_its_last_enemy_once_and_the_run_keeps_counting()
    {
        var run = new StageRun { totalMonsters = 2 };
        Assert.False(run.CountKill());
        Assert.True(run.CountKill());
        // Resetting the stage's count makes the next kill the first of two again, so it returns
        // false. The run's total is not reset and reaches 3.
        run.kill_enemy = 0;
        Assert.False(run.CountKill());
        Assert.Equal(3, run.kill_enemy_total);
    }

    [Fact]
    public void Changes_raised_between_frames_allocate_nothing()
    {
        var purse = new BattlePurse();
        var run = new StageRun();
        var gauge = new SkillGauge();
        var count = 0;
        purse.CoinChanged += (_, _) => count++;
        run.BarChanged += _ => count++;
        gauge.Filled += (_, _) => count++;
        // One round before measuring keeps first-call costs out of the figure. It also explains
        // the final count: 3 events here plus 300 in the loop. Earn accepts a null profile and
        // then fills only the purse.
        purse.Earn(1, null);
        run.AddValue(1f);
        gauge.Fill(1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            purse.Earn(1, null);
            run.AddValue(1f);
            gauge.Fill(1f);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(303, count);
    }
}

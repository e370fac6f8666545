/*
 * Plays coin and gem drops through a running battle and checks when they pay, how much, and what
 * becomes of the object afterwards. Both test classes own a battle fixture that starts the battle
 * and then moves time on by frames or seconds. StartBattle has to come first, because the purse
 * and gem counts are read from the manager it sets up. Drops made straight from a template end up
 * destroyed, while drops taken from the pool end up hidden and are handed out again.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

public sealed class PickupTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    private static MonsterObject Archer => MonsterManager.instane.getMonster(MonsterManager.ID_M1_OrcAcher);

    /// <summary>
    /// Builds the coin from its template without the pool, so a test can expect it to be destroyed
    /// at the end. The monster is set before the next frame runs, as the pay is worked out from
    /// that monster's coin value.
    /// </summary>
    private CoinCollect DropCoin(MonsterObject from)
    {
        var obj = SceneObject.Instantiate(Templates.Load(PickupContent.CoinPath), new Vector3(3f, -1f, 0f));
        var coin = obj.GetComponent<CoinCollect>();
        coin.setMonsterObject(from);
        return coin;
    }

    [Fact]
    public void A_coin_flies_to_its_counter_and_pays_the_purse_and_the_profile()
    {
        f.Player.LV_Monster_Coin = 3;
        f.StartBattle();
        var purse = f.manager.coin;
        var saved = f.Player.coin;
        var coin = DropCoin(Archer);
        f.Step();
        Assert.StartsWith("Coin", coin.name);
        // The size drawn is not fixed here, so each of the three bonuses is accepted and the
        // expected pay is computed from the one this coin got.
        Assert.Contains(coin.bonus, new[] { 15, 35, 100 });
        var paid = GameManager_End.CoinValue(Archer.coin, coin.bonus, 3);

        // Pins the moment of payment: nothing after 1.9 s, paid in full by 2.2 s, and the coin
        // object gone 0.6 s later.
        f.Run(1.9f);
        Assert.Equal(purse, f.manager.coin);
        f.Run(0.3f);
        Assert.Equal(purse + paid, f.manager.coin);
        Assert.Equal(saved + paid, f.Player.coin);
        Assert.Equal(GameManager_End.CounterText(purse + paid), f.coinText.text);
        f.Run(0.6f);
        Assert.True(coin.sceneObject.isDestroyed);
    }

    /// <summary>
    /// The rows sit on the edges of the bands: draws 0 to 10 give 15, 11 to 13 give 35 and 14 gives
    /// 100, which makes 11 + 3 + 1 = 15 draws.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(10, 15)]
    [InlineData(11, 35)]
    [InlineData(13, 35)]
    [InlineData(14, 100)]
    public void Coin_sizes_come_eleven_small_three_medium_one_big_in_fifteen(int draw, int bonus)
    {
        Assert.Equal(bonus, CoinCollect.SizeFor(draw).bonus);
    }

    [Fact]
    public void A_gem_adds_one_gem_to_the_battle_and_the_profile()
    {
        f.StartBattle();
        var gems = f.manager.gem;
        var gem = SceneObject.Instantiate(Templates.Load(PickupContent.GemPath), new Vector3(2f, 0f, 0f));
        f.Run(3.2f);
        Assert.Equal(gems + 1, f.manager.gem);
        // The profile is compared with the battle's starting count, so this also relies on both
        // counts being equal when the battle starts.
        Assert.Equal(gems + 1, f.Player.gem);
        f.Run(1f);
        Assert.True(gem.isDestroyed);
    }

    [Fact]
    public void Touching_a_gem_while_it_flies_still_adds_only_one_gem()
    {
        f.StartBattle();
        var gems = f.manager.gem;
        var gem = SceneObject.Instantiate(Templates.Load(PickupContent.GemPath), new Vector3(2f, 0f, 0f));
        f.Step();
        f.Run(0.6f);
        // The pointer is fed in screen coordinates, so the gem's place in mid-flight has to be
        // converted first.
        var screen = Camera.main.WorldToScreenPoint(gem.transform.position);
        Input.FeedPointer(true, screen);
        f.Step(2);
        Input.FeedPointer(false, screen);
        // Shows that the gem already counts as collected after the touch. The 4 s that follow
        // leave time for a second payment, which must not come.
        Assert.True(gem.GetComponent<GemCollect>().isCollect);
        f.Run(4f);
        Assert.Equal(gems + 1, f.manager.gem);
    }

    [Fact]
    public void A_pickup_whose_battle_is_gone_adds_nothing()
    {
        f.StartBattle();
        var saved = f.Player.coin;
        var coin = DropCoin(Archer);
        f.Step();
        // With the manager destroyed in mid-flight, the profile is what remains to be checked. The
        // coin must still finish and remove itself.
        SceneObject.Destroy(f.manager.sceneObject);
        f.Run(3f);
        Assert.Equal(saved, f.Player.coin);
        Assert.True(coin.sceneObject.isDestroyed);
    }
}

/// <summary>
/// Covers the reuse of pickups: a collected one goes back to the free list of its path, and the
/// next Take on that path must return it looking and paying like a new one.
/// </summary>
public sealed class PickupPoolTests : IDisposable
{
    private readonly BattleFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(PickupContent.CoinPath)]
    [InlineData(PickupContent.GemPath)]
    public void A_collected_pickup_waits_hidden_and_the_next_drop_shows_it_again_from_the_start_paying_again(string path)
    {
        f.StartBattle();
        var archer = MonsterManager.instane.getMonster(MonsterManager.ID_M1_OrcAcher);
        // Serves both paths of the theory. A gem has no CoinCollect, so the monster is handed over
        // for coins alone.
        SceneObject Drop(Vector3 at)
        {
            var obj = PickupPool.Take(path, at);
            var coin = obj.GetComponent<CoinCollect>();
            if (coin != null) coin.setMonsterObject(archer);
            return obj;
        }
        var first = Drop(new Vector3(3f, -1f, 0f));
        // Read before the first frame, so the comparison after reuse shows whether changes made to
        // the scale in flight were undone.
        var scale = first.transform.localScale;
        f.Step();
        // Both counts are kept as a pair because a coin changes one and a gem the other, and the
        // same lines must serve both.
        var purse = (f.manager.coin, f.manager.gem);
        f.Run(4f);
        Assert.False(first.activeSelf);
        Assert.False(first.isDestroyed);
        Assert.Equal(1, PickupPool.FreeCount(path));
        var paidOnce = (f.manager.coin, f.manager.gem);
        Assert.NotEqual(purse, paidOnce);

        var second = Drop(new Vector3(1f, 2f, 0f));
        Assert.Same(first, second);
        Assert.Equal(0, PickupPool.FreeCount(path));
        f.Step();
        Assert.True(second.activeSelf);
        Assert.Equal(scale, second.transform.localScale);
        // One frame has already moved the pickup, so it is expected near its new starting point
        // and not exactly on it.
        Assert.InRange(Vector3.Distance(second.transform.position, new Vector3(1f, 2f, 0f)), 0f, 0.6f);
        f.Run(4f);
        Assert.True(f.manager.coin > paidOnce.coin || f.manager.gem > paidOnce.gem);
        Assert.False(second.activeSelf);

        // Two drops at once: one reused, one new.
        var a = Drop(Vector3.Zero);
        var b = Drop(Vector3.One);
        Assert.NotSame(a, b);
        Assert.True(a == first || b == first);
    }
}

/*
 * Gives a dropped coin its look, its worth and its payout. One random draw in OnDropped fixes both
 * the bonus and the sprite, and Pay later hands the stored bonus to the battle together with the
 * monster set through setMonsterObject.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Enemies;

namespace Wallward.Game.Battle;

/// <summary>A dropped coin: hops, flies to the coin counter and pays out by itself; touching it does nothing.</summary>
public class CoinCollect : Pickup
{
    public string c1;
    public string c2;
    public string c3;
    /// <summary>
    /// Holds 1 only until the drop, when PickSize overwrites it with 15, 35 or 100.
    /// </summary>
    public int bonus = 1;
    public bool isCollect;
    [SharedOnCopy] public MonsterObject monsterObj;

    public void setMonsterObject(MonsterObject m) => monsterObj = m;

    protected override string NamePrefix => "Coin";

    protected override float RemoveDelay => PickupFlight.ShrinkSeconds;

    protected override UiImage Counter(IBattleManager battle) => battle.CoinIcon;

    protected override void OnDropped()
    {
        var p = transform.position;
        if (GameRandom.IntExclusive(0, 2) == 0)
            PickupFlight.Hop(sceneObject, new Vector3(p.X, p.Y + 0.4f, p.Z), new Vector3(p.X, p.Y - 0.3f, p.Z));
        else
            PickupFlight.Hop(sceneObject, new Vector3(p.X - 0.3f, p.Y + 0.4f, p.Z), new Vector3(p.X - 0.4f, p.Y - 0.3f, p.Z));
        // The upper bound is exclusive, so draws run from 0 to 14; SizeFor's odds rely on that
        // range, with 14 alone giving 100.
        PickSize(GameRandom.IntExclusive(0, 15));
    }

    protected override void Pay(IBattleManager battle) => battle.addCoin(monsterObj, bonus);

    /// <summary>Eleven in fifteen coins are small (15), three medium (35), one big (100).</summary>
    public static (int bonus, int size) SizeFor(int draw) => draw <= 10 ? (15, 1) : draw <= 13 ? (35, 2) : (100, 3);

    private void PickSize(int draw)
    {
        var (value, size) = SizeFor(draw);
        bonus = value;
        var sprite = size switch { 1 => c1, 2 => c2, _ => c3 };
        var renderer = GetComponent<SpriteRenderer>();
        // Without a renderer or sprite name the old picture stays, but the bonus drawn above still
        // counts.
        if (renderer != null && sprite != null) renderer.sprite = sprite;
    }
}

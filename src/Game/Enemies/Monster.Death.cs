/*
 * Carries an enemy from its last hit to its death staging. killed reports the kill to the battle,
 * rolls the loot, marks the enemy dead and then hands over to the kind's addonKilled. A kill
 * yields a coin, gems or nothing, never coin and gems together, with pickups taken from PickupPool
 * around the enemy's position.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Core;

namespace Wallward.Game.Enemies;

public partial class Monster
{
    public const string CoinPath = "Prefads/Mice/coin";
    public const string GemPath = "Prefads/Mice/gem";

    // Where each of up to five dropped gems lands, and its sorting order.
    private static readonly (float x, float y, int order)[] GemSpots =
    {
        (0f, 0f, 11), (0.3f, 0f, 12), (-0.3f, 0f, 10), (-0.2f, 0.3f, 9), (0.1f, 0.3f, 8),
    };

    /// <summary>The kill: reported once, drops decided here, then the kind stages its death.</summary>
    public void killed()
    {
        // Later calls stop here, so one enemy is not counted twice and rolls its loot once.
        if (isAddcoin) return;
        isAddcoin = true;
        reportKill();
        dropLoot();
        var flags = common;
        if (flags != null) flags.isDie = true;
        addonKilled();
    }

    private void reportKill()
    {
        var battle = BattleManagers.Current;
        if (battle == null) return;
        // Without a record only the count is skipped; loot and death still follow.
        if (monsterObj == null)
        {
            Log.Once("monster-kill-without-record:" + name, $"'{name}' died without a catalog record; the kill is not counted");
            return;
        }
        battle.aEmenyKilled(monsterObj);
    }

    private void dropLoot()
    {
        if (GameRandom.IntInclusive(0, Common.RANDOM_COIN_DROP - 1) == 0)
        {
            dropCoin();
            return;
        }
        // Reached only when the coin roll fails, so the gem odds apply to the remaining kills.
        if (GameRandom.IntInclusive(0, Common.RANDOM_GEM_DROP - 1) != 0) return;
        // A missing record counts as 0 gems, which can still give five through the one-in-ten
        // draw.
        var n = gemsToDrop(monsterObj != null ? monsterObj.gem : 0);
        // n is at most 5, the length of GemSpots, so the index stays in range.
        for (var i = 0; i < n; i++) dropGem(GemSpots[i]);
    }

    /// <summary>How many gems a gem drop gives for a record's gem value (draws once for values up to 4).</summary>
    public static int gemsToDrop(int gem)
    {
        if (gem <= 4)
        {
            if (GameRandom.IntInclusive(0, 9) == 0) return 5;
            return Math.Max(0, gem);
        }
        // A value of 5 gives five without a draw; 6 or more gives none.
        return gem == 5 ? 5 : 0;
    }

    private void dropCoin()
    {
        var copy = PickupPool.Take(CoinPath, dropPoint(0f, 0f));
        if (copy == null) return;
        var coinCollect = copy.GetComponent<CoinCollect>();
        if (coinCollect != null) coinCollect.setMonsterObject(monsterObj);
        else Log.Once("coin-without-collect", $"'{CoinPath}' carries no CoinCollect");
    }

    private void dropGem((float x, float y, int order) spot)
    {
        var copy = PickupPool.Take(GemPath, dropPoint(spot.x, spot.y));
        if (copy == null) return;
        var sprite = copy.GetComponent<SpriteRenderer>();
        if (sprite == null) sprite = copy.GetComponentInChildren<SpriteRenderer>();
        if (sprite != null) sprite.sortingOrder = spot.order;
    }

    private Vector3 dropPoint(float dx, float dy)
    {
        var p = transform.position;
        return new Vector3(p.X + dx, p.Y + dy, 0f);
    }
}

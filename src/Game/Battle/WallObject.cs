/*
 * Holds the fixed values of one wall level, set only in the constructor, so a wall can keep a
 * reference to its record without the numbers changing during battle.
 */
using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>One wall level: hit points, regeneration rating, price and preview.</summary>
[SharedOnCopy]
public class WallObject
{
    public readonly int level;
    public readonly int coinUpgrade;
    public readonly int health;
    /// <summary>
    /// Each point takes 0.1 s off the wall's healing interval.
    /// </summary>
    public readonly int regen;
    public readonly string wallPreview;

    public WallObject(int level, int coinUpgrade, int health, int regen, string wallPreview)
    {
        this.level = level;
        this.coinUpgrade = coinUpgrade;
        this.health = health;
        this.regen = regen;
        this.wallPreview = wallPreview;
    }

    public int Level => level;
    public int CoinUpgrade => coinUpgrade;
    public int Health => health;
    public int Regen => regen;
    public string WallPreview => wallPreview;
}

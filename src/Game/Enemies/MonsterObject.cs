/*
 * Holds one enemy kind's numbers in readonly fields filled by the constructor, with properties
 * that only read them back. Because enemies of a kind can share one record, health lost in battle
 * has to be kept on the enemy, not here.
 */
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>One enemy kind. Made once by the catalog and shared by reference; nobody changes it.</summary>
[SharedOnCopy]
public class MonsterObject
{
    public readonly int id;
    public readonly string name;
    public readonly int level;
    public readonly int coin;
    public readonly int gem;
    public readonly float heath;
    public readonly float power;
    public readonly float speed;

    /// <summary>
    /// Level, coin and gem are neighbouring ints, so swapping two of them still compiles.
    /// </summary>
    public MonsterObject(int id, string name, int level, int coin, int gem, float heath, float power, float speed)
    {
        this.id = id;
        this.name = name;
        this.level = level;
        this.coin = coin;
        this.gem = gem;
        this.heath = heath;
        this.power = power;
        this.speed = speed;
    }

    public int Id => id;
    public string Name => name;
    public int Level => level;
    public int Coin => coin;
    public float Heath => heath;
    public float Power => power;
    public float Speed => speed;
    public int Gem => gem;
}

using Wallward.Engine;

namespace Wallward.Game;

/// <summary>A dropped coin: hops, flies to the coin counter and pays out by itself.</summary>
public class CoinCollect : Component
{
    public string c1;
    public string c2;
    public string c3;
    public int bonus = 1;
    public bool isCollect;
    public MonsterObject monsterObj;

    public void setMonsterObject(MonsterObject m) => monsterObj = m;
}

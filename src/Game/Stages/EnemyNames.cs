using Wallward.Game.Enemies;

namespace Wallward.Game.Stages;

/// <summary>Display names of enemy ids for tools and logs, read from the enemy catalog's records.</summary>
public static class EnemyNames
{
    // The records' names are the same in every world, so a catalog built on the side once serves them all.
    private static readonly Dictionary<int, string> Names = Build();

    public static string Of(int monsterID) =>
        Names.TryGetValue(monsterID, out var name) ? name.Trim() : "id " + monsterID;

    private static Dictionary<int, string> Build()
    {
        var catalog = new MonsterManager();
        catalog.initMonster();
        var byId = new Dictionary<int, string>();
        foreach (var record in catalog.list.Concat(catalog.listCarBomb ?? new List<MonsterObject>()))
            byId.TryAdd(record.Id, record.Name);
        return byId;
    }
}

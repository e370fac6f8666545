using Wallward.Game.Enemies;

namespace Wallward.Game.Stages;

/// <summary>Display names of enemy ids for tools and logs, read from the enemy catalog's records.</summary>
public static class EnemyNames
{
    private static Dictionary<int, string> names;

    public static string Of(int monsterID)
    {
        names ??= Build();
        return names.TryGetValue(monsterID, out var name) ? name.Trim() : "id " + monsterID;
    }

    /// <summary>The running catalog when there is one, else a catalog built on the side (the printer runs without a world).</summary>
    private static Dictionary<int, string> Build()
    {
        var catalog = MonsterManager.instane;
        if (catalog == null || catalog.list == null)
        {
            catalog = new MonsterManager();
            catalog.initMonster();
        }
        var byId = new Dictionary<int, string>();
        foreach (var record in catalog.list.Concat(catalog.listCarBomb ?? new List<MonsterObject>()))
            byId.TryAdd(record.Id, record.Name);
        return byId;
    }
}

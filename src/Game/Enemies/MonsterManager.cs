/*
 * Keeps the numbers of the enemy kinds and their template objects, both looked up by kind id.
 * Awake registers the component as a world service, which is how instane reaches it, and Start
 * then builds the record lists and loads the templates. Before that the lookups find nothing and
 * return null. Ordinary enemies and bomb cars have separate record lists with a lookup each, but
 * their templates share one dictionary. A new kind therefore needs an id, a record in one of the
 * lists and an entry in TemplatePaths.
 */
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>The enemy catalog: every kind's numbers and its template.</summary>
public class MonsterManager : Component
{
    /// <summary>
    /// Matches no record and no template, so it must be turned into a real kind's id before any
    /// lookup.
    /// </summary>
    public const int ID_RANDOM = -1;
    public const int ID_M1_OrcWarrior = 1;
    public const int ID_M1_OrcAcher = 2;
    public const int ID_M1_OrcGaint = 3;
    public const int ID_M1_OrcPet = 4;
    public const int ID_M1_Wolf = 5;
    public const int ID_M1_Catapult = 6;
    public const int ID_M1_OrcWinzar = 7;
    public const int ID_M1_Boss = 8;
    public const int ID_M2_Golem = 9;
    public const int ID_M2_GolemGreat = 10;
    public const int ID_M2_WolfMan = 11;
    public const int ID_M2_OneEye = 12;
    public const int ID_M2_Stone = 13;
    public const int ID_M2_TreeDry = 14;
    public const int ID_M2_Boss = 16;
    public const int ID_M1_OrcWarriorAttacker = 17;
    public const int ID_M1_OrcWarriorProtecter = 18;
    public const int ID_BOMBCAR_M1 = 1001;

    public static MonsterManager instane => World.Service<MonsterManager>();

    /// <summary>
    /// Null until initMonster runs; FirstWithId guards against that, but code that walks the list
    /// directly must check for itself.
    /// </summary>
    public List<MonsterObject> list;
    public List<MonsterObject> listCarBomb;
    /// <summary>
    /// Holds bomb-car templates as well as ordinary ones, so ids must stay unique across both
    /// record lists.
    /// </summary>
    public Dictionary<int, SceneObject> monsterObjects = new Dictionary<int, SceneObject>();

    public List<MonsterObject> List => list;

    /// <summary>Resource path of each kind's template, by id.</summary>
    public static readonly IReadOnlyDictionary<int, string> TemplatePaths = new Dictionary<int, string>
    {
        [ID_M1_OrcWarrior] = "Prefads/Monster/Orc Warrior",
        [ID_M1_OrcWarriorAttacker] = "Prefads/Monster/Orc Warrior Attack",
        [ID_M1_OrcWarriorProtecter] = "Prefads/Monster/Orc Warrior Protect",
        [ID_M1_OrcAcher] = "Prefads/Monster/Orc Archer",
        [ID_M1_OrcGaint] = "Prefads/Monster/Orc Gaint",
        [ID_M1_OrcPet] = "Prefads/Monster/M1 Orc Pet",
        [ID_M1_Wolf] = "Prefads/Monster/M1 Wolt",
        [ID_M1_Catapult] = "Prefads/Monster/M1 Catapult",
        [ID_M1_OrcWinzar] = "Prefads/Monster/M1 Winzar",
        [ID_M2_OneEye] = "Prefads/Monster/M2 OneEye",
        [ID_M2_WolfMan] = "Prefads/Monster/M2 WoltMan",
        [ID_M2_Golem] = "Prefads/Monster/M2 Golem",
        [ID_M2_GolemGreat] = "Prefads/Monster/M2 GolemGreat",
        [ID_M2_TreeDry] = "Prefads/Monster/M2 TreeDry",
        [ID_M1_Boss] = "Prefads/Monster/M1 Boss",
        [ID_M2_Boss] = "Prefads/Monster/M2 Boss",
        [ID_BOMBCAR_M1] = "Prefads/Monster/Bomb Car 1",
    };

    public override void Awake()
    {
        // Claimed at creation, ahead of Start, so the service can already be found while its lists
        // are still null.
        sceneObject.World.Services.Claim(this);
    }

    // The catalog fills on the first frame, not at creation.
    public override void Start()
    {
        initMonster();
        loadTemplates();
    }

    /// <summary>Builds both record lists; the order of <see cref="list"/> is the diary's and the loading screen's.</summary>
    public void initMonster()
    {
        // The numbers follow the MonsterObject constructor: for the warrior, 1, 10, 1, 155, 40,
        // 0.8 are level, coin, gem, health, power and speed. Running this again makes new records,
        // and enemies that already hold a record keep the old one.
        list = new List<MonsterObject>
        {
            new MonsterObject(ID_M1_OrcWarrior, "Warrior", 1, 10, 1, 155, 40, 0.8f),
            new MonsterObject(ID_M1_OrcWarriorAttacker, "Attacker", 1, 10, 1, 175, 70, 0.8f),
            new MonsterObject(ID_M1_OrcWarriorProtecter, "Protector", 1, 10, 1, 300, 40, 0.8f),
            new MonsterObject(ID_M1_OrcAcher, "Archer", 1, 12, 1, 120, 30, 0.5f),
            new MonsterObject(ID_M1_OrcGaint, "Gaint", 1, 50, 1, 1000, 70, 0.45f),
            new MonsterObject(ID_M1_OrcPet, "Pet of Orc", 1, 50, 2, 2500, 100, 0.4f),
            new MonsterObject(ID_M1_Wolf, "Wolf", 1, 10, 1, 150, 50, 1.4f),
            new MonsterObject(ID_M1_Catapult, "Catapult", 1, 70, 2, 800, 100, 0.4f),
            new MonsterObject(ID_M1_OrcWinzar, "Winzar", 1, 50, 2, 400, 70, 0.35f),
            new MonsterObject(ID_M2_OneEye, "One Eye", 1, 15, 1, 250, 40, 0.6f),
            new MonsterObject(ID_M2_WolfMan, "Wolf Man", 1, 60, 1, 800, 70, 0.6f),
            new MonsterObject(ID_M2_Golem, "Dry Golem", 1, 20, 1, 750, 60, 0.4f),
            new MonsterObject(ID_M2_GolemGreat, "Dry Great Golem ", 1, 100, 3, 4500, 150, 0.35f),
            new MonsterObject(ID_M2_TreeDry, "Tree Monster", 1, 20, 1, 200, 40, 0.4f),
            new MonsterObject(ID_M1_Boss, "Orc Boss", 1, 500, 5, 18000, 250, 0.4f),
            new MonsterObject(ID_M2_Boss, "Golem Boss", 1, 600, 5, 20000, 300, 0.7f),
        };
        // Kept apart from the ordinary kinds, so code that walks list does not meet a bomb car,
        // and getMonster(1001) returns null.
        listCarBomb = new List<MonsterObject>
        {
            new MonsterObject(ID_BOMBCAR_M1, "Bomb Car 1", 1, 500, 5, 10000, 10000, 0.2f),
        };
    }

    /// <summary>Stores each kind's template under its id; a path that does not load leaves an empty entry.</summary>
    public void loadTemplates()
    {
        // Assigning through the indexer replaces an existing entry, so a second call reloads
        // instead of throwing on a duplicate key.
        foreach (var (id, path) in TemplatePaths)
            monsterObjects[id] = Templates.Load(path);
    }

    /// <summary>The first record of <see cref="list"/> with that id, or null. Never looks at the bomb cars.</summary>
    public MonsterObject getMonster(int id) => FirstWithId(list, id);

    /// <summary>The first bomb-car record with that id, or null.</summary>
    public MonsterObject getBomCar(int id) => FirstWithId(listCarBomb, id);

    /// <summary>The template of a kind, or null with one log line when the kind has none.</summary>
    public SceneObject getTemplate(int id)
    {
        // The null test covers a path that did not load: its key exists, but the entry is empty
        // and counts as missing.
        if (monsterObjects.TryGetValue(id, out var template) && template != null)
            return template;
        // The key includes the id, so each missing kind gets its own log line however often it is
        // requested.
        Log.Once("monster-template:" + id, "no enemy template for id " + id);
        return null;
    }

    private static MonsterObject FirstWithId(List<MonsterObject> records, int id)
    {
        if (records == null)
            return null;
        // A linear scan that stops at the first match, so if two records shared an id the later
        // one would be unreachable.
        foreach (var record in records)
            if (record.id == id)
                return record;
        return null;
    }
}

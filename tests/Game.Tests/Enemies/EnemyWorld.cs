using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Enemies;

/// <summary>
/// A headless battlefield for enemy tests: a fresh world with the enemy catalog filled, the enemy templates
/// registered, optionally a stand-in battle manager at a chosen stage, and optionally a wall near the left edge.
/// </summary>
internal sealed class EnemyWorld
{
    public const float Step = 0.02f;
    /// <summary>The wall's right face; an enemy whose box reaches it is at the wall.</summary>
    public const float WallFace = -7.5f;

    private static bool spritesRead;

    public readonly World world;
    public readonly MonsterManager catalog;
    public readonly GameManager_End battle;
    public Wall wall;

    public EnemyWorld(int seed = 1, int? stageId = 1000, bool withWall = false)
    {
        Log.ToStandardError = false;
        world = World.Create();
        GameRandom.Seed(seed);
        if (!spritesRead)
        {
            SvgSpriteScanner.ScanFolder(GameContent.AssetsRoot);
            spritesRead = true;
        }
        EnemyContent.Register();
        RegisterPickupStandIns();
        catalog = new SceneObject("Splash object").AddComponent<MonsterManager>();
        catalog.initMonster();

        // The manager itself is not placed in the scene: its start would begin a whole battle.
        if (stageId is int id)
        {
            battle = new GameManager_End { stageSelected = id };
            world.Services.Set(battle);
        }
        if (withWall) AddWall();
    }

    public void AddWall()
    {
        var obj = new SceneObject("Wall") { tag = "Wall" };
        obj.transform.position = new Vector3(WallFace - 0.5f, 0f, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.size = new Vector2(1f, 10f);
        wall = obj.AddComponent<Wall>();
        // Switched off so it does not regenerate between blows; it still takes them.
        wall.enabled = false;
        world.Services.Set(wall);
    }

    /// <summary>Switches the wall on so that missiles touching it reach it, with its regeneration held off.</summary>
    public Wall WallTakesMissiles()
    {
        if (wall == null) AddWall();
        wall.nextUpdate = float.MaxValue;
        wall.time = int.MaxValue;
        wall.enabled = true;
        return wall;
    }

    // The battle's own pickups are used when they are registered; otherwise bare ones that only carry their parts.
    private static void RegisterPickupStandIns()
    {
        if (!Templates.Exists(Monster.CoinPath))
            Templates.Register(Monster.CoinPath, () =>
            {
                var coin = new SceneObject("coin");
                coin.AddComponent<SpriteRenderer>();
                coin.AddComponent<CoinCollect>();
                return coin;
            });
        if (!Templates.Exists(Monster.GemPath))
            Templates.Register(Monster.GemPath, () =>
            {
                var gem = new SceneObject("gem");
                gem.AddComponent<SpriteRenderer>();
                gem.AddComponent<GemCollect>();
                return gem;
            });
    }

    public static string PathOf(int id) => MonsterManager.TemplatePaths[id];

    /// <summary>Creates an enemy of a kind the way the spawner does, with a given lane sorting order.</summary>
    public T Spawn<T>(int id, float x, float y = 0f, int? sortingOrder = null) where T : Monster
    {
        var template = Templates.Load(PathOf(id));
        Assert.NotNull(template);
        var copy = SceneObject.Instantiate(template, new Vector3(x, y, 0f), Vector3.Zero, sortingOrder, static (c, order) =>
        {
            if (order is int o) c.GetComponent<SpriteRenderer>().sortingOrder = o;
        });
        var monster = copy.GetComponent<T>();
        Assert.NotNull(monster);
        return monster;
    }

    public Monster Spawn(int id, float x, float y = 0f) => Spawn<Monster>(id, x, y);

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Steps(int n)
    {
        for (var i = 0; i < n; i++) world.Step(Step);
    }

    /// <summary>Runs one-step frames until the condition holds; returns the frames taken, or fails after <paramref name="limit"/>.</summary>
    public int StepsUntil(Func<bool> condition, int limit = 10_000)
    {
        for (var i = 1; i <= limit; i++)
        {
            world.Step(Step);
            if (condition()) return i;
        }
        Assert.Fail($"the condition did not hold within {limit} steps");
        return -1;
    }

    /// <summary>An object tagged like one of the player's damage carriers, with its collider.</summary>
    public static Collider Carrier(string tag, Action<SceneObject> dress = null)
    {
        var obj = new SceneObject(tag) { tag = tag };
        var box = obj.AddComponent<BoxCollider>();
        box.size = new Vector2(0.1f, 0.1f);
        obj.transform.position = new Vector3(100f, 100f, 0f);
        dress?.Invoke(obj);
        return box;
    }

    public static Collider Shot(string tag, float power) =>
        Carrier(tag, o => { var b = o.AddComponent<Bullet>(); b.power = power; b.canShot = false; });

    public int Count<T>() where T : class => world.FindComponents<T>().Length;
}

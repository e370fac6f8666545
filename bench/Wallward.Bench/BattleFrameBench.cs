using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wallward.Engine;
using Wallward.Game;
using Wallward.Game.Battle;
using Wallward.Game.Core;
using Wallward.Game.Weapons;

namespace Wallward.Bench;

/// <summary>
/// One frame of a crowded battle, built as the game builds it (splash, then the battle screen, real templates):
/// 300 enemies spread over the field, 500 rounds in flight and the two default towers firing at will. Only the
/// simulation is measured (<see cref="World.Step"/>), no drawing. Enemies are made too tough to die, so the crowd
/// stays the same; before each frame the enemies go back to their places and the minigun rounds that hit or left
/// are replaced by new ones in free spots, so every measured frame starts with the full count in flight.
/// No forced collection between frames: a game never runs one, and one before every frame leaves the caches cold.
/// </summary>
[MemoryDiagnoser]
[GcForce(false)]
public class BattleFrameBench
{

    [Params(300)] public int Enemies;
    [Params(500)] public int Rounds;

    private readonly List<(SceneObject enemy, Vector3 at)> crowd = new();
    private readonly List<SceneObject> rounds = new();
    private readonly List<Rect> bodies = new();
    private World world;
    private SceneObject roundTemplate;
    private string folder;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToStandardError = false;
        folder = Path.Combine(Path.GetTempPath(), "wallward-bench-" + Guid.NewGuid().ToString("N"));
        DataFolder.Use(folder);
        Settings.UseFolder(folder);
        world = World.Create();
        GameRandom.Seed(17);
        GameContent.RegisterAll();
        Screens.LoadNow("Splash");
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        Screens.LoadNow("Gameplay");
        world.Step(1f / 60f);

        var battle = GameManager_End.instane;
        if (battle == null) throw new InvalidOperationException("the battle did not start");
        battle.StopAllRoutines(); // no schedule: the crowd below is the whole battle
        foreach (var e in SceneObject.FindAllWithTag("Monster")) SceneObject.Destroy(e);
        Wall.instane.health = Wall.instane.curent = 1e12f;
        roundTemplate = Templates.Load(WeaponContent.MinigunBulletPath);
        SpawnCrowd(battle);
        world.Step(1f / 60f);
        // Some hundred frames first, so the JIT has tiered up the whole frame: a run measures few frames of its own.
        for (var i = 0; i < 600; i++)
        {
            Refill();
            world.Step(1f / 60f);
        }
        Thread.Sleep(500);
    }

    private void SpawnCrowd(GameManager_End battle) => BattleCrowd.Spawn(battle, Enemies, crowd);

    /// <summary>Rounds up to the count, each started in a free spot, so it is in flight and not already inside an enemy.</summary>
    private void TopUpRounds()
    {
        rounds.RemoveAll(static r => r == null);
        BattleCrowd.Bodies(crowd, bodies);
        while (rounds.Count < Rounds)
        {
            var at = new Vector2(GameRandom.Float(-7.5f, 8f), GameRandom.Float(-3.5f, 3.5f));
            if (bodies.Any(b => b.Overlaps(Rect.FromCenter(at, new Vector2(0.3f, 0.3f))))) continue;
            var round = SceneObject.Instantiate(roundTemplate, new Vector3(at, 0f));
            var angle = GameRandom.Float(-20f, 20f) * MathF.PI / 180f;
            round.GetComponent<Bullet>().direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            round.transform.eulerAngles = new Vector3(0f, 0f, angle * 180f / MathF.PI);
            rounds.Add(round);
        }
    }

    [IterationSetup]
    public void Refill()
    {
        foreach (var (enemy, at) in crowd)
            if (enemy != null) enemy.transform.position = at;
        TopUpRounds();
        world.FlushDestroys();
    }

    /// <summary>One frame of 1/60 s: on most frames one physics step of 0.02 s runs in it, on some none.</summary>
    [Benchmark]
    [InvocationCount(1)]
    public void Frame() => world.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        Settings.UseFolder(null);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}

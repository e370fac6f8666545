using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wallward.Engine;
using Wallward.Game;
using Wallward.Game.Battle;
using Wallward.Game.Core;
using Wallward.Game.Dev;
using Wallward.Game.Weapons;

namespace Wallward.Bench;

/// <summary>
/// The battle frame of <see cref="BattleFrameBench"/> (the real battle screen, 300 enemies too tough to die, 500
/// minigun rounds in flight, the two default towers) with an area weapon as the main weapon, held on the middle
/// of the crowd the whole time: the flamethrower or the taser, whose damage areas touch dozens of enemies every
/// physics step and whose lightning is redrawn many times a second. Only the simulation is measured.
/// </summary>
[MemoryDiagnoser]
[GcForce(false)]
public class BattleFrameWeaponBench
{
    [Params("Flamethrower", "Tasers Machine")] public string Weapon;

    private const int Enemies = 300;
    private const int Rounds = 500;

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
        if (!DevWeapon.TryParse(Weapon, out var kind, out _, out var error)) throw new InvalidOperationException(error);
        world = World.Create();
        DevWeapon.Use(kind, 1);
        GameRandom.Seed(17);
        GameContent.RegisterAll();
        Screens.LoadNow("Splash");
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        Screens.LoadNow("Gameplay");
        world.Step(1f / 60f);

        var battle = GameManager_End.instane;
        if (battle == null) throw new InvalidOperationException("the battle did not start");
        battle.StopAllRoutines();
        foreach (var e in SceneObject.FindAllWithTag("Monster")) SceneObject.Destroy(e);
        Wall.instane.health = Wall.instane.curent = 1e12f;
        var gun = battle.mainWeaponGO != null ? battle.mainWeaponGO.GetComponent<Gun>() : null;
        if (gun == null) throw new InvalidOperationException("no main weapon");
        // Held fire for the whole run: the weapon never runs dry.
        gun.acviteAmmo = false;
        roundTemplate = Templates.Load(WeaponContent.MinigunBulletPath);
        SpawnCrowd(battle);
        Input.FeedPointer(true, Camera.main.WorldToScreenPoint(new Vector3(-2f, 0f, 0f)));
        world.Step(1f / 60f);
        for (var i = 0; i < 600; i++)
        {
            Refill();
            world.Step(1f / 60f);
        }
        // The figures mean something only while the weapon really burns or shocks the crowd.
        if (gun is not AreaGun area || !area.IsAreaShown || area.areafire.GetComponent<AreaContacts>().inside.Count < 10)
            throw new InvalidOperationException($"the {Weapon} is not firing into the crowd");
        Thread.Sleep(500);
    }

    private void SpawnCrowd(GameManager_End battle) => BattleCrowd.Spawn(battle, Enemies, crowd);

    private void TopUpRounds()
    {
        rounds.RemoveAll(static r => r == null || !r.activeSelf);
        BattleCrowd.Bodies(crowd, bodies);
        var template = roundTemplate.GetComponent<Bullet>();
        while (rounds.Count < Rounds)
        {
            var at = new Vector2(GameRandom.Float(-7.5f, 8f), GameRandom.Float(-3.5f, 3.5f));
            if (bodies.Any(b => b.Overlaps(Rect.FromCenter(at, new Vector2(0.3f, 0.3f))))) continue;
            var angle = GameRandom.Float(-20f, 20f) * MathF.PI / 180f;
            var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            template.targetPosition = new Vector3(at, 0f) + dir * 30f;
            rounds.Add(ShotPool.Spawn(roundTemplate, new Vector3(at, 0f), Vector3.Zero));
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

    [Benchmark]
    [InvocationCount(1)]
    public void Frame() => world.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        Input.FeedPointer(false, Vector2.Zero);
        DevWeapon.Clear();
        Settings.UseFolder(null);
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}

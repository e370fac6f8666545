using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

/// <summary>
/// The first twelve stages of the endless run with every real enemy kind: each scheduled enemy appears, does
/// its own thing (a blow on the wall, a shot, a throw, the car's blast), and is then killed through its own
/// damage intake; each stage ends by its kills, and the kills of each kind match the schedule.
/// The wall is given health enough to outlast it all.
/// </summary>
public sealed class EndlessRunTests : IDisposable
{
    private const int Stages = 12;
    private const float GiveUpSeconds = 4000f;

    private readonly BattleFixture f = new(seed: 11);

    public void Dispose() => f.Dispose();

    /// <summary>What the run has seen of one enemy.</summary>
    private sealed class Seen
    {
        public int stage;
        public float since;
        public float doneAt = -1f;
        public bool shot;
        public bool counted;
    }

    private readonly Dictionary<Monster, Seen> seen = new();
    private readonly Dictionary<int, Dictionary<int, int>> expected = new();
    private readonly Dictionary<int, Dictionary<int, int>> spawned = new();
    private readonly Dictionary<int, Dictionary<int, int>> killed = new();
    private readonly HashSet<Component> missiles = new();
    private readonly Dictionary<string, int> missileKinds = new();
    private int carsExploded;

    private static void Add(Dictionary<int, Dictionary<int, int>> table, int stage, int id)
    {
        if (!table.TryGetValue(stage, out var row)) table[stage] = row = new Dictionary<int, int>();
        row[id] = row.GetValueOrDefault(id) + 1;
    }

    private void NoteSchedule(GameManager_End m)
    {
        var row = new Dictionary<int, int>();
        foreach (var entry in m.listSpawmMonster)
        {
            if (entry.isBigAttack || entry.positions == null) continue;
            row[entry.monsterID] = row.GetValueOrDefault(entry.monsterID) + entry.positions.Length;
        }
        expected[m.stageSelected] = row;
        Assert.Equal(row.Values.Sum(), m.totalMonsters);
    }

    // Each kind is let do what it does before it dies: a melee enemy strikes the wall, a shooter finishes a
    // shot, a boss throws, the bomb car blows up at the wall.
    private bool HasDoneItsThing(Monster m, Seen s, float now)
    {
        switch (m)
        {
            case BombCar1 car:
                if (car.exploded) carsExploded += s.shot ? 0 : 1;
                s.shot |= car.exploded;
                return car.exploded;
            case BossMonster boss:
                s.shot |= boss.WeaponBullet != null;
                return s.shot && now - s.since > 3f && boss.canAttack;
            case RangedMonster shooter:
                s.shot |= !shooter.canAttack;
                return s.shot && shooter.canAttack;
            default:
                s.shot |= m.isAttack;
                return m.isAttack && s.doneAt < 0f && now - s.since > 0f;
        }
    }

    private void Judge(float now)
    {
        var m = f.manager;
        foreach (var obj in SceneObject.FindAllWithTag("Monster"))
        {
            var enemy = obj.GetComponent<Monster>();
            if (enemy == null || enemy.monsterObj == null) continue;
            if (!seen.TryGetValue(enemy, out var s))
            {
                seen[enemy] = s = new Seen { stage = m.stageSelected, since = now };
                Add(spawned, s.stage, enemy.monsterObj.id);
            }
            // Kills by the towers count as much as the run's own.
            if (enemy.isAddcoin && !s.counted)
            {
                s.counted = true;
                Add(killed, s.stage, enemy.monsterObj.id);
            }
            if (enemy.currentHeal <= 0f) continue;
            if (s.doneAt < 0f && HasDoneItsThing(enemy, s, now)) s.doneAt = now;
            // A melee enemy's blow lands a moment after it starts; every other kind has finished already.
            var settle = enemy is RangedMonster or BossMonster or BombCar1 ? 0.2f : 1.5f;
            if (s.doneAt >= 0f && now - s.doneAt >= settle) Kill(enemy, s);
        }
        foreach (var missile in SceneObject.FindObjectsOfType<EnemyMissile>())
            if (missiles.Add(missile))
                missileKinds[missile.GetType().Name + ":" + missile.sceneObject.name] =
                    missileKinds.GetValueOrDefault(missile.GetType().Name + ":" + missile.sceneObject.name) + 1;
    }

    private void Kill(Monster enemy, Seen s)
    {
        var shot = new SceneObject("judge") { tag = "Bullet" };
        shot.transform.position = new Vector3(100f, 100f, 0f);
        var bullet = shot.AddComponent<Bullet>();
        bullet.canShot = false;
        bullet.power = enemy.currentHeal + 20f;
        var box = shot.AddComponent<BoxCollider>();
        box.size = new Vector2(0.1f, 0.1f);
        enemy.OnTriggerEnter(box);
        SceneObject.Destroy(shot);
        if (enemy.isAddcoin && !s.counted)
        {
            s.counted = true;
            Add(killed, s.stage, enemy.monsterObj.id);
        }
    }

    [Fact]
    public void The_first_twelve_stages_bring_every_scheduled_enemy_and_each_ends_when_its_kills_match_its_schedule()
    {
        MonsterManager.instane.loadTemplates();
        Log.ResetCounters();
        f.StartBattle();
        f.wall.health = f.wall.curent = 1e9f;
        // No towers: each enemy lives until it has done its own thing, and only then the run kills it.
        foreach (var gun in SceneObject.FindObjectsOfType<Gun>()) SceneObject.Destroy(gun.sceneObject);
        var m = f.manager;
        NoteSchedule(m);
        var stageAt = m.stageSelected;
        var advances = new List<(int from, int kills)>();

        var t = 0f;
        while (m.stageSelected < 1000 + Stages && t < GiveUpSeconds)
        {
            f.Step();
            t += BattleFixture.Frame;
            if (f.dialogLevelUp.activeSelf || GameTime.timeScale == 0f)
            {
                f.dialogLevelUp.SetActive(false);
                GameTime.timeScale = 1f;
            }
            Judge(t);
            if (m.stageSelected != stageAt)
            {
                advances.Add((stageAt, killed.GetValueOrDefault(stageAt)?.Values.Sum() ?? 0));
                Assert.Equal(stageAt + 1, m.stageSelected);
                Assert.Equal(0, m.kill_enemy);
                stageAt = m.stageSelected;
                if (stageAt < 1000 + Stages) NoteSchedule(m);
            }
            Assert.False(m.isEndGame, $"the battle ended at stage {m.stageSelected - 999}");
        }

        var report = string.Join("\n", expected.Keys.OrderBy(k => k).Select(k =>
            $"stage {k - 999}: expected {Row(expected, k)} | spawned {Row(spawned, k)} | killed {Row(killed, k)}"))
            + "\nmissiles: " + string.Join(", ", missileKinds.Select(p => $"{p.Key} {p.Value}"));
        Assert.True(m.stageSelected == 1000 + Stages, $"stopped at stage {m.stageSelected - 999} after {t:0} s\n{report}");
        for (var stage = 1000; stage < 1000 + Stages; stage++)
        {
            Assert.True(Same(expected[stage], spawned.GetValueOrDefault(stage)), $"stage {stage - 999} spawned\n{report}");
            Assert.True(Same(expected[stage], killed.GetValueOrDefault(stage)), $"stage {stage - 999} killed\n{report}");
        }
        Assert.Equal(Stages, advances.Count);

        // Every kind of the first twelve stages shot, threw or blew up on the way.
        var kinds = expected.Values.SelectMany(r => r.Keys).ToHashSet();
        Assert.Contains(MonsterManager.ID_M1_OrcAcher, kinds);
        Assert.Contains(MonsterManager.ID_M2_TreeDry, kinds);
        Assert.Contains(MonsterManager.ID_M1_OrcWinzar, kinds);
        Assert.Contains(MonsterManager.ID_M1_Catapult, kinds);
        Assert.Contains(MonsterManager.ID_M1_Boss, kinds);
        Assert.Contains(MonsterManager.ID_BOMBCAR_M1, kinds);
        foreach (var kind in new[] { "Arrow_Orc_Archer:Arrow Orc Archer", "Arrow_Orc_Archer:Thorn Tree Dry", "M1_Winzar_bullet:M1 Winzar bullet",
                     "Stone_Catapult:Stone Catapult", "M1_Boss_hammer:M1 Boss hammer" })
            Assert.True(missileKinds.GetValueOrDefault(kind) > 0, $"no {kind} was ever shot\n{report}");
        Assert.True(carsExploded > 0, report);
        Assert.True(f.wall.curent < f.wall.health, "the wall was never struck");

        // The fault path for a kind without a template was never taken.
        Assert.All(MonsterManager.TemplatePaths.Keys, id => Assert.NotNull(MonsterManager.instane.getTemplate(id)));
        Assert.DoesNotContain(Log.RecentLines(), l => l.Contains("no enemy template"));
        Assert.Equal(0, Log.ErrorCount);
    }

    private static string Row(Dictionary<int, Dictionary<int, int>> table, int stage) =>
        table.TryGetValue(stage, out var row) ? string.Join(" ", row.OrderBy(p => p.Key).Select(p => $"{p.Key}x{p.Value}")) : "-";

    private static bool Same(Dictionary<int, int> a, Dictionary<int, int> b) =>
        b != null && a.Count == b.Count && a.All(p => b.GetValueOrDefault(p.Key) == p.Value);
}

using System.Globalization;
using Wallward.Engine;

namespace Wallward.Game.Tests.Soak;

/// <summary>
/// Battles played by the autoplayer for a long stretch of game time: no fault reaches the log, and neither the
/// scene nor the heap grows without bound. About two minutes of game time by default; set WALLWARD_SOAK_MINUTES
/// (for example to 20) for a real soak.
/// </summary>
[Collection(SoakCollection.Name)]
public sealed class AutoplaySoakTests
{
    public const string MinutesVariable = "WALLWARD_SOAK_MINUTES";

    private readonly Xunit.Abstractions.ITestOutputHelper output;

    public AutoplaySoakTests(Xunit.Abstractions.ITestOutputHelper output) => this.output = output;

    private static int Minutes()
    {
        var text = Environment.GetEnvironmentVariable(MinutesVariable);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var m) && m > 0 ? m : 2;
    }

    private static string Shown(SceneObject dialog) => dialog != null ? dialog.activeInHierarchy.ToString() : "";

    private static string State(int minute)
    {
        var m = GameManager_End.instane;
        var battle = m == null ? "no battle" :
            $"stage {m.stageSelected - 999}, kills {m.kill_enemy}/{m.totalMonsters} ({m.kill_enemy_total} in all), end {m.isEndGame}, " +
            $"finish {Shown(m.dialogFinish)}, level-up {Shown(m.dialogLevelUp)}, pause {Shown(m.dialogPause)}, " +
            $"wall {(Wall.instane != null ? Wall.instane.getHeath() : float.NaN):0.00}, enemies {SceneObject.FindAllWithTag("Monster").Length}";
        return $"minute {minute}: {Screens.CurrentName}, time scale {GameTime.timeScale}, {World.Current.ObjectCount} objects; {battle}";
    }

    [Fact]
    public void Battles_played_by_the_autoplayer_log_no_error_and_keep_scene_and_heap_bounded()
    {
        var minutes = Minutes();
        using var game = new AutoplayWorld();
        var battles = 0;
        void OnLoaded(string name) { output.WriteLine($"{GameTime.time:0.0}: {name}"); if (name == ScreenNames.Gameplay) battles++; }
        Screens.Loaded += OnLoaded;
        try
        {
            game.StartBattle(seed: 5);
            var objects = new List<int>();
            var progress = new List<(int battles, int kills, int stage)>();
            var bestKills = 0;
            long heapAfterFirstMinute = 0;
            for (var minute = 1; minute <= minutes; minute++)
            {
                for (var second = 0; second < 60; second++)
                {
                    game.Run(1f);
                    if (GameManager_End.instane != null) bestKills = Math.Max(bestKills, GameManager_End.instane.kill_enemy_total);
                }
                objects.Add(World.Current.ObjectCount);
                        var running = GameManager_End.instane;
                progress.Add((battles, running != null ? running.kill_enemy_total : -1, running != null ? running.stageSelected : -1));
                output.WriteLine(State(minute));
                if (minute == 1) heapAfterFirstMinute = GC.GetTotalMemory(true);
            }
            var heapAtEnd = GC.GetTotalMemory(true);
            var report = $"{minutes} min, {battles} battle(s), best kills {bestKills}, objects per minute [{string.Join(", ", objects)}], " +
                         $"heap {heapAfterFirstMinute / 1024} KiB after the first minute, {heapAtEnd / 1024} KiB at the end";
            output.WriteLine(report);

            Assert.True(AutoplayWorld.ErrorLines().Length == 0 && Log.ErrorCount == 0,
                $"{report}\n{Log.ErrorCount} error(s):\n{string.Join("\n", AutoplayWorld.ErrorLines())}");
            // The player really plays: enemies die under its aim.
            Assert.True(bestKills >= 10, $"the autoplayer killed too little: {report}");
            // A battle is a few hundred objects at most; a leak of dead enemies, shots or effects grows past it.
            Assert.True(objects.Max() < 4000, $"the scene grew too large: {report}");
            if (objects.Count >= 4)
            {
                var firstHalf = objects.Take(objects.Count / 2).Max();
                var secondHalf = objects.Skip(objects.Count / 2).Max();
                Assert.True(secondHalf <= 2 * firstHalf + 300, $"the scene keeps growing: {report}");
            }
            // Something happens every few minutes: kills, a new stage or a new battle. A stage that can never end stalls.
            for (var i = 3; i < progress.Count; i++)
                Assert.True(progress[i] != progress[i - 3], $"the battle stalled from minute {i - 2} to {i + 1}: {report}");
            Assert.True(heapAtEnd <= 3 * heapAfterFirstMinute + 64L * 1024 * 1024, $"the heap keeps growing: {report}");
            // Every enemy the schedules name has its template: the fault path for a missing one is never taken.
            Assert.DoesNotContain(Log.RecentLines(), l => l.Contains("no enemy template"));
            Assert.All(MonsterManager.TemplatePaths.Keys, id => Assert.True(MonsterManager.instane.monsterObjects.GetValueOrDefault(id) != null, $"no template for {id}"));
        }
        finally
        {
            Screens.Loaded -= OnLoaded;
        }
    }
}

/*
 * Runs two battles in lockstep on two threads and checks that neither sees the other's managers,
 * kills, stage, alert or quit request. RunBattle plays one battle and returns what it saw as a
 * Seen record, OnThread gives it a thread and hands back a call that waits for the result, and a
 * shared Barrier keeps both battles on the same frame. A last test reads the same shared names on
 * a thread that has no world.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Core;

using Wallward.Game.Tests.Battle;

/// <summary>Two battles stepped side by side on two threads: each world sees only its own managers and catalogs.</summary>
public class WorldIsolationTests
{
    private sealed record Seen(int framesWithOwnManagers, int frames, int kills, int startStage, string alert, bool quit);

    /// <summary>True when every shared name reads this fixture's own object.</summary>
    private static bool OwnManagers(BattleFixture f) =>
        ReferenceEquals(GameManager_End.instane, f.manager)
        && ReferenceEquals(BattleManagers.Current, f.manager)
        && ReferenceEquals(Wall.instane, f.wall)
        && ReferenceEquals(PlayerManager.instane, f.owner)
        && ReferenceEquals(MonsterManager.instane, f.splash.GetComponent<MonsterManager>())
        && ReferenceEquals(WeaponManager.instane, f.splash.GetComponent<WeaponManager>())
        && ReferenceEquals(WallManager.instane, f.splash.GetComponent<WallManager>())
        && ReferenceEquals(StageManager.instane, f.splash.GetComponent<StageManager>())
        && GameManager.instane == null;

    /// <summary>
    /// The seed doubles as the start stage, and only seed 1 shows an alert and asks to quit, so any
    /// leak between the worlds changes the other battle's result.
    /// </summary>
    private static Seen RunBattle(int seed, int kills, Barrier together)
    {
        using var f = new BattleFixture(seed);
        StartStage.Stage = seed;
        f.StartBattle();
        if (seed == 1)
        {
            PurchaseAlert.Show(PurchaseAlert.NotEnoughCoins, false);
            AppQuit.Request();
        }
        var record = MonsterManager.instane.getMonster(MonsterManager.ID_M1_OrcWarrior);
        // Both worlds are fully set up before either plays its first frame, so managers registered
        // later by one battle would be noticed in the other.
        together.SignalAndWait();
        var own = 0;
        const int frames = 30;
        for (var i = 0; i < frames; i++)
        {
            // One kill is reported in each of the first frames, up to the number asked for; the
            // count read at the end must match it exactly.
            if (i < kills) f.manager.aEmenyKilled(record);
            f.Step();
            if (OwnManagers(f)) own++;
            // Both battles must signal equally often, once before the loop and once per frame, or
            // one would be left waiting.
            together.SignalAndWait();
        }
        return new Seen(own, frames, f.manager.kill_enemy, StartStage.Stage, PurchaseAlert.LastShown, AppQuit.WasRequested);
    }

    /// <summary>Runs work on a thread of its own (a flow without a world); the returned call waits for its result.</summary>
    private static Func<T> OnThread<T>(Func<T> work)
    {
        // The work's exception is kept and thrown again on the waiting thread, because an
        // exception left unhandled on a plain thread would end the whole test process.
        T result = default;
        Exception failure = null;
        var thread = new Thread(() =>
        {
            try { result = work(); }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        return () =>
        {
            Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "the battle did not finish");
            if (failure != null) throw new InvalidOperationException("the battle failed", failure);
            return result;
        };
    }

    [Fact]
    public void Two_battles_on_two_threads_see_only_their_own_managers_catalogs_and_choices()
    {
        using var together = new Barrier(2);
        // Both threads are started before either result is awaited. Waiting for the first alone
        // would hold it at the barrier, which needs two participants.
        var runA = OnThread(() => RunBattle(1, 3, together));
        var runB = OnThread(() => RunBattle(2, 5, together));
        var a = runA();
        var b = runB();

        Assert.Equal((a.frames, b.frames), (a.framesWithOwnManagers, b.framesWithOwnManagers));
        Assert.Equal((3, 5), (a.kills, b.kills));
        Assert.Equal((1, 2), (a.startStage, b.startStage));
        Assert.Equal((PurchaseAlert.NotEnoughCoins, (string)null), (a.alert, b.alert));
        Assert.Equal((true, false), (a.quit, b.quit));
    }

    [Fact]
    public void A_thread_without_a_world_reads_no_manager()
    {
        var seen = OnThread(() => (GameManager_End.instane, PlayerManager.instane, BattleManagers.Current, StartStage.Stage))();

        Assert.Equal(((GameManager_End)null, (PlayerManager)null, (IBattleManager)null, 0), seen);
    }
}

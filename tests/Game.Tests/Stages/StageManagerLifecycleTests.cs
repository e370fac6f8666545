/*
 * Checks StageManager as a component in a world: which instance is shared, when it fills the
 * profile and how it reports enemy counts to a battle. Adding the component makes it the shared
 * one if there is none yet, but the profile is rebuilt only when the world takes a step. The last
 * test reads the log to see which opening End_2 picked.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Stages;

using PlayerObject = Wallward.Game.Progression.PlayerObject;
using StageObject = Wallward.Game.Stages.StageObject;

public class StageManagerLifecycleTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with an empty world and no
    /// shared catalog from the test before.
    /// </summary>
    public StageManagerLifecycleTests()
    {
        Log.ToStandardError = false;
        World.Create();
    }

    [Fact]
    public void First_catalog_stays_shared_and_rebuilds_the_profile_records_on_its_first_frame()
    {
        // The profile owner stands apart: created by hand it loads no file.
        var owner = new PlayerManager { player = new PlayerObject() };
        World.Current.Services.Set(owner);
        var splash = new SceneObject("Splash");
        // Put in before the catalog exists, so the check for a single record further down proves
        // that adding the component does not touch the profile yet.
        owner.player.stages[121] = new StageObject(121, false, "Forest BOSS", 0, 1000, 1000, 201);
        var first = splash.AddComponent<StageManager>();
        var second = new SceneObject("other").AddComponent<StageManager>();

        Assert.Same(first, StageManager.instane);
        Assert.Single(owner.player.stages);

        // The first step runs the delayed start, which rebuilds the records.
        World.Current.Step(0.02f);

        Assert.Same(first, StageManager.instane);
        Assert.NotSame(first, second);
        // The endless records anew, and the classic maps' records installed after them.
        Assert.Equal(225 + 42, owner.player.stages.Count);
        Assert.Equal("Forest BOSS", owner.player.stages[121].name);
        Assert.Equal("Stage 225", owner.player.stages[1224].name);
    }

    [Fact]
    public void Catalog_without_a_profile_owner_builds_nothing_and_goes_on()
    {
        // No player manager is registered, so there is no profile to fill, and the step must pass
        // without one.
        var catalog = new SceneObject("Splash").AddComponent<StageManager>();

        World.Current.Step(0.02f);

        Assert.Same(catalog, StageManager.instane);
        Assert.Equal(49, ScheduleTiming.CountEnemies(catalog.getListMonsterEndless(1000)));
    }

    [Fact]
    public void Endless_battle_receives_the_count_of_each_stage_it_asks_for()
    {
        // Its own waking registers the battle on the world.
        var battle = new SceneObject("Gameplay").AddComponent<GameManager_End>();
        Assert.Same(battle, GameManager_End.instane);
        var catalog = new SceneObject("Splash").AddComponent<StageManager>();
        // Two requests in a row show that the count is replaced: 193 and then 49, not their sum of
        // 242.
        catalog.getListMonsterEndless(1004);
        Assert.Equal(193, battle.totalMonsters);
        catalog.getListMonsterEndless(1000);
        Assert.Equal(49, battle.totalMonsters);
    }

    [Fact]
    public void Stage_6_logs_its_opening_case()
    {
        for (int seed = 0; seed < 40; seed++)
        {
            GameRandom.Seed(seed);
            // Needed for each seed, so the check for exactly one matching line does not meet lines
            // from earlier seeds.
            Log.ResetCounters();
            End_2.init();
            string line = Assert.Single(Log.RecentLines(), l => l.Contains("End_1 - turn 1 - case"));
            // The class covers 0 to 4, 6 and 7. Case 5 is valid only with its added words, and the
            // end anchor rejects a bare 5.
            Assert.Matches(@"case ([0-46-7]|5 - catapult center)$", line);
        }
    }
}

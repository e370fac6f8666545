/*
 * Runs one endless stage of the battle from setup to its last scheduled entry. StartGame settles
 * which stage is played, records it as a best result, loads its schedule, dresses the map and the
 * stage bar, then hands over to the runGame routine. That routine waits out each entry's time and
 * passes it to RunEntry, which shows a warning or creates enemies. StartGame runs again when the
 * last enemy of a stage falls, with stageSelected already raised by one, so its steps must
 * tolerate leftovers of the previous stage.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Stages;
using Wallward.Game.Enemies;
using Wallward.Game.Options;
using Wallward.Game.Services;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

public partial class GameManager_End
{
    /// <summary>
    /// Stage ids start here while shown numbers start at 1: id 1000 is stage 1, id 1009 is stage
    /// 10.
    /// </summary>
    public const int FirstStageId = 1000;

    /// <summary>Sets up the stage <see cref="stageSelected"/> and starts its schedule.</summary>
    public void StartGame()
    {
        var player = PlayerManager.PlayerOf(playerManager);
        if (player == null)
        {
            Log.Warn("battle without a profile: no stage to start");
            return;
        }
        // After the last stage of the catalog the last one repeats.
        if (!player.stages.ContainsKey(stageSelected))
            stageSelected--;
        // Comes after the step back above, so a stage number past the end of the catalog is not
        // recorded as a best.
        RecordBestStage(player);
        OfferRating();
        listSpawmMonster = LoadSchedule(stageSelected);
        // The stage bar and runGame both build the title from thisStage, so it has to be set
        // before either runs.
        player.stages.TryGetValue(stageSelected, out thisStage);
        if (thisStage == null)
        {
            Log.Warn($"no stage record for stage id {stageSelected}");
            return;
        }
        // Stage 10 has fixed wind weather; the other stages pass -1 and get a random map.
        setUpMap(stageSelected == FirstStageId + 9 ? weatherEffects_Wind : -1);
        SetSkillCapacity();
        SetUpStageBar();
        StartRoutine(runGame());
    }

    // The best stage is a result, so each difficulty's board keeps its own: Normal's follows the profile's best
    // stage, Easy's and Hard's the best stage reached on them.
    private void RecordBestStage(PlayerObject player)
    {
        var number = getCurrentStage();
        var services = playerManager.getGooglePlayGame();
        // Runs before the return below, because a stage under the profile's best can still be the
        // best on this difficulty.
        if (difficulty != Difficulty.Normal) RecordOnDifficultyBoard(services, number);
        if (player.bestStage >= number) return;
        player.bestStage = number;
        if (services != null && difficulty == Difficulty.Normal) services.ReportScore(number, GPGSIds.leaderboard_top_best_stage);
        SaveGame();
    }

    private void RecordOnDifficultyBoard(GooglePlayGame services, int number)
    {
        if (services == null) return;
        var key = LeaderboardKey.Of(GPGSIds.leaderboard_top_best_stage, difficulty);
        // A board without a known score fails the pattern match and gets the report; an equal or
        // higher score skips it.
        if (services.BestScore(key) is long best && best >= number) return;
        services.ReportScore(number, key);
    }

    private List<TimeSpawm> LoadSchedule(int stageId)
    {
        var stages = StageManager.instane;
        if (stages == null)
        {
            Log.Warn("no stage catalog: the stage has no schedule");
            totalMonsters = 0;
            return new List<TimeSpawm>();
        }
        return stages.getListMonsterEndless(stageId) ?? new List<TimeSpawm>();
    }

    private void SetUpStageBar()
    {
        switch (StageType)
        {
            case StageManager.STAGE_TYPE_NORMAL:
            case StageManager.STAGE_TYPE_ANGRY:
            case StageManager.STAGE_TYPE_BOSSTRY:
                Run.ShowTitle(StageTitle(thisStage));
                // An empty schedule leaves the bar and the start and end flags untouched.
                if (listSpawmMonster.Count == 0) return;
                Run.SetLook(StageBarFill.Layout, goal: true);
                Run.ShowBar(true);
                // The bar's full length is the sum of the entry times: entries of 5 and 10 give a
                // range of 15.
                Run.SetRange(ScheduleLength(listSpawmMonster), 0f);
                BeginStage();
                break;
            case StageManager.STAGE_TYPE_TIMER:
                SetUpTimerBar(goalShown: false);
                BeginStage();
                break;
            case StageManager.STAGE_TYPE_BOMBCAR:
            case StageManager.STAGE_TYPE_BOSS:
                SetUpHealthBar(goalShown: false);
                BeginStage();
                break;
        }
    }

    private void BeginStage()
    {
        isStartGame = true;
        // Clearing this lets showDialogFinish act again, since it returns at once while the flag
        // is set.
        isEndGame = false;
    }

    private static float ScheduleLength(List<TimeSpawm> list)
    {
        var sum = 0f;
        foreach (var entry in list) sum += entry.time;
        return sum;
    }

    /// <summary>Background and weather of map 0 to 4; -1 draws one at random, other ids fall back to the rain map.</summary>
    public void setUpMap(int id)
    {
        if (id == -1) id = GameRandom.IntInclusive(weatherEffects_Rain, weatherEffects_Snow);
        // Setup repeats for each stage of a battle, so the old effect must go first or the effects
        // would pile up.
        if (weatherEffects != null)
        {
            SceneObject.Destroy(weatherEffects);
            weatherEffects = null;
        }
        var map = BattleMaps.Get(id);
        if (background != null) background.sprite = map.background;
        var template = Templates.Load(map.weather);
        if (template == null) return;
        weatherEffects = SceneObject.Instantiate(template, map.weatherPosition, Vector3.Zero);
        // Tests the id of the map found, not the one requested, so an unknown id that fell back to
        // rain is thinned too.
        if (map.id == weatherEffects_Rain) ThinRain(weatherEffects);
    }

    private static void ThinRain(SceneObject rain)
    {
        var drops = rain.transform.GetChild(0);
        var emitter = drops != null ? drops.sceneObject.GetComponent<ParticleEmitter>() : null;
        if (emitter == null) return;
        // An even draw picks a cap of 0 to 199 or of 0 to 39, so about 60% of rain maps end up
        // below 40 drops.
        emitter.maxParticles = GameRandom.IntExclusive(0, 2) == 0 ? GameRandom.IntExclusive(0, 200) : GameRandom.IntExclusive(0, 40);
    }

    /// <summary>The stage intro, then the schedule: each entry waits its time and then brings its enemies.</summary>
    public IEnumerator runGame()
    {
        var number = getCurrentStage();
        // Stage 1 skips the intro. For later stages it takes 3 seconds: 1, then six steps of 0.2,
        // then 0.8.
        if (number >= 2)
        {
            Run.HideTitle();
            yield return new WaitSeconds(1f);
            foreach (var step in IntroSteps(number))
            {
                Run.ShowIntro(step);
                yield return new WaitSeconds(0.2f);
            }
            yield return new WaitSeconds(0.8f);
        }
        Run.ShowTitle(StageTitle(thisStage));
        Run.HideIntro();
        // The loop keeps its own reference because StartGame replaces the field when the next
        // stage begins.
        var schedule = listSpawmMonster;
        if (schedule == null) yield break;
        foreach (var entry in schedule)
        {
            yield return new WaitSeconds(entry.time);
            RunEntry(entry, schedule);
        }
    }

    /// <summary>"S", "ST", "STA", "STAG", "STAGE ", "STAGE n": the last one stays for a second.</summary>
    public static IEnumerable<string> IntroSteps(int stageNumber)
    {
        yield return "S";
        yield return "ST";
        yield return "STA";
        yield return "STAG";
        yield return "STAGE ";
        yield return "STAGE " + stageNumber.ToString(CultureInfo.InvariantCulture);
    }

    private void RunEntry(TimeSpawm entry, List<TimeSpawm> schedule)
    {
        // A big attack entry only raises the warning; it brings no enemies and does not move the
        // bar.
        if (entry.isBigAttack)
        {
            if (Warning != null) Warning.SetActive(true);
            return;
        }
        if (StageType != StageManager.STAGE_TYPE_BOSS)
            StartRoutine(updateStageBar(time));
        if (StageType == StageManager.STAGE_TYPE_BOSSTRY && schedule.Count > 0 && time == 20)
            StartRoutine(swampBossTry());
        if (entry.positions == null) return;
        var template = MonsterTemplate(entry.monsterID);
        if (template == null) return;
        foreach (var pos in entry.positions)
            CreateMonster(template, pos);
    }

    /// <summary>Moves the stage bar on by one step every half second, <paramref name="number"/> times.</summary>
    public IEnumerator updateStageBar(int number)
    {
        for (var i = 0; i < number; i++)
        {
            // Adds before waiting, so the first step shows at once; 10 steps take 5 seconds.
            Run.AddValue(1f);
            yield return new WaitSeconds(0.5f);
        }
    }

    /// <summary>
    /// A lower y gives a higher order, which draws in front: y -1.5 gives 1500 to 1509. The random
    /// 0 to 9 separates enemies on the same lane and stays below the 10 that a y difference of 0.01
    /// makes.
    /// </summary>
    public static int SortingOrderAt(float y) => GameRandom.IntExclusive(0, 10) + (int)(y * -1000f);

    public int getCurrentStage() => stageSelected - 999;

    /// <summary>Strength factor of the current stage for new enemies' health, speed and animation speed.</summary>
    public override float updateMonster() => StrengthFactor(getCurrentStage());

    public static float StrengthFactor(int stageNumber)
    {
        // Flat at 1 through stage 10, then a tenth more per stage: 1.1 at stage 11, 2.1 at stage
        // 21, and 2.2 from stage 22 on.
        if (stageNumber <= 10) return 1f;
        if (stageNumber <= 21) return stageNumber / 10f;
        return 2.2f;
    }

    public void setTimeScale(float time) => GameTime.timeScale = time;
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Stages;
using Wallward.Game.Enemies;
using Wallward.Game.Services;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

public partial class GameManager_End
{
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
        RecordBestStage(player);
        OfferRating();
        listSpawmMonster = LoadSchedule(stageSelected);
        player.stages.TryGetValue(stageSelected, out thisStage);
        if (thisStage == null)
        {
            Log.Warn($"no stage record for stage id {stageSelected}");
            return;
        }
        setUpMap(stageSelected == FirstStageId + 9 ? weatherEffects_Wind : -1);
        SetSkillCapacity();
        SetUpStageBar();
        StartRoutine(runGame());
    }

    private void RecordBestStage(PlayerObject player)
    {
        var number = getCurrentStage();
        if (player.bestStage >= number) return;
        player.bestStage = number;
        var services = playerManager.getGooglePlayGame();
        if (services != null) services.ReportScore(number, GPGSIds.leaderboard_top_best_stage);
        SaveGame();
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

    private int StageType => thisStage?.type ?? 0;

    private void SetUpStageBar()
    {
        switch (StageType)
        {
            case StageManager.STAGE_TYPE_NORMAL:
            case StageManager.STAGE_TYPE_ANGRY:
            case StageManager.STAGE_TYPE_BOSSTRY:
                SetText(stageName, thisStage.name);
                if (listSpawmMonster.Count == 0) return;
                SetBarLook(stageBarFill, thirdChildShown: true);
                ShowStageBar(true);
                SetBarRange(ScheduleLength(listSpawmMonster), 0f);
                BeginStage();
                break;
            case StageManager.STAGE_TYPE_TIMER:
                ShowStageBar(true);
                SetText(stageName, "Defenes in");
                SetBarRange(thisStage.value, thisStage.value);
                SetBarLook(Color.yellow, thirdChildShown: false);
                BeginStage();
                break;
            case StageManager.STAGE_TYPE_BOMBCAR:
            case StageManager.STAGE_TYPE_BOSS:
                // Hidden until the first health report, which then sets the bar's maximum to full health.
                ShowStageBar(false);
                SetBarLook(Color.red, thirdChildShown: false);
                BeginStage();
                break;
        }
    }

    private void BeginStage()
    {
        isStartGame = true;
        isEndGame = false;
    }

    private static float ScheduleLength(List<TimeSpawm> list)
    {
        var sum = 0f;
        foreach (var entry in list) sum += entry.time;
        return sum;
    }

    private void ShowStageBar(bool shown)
    {
        if (stageBar != null) stageBar.sceneObject.SetActive(shown);
    }

    private bool StageBarShown => stageBar != null && stageBar.sceneObject.activeSelf;

    private void SetBarRange(float max, float value)
    {
        if (stageBar == null) return;
        stageBar.minValue = 0f;
        stageBar.maxValue = max;
        stageBar.value = value;
    }

    // The layout's own fill colour, put back on stages of the plain kinds after a timer, bomb-car or boss stage.
    private Color stageBarFill = Color.white;

    private void RememberStageBarLook()
    {
        if (stageBarColor != null) stageBarFill = stageBarColor.color;
    }

    private void SetBarLook(Color fill, bool thirdChildShown)
    {
        if (stageBarColor != null) stageBarColor.color = fill;
        var third = stageBar != null ? stageBar.transform.GetChild(2) : null;
        if (third != null) third.sceneObject.SetActive(thirdChildShown);
    }

    private static void SetText(UiText widget, string text)
    {
        if (widget == null) return;
        widget.text = text ?? "";
        widget.sceneObject.SetActive(true);
    }

    /// <summary>Background and weather of map 0 to 4; -1 draws one at random, other ids fall back to the rain map.</summary>
    public void setUpMap(int id)
    {
        if (id == -1) id = GameRandom.IntInclusive(weatherEffects_Rain, weatherEffects_Snow);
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
        if (map.id == weatherEffects_Rain) ThinRain(weatherEffects);
    }

    private static void ThinRain(SceneObject rain)
    {
        var drops = rain.transform.GetChild(0);
        var emitter = drops != null ? drops.sceneObject.GetComponent<ParticleEmitter>() : null;
        if (emitter == null) return;
        emitter.maxParticles = GameRandom.IntExclusive(0, 2) == 0 ? GameRandom.IntExclusive(0, 200) : GameRandom.IntExclusive(0, 40);
    }

    /// <summary>The stage intro, then the schedule: each entry waits its time and then brings its enemies.</summary>
    public IEnumerator runGame()
    {
        var number = getCurrentStage();
        if (number >= 2)
        {
            if (stageName != null) stageName.sceneObject.SetActive(false);
            yield return new WaitSeconds(1f);
            foreach (var step in IntroSteps(number))
            {
                SetText(stageNumberBig, step);
                yield return new WaitSeconds(0.2f);
            }
            yield return new WaitSeconds(0.8f);
        }
        SetText(stageName, thisStage?.name);
        if (stageNumberBig != null)
        {
            stageNumberBig.text = "0";
            stageNumberBig.sceneObject.SetActive(false);
        }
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

    private static SceneObject MonsterTemplate(int id)
    {
        var catalog = MonsterManager.instane;
        if (catalog == null)
        {
            Log.Once("battle-no-monster-catalog", "no enemy catalog: enemies are not created");
            return null;
        }
        return catalog.getTemplate(id);
    }

    /// <summary>Moves the stage bar on by one step every half second, <paramref name="number"/> times.</summary>
    public IEnumerator updateStageBar(int number)
    {
        for (var i = 0; i < number; i++)
        {
            if (stageBar != null) stageBar.value += 1f;
            yield return new WaitSeconds(0.5f);
        }
    }

    /// <summary>The warning, then the first boss walks in.</summary>
    public IEnumerator swampBossTry()
    {
        if (Warning != null) Warning.SetActive(true);
        yield return new WaitSeconds(2f);
        var template = MonsterTemplate(MonsterManager.ID_M1_Boss);
        if (template != null) CreateMonster(template, new Vector3(11f, 0f, 0f));
    }

    /// <summary>One enemy from its template; lower enemies are drawn in front.</summary>
    public void CreateMonster(SceneObject monster, Vector3 pos)
    {
        if (isEndGame) return;
        EnemySpawn.Create(monster, pos);
    }

    public void CreateMonster(SceneObject monster, float x, float y) => CreateMonster(monster, new Vector3(x, y, 0f));

    public static int SortingOrderAt(float y) => GameRandom.IntExclusive(0, 10) + (int)(y * -1000f);

    /// <summary>Brings <paramref name="number"/> enemies at random places of a range, one every repeatRate seconds.</summary>
    public IEnumerator SpawmMonster(SceneObject monster, int number, float repeatRate, int[] x_array, int[] y_array)
    {
        for (var i = 0; i < number; i++)
        {
            CreateMonster(monster, EnemySpawn.RangeDraw(x_array), EnemySpawn.RangeDraw(y_array));
            yield return new WaitSeconds(repeatRate);
        }
    }

    public void setBossHeathStatus(float value) => HealthReport(StageManager.STAGE_TYPE_BOSS, "Boss", value);

    public void setBombCarHeathStatus(float value) => HealthReport(StageManager.STAGE_TYPE_BOMBCAR, "Bomb Vehicles", value);

    private void HealthReport(int kind, string title, float value)
    {
        if (StageType != kind) return;
        if (!StageBarShown)
        {
            ShowStageBar(true);
            SetText(stageName, title);
            if (stageBar != null) stageBar.maxValue = value;
        }
        if (stageBar != null) stageBar.value = value;
        if (value <= 0f) WinByHealthReport();
    }

    public int getCurrentStage() => stageSelected - 999;

    public StageObject getStagePlaying() => thisStage;

    /// <summary>Strength factor of the current stage for new enemies' health, speed and animation speed.</summary>
    public float updateMonster() => StrengthFactor(getCurrentStage());

    public static float StrengthFactor(int stageNumber)
    {
        if (stageNumber <= 10) return 1f;
        if (stageNumber <= 21) return stageNumber / 10f;
        return 2.2f;
    }

    public void SaveGame()
    {
        if (playerManager != null) playerManager.Save();
        else Log.Warn("no profile owner: nothing saved");
    }

    public void setTimeScale(float time) => GameTime.timeScale = time;

    public override void FixedUpdate()
    {
        if (!isStartGame || isEndGame || listSpawmMonster == null) return;
        var now = GameTime.timeSinceLevelLoad;
        if (now < time) return;
        if (StageType == StageManager.STAGE_TYPE_TIMER && time > 4)
            TickCountdown();
        time = (int)now + 1;
    }

    private void TickCountdown()
    {
        ShowStageBar(true);
        var left = thisStage.value - time + 5;
        if (stageBar != null) stageBar.value = left;
        if (stageName != null) stageName.text = Tr.Count("battle.seconds_left", left, left.ToString(CultureInfo.InvariantCulture));
        if (left <= 0)
            showDialogFinish(Wall.instane != null && Wall.instane.getHeath() > 0f);
    }
}

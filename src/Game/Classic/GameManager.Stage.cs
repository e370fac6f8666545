using System.Collections;
using System.Globalization;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Stages;
using Wallward.Game.Battle;
using Wallward.Game.Enemies;
using Wallward.Game.Texts;

namespace Wallward.Game.Classic;

public partial class GameManager
{
    public const string StageSelectedKey = "StageSelected";
    public const string BigAttackMarkPath = "Prefads/Mice/BigAttack";
    /// <summary>Each entry starts this many seconds after its time; its warning comes at its time.</summary>
    public const int EntryDelay = 5;

    private int StageType => thisStage != null ? thisStage.type : 0;

    /// <summary>Sets up the chosen classic stage; its schedule runs from the physics steps.</summary>
    public void StartGame()
    {
        var player = playerManager != null ? playerManager.player : null;
        if (player == null) return;
        int id = Settings.GetInt(StageSelectedKey, 1);
        listSpawmMonster = StageManager.instane != null ? StageManager.instane.getListMonsterOfStage(id) ?? new List<TimeSpawm>() : new List<TimeSpawm>();
        player.stages.TryGetValue(id, out thisStage);
        if (thisStage == null)
        {
            Log.Warn($"GameManager: no stage record for classic stage {id}");
            return;
        }
        setUpMap();
        if (!SetUpStageBar()) return;
        isStartGame = true;
    }

    // False when the stage cannot run: an unknown kind, or a schedule stage with nothing in its schedule.
    private bool SetUpStageBar()
    {
        switch (StageType)
        {
            case StageManager.STAGE_TYPE_NORMAL:
            case StageManager.STAGE_TYPE_ANGRY:
            case StageManager.STAGE_TYPE_BOSSTRY:
                SetText(stageName, thisStage.name);
                if (listSpawmMonster.Count == 0) return false;
                ShowStageBar(true);
                float last = listSpawmMonster[^1].time;
                SetBarRange(last, 0f);
                MarkBigAttacks(last);
                return true;
            case StageManager.STAGE_TYPE_TIMER:
                ShowStageBar(true);
                SetText(stageName, "Defenes in");
                SetBarRange(thisStage.value, thisStage.value);
                if (stageBarColor != null) stageBarColor.color = Color.yellow;
                return true;
            case StageManager.STAGE_TYPE_BOMBCAR:
            case StageManager.STAGE_TYPE_BOSS:
                // Hidden until the first health report, which sets the maximum to full health.
                ShowStageBar(false);
                if (stageBarColor != null) stageBarColor.color = Color.red;
                return true;
            default:
                return false;
        }
    }

    // A mark on the stage bar where each big attack comes.
    private void MarkBigAttacks(float last)
    {
        var mark = Templates.Load(BigAttackMarkPath);
        var bar = stageBar != null ? stageBar.GetComponent<UiRect>() : null;
        if (mark == null || bar == null || last <= 0f) return;
        foreach (var entry in listSpawmMonster)
        {
            if (!entry.isBigAttack) continue;
            var copy = SceneObject.Instantiate(mark, stageBar.transform);
            var rect = copy.GetComponent<UiRect>();
            // Our stage bar fills from the left as the clock runs, so a big attack's mark stands where the fill will be then.
            if (rect != null) rect.anchoredPosition = new Vector2(bar.size.X * entry.time / last, 0f);
            copy.transform.localScale = new Vector3(1f, 1f, 0f);
        }
    }

    /// <summary>The forest map with rain for the first map's stages, the golden plain with wind for the second's.</summary>
    public void setUpMap()
    {
        int map = StageManager.instane != null ? StageManager.instane.getMapType(thisStage.id) : 0;
        string sprite = map == 2 ? "Sprites/bg_map2" : map == 1 ? "Sprites/bg_map1" : null;
        string weather = map == 2 ? WeatherContent.Wind : map == 1 ? WeatherContent.MistAndRain : null;
        if (sprite == null) return;
        if (background != null) background.sprite = sprite;
        var template = Templates.Load(weather);
        if (template != null) SceneObject.Instantiate(template, map == 2 ? new Vector3(12f, 0f, 0f) : new Vector3(0f, 8f, 0f), Vector3.Zero);
    }

    public override void FixedUpdate()
    {
        if (!isStartGame || isEndGame || listSpawmMonster == null) return;
        var now = GameTime.timeSinceLevelLoad;
        if (now < time) return;
        if (StageType == StageManager.STAGE_TYPE_TIMER && time > 4) TickCountdown();
        time = (int)now + 1;
        RunSchedule(time);
    }

    /// <summary>
    /// The schedule at second <paramref name="clock"/>: a big attack's warning at its time, and the first entry
    /// due (its time plus the delay) started; of two entries due in the same second only the first starts.
    /// </summary>
    public void RunSchedule(int clock)
    {
        foreach (var entry in listSpawmMonster)
            if (entry.isBigAttack && (int)entry.time == clock && Warning != null) Warning.SetActive(true);
        foreach (var entry in listSpawmMonster)
        {
            if ((int)entry.time + EntryDelay != clock) continue;
            StartEntry(entry);
            return;
        }
    }

    private void StartEntry(TimeSpawm entry)
    {
        if (entry.isBigAttack && audio_BigAttack != null) audio_BigAttack.Play();
        if (StageType != StageManager.STAGE_TYPE_BOSS) StartRoutine(updateStageBar(time));
        if (StageType == StageManager.STAGE_TYPE_BOSSTRY && time == 20) StartRoutine(swampBossTry());
        var template = MonsterManager.instane != null ? MonsterManager.instane.getTemplate(entry.monsterID) : null;
        if (template == null) return;
        if (entry.positions != null && entry.positions.Length > 0)
        {
            foreach (var pos in entry.positions) CreateMonster(template, pos);
            return;
        }
        StartRoutine(SpawmMonster(template, entry.number, entry.repeatRate, entry.x, entry.y));
    }

    private void TickCountdown()
    {
        ShowStageBar(true);
        var left = thisStage.value - time + 5;
        if (stageBar != null) stageBar.value = left;
        SetText(stageName, Tr.Count("battle.seconds_left", left, left.ToString(CultureInfo.InvariantCulture)));
        if (left <= 0) showDialogFinish(Wall.instane != null && Wall.instane.getHeath() > 0f);
    }

    /// <summary>The bar moves towards <paramref name="number"/> in growing steps, one every half second.</summary>
    public IEnumerator updateStageBar(int number)
    {
        for (int k = 0; stageBar != null && k < number - stageBar.value; k++)
        {
            stageBar.value += k;
            yield return new WaitSeconds(0.5f);
        }
    }

    public IEnumerator swampBossTry()
    {
        if (Warning != null) Warning.SetActive(true);
        yield return new WaitSeconds(2f);
        var template = MonsterManager.instane != null ? MonsterManager.instane.getTemplate(MonsterManager.ID_M1_Boss) : null;
        if (template != null) CreateMonster(template, new Vector3(11f, 0f, 0f));
    }

    public void CreateMonster(SceneObject monster, Vector3 pos)
    {
        if (isEndGame) return;
        EnemySpawn.Create(monster, pos);
    }

    /// <summary><paramref name="number"/> enemies at integer places drawn from the ranges, one every repeatRate seconds.</summary>
    public IEnumerator SpawmMonster(SceneObject monster, int number, float repeatRate, int[] x, int[] y)
    {
        for (int i = 0; i < number; i++)
        {
            CreateMonster(monster, new Vector3(EnemySpawn.RangeDraw(x), EnemySpawn.RangeDraw(y), 0f));
            yield return new WaitSeconds(repeatRate);
        }
    }

    public void setBossHeathStatus(float value) => HealthReport(StageManager.STAGE_TYPE_BOSS, "Boss", value);

    public void setBombCarHeathStatus(float value) => HealthReport(StageManager.STAGE_TYPE_BOMBCAR, "Bomb Vehicles", value);

    private void HealthReport(int kind, string title, float value)
    {
        if (StageType != kind) return;
        if (stageBar != null && !stageBar.sceneObject.activeSelf)
        {
            ShowStageBar(true);
            SetText(stageName, title);
            stageBar.maxValue = value;
        }
        if (stageBar != null) stageBar.value = value;
        if (value <= 0f) showDialogFinish(true);
    }

    private void ShowStageBar(bool shown)
    {
        if (stageBar != null) stageBar.sceneObject.SetActive(shown);
    }

    private void SetBarRange(float max, float value)
    {
        if (stageBar == null) return;
        stageBar.minValue = 0f;
        stageBar.maxValue = max;
        stageBar.value = value;
    }

    private static void SetText(UiText widget, string text)
    {
        if (widget != null) widget.text = text;
    }
}

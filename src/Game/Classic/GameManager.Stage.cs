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
    public const string BigAttackMarkPath = StageHud.BigAttackMarkPath;
    /// <summary>Each entry starts this many seconds after its time; its warning comes at its time.</summary>
    public const int EntryDelay = 5;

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
                Run.ShowTitle(StageTitle(thisStage));
                if (listSpawmMonster.Count == 0) return false;
                Run.ShowBar(true);
                float last = listSpawmMonster[^1].time;
                Run.SetRange(last, 0f);
                MarkBigAttacks(last);
                return true;
            case StageManager.STAGE_TYPE_TIMER:
                SetUpTimerBar(goalShown: true);
                return true;
            case StageManager.STAGE_TYPE_BOMBCAR:
            case StageManager.STAGE_TYPE_BOSS:
                SetUpHealthBar(goalShown: true);
                return true;
            default:
                return false;
        }
    }

    // A mark on the stage bar where each big attack comes.
    private void MarkBigAttacks(float last)
    {
        if (last <= 0f) return;
        foreach (var entry in listSpawmMonster)
            if (entry.isBigAttack) Run.AddMark(entry.time / last);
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

    protected override void OnSecond(int clock) => RunSchedule(clock);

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

    /// <summary>The bar moves towards <paramref name="number"/> in growing steps, one every half second.</summary>
    public IEnumerator updateStageBar(int number)
    {
        for (int k = 0; k < number - Run.barValue; k++)
        {
            Run.AddValue(k);
            yield return new WaitSeconds(0.5f);
        }
    }
}

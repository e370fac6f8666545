using System.Collections;
using System.Globalization;
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Enemies;
using Wallward.Game.Stages;
using Wallward.Game.Texts;


namespace Wallward.Game.Battle;

public abstract partial class BattleManagerBase
{
    protected int StageType => thisStage != null ? thisStage.type : 0;

    protected StageRun Run => Session.stage;

    /// <summary>The stage clock, once a second of game time; a timer stage counts down from its fifth second.</summary>
    public override void FixedUpdate()
    {
        if (!isStartGame || isEndGame || listSpawmMonster == null) return;
        var now = GameTime.timeSinceLevelLoad;
        if (now < time) return;
        if (StageType == StageManager.STAGE_TYPE_TIMER && time > 4) TickCountdown();
        time = (int)now + 1;
        OnSecond(time);
    }

    /// <summary>A new second of the stage clock.</summary>
    protected virtual void OnSecond(int clock) { }

    private void TickCountdown()
    {
        Run.ShowBar(true);
        var left = thisStage.value - time + 5;
        Run.SetValue(left);
        Run.ShowTitle(Tr.Count("battle.seconds_left", left, left.ToString(CultureInfo.InvariantCulture)));
        if (left <= 0) showDialogFinish(Wall.instane != null && Wall.instane.getHeath() > 0f);
    }

    /// <summary>The stage bar as a timer stage starts: full, counting down from the stage's seconds.</summary>
    protected void SetUpTimerBar(bool goalShown)
    {
        Run.ShowBar(true);
        Run.ShowTitle(Tr.Get("battle.defend_for"));
        Run.SetRange(thisStage.value, thisStage.value);
        Run.SetLook(StageBarFill.Timer, goalShown);
    }

    /// <summary>Boss and bomb-car stages hide the bar until the first health report sets its maximum to full health.</summary>
    protected void SetUpHealthBar(bool goalShown)
    {
        Run.ShowBar(false);
        Run.SetLook(StageBarFill.Health, goalShown);
    }

    public void setBossHeathStatus(float value) => HealthReport(StageManager.STAGE_TYPE_BOSS, Tr.Get("battle.boss"), value);

    public void setBombCarHeathStatus(float value) => HealthReport(StageManager.STAGE_TYPE_BOMBCAR, Tr.Get("battle.bomb_car"), value);

    /// <summary>
    /// A stage's title over the stage bar in the player's language: classic stages by their title on the map, endless
    /// ones by their number from 1. The record keeps its stored English name.
    /// </summary>
    public static string StageTitle(StageObject stage) =>
        stage == null ? "" : StageManager.IsClassicId(stage.id) ? ClassicStageTitle.Of(stage.id) : Tr.Format("finish.stage", stage.id - 999);

    private void HealthReport(int kind, string title, float value)
    {
        if (StageType != kind) return;
        if (!Run.barShown)
        {
            Run.ShowBar(true);
            Run.ShowTitle(title);
            Run.SetMax(value);
        }
        Run.SetValue(value);
        if (value <= 0f) WinByHealthReport();
    }

    /// <summary>The boss or the bomb car reached 0.</summary>
    protected virtual void WinByHealthReport() => showDialogFinish(true);

    /// <summary>The warning, then the first boss walks in.</summary>
    public IEnumerator swampBossTry()
    {
        if (Warning != null) Warning.SetActive(true);
        yield return new WaitSeconds(2f);
        var template = MonsterTemplate(MonsterManager.ID_M1_Boss);
        if (template != null) CreateMonster(template, new Vector3(11f, 0f, 0f));
    }

    protected static SceneObject MonsterTemplate(int id)
    {
        var catalog = MonsterManager.instane;
        if (catalog == null)
        {
            Log.Once("battle-no-monster-catalog", "no enemy catalog: enemies are not created");
            return null;
        }
        return catalog.getTemplate(id);
    }

    /// <summary>One enemy from its template; lower enemies are drawn in front.</summary>
    public void CreateMonster(SceneObject monster, Vector3 pos)
    {
        if (isEndGame) return;
        EnemySpawn.Create(monster, pos);
    }

    public void CreateMonster(SceneObject monster, float x, float y) => CreateMonster(monster, new Vector3(x, y, 0f));

    /// <summary>Brings <paramref name="number"/> enemies at whole places drawn from the ranges, one every repeatRate seconds.</summary>
    public IEnumerator SpawmMonster(SceneObject monster, int number, float repeatRate, int[] x_array, int[] y_array)
    {
        for (var i = 0; i < number; i++)
        {
            CreateMonster(monster, EnemySpawn.RangeDraw(x_array), EnemySpawn.RangeDraw(y_array));
            yield return new WaitSeconds(repeatRate);
        }
    }

    // Every enemy stands still where it is; a broken one is logged and the others still freeze.
    protected static void FreezeEnemies()
    {
        foreach (var enemy in SceneObject.FindAllWithTag(Tags.Monster))
        {
            var body = enemy.GetComponent<Monster>();
            if (body != null) body.canMove = false;
            else Log.Warn($"enemy '{enemy.name}' has no Monster to stop");
            var common = enemy.GetComponent<CommonMonster>();
            if (common == null)
            {
                Log.Warn($"enemy '{enemy.name}' has no CommonMonster to idle");
                continue;
            }
            try
            {
                if (!common.isDie) common.onIdle();
            }
            catch (Exception e) { Log.Error($"idling '{enemy.name}': {e.Message}"); }
        }
    }

    /// <summary>1 star at 40% of the wall or less, 2 below 95%, 3 from 95%.</summary>
    public static int StarsFor(float wallHealth)
    {
        if (wallHealth <= 0.4f) return 1;
        if (wallHealth < 0.95f) return 2;
        return 3;
    }
}

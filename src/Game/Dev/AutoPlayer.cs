using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Core;
using Wallward.Game.Enemies;
using Wallward.Game.Weapons;

namespace Wallward.Game.Dev;

/// <summary>
/// A development aid that plays by itself, for demos and soak runs: in a battle it holds the pointer on the live
/// enemy nearest the wall, taps through the level-up, pause and finish dialogs, and from any other screen it opens
/// a new battle after a moment, so a run goes on for as long as it is left alone.
/// It feeds the pointer at the end of each frame, which the next frame takes as its input; whoever runs it must
/// not feed the real pointer meanwhile.
/// </summary>
public partial class AutoPlayer : Component
{
    public const string ObjectName = "AutoPlayer";
    public const string TagMonster = Tags.Monster;

    /// <summary>Seconds on a screen other than the battle before the player opens a new battle.</summary>
    public float secondsBeforeNewBattle = 2f;
    /// <summary>Seconds a dialog is left on screen before it is tapped, so it can be seen in a demo.</summary>
    public float secondsBeforeDialogTap = 1f;

    private readonly List<SceneObject> enemies = new();
    private readonly List<UiButton> buttons = new();
    private string screen;
    private float screenSince;
    private SceneObject dialogShown;
    private float dialogSince;
    private bool releaseNext;
    private Vector2 lastPoint;

    /// <summary>The player's object, made once and kept across screen loads.</summary>
    public static AutoPlayer Attach()
    {
        var existing = SceneObject.FindObjectOfType<AutoPlayer>();
        if (existing != null) return existing;
        var o = new SceneObject(ObjectName);
        SceneObject.KeepAlive(o);
        return o.AddComponent<AutoPlayer>();
    }

    /// <summary>The canvas point the player holds or last tapped.</summary>
    public Vector2 LastPoint => lastPoint;

    public override void OnDestroy()
    {
        WriteSummary();
        Input.FeedPointer(false, lastPoint);
    }

    public override void LateUpdate()
    {
        // A tap is a press on one frame and a release on the next.
        if (releaseNext)
        {
            releaseNext = false;
            Feed(false, lastPoint);
            return;
        }
        var now = GameTime.unscaledTime;
        if (Screens.CurrentName != screen)
        {
            screen = Screens.CurrentName;
            screenSince = now;
        }
        if (AnswerPopups(now)) return;
        if (screen == ScreenNames.Gameplay && GameManager_End.instane != null)
        {
            PlayBattle(GameManager_End.instane, now);
            return;
        }
        if (PlayClassicBattle(now)) return;
        if (PlayBetweenBattles(now)) return;
        Feed(false, lastPoint);
        if (now - screenSince >= secondsBeforeNewBattle && Screens.Has(ScreenNames.Gameplay))
        {
            screenSince = now;
            Screens.Load(ScreenNames.Gameplay);
        }
    }

    private void PlayBattle(GameManager_End battle, float now)
    {
        // The level-up dialog is answered with the other pop-ups (AutoPlayer.Dialogs.cs); while it only celebrates the battle goes on.
        var dialog = Shown(battle.dialogFinish);
        if (dialog == null) dialog = Shown(battle.dialogPause);
        if (dialog != dialogShown)
        {
            dialogShown = dialog;
            dialogSince = now;
        }
        if (dialog != null)
        {
            Feed(false, lastPoint);
            if (now - dialogSince < secondsBeforeDialogTap) return;
            dialogSince = now;
            var button = ButtonToTap(dialog, battle);
            if (button != null) Record(AutoplayAction.DialogAnswered, $"{dialog.name} answered with {button.sceneObject.name}");
            Tap(button);
            return;
        }
        if (PlayShop(battle, now)) return;
        // Every kind has its template, so a quiet field only means the next entry is on its way: the player waits.
        if (battle.isEndGame || !TryTarget(LeadSeconds(battle), out var point))
        {
            Feed(false, lastPoint);
            return;
        }
        Feed(true, point);
    }

    private static SceneObject Shown(SceneObject dialog) => dialog != null && dialog.activeInHierarchy ? dialog : null;

    private UiButton ButtonToTap(SceneObject dialog, GameManager_End battle)
    {
        var wanted = dialog == battle.dialogFinish ? "ButtonContinue" : dialog == battle.dialogPause ? "ButtonResume" : "ButtonOk";
        buttons.Clear();
        dialog.CollectInChildren(buttons);
        UiButton first = null;
        foreach (var b in buttons)
        {
            if (!b.IsInteractable()) continue;
            if (b.sceneObject.name == wanted) return b;
            if (first == null) first = b;
        }
        return first;
    }

    /// <summary>Presses where the button is, or clicks it from code when something covers it.</summary>
    private void Tap(UiButton button)
    {
        if (button == null) return;
        var rect = button.GetComponent<UiRect>();
        var ui = UiSystem.Current;
        if (rect != null && ui != null && ui.HitTest(rect.CanvasRect.center, out _) == button)
        {
            Feed(true, rect.CanvasRect.center);
            releaseNext = true;
            return;
        }
        Log.Once("autoplay-covered:" + button.sceneObject.name, $"autoplay: '{button.sceneObject.name}' is covered; clicking it directly");
        button.Click();
    }

    /// <summary>How far ahead the main weapon's shot must be aimed: a cannonball bursts seconds after the aim.</summary>
    private static float LeadSeconds(BattleManagerBase battle)
    {
        var kind = WeaponKinds.ById(battle.idWeaponActive);
        return kind != null ? kind.ShotDelaySeconds : 0f;
    }

    private SceneObject tracked;
    private Vector2 trackedAt;
    private float trackedTime;
    private Vector2 trackedVelocity;

    /// <summary>
    /// The canvas point of the live enemy nearest the wall (smallest x) that is on screen and not under the HUD,
    /// led by where its walk takes it in <paramref name="leadSeconds"/> for a shot that strikes late.
    /// </summary>
    private bool TryTarget(float leadSeconds, out Vector2 point)
    {
        point = default;
        var cam = Camera.main;
        var world = sceneObject.World;
        var ui = UiSystem.Current;
        if (cam == null || world == null) return false;
        var view = cam.ViewRect;
        enemies.Clear();
        world.CollectByTag(TagMonster, enemies);
        var bestX = float.MaxValue;
        SceneObject best = null;
        var bestAt = default(Vector2);
        foreach (var enemy in enemies)
        {
            var flags = enemy.GetComponent<CommonMonster>();
            if (flags == null || flags.isDie) continue;
            var at = AimPoint(enemy);
            if (!view.Contains(at) || at.X >= bestX) continue;
            var screenPoint = cam.WorldToScreenPoint(new Vector3(at, 0f));
            // A press that starts on a button would click it; the enemy behind the HUD is left to the towers.
            if (ui != null && !Input.pointerHeld && (ui.HitTest(screenPoint, out var overUi) != null || overUi)) continue;
            bestX = at.X;
            best = enemy;
            bestAt = at;
            point = screenPoint;
        }
        enemies.Clear();
        if (best == null) return false;
        if (leadSeconds > 0f) point = cam.WorldToScreenPoint(new Vector3(Lead(best, bestAt, leadSeconds, view), 0f));
        return true;
    }

    // The enemy's walk measured between frames; a new target starts from standing.
    private Vector2 Lead(SceneObject enemy, Vector2 at, float seconds, Rect view)
    {
        var now = GameTime.time;
        if (enemy != tracked) trackedVelocity = Vector2.Zero;
        else if (now - trackedTime > 1e-4f) trackedVelocity = Vector2.Lerp(trackedVelocity, (at - trackedAt) / (now - trackedTime), 0.2f);
        tracked = enemy;
        trackedAt = at;
        trackedTime = now;
        var led = at + trackedVelocity * seconds;
        return new Vector2(Math.Clamp(led.X, view.x, view.xMax), Math.Clamp(led.Y, view.y, view.yMax));
    }

    /// <summary>The middle of the enemy's body collider, else its position.</summary>
    private static Vector2 AimPoint(SceneObject enemy)
    {
        var body = enemy.GetComponent<Collider>();
        if (body != null && body.isActiveAndEnabled) return body.Bounds().center;
        var p = enemy.transform.position;
        return new Vector2(p.X, p.Y);
    }

    private void Feed(bool held, Vector2 at)
    {
        lastPoint = at;
        Input.FeedPointer(held, at);
    }
}

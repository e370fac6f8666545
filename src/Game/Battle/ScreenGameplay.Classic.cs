using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Classic;
using Wallward.Game.Core;
using Wallward.Game.Stages;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

/// <summary>
/// The classic battle on the "Gameplay" screen: the same map, wall, counters and dialogs as the endless run, the
/// two weapon-switch buttons by the wall instead of the slots, and the tower places the profile's towers stand on.
/// </summary>
public static partial class ScreenGameplay
{
    public const string ClassicManagerName = "GameManagerClassic";
    public const string ButtonChangeWeapon1 = "ButtonChangeweapon1";
    public const string ButtonChangeWeapon2 = "ButtonChangeweapon2";

    /// <summary>A battle entered from the stage selection with a classic stage chosen plays that stage.</summary>
    public static bool ClassicRequested() =>
        Settings.GetString(Common.Pre_PreviousScene, "") == ScreenNames.StageSelect
        && StageManager.IsClassicId(Settings.GetInt(GameManager.StageSelectedKey, 1));

    private static void BuildClassic()
    {
        var managerObject = new SceneObject(ClassicManagerName);
        managerObject.SetActive(false);
        foreach (var clip in new[] { GameManager_End.MusicClip, "bigattack", "changeweapon", "button" })
        {
            var source = managerObject.AddComponent<SoundSource>();
            source.clip = clip;
            source.loop = clip == GameManager_End.MusicClip;
        }
        var m = managerObject.AddComponent<GameManager>();
        m.background = BuildBackground();
        m.wall = BuildWall();
        if (m.wall != null) AddTowerPlaces(m.wall.transform);

        var ui = UiKit.Canvas(Toast.UiRootName, 0);
        BuildClassicHud(ui.transform, m);
        if (m.wall != null) BuildClassicWallHud(ui.transform, m, Camera.main.WorldToScreenPoint(m.wall.transform.position).X);
        var warning = UiKit.Text(ui.transform, "Warning", Tr.Get("battle.warning"), 100f, UiRect.Center, new Vector2(0, -150), new Vector2(900, 130));
        warning.color = Color.FromHex("#ff4a3d");
        warning.sceneObject.AddComponent<SoundSource>().clip = "warning";
        warning.sceneObject.AddComponent<HideAfter>().seconds = 3f;
        warning.sceneObject.SetActive(false);
        m.Warning = warning.sceneObject;
        m.dialogLevelUp = BuildLevelUpDialog(ui.transform);
        m.dialogFinish = BuildFinishDialog(ui.transform);
        m.dialogPause = BuildPauseDialog(ui.transform);
        LeaveClassicTo(m.dialogFinish, m.dialogPause);

        foreach (var anchor in ui.GetComponentsInChildren<UiWorldAnchor>(includeInactive: true)) anchor.Sync();
        managerObject.SetActive(true);
    }

    private static void AddTowerPlaces(Transform wall)
    {
        var t1 = new SceneObject("Tower1Pos", wall);
        t1.transform.localPosition = Tower1Place;
        var t2 = new SceneObject("Tower2Pos", wall);
        t2.transform.localPosition = Tower2Place;
    }

    // Both dialogs lead back to the stage selection, where the stars of the stage just played show.
    private static void LeaveClassicTo(params SceneObject[] dialogs)
    {
        foreach (var d in dialogs)
        {
            if (d == null) continue;
            var finish = d.GetComponentInChildren<DialogFinish>(true);
            if (finish != null) finish.nameSceneToLoad = ScreenNames.StageSelect;
            var pause = d.GetComponentInChildren<DialogPause>(true);
            if (pause != null) pause.nameSceneToLoad = ScreenNames.StageSelect;
        }
    }

    private static void BuildClassicHud(Transform ui, GameManager m)
    {
        var top = BattleHudParts.Build(ui, "");
        (m.coinImage, m.gemImage) = (top.coinImage, top.gemImage);
        top.Follow(ui, m.Session, pulseOnEarn: false);
        var pause = UiKit.RoundButton(ui, ButtonPause, UiKit.RoundBlue, UiKit.Sprites + "icon_pause", UiRect.TopRight, new Vector2(-20, 14), 84f);
        pause.onClick.Add(m, g => g.PauseGame());
        pause.onClick.Add(m, g => g.playAudioButtonClick());
        UiWorldAnchor.On(pause.sceneObject);
        m.skillZone = BuildSkillGauge(ui).zone;
    }

    /// <summary>
    /// A round plate for the switch buttons: the weapon's picture on it is the button's picture. The slot button's
    /// up arrow means "upgrade" on the endless wall and would lie under the picture here.
    /// </summary>
    public const string SwitchButtonSprite = UiKit.RoundBlue;

    /// <summary>The two switch buttons under the wall, the ammo bar, and the wall's health.</summary>
    private static void BuildClassicWallHud(Transform ui, GameManager m, float wallX)
    {
        var wallY = m.wall.transform.position.Y;
        float y = ScreenY(wallY) + 70f;
        m.ButtonChangeweapon1 = UiKit.Button(ui, ButtonChangeWeapon1, SwitchButtonSprite, UiRect.TopLeft, new Vector2(wallX, y),
            new Vector2(84, 84), pivot: new Vector2(0.5f, 0.5f));
        m.ButtonChangeweapon1.onClick.Add(m, g => g.changeWeaPon(1));
        m.ButtonChangeweapon2 = UiKit.Button(ui, ButtonChangeWeapon2, SwitchButtonSprite, UiRect.TopLeft, new Vector2(wallX + 64f, y + 40f),
            new Vector2(84, 84), pivot: new Vector2(0.5f, 0.5f));
        m.ButtonChangeweapon2.onClick.Add(m, g => g.changeWeaPon(0));
        m.ButtonChangeweapon2.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        // The switch shrinks the button not in use: drawn at its scale, the small one sits beside the big one.
        m.ButtonChangeweapon1.sceneObject.AddComponent<UiFollowScale>();
        m.ButtonChangeweapon2.sceneObject.AddComponent<UiFollowScale>();
        m.ButtonChangeweapon2.interactable = false;
        UiWorldAnchor.On(m.ButtonChangeweapon1.sceneObject);
        UiWorldAnchor.On(m.ButtonChangeweapon2.sceneObject);

        BuildWallHealth(ui, m.wall, wallX);
    }
}

using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Battle;
using Wallward.Game.Enemies;
using Wallward.Game.Options;
using Wallward.Game.Progression;
using Wallward.Game.Services;
using Wallward.Game.Stages;
using Wallward.Game.Ui;
using Wallward.Game.Weapons;
using Wallward.Game.Texts;

namespace Wallward.Game.Menu;

/// <summary>
/// "Splash": the long-lived object with the profile owner, the catalogs and the game services (made once per run),
/// the title on a dark backdrop, and the splash manager that opens the menu.
/// </summary>
[ContentRegistrar]
public static class ScreenSplash
{
    public const string LongLivedName = "GameData";

    public static void Register() => Screens.Register(ScreenNames.Splash, Build);

    private static void Build()
    {
        if (PlayerManager.instane == null) BuildLongLivedObject();
        var ui = UiKit.Canvas("UI", 0);
        var back = UiKit.FillImage(ui.transform, "Backdrop", null);
        back.color = new Color(0.09f, 0.07f, 0.14f, 1f);
        var logo = UiKit.Image(ui.transform, "Title", UiKit.Sprites + "title_logo", UiRect.Center, new Vector2(0, -30), new Vector2(700, 210));
        logo.preserveAspect = true;
        UiKit.Text(ui.transform, "Loading", Tr.Get("loading.progress"), 26f, UiRect.Bottom, new Vector2(0, -60), new Vector2(400, 40));
        new SceneObject("SplashManager").AddComponent<SplashManager>();
    }

    /// <summary>
    /// Built inactive and switched on at the end, so every component is present when the first Awake runs: the
    /// profile owner picks up the game services of its own object then.
    /// </summary>
    public static SceneObject BuildLongLivedObject()
    {
        var o = new SceneObject(LongLivedName);
        o.SetActive(false);
        o.AddComponent<GooglePlayGame>();
        var owner = o.AddComponent<PlayerManager>();
        owner.monsterManager = o.AddComponent<MonsterManager>();
        owner.weaponManager = o.AddComponent<WeaponManager>();
        owner.wallManager = o.AddComponent<WallManager>();
        owner.stageManager = o.AddComponent<StageManager>();
        o.AddComponent<SaveTroubleWatch>();
        o.AddComponent<OptionsAtStart>();
        o.AddComponent<MenuFocus>();
        o.AddComponent<PadCursor>();
        o.SetActive(true);
        return o;
    }
}

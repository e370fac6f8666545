using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Progression;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

/// <summary>
/// "Gameplay", the battle screen: the map behind the world, the wall, the HUD, the weapon-slot panels, the tutorial
/// panels, the warning banner and the dialogs, all wired into the battle manager before it wakes. The HUD, panels
/// and dialogs are built in the other parts of this class.
/// </summary>
[ContentRegistrar]
public static partial class ScreenGameplay
{
    public const string ManagerName = "GameManager";
    /// <summary>The tower slots' places on the wall, above and below the main weapon.</summary>
    public static readonly Vector3 Tower1Place = new(0f, 2.6f, 0f);
    public static readonly Vector3 Tower2Place = new(0f, -2.6f, 0f);

    public static void Register()
    {
        Screens.Register(ScreenNames.Gameplay, Build);
        RegisterSlotTemplates();
    }

    private static void Build()
    {
        // Without the long-lived object there is no profile to fight with: start from the beginning.
        if (PlayerManager.instane == null)
        {
            Screens.Load(ScreenNames.Splash);
            return;
        }
        if (ClassicRequested())
        {
            BuildClassic();
            return;
        }
        var managerObject = new SceneObject(ManagerName);
        managerObject.SetActive(false);
        var m = managerObject.AddComponent<GameManager_End>();

        m.background = BuildBackground();
        m.wall = BuildWall();
        m.tower1Pos = Tower1Place;
        m.tower2Pos = Tower2Place;

        var ui = UiKit.Canvas(Toast.UiRootName, 0);
        var wallScreenX = Camera.main.WorldToScreenPoint(m.wall.transform.position).X;
        BuildHud(ui.transform, m);
        BuildWallHud(ui.transform, m, wallScreenX);
        // The tutorial's pointer dims the HUD; its panels lie over it and under the slot panels, as the weapon
        // tutorial waits for a purchase in the shop.
        var shades = BuildTutorialShades(ui.transform);
        BuildHelpers(ui.transform, m);
        BuildSlotPanels(ui.transform, m, wallScreenX);
        BuildTutorialPointer(ui.transform, m, shades);
        BuildWarning(ui.transform, m);
        BuildDialogs(ui.transform, m);
        BuildAchievementBanner(ui.transform);

        foreach (var anchor in ui.GetComponentsInChildren<UiWorldAnchor>(includeInactive: true)) anchor.Sync();
        // The manager wakes last, with every reference in place.
        managerObject.SetActive(true);
    }

    /// <summary>
    /// The map fills a canvas drawn behind the world (the host draws such canvases before the sprites); the battle
    /// swaps its sprite with each stage.
    /// </summary>
    private static UiImage BuildBackground()
    {
        var back = UiKit.Canvas("Background", -10, behindWorld: true);
        var image = UiKit.FillImage(back.transform, "Map", "Sprites/bg_map1");
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The wall as the wall content builds it; its bars are handed over once the HUD exists.</summary>
    private static SceneObject BuildWall()
    {
        var wall = WallContent.CreateWall();
        return wall != null ? wall.sceneObject : null;
    }
}

using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// "Gameplay", the battle screen: the map behind the world, the wall, the HUD, the weapon-slot panels, the tutorial
/// panels, the warning banner and the dialogs, all wired into the battle manager before it wakes. The HUD, panels
/// and dialogs are built in the other parts of this class.
/// </summary>
[ContentRegistrar]
public static partial class ScreenGameplay
{
    public const string ManagerName = "GameManager";
    /// <summary>Where the wall stands until the wall content places its own.</summary>
    public const float DefaultWallX = -8f;
    /// <summary>The tower slots' places on the wall, above and below the main weapon.</summary>
    public static readonly Vector3 Tower1Place = new(0f, 2.5f, 0f);
    public static readonly Vector3 Tower2Place = new(0f, -2.5f, 0f);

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
        BuildSlotPanels(ui.transform, m, wallScreenX);
        BuildHelpers(ui.transform, m);
        BuildWarning(ui.transform, m);
        BuildDialogs(ui.transform, m);
        BuildAchievementBanner(ui.transform);

        foreach (var anchor in ui.GetComponentsInChildren<UiWorldAnchor>(includeInactive: true)) anchor.Sync();
        // The wall and then the manager wake last, with every reference in place.
        m.wall.SetActive(true);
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

    // TODO(battle): build the wall with WallContent once it lands on main, and drop this stand-in: a lv1 wall with
    // the Wall component at the left edge, so the battle has its wall and the HUD its place. Left inactive: the
    // screen wakes it once its bars are wired.
    private static SceneObject BuildWall()
    {
        var wall = new SceneObject("Wall");
        wall.tag = "Wall";
        wall.SetActive(false);
        wall.transform.position = new Vector3(DefaultWallX, 0f, 0f);
        var r = wall.AddComponent<SpriteRenderer>();
        r.sprite = "Sprites/Wall/wall_lv1";
        r.sortingOrder = -5000;
        wall.AddComponent<Wall>();
        return wall;
    }
}

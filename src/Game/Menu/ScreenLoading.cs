using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Menu;

/// <summary>
/// "LoadingGamePlay": a dimmed map as a world sprite (so the enemy and the bullet show in front of it), a tip and a
/// progress bar at the bottom, and the loading component that shows the enemy and loads the battle.
/// </summary>
[ContentRegistrar]
public static class ScreenLoading
{
    public const string BulletPath = "Prefads/Bullet Gun/minigun bullet lv1";
    /// <summary>Stands in for the bullet until the weapons bring their own template.</summary>
    public const string FallbackBulletPath = "Prefads/Loading/Bullet";

    public static void Register()
    {
        Screens.Register(ScreenNames.LoadingGamePlay, Build);
        Templates.Register(FallbackBulletPath, BuildFallbackBullet);
    }

    private static void Build()
    {
        var map = new SceneObject("Map");
        var r = map.AddComponent<SpriteRenderer>();
        r.sprite = "Sprites/bg_map" + GameRandom.IntInclusive(1, 5);
        r.color = new Color(0.42f, 0.4f, 0.5f, 1f);
        r.sortingOrder = -10000;

        var ui = UiKit.Canvas(Toast.UiRootName, 0);
        UiKit.Text(ui.transform, "Title", Tr.Get("loading.title"), 46f, UiRect.Top, new Vector2(0, 70), new Vector2(900, 70));
        UiKit.Text(ui.transform, "Tip", Tr.Get("loading.hint"), 24f,
            UiRect.Bottom, new Vector2(0, -110), new Vector2(1100, 40));
        var bar = UiKit.LevelBar(ui.transform, "Progress", UiRect.Bottom, new Vector2(0, -52), new Vector2(620, 36));
        bar.maxValue = 1f;
        UiKit.Text(bar.transform, "Label", Tr.Get("loading.progress"), 22f, UiRect.Center, new Vector2(0, -1), new Vector2(600, 30));

        var loading = new SceneObject("LoadingGamePlay").AddComponent<LoadingGamePlay>();
        loading.progressBar = bar;
        loading.bullet = Templates.Exists(BulletPath) ? Templates.Load(BulletPath) : Templates.Load(FallbackBulletPath);
    }

    private static SceneObject BuildFallbackBullet()
    {
        var root = new SceneObject("Bullet");
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = "Sprites/Projectiles/bullet";
        r.sortingLayerName = SpriteRenderer.LayerTop;
        return root;
    }
}

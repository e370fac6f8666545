using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Battle;
using Wallward.Game.Options;
using Wallward.Game.Promotion;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Menu;

/// <summary>
/// "MainMenu": a stormy map drifting slowly behind the title, lightning strikes with their thunder, the big play
/// button, and the exit dialog for the Back key. The map and the bolts are world sprites so the weather's
/// particles and the bolts draw over the map; the flash and everything else is interface.
/// </summary>
[ContentRegistrar]
public static partial class ScreenMainMenu
{
    public const string ThunderPath = "Prefads/Menu/Thunder";
    public const string MenuMap = "Sprites/bg_map1";

    public static void Register()
    {
        Screens.Register(ScreenNames.MainMenu, Build);
        Templates.Register(ThunderPath, BuildThunder);
    }

    private static void Build()
    {
        BuildMap();
        SceneObject.Instantiate(Templates.Load(WeatherContent.MistAndRain), new Vector3(0f, 8f, 0f), Vector3.Zero);

        var manager = new SceneObject("MainMenu");
        manager.SetActive(false);
        AddThunderSound(manager, ClipNames.Thunder1);
        AddThunderSound(manager, ClipNames.Thunder2);
        var menu = manager.AddComponent<MainMenuManager>();
        menu.thunderTemplate = Templates.Load(ThunderPath);

        var ui = UiKit.Canvas(Toast.UiRootName, 0);
        var flash = UiKit.FillImage(ui.transform, ThunderFlash.FlashName, null);
        flash.color = new Color(0.92f, 0.9f, 1f, 0f);
        flash.raycastTarget = false;
        // A fading shade, so the title stands out of the sky without a hard line across the field.
        var shade = UiKit.Image(ui.transform, "TopShade", UiKit.Sprites + "shade_top", UiRect.Top, Vector2.Zero, new Vector2(1280, 340));
        shade.color = new Color(1f, 1f, 1f, 0.5f);
        shade.raycastTarget = false;

        var logo = UiKit.Image(ui.transform, "Title", UiKit.Sprites + "title_logo", UiRect.Top, new Vector2(0, 40), new Vector2(760, 228));
        logo.preserveAspect = true;
        logo.raycastTarget = false;

        var play = UiKit.WideButton(ui.transform, "ButtonPlay", UiKit.WideGreen, Tr.Get("menu.play"), UiRect.Center, new Vector2(0, 170),
            new Vector2(340, 112), UiKit.Sprites + "icon_play", 52f);
        play.onClick.Add(menu, m => m.StartNextActivity());

        BuildMenuButtons(ui.transform, menu);
        MainMenuAdsRow.Build(ui.transform);
        // Beside the big play button: the classic maps' stage selection.
        var classic = UiKit.WideButton(ui.transform, "ButtonClassic", UiKit.WideBlue, Tr.Get("menu.classic"), UiRect.Center, new Vector2(320, 170),
            new Vector2(240, 92), UiKit.Sprites + "icon_map", 34f);
        classic.onClick.Add(() => Screens.Load(ScreenNames.StageSelect));
        OptionsButton.AddTo(ui.transform, UiRect.TopRight, new Vector2(-24, 20));
        // The modal exit dialog last, so nothing of the menu is drawn over it.
        menu.dialogExit = BuildExitDialog(ui.transform);
        manager.SetActive(true);
    }

    private static void BuildMap()
    {
        var map = new SceneObject("Map");
        var r = map.AddComponent<SpriteRenderer>();
        r.sprite = MenuMap;
        r.sortingOrder = -10000;
        // Storm light: the forest under heavy cloud, so the flashes stand out.
        r.color = new Color(0.62f, 0.66f, 0.8f, 1f);
        map.transform.localScale = new Vector3(1.08f, 1.08f, 1f);
        map.transform.position = new Vector3(-0.4f, 0f, 0f);
        // A slow drift across the storm; the scale leaves room so no edge ever shows.
        Tween.Move(map, new Vector3(0.4f, 0.15f, 0f), 14f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
    }

    private static void AddThunderSound(SceneObject o, string clip)
    {
        var s = o.AddComponent<SoundSource>();
        s.clip = clip;
        s.volume = 0.8f;
    }

    private static SceneObject BuildExitDialog(Transform ui)
    {
        var d = UiKit.Dialog(ui, "DialogExit", ExitApp.Title, new Vector2(560, 300));
        UiKit.Text(d.body, "Message", ExitApp.Message, 32f, UiRect.Top, new Vector2(0, 20), new Vector2(480, 80));
        var exit = d.root.AddComponent<DialogExit>();
        exit.dialog = d.root;
        exit.panel = d.panelImage;
        var no = UiKit.WideButton(d.body, "ButtonNo", UiKit.WideBlue, Tr.Get("common.no"), UiRect.Bottom, new Vector2(-120, 0), new Vector2(200, 76));
        no.onClick.Add(exit, e => e.onNoClick());
        var yes = UiKit.WideButton(d.body, "ButtonYes", UiKit.WideRed, Tr.Get("common.yes"), UiRect.Bottom, new Vector2(120, 0), new Vector2(200, 76));
        yes.onClick.Add(exit, e => e.onYesClick());
        return d.root;
    }

    // The bolt hangs from the sky down to the strike point, which the menu picks just below the horizon.
    private static SceneObject BuildThunder()
    {
        var root = new SceneObject("Thunder");
        var bolt = new SceneObject("Bolt", root.transform);
        bolt.transform.localPosition = new Vector3(0f, 3.2f, 0f);
        bolt.transform.localScale = new Vector3(1.35f, 1.35f, 1f);
        var r = bolt.AddComponent<SpriteRenderer>();
        r.sprite = "Sprites/Fx/lightning_bolt";
        r.sortingOrder = -9000;
        root.AddComponent<ThunderFlash>().bolt = r;
        return root;
    }
}

/*
 * Builds the diary screen when it is loaded by name, handing the page's nodes to a DiaryManager
 * and the detail panel to a DiaryTrainningManager. Each entry is spread over three places that
 * take their position from PanelCentre: a frame behind the world, a clear button in front, and a
 * world anchor for the enemy. CanvasToWorld ties the canvas layout to world units, so moving the
 * grid moves all three together.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Core;
using Wallward.Game.Ui;
using Wallward.Game.Texts;

namespace Wallward.Game.Diary;

/// <summary>
/// "Diary": a dimmed map behind two rows of four entry frames, each with its enemy standing in it, the name and
/// the kill count below; paging buttons, the total, and the showcase panel with the live enemy on the left.
/// The frames draw behind the world so the enemies (world sprites) stand in front of them; names, counts and
/// every button are on the interface over the world.
/// </summary>
[ContentRegistrar]
public static class ScreenDiary
{
    /// <summary>
    /// 720 canvas pixels over a camera 10 units high: 720 / 10 = 72. Changing the canvas or camera
    /// height means changing this too, or the enemies leave their frames.
    /// </summary>
    public const float PixelsPerUnit = 72f;
    private static readonly Vector2 PanelSize = new(270, 220);
    private static readonly Vector2 PanelGap = new(22, 16);
    private const float GridTop = 112f;

    public static void Register() => Screens.Register(ScreenNames.Diary, Build);

    private static void Build()
    {
        var back = UiKit.Canvas("DiaryFrames", -10, behindWorld: true);
        BuildMap(back.transform);
        var ui = UiKit.Canvas(Toast.UiRootName, 0);
        var main = UiKit.Fill(ui.transform, "CanvasMain");
        var manager = new SceneObject("DiaryManager");
        // Kept inactive while its fields are filled and switched on as the last step of Build, so
        // it becomes active with its labels, panels, buttons and anchors in place.
        manager.SetActive(false);
        var diary = manager.AddComponent<DiaryManager>();
        diary.canvasMain = main;

        var title = UiKit.Image(main.transform, "Ribbon", UiKit.Sprites + "panel_ribbon", UiRect.Top, new Vector2(0, 14), new Vector2(420, 84));
        title.raycastTarget = false;
        UiKit.Text(title.transform, "Title", Tr.Get("diary.title"), 40f, UiRect.Center, new Vector2(0, -4), new Vector2(360, 60));
        UiKit.Text(main.transform, "TotalLabel", Tr.Get("diary.total"), 26f, UiRect.TopRight, new Vector2(-150, 40), new Vector2(220, 36), TextAlign.Right);
        diary.txtTotal = UiKit.Text(main.transform, "TextTotal", "", 34f, UiRect.TopRight, new Vector2(-30, 38), new Vector2(130, 40), TextAlign.Right);

        // The frames hide with the page when the showcase opens; the map stays.
        var frames = UiKit.Fill(back.transform, "Frames");
        diary.framesRoot = frames;
        // PerPage has to be at least 8, since indices 0 to 7 are read below.
        var panels = new SceneObject[DiaryManager.PerPage];
        for (int i = 0; i < DiaryManager.PerPage; i++)
            panels[i] = BuildPanel(frames.transform, main.transform, diary, i);
        (diary.panel1, diary.panel2, diary.panel3, diary.panel4) = (panels[0], panels[1], panels[2], panels[3]);
        (diary.panel5, diary.panel6, diary.panel7, diary.panel8) = (panels[4], panels[5], panels[6], panels[7]);

        diary.btnPriv = UiKit.WideButton(main.transform, "ButtonPriv", UiKit.WideBlue, Tr.Get("diary.prev"), UiRect.Bottom, new Vector2(-150, -20),
            new Vector2(220, 76), pivot: new Vector2(0.5f, 1f));
        diary.btnPriv.onClick.Add(diary, d => d.onPrivClick());
        diary.btnNext = UiKit.WideButton(main.transform, "ButtonNext", UiKit.WideBlue, Tr.Get("diary.next"), UiRect.Bottom, new Vector2(150, -20),
            new Vector2(220, 76), pivot: new Vector2(0.5f, 1f));
        diary.btnNext.onClick.Add(diary, d => d.onNextClick());
        var home = UiKit.RoundButton(main.transform, "ButtonBack", UiKit.RoundRed, UiKit.Sprites + "icon_home", UiRect.TopLeft, new Vector2(24, 20),
            84f, new Vector2(0f, 0f));
        home.onClick.Add(diary, d => d.onBackClick());

        // Placed under the canvas and not under CanvasMain, so the detail panel can show while the
        // page is hidden.
        BuildShowcase(ui.transform);
        manager.SetActive(true);
    }

    // The map is part of the backdrop canvas, so the frames draw over it and the enemies over both.
    private static void BuildMap(Transform back)
    {
        var map = UiKit.FillImage(back, "Map", "Sprites/bg_map2");
        map.color = new Color(0.45f, 0.45f, 0.55f, 1f);
        map.raycastTarget = false;
    }

    /// <summary>
    /// Centre of entry i in canvas pixels, y downwards. A row is 4 * 270 + 3 * 22 = 1146 wide and
    /// centred on 640, so column 0 lies at 640 - 573 + 135 = 202 and each next one 292 further
    /// right. Row 0 lies at 112 + 110 = 222 and row 1 at 458; i = 5 is column 1, row 1, at (494,
    /// 458).
    /// </summary>
    private static Vector2 PanelCentre(int i)
    {
        int col = i % 4, row = i / 4;
        float width = 4 * PanelSize.X + 3 * PanelGap.X;
        float x = -width / 2f + PanelSize.X / 2f + col * (PanelSize.X + PanelGap.X);
        float y = GridTop + PanelSize.Y / 2f + row * (PanelSize.Y + PanelGap.Y);
        return new Vector2(640f + x, y);
    }

    /// <summary>
    /// Returns the front object, which carries the texts; the world anchor goes into
    /// diary.picturePos, which needs a slot for each i below PerPage.
    /// </summary>
    private static SceneObject BuildPanel(Transform back, Transform front, DiaryManager diary, int i)
    {
        var centre = PanelCentre(i);
        var frame = UiKit.Image(back, "Frame" + (i + 1), UiKit.Sprites + "item_frame", UiRect.TopLeft, centre, PanelSize, 30f, new Vector2(0.5f, 0.5f));
        frame.raycastTarget = false;
        var button = UiKit.Button(front, "Panel" + (i + 1), null, UiRect.TopLeft, centre, PanelSize, pivot: new Vector2(0.5f, 0.5f));
        // Alpha 0 keeps the button from covering the enemy and the frame drawn behind it.
        button.GetComponent<UiImage>().color = new Color(1f, 1f, 1f, 0f);
        var panel = button.sceneObject;
        UiKit.Node(panel.transform, "Pos", UiRect.Center, new Vector2(0, 30), new Vector2(1, 1));
        UiKit.Text(panel.transform, "Name", "", 24f, UiRect.Bottom, new Vector2(0, -40), new Vector2(PanelSize.X - 20, 32));
        var count = UiKit.Text(panel.transform, "Count", "", 24f, UiRect.Bottom, new Vector2(0, -10), new Vector2(PanelSize.X - 20, 30));
        count.color = UiKit.Gold;
        // The picture stands on the world: its anchor is the panel's picture spot in world units.
        var feet = new Vector2(centre.X, centre.Y + 36f);
        var anchor = new SceneObject("Pos" + (i + 1));
        // The feet are 36 pixels below the centre: entry 0 has them at (202, 258), which becomes
        // (-6.08, 1.42) in the world, where y points up.
        anchor.transform.position = CanvasToWorld(feet);
        diary.picturePos[i] = anchor;
        return panel;
    }

    /// <summary>A point of the 1280 x 720 canvas in world units, for the camera 10 units high over the origin.</summary>
    public static Vector3 CanvasToWorld(Vector2 canvas) =>
        new((canvas.X - 640f) / PixelsPerUnit, (360f - canvas.Y) / PixelsPerUnit, 0f);

    /// <summary>
    /// The manager sits on an object of its own, so it stays active while the panel is hidden,
    /// until setEnable switches the panel on. The label names are the ones fillData looks up; a
    /// label renamed only here would stay empty.
    /// </summary>
    private static void BuildShowcase(Transform ui)
    {
        var detail = UiKit.Fill(ui, "CanvasDetail");
        var manager = new SceneObject("DiaryTrainningManager");
        var showcase = manager.AddComponent<DiaryTrainningManager>();
        showcase.canvasDetail = detail;
        var pos = new SceneObject("PosMonster");
        pos.transform.position = new Vector3(-3.6f, -2.9f, 0f);
        showcase.PosMonster = pos;

        var panel = UiKit.Image(detail.transform, "Panel", UiKit.Sprites + "panel", UiRect.Right, new Vector2(-40, 0), new Vector2(460, 560), 36f,
            new Vector2(1f, 0.5f));
        var t = panel.transform;
        UiKit.Text(t, "Name", "", 40f, UiRect.Top, new Vector2(0, 30), new Vector2(400, 56));
        UiKit.Text(t, "TextCoin", "", 28f, UiRect.Top, new Vector2(0, 100), new Vector2(380, 40)).color = UiKit.CoinColor;
        UiKit.Text(t, "TextPower", "", 28f, UiRect.Top, new Vector2(0, 144), new Vector2(380, 40));
        UiKit.Text(t, "TextHealth", "", 28f, UiRect.Top, new Vector2(0, 188), new Vector2(380, 40)).color = UiKit.Green;
        // Columns 200 apart leave 20 pixels between buttons 180 wide, and rows 84 apart leave 14
        // between buttons 70 high.
        Move(t, "ButtonAttack1", Tr.Get("diary.attack"), new Vector2(-100, 260), showcase, s => s.onAttack1Click());
        Move(t, "ButtonAttack2", Tr.Get("diary.attack2"), new Vector2(100, 260), showcase, s => s.onAttack2Click());
        Move(t, "ButtonWalk", Tr.Get("diary.walk"), new Vector2(-100, 344), showcase, s => s.onWalkClick());
        Move(t, "ButtonIdle", Tr.Get("diary.idle"), new Vector2(100, 344), showcase, s => s.onIdleClick());
        Move(t, "ButtonDie", Tr.Get("diary.die"), new Vector2(0, 428), showcase, s => s.onDieClick());
        var back = UiKit.RoundButton(detail.transform, "ButtonBackDetail", UiKit.RoundRed, UiKit.Sprites + "icon_home", UiRect.TopLeft,
            new Vector2(24, 20), 84f, new Vector2(0f, 0f));
        back.onClick.Add(showcase, s => s.onBackClick());
        detail.SetActive(false);
    }

    /// <summary>
    /// Adds one move button, with the middle of its top edge at the given offset. The red style is
    /// picked by the node name, so renaming ButtonDie would turn it green.
    /// </summary>
    private static void Move(Transform parent, string name, string label, Vector2 at, DiaryTrainningManager showcase, Action<DiaryTrainningManager> click)
    {
        var b = UiKit.WideButton(parent, name, name == "ButtonDie" ? UiKit.WideRed : UiKit.WideGreen, label, UiRect.Top, at, new Vector2(180, 70),
            pivot: new Vector2(0.5f, 0f));
        b.onClick.Add(showcase, click);
    }
}

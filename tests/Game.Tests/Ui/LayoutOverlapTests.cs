/*
 * Measures widgets on the real screens and checks that the named pairs share no area, and that the
 * exit dialog is drawn last. Each test brings up its screen in a ScreenWorld, lets it run until
 * the layout stands, and reads the canvas rectangles. AssertApart converts both with InWindow and
 * passes them to Intersect, so a failure names the window size and both rectangles. The theory
 * data pairs each widget with both window sizes.
 */
using Wallward.Engine;

namespace Wallward.Game.Tests.Ui;

/// <summary>
/// Widgets that once covered each other stay apart: their rectangles on screen do not intersect, in a window of
/// 1280 x 720 and of 1920 x 1080 (the canvas is drawn scaled into the window).
/// </summary>
public sealed class LayoutOverlapTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public void Dispose()
    {
        GameTime.timeScale = 1f;
        game.Dispose();
    }

    /// <summary>A canvas rectangle in the pixels of a window, the canvas fitted in with bars where the shape differs.</summary>
    public static Rect InWindow(Rect r, int width, int height)
    {
        // The smaller ratio wins, so the whole canvas fits. A window as high as the reference but
        // twice as wide gives a scale of 1 and a bar of half the reference width on either side.
        var scale = MathF.Min(width / Camera.ReferenceWidth, height / Camera.ReferenceHeight);
        var x0 = (width - Camera.ReferenceWidth * scale) / 2f;
        var y0 = (height - Camera.ReferenceHeight * scale) / 2f;
        return new Rect(x0 + r.x * scale, y0 + r.y * scale, r.width * scale, r.height * scale);
    }

    /// <summary>Rectangles that share area; edges that only touch do not count.</summary>
    public static bool Intersect(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// <summary>
    /// The comparisons are strict: in the first row the second rectangle starts at 10 where the
    /// first one ends, and 10 &lt; 10 is false. In the third row 9.5 &lt; 10 holds on both axes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 10, 0, 10, 10, false)]     // side by side, touching
    [InlineData(0, 0, 10, 10, 0, 10, 10, 10, false)]     // one above the other, touching
    [InlineData(0, 0, 10, 10, 9.5f, 9.5f, 10, 10, true)] // corners overlap by half a pixel
    [InlineData(0, 0, 10, 10, 2, 2, 2, 2, true)]         // one inside the other
    public void Rectangles_that_only_touch_do_not_intersect(float ax, float ay, float aw, float ah, float bx, float by, float bw, float bh, bool hit)
    {
        Assert.Equal(hit, Intersect(new Rect(ax, ay, aw, ah), new Rect(bx, by, bw, bh)));
    }

    private static Rect RectOf(string name) => SceneObject.Find(name).GetComponent<UiRect>().CanvasRect;

    /// <summary>
    /// Searches below the given root only, for names such as "ButtonBack" that more than one dialog
    /// uses.
    /// </summary>
    private static Rect DeepRectOf(SceneObject root, string name) => root.transform.FindDeep(name).sceneObject.GetComponent<UiRect>().CanvasRect;

    private void AssertApart(Rect a, Rect b, int width, int height, string what) =>
        Assert.False(Intersect(InWindow(a, width, height), InWindow(b, width, height)), $"{what} intersect at {width} x {height}: {a} and {b}");

    /// <summary>
    /// Nine pairs in two window sizes make 18 cases. "Controls/" is no part of an object's name: it
    /// marks a pair that lives in the controls dialog, and the test cuts it off again.
    /// </summary>
    public static TheoryData<string, string, int, int> DialogBottoms()
    {
        var data = new TheoryData<string, string, int, int>();
        foreach (var (button, part) in new[]
        {
            ("ButtonBack", "Language Button"), (OptionsDialogContent.ControlsButtonName, "Language Button"),
            ("ButtonBack", "Difficulty Note"), (OptionsDialogContent.ControlsButtonName, "Difficulty Note"),
            ("Controls/ButtonBack", "Controls/Controller Fixed"), ("Controls/" + ControlsDialogContent.ResetButtonName, "Controls/Keyboard Fixed"),
            ("Controls/ButtonBack", "Controls/Message"), ("Controls/" + ControlsDialogContent.ResetButtonName, "Controls/Message"),
            ("Controls/Pad Pause Button", "Controls/Controller Fixed"),
        })
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) })
                data.Add(button, part, w, h);
        return data;
    }

    // The buttons at the foot of the options and the controls dialogs sit below everything above them.
    [Theory]
    [MemberData(nameof(DialogBottoms))]
    public void The_options_and_controls_dialogs_buttons_leave_the_lines_above_them_free(string button, string part, int width, int height)
    {
        game.Start();
        game.Run(0.7f);
        ScreenWorld.Find<UiButton>(OptionsButton.Name).Click();
        game.Run(0.5f);
        var dialog = OptionsDialog.Current().sceneObject;
        // The controls dialog is reached through the options dialog, so that one is opened in
        // every case. Only the button's prefix is tested but both names are cut, so a pair must
        // carry the prefix on both sides or on neither.
        if (button.StartsWith("Controls/", StringComparison.Ordinal))
        {
            dialog.transform.FindDeep(OptionsDialogContent.ControlsButtonName).sceneObject.GetComponent<UiButton>().Click();
            game.Run(0.5f);
            dialog = ControlsDialog.Current().sceneObject;
            button = button["Controls/".Length..];
            part = part["Controls/".Length..];
        }
        AssertApart(DeepRectOf(dialog, button), DeepRectOf(dialog, part), width, height, button + " and " + part);
    }

    /// <summary>
    /// Seven parts in two window sizes make 14 cases.
    /// </summary>
    public static TheoryData<string, int, int> HudParts()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var part in new[] { "LevelBar", "Coin", "Gem", "StageName", "StageBar", "Goal", ScreenGameplay.ButtonPause })
            foreach (var (w, h) in new[] { (1280, 720), (1920, 1080) })
                data.Add(part, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(HudParts))]
    public void The_tower_shop_of_the_top_slot_and_its_close_button_leave_the_hud_free(string hudPart, int width, int height)
    {
        game.Start();
        game.Run(0.6f);
        // Written before the screen loads, so that gameplay already starts with the key set.
        Settings.SetInt(GameManager_End.TutorialKey, 1);
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        SceneObject.Find(ScreenGameplay.ButtonTower1).GetComponent<UiButton>().Click();
        game.Frame();
        var shop = GameManager_End.instane.panelBuyTower;
        Assert.True(shop.activeSelf);
        // "Goal" is looked up beneath the stage bar, the other parts by their name in the whole
        // scene.
        var hud = hudPart == "Goal" ? DeepRectOf(SceneObject.Find("StageBar"), "Goal") : RectOf(hudPart);
        AssertApart(shop.GetComponent<UiRect>().CanvasRect, hud, width, height, "the shop and " + hudPart);
        // The close button is measured separately because a child's rectangle may reach beyond its
        // panel.
        AssertApart(DeepRectOf(shop, "Close"), hud, width, height, "the shop's close button and " + hudPart);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    public void The_classic_switch_buttons_sit_side_by_side_before_and_after_a_switch(int width, int height, bool switched)
    {
        game.Start();
        game.Run(0.7f);
        // Sets a second weapon, as the test needs its switch button on screen; this is asserted
        // below before anything is measured.
        PlayerManager.instane.player.equip_weapon2 = WeaponManager.TypeWeaponArcher;
        // Both settings must be stored before the load. Gameplay then starts as if stage 101 had
        // been picked on the stage select screen, and is reached through GameManager, where the
        // shop test uses GameManager_End.
        Settings.SetInt(GameManager.StageSelectedKey, 101);
        Settings.SetString(Common.Pre_PreviousScene, ScreenNames.StageSelect);
        Screens.Load(ScreenNames.Gameplay);
        game.Frame();
        game.Frame();
        var m = GameManager.instane;
        Assert.True(m.ButtonChangeweapon2.sceneObject.activeInHierarchy);
        if (switched) m.changeWeaPon(1);
        // Time passes before the measuring, so the rectangles are those after the switch and not
        // those in the middle of it.
        game.Run(1f);
        // No arrow under the weapon's picture: the plate is a plain round button.
        Assert.All(new[] { m.ButtonChangeweapon1, m.ButtonChangeweapon2 }, b => Assert.Equal(ScreenGameplay.SwitchButtonSprite, b.GetComponent<UiImage>().sprite));
        var big = m.ButtonChangeweapon1.GetComponent<UiRect>().CanvasRect;
        var small = m.ButtonChangeweapon2.GetComponent<UiRect>().CanvasRect;
        // The names big and small stand for buttons 1 and 2 whether or not the weapons were
        // switched, so only a difference in width is asked for, not which one is wider.
        Assert.NotEqual(big.width, small.width);
        AssertApart(big, small, width, height, "the two switch buttons");
        // What sits on the small button is checked as well, since a picture may stick out of its
        // plate.
        foreach (var icon in m.ButtonChangeweapon2.GetComponentsInChildren<UiRect>())
            AssertApart(big, icon.CanvasRect, width, height, "the small button's " + icon.sceneObject.name + " and the big button");
    }

    [Fact]
    public void The_menu_s_exit_dialog_is_drawn_over_every_menu_button()
    {
        game.Start();
        game.Run(0.7f);
        var exit = SceneObject.FindObjectOfType<MainMenuManager>().dialogExit;
        // Switched on directly, without a click on the exit button, because only the drawing order
        // matters here.
        exit.SetActive(true);
        var items = new List<UiDrawItem>();
        UiSystem.Current.CollectDrawList(items);
        var order = items.Select(i => i.widget.sceneObject).ToList();
        // Later items in the list are drawn over earlier ones, so this is the dialog's lowest
        // widget. If the dialog drew nothing the index is -1, and each comparison below fails.
        var firstOfDialog = order.FindIndex(o => o.transform.IsChildOf(exit.transform));
        // The last item of each button must come before the dialog's first: a button ending at 12
        // passes when the dialog starts at 15.
        foreach (var name in new[] { "ButtonPlay", "ButtonClassic", "ButtonTopPlayer", "ButtonExit", OptionsButton.Name })
            Assert.True(order.FindLastIndex(o => o.name == name) < firstOfDialog, name + " is drawn over the exit dialog");
    }
}

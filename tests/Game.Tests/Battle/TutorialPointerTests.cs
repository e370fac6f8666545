/*
 * Plays the endless battle's opening tutorial with real taps and passing game time, and checks
 * which control TutorialTarget names at each moment. Start brings up a fresh battle; the tests
 * then let the helper delay pass, tap at canvas positions and run a frame before reading the next
 * target. The lesson's state lives in the battle manager and in the stored TutorialKey, so the
 * order of waits and taps matters. The last test compares the pointer's shades and hand with the
 * target's rectangle.
 */
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Tests.Battle;

/// <summary>
/// The first battle's two lessons, played by taps on the real battle screen: each step points at a control the
/// screen shows, and the tower on the wall opens its slot as its button does.
/// </summary>
public sealed class TutorialPointerTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public void Dispose() => game.Dispose();

    private GameManager_End Start()
    {
        // The weapon lists are reloaded before the battle screen loads, and one frame runs after
        // it so that the returned manager has been through a frame.
        game.Start();
        game.Run(0.6f);
        WeaponManager.instane.reLoad();
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        return GameManager_End.instane;
    }

    /// <summary>
    /// A moment without a lesson has no target; it becomes null here, so it can stand as a step of
    /// its own in the expected sequence.
    /// </summary>
    private static string Name(UiRect target) => target == null ? null : target.sceneObject.name;

    private static Vector2 Centre(string name) => SceneObject.Find(name).GetComponent<UiRect>().CanvasRect.center;

    private static TutorialPointer Pointer() => SceneObject.Find(ScreenGameplay.TutorialPointerName).GetComponent<TutorialPointer>();

    [Fact]
    public void The_lessons_point_at_the_tower_slot_then_a_tower_of_the_shop_then_its_buy_button_then_the_skill()
    {
        var m = Start();
        var steps = new List<string> { Name(m.TutorialTarget()) };
        // Waiting past HelperDelay brings up the first lesson, which holds game time at scale 0
        // until the tower is bought.
        game.Run(GameManager_End.HelperDelay + 1.5f);
        steps.Add(Name(m.TutorialTarget()));
        Assert.Equal(0f, GameTime.timeScale);

        // The tower above the slot button, not the button itself.
        game.Tap(Centre(ScreenGameplay.ButtonTower1 + ScreenGameplay.WeaponAreaSuffix));
        game.Frame();
        Assert.True(m.panelBuyTower.activeSelf);
        Assert.Equal(GameManager_End.SlotTower1, m.GunSelected_type);
        steps.Add(Name(m.TutorialTarget()));

        game.Tap(m.TutorialTarget().CanvasRect.center);
        game.Frame();
        steps.Add(Name(m.TutorialTarget()));

        game.Tap(m.TutorialTarget().CanvasRect.center);
        game.Frame();
        Assert.NotNull(m.tower1);
        steps.Add(Name(m.TutorialTarget()));
        Assert.Equal(1f, GameTime.timeScale);

        game.Run(GameManager_End.HelperDelay + 1.5f);
        steps.Add(Name(m.TutorialTarget()));
        game.Tap(m.TutorialTarget().CanvasRect.center);
        game.Frame();
        steps.Add(Name(m.TutorialTarget()));

        // The nulls are the moments without a pointer: before the first delay, between the
        // purchase and the skill lesson, and after the skill tap. The suffix is cut because a
        // control made from a template carries "(Clone)" in its name.
        Assert.Equal(new[]
        {
            null, ScreenGameplay.ButtonTower1, ScreenGameplay.ShopItemName, ShopItemSelect.ConfirmName, null, ScreenGameplay.ButtonSkill, null,
        }, steps.Select(s => s == null ? null : s.Replace("(Clone)", "")).ToArray());
        Assert.Equal(1, Settings.GetInt(GameManager_End.TutorialKey, 0));
        Assert.Equal(1f, GameTime.timeScale);
    }

    [Fact]
    public void With_the_first_tower_bought_the_lesson_points_at_the_second_slot()
    {
        var m = Start();
        // Filling the slot directly, with no shop involved, shows that the lesson chooses its
        // target from the towers the battle holds and not from taps made before.
        m.tower1 = WeaponManager.instane.listTower[0].Copy();
        game.Run(GameManager_End.HelperDelay + 1.5f);
        Assert.Equal(ScreenGameplay.ButtonTower2, Name(m.TutorialTarget()));
    }

    [Theory]
    [InlineData(ScreenGameplay.ButtonMainWeapon, GameManager_End.SlotMainWeapon)]
    [InlineData(ScreenGameplay.ButtonTower1, GameManager_End.SlotTower1)]
    [InlineData(ScreenGameplay.ButtonTower2, GameManager_End.SlotTower2)]
    public void A_click_on_a_weapon_of_the_wall_opens_its_slot_as_its_button_does(string button, int slot)
    {
        var m = Start();
        // 1 is the value the finished lessons leave behind, so no tutorial step comes between the
        // tap and the slot.
        Settings.SetInt(GameManager_End.TutorialKey, 1);
        game.Tap(Centre(button + ScreenGameplay.WeaponAreaSuffix));
        game.Frame();
        Assert.Equal(slot, m.GunSelected_type);
        Assert.True(m.IsSlotPanelOpen);
    }

    [Fact]
    public void The_shades_leave_a_hole_around_the_target_and_the_hand_points_into_it()
    {
        var m = Start();
        game.Run(GameManager_End.HelperDelay + 1.5f);
        game.Frame();
        var p = Pointer();
        var target = m.TutorialTarget().CanvasRect;
        Assert.All(p.shades, s => Assert.True(s.sceneObject.activeInHierarchy));
        Assert.All(p.shades, s => Assert.False(Inside(target.center, s.CanvasRect)));
        // Two opposite corners stand for the whole hole, and both must be clear of all shades.
        var hole = 0;
        foreach (var corner in new[] { new Vector2(target.x, target.y), new Vector2(target.xMax, target.yMax) })
            if (!p.shades.Any(s => Inside(corner, s.CanvasRect))) hole++;
        Assert.Equal(2, hole);
        var hand = p.hand.CanvasRect;
        // FingerTip is a fraction of the hand's rectangle: with a hand at x 100, 50 wide, and a
        // fraction of 0.2, the tip would be at 110.
        var tip = new Vector2(hand.x + hand.width * TutorialPointer.FingerTip.X, hand.y + hand.height * TutorialPointer.FingerTip.Y);
        Assert.InRange(Vector2.Distance(tip, target.center), 0f, target.width);
    }

    /// <summary>
    /// Edges count as outside, so a shade that just touches the target's corner does not cover it.
    /// </summary>
    private static bool Inside(Vector2 p, Rect r) => p.X > r.x && p.X < r.xMax && p.Y > r.y && p.Y < r.yMax;
}

using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Battle;

public static partial class ScreenGameplay
{
    public const string TutorialPointerName = "TutorialPointer";

    /// <summary>
    /// The tutorial's shades, which dim the screen around the pointer's target: over the HUD and under the tutorial
    /// panels and the shop, so the lesson and the shop stay bright. Nothing of the pointer takes a click, so the
    /// target and the tower above it answer as always.
    /// </summary>
    private static UiRect[] BuildTutorialShades(Transform ui)
    {
        var root = UiKit.Fill(ui, TutorialPointerName + "Shades");
        var shades = new UiRect[4];
        for (var i = 0; i < 4; i++) shades[i] = PointerPart(root.transform, "Shade" + i, UiKit.Sprites + "dim", Vector2.Zero);
        return shades;
    }

    /// <summary>The ring and the hand, over everything of the battle but its dialogs: they point into the open shop too.</summary>
    private static void BuildTutorialPointer(Transform ui, GameManager_End m, UiRect[] shades)
    {
        var root = UiKit.Fill(ui, TutorialPointerName);
        var pointer = root.AddComponent<TutorialPointer>();
        pointer.shades = shades;
        pointer.ring = PointerPart(root.transform, "Ring", UiKit.Sprites + "tutorial_ring", new Vector2(100, 100));
        pointer.hand = PointerPart(root.transform, "Hand", UiKit.Sprites + "tutorial_hand", new Vector2(96, 96));
        pointer.target = m.TutorialTarget;
    }

    private static UiRect PointerPart(Transform parent, string name, string sprite, Vector2 size)
    {
        var image = UiKit.Image(parent, name, sprite, UiRect.TopLeft, Vector2.Zero, size);
        image.raycastTarget = false;
        image.sceneObject.SetActive(false);
        return image.Rect;
    }
}

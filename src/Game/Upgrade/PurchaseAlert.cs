using Wallward.Engine;
using Wallward.Game.Ui;
using Wallward.Game.Texts;
using Wallward.Game.Core;

namespace Wallward.Game.Upgrade;

/// <summary>The one-button alerts of the screens between battles when the purse is short.</summary>
public sealed class PurchaseAlert
{
    public static string NotEnoughCoins => Tr.Get("alert.not_enough_coins");

    private string lastShown;

    /// <summary>The last alert text shown in the current world, for the tests and the journal.</summary>
    public static string LastShown
    {
        get
        {
            var alerts = World.Service<PurchaseAlert>();
            return alerts != null ? alerts.lastShown : null;
        }
    }

    public static string NotEnoughGemForWeapon(int price) => Tr.Count("alert.gems_for_weapon", price, NumberText.Whole(price));
    public static string NotEnoughGemForWall(int price) => Tr.Count("alert.gems_for_wall", price, NumberText.Whole(price));

    public static DialogConfirmControl Show(string text, bool isAnimation)
    {
        var alerts = World.EnsureService<PurchaseAlert>();
        if (alerts != null) alerts.lastShown = text;
        return DialogConfirm.showAlert("", text, isAnimation, null);
    }

    /// <summary>A confirmation or alert on screen that has not been answered yet, or null.</summary>
    public static DialogConfirmControl Open()
    {
        foreach (var c in SceneObject.FindObjectsOfType<DialogConfirmControl>())
            if (c.sceneObject.activeInHierarchy && !c.IsAnswered) return c;
        return null;
    }
}

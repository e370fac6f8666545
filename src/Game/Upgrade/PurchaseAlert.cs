using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Upgrade;

/// <summary>The one-button alerts of the screens between battles when the purse is short.</summary>
public sealed class PurchaseAlert
{
    public const string NotEnoughCoins = "Not enough coins";
    public const string NotEnoughGemPrefix = "Not enough gem, you need ";
    public const string WeaponSuffix = " gem to unlock this weapon";
    public const string WallSuffix = " gem to unlock this wall";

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

    public static string NotEnoughGemForWeapon(int price) => NotEnoughGemPrefix + price + WeaponSuffix;
    public static string NotEnoughGemForWall(int price) => NotEnoughGemPrefix + price + WallSuffix;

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

namespace Wallward.Game;

/// <summary>The one-button alerts of the screens between battles when the purse is short.</summary>
public static class PurchaseAlert
{
    public const string NotEnoughCoins = "Not enough coins";
    public const string NotEnoughGemPrefix = "Not enough gem, you need ";
    public const string WeaponSuffix = " gem to unlock this weapon";
    public const string WallSuffix = " gem to unlock this wall";

    /// <summary>The last alert text shown, for the autoplayer's journal and the tests.</summary>
    public static string LastShown { get; private set; }

    public static string NotEnoughGemForWeapon(int price) => NotEnoughGemPrefix + price + WeaponSuffix;
    public static string NotEnoughGemForWall(int price) => NotEnoughGemPrefix + price + WallSuffix;

    public static void Show(string text, bool isAnimation)
    {
        LastShown = text;
        ShowAlert("", text, isAnimation);
    }

    public static void Reset() => LastShown = null;

    private static void ShowAlert(string title, string text, bool isAnimation)
    {
        Toast.show(text, 2f);
    }
}

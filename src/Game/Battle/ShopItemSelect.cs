using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>
/// A tower shop item's own tap: shows its buy button and hides the other items' ones, so a purchase always takes
/// two taps on the same item.
/// </summary>
public class ShopItemSelect : Component
{
    public const string ConfirmName = "BtnConfirmBuyTower";

    public void onSelect()
    {
        var grid = transform.parent;
        if (grid != null)
            foreach (var item in grid.Children)
                ShowConfirm(item, false);
        ShowConfirm(transform, true);
    }

    private static void ShowConfirm(Transform item, bool shown)
    {
        var confirm = item.Find(ConfirmName);
        if (confirm != null) confirm.sceneObject.SetActive(shown);
    }
}

using Wallward.Engine;
using Wallward.Game.Weapons;

namespace Wallward.Game.Battle;

/// <summary>What the tutorial pointer shows the way to: always a control the screen shows at that moment.</summary>
public partial class GameManager_End
{
    /// <summary>
    /// The weapon lesson points at the first empty tower slot's button, and once the shop is open at a tower the
    /// purse can pay (its buy button when it shows); the skill lesson at the skill button; otherwise nothing.
    /// </summary>
    public UiRect TutorialTarget()
    {
        if (MessageShown(helper_weapon)) return IsShown(panelBuyTower) ? ShopTarget() : RectOf(EmptySlotButton());
        if (MessageShown(helper_skill)) return RectOf(BattleButtons != null ? BattleButtons.skill : null);
        return null;
    }

    private BattleKeys BattleButtons => GetComponent<BattleKeys>();

    private UiButton EmptySlotButton()
    {
        var keys = BattleButtons;
        if (keys == null) return null;
        if (tower1 == null) return keys.tower1;
        return tower2 == null ? keys.tower2 : null;
    }

    private UiRect ShopTarget()
    {
        if (gridTowerSelect == null) return null;
        UiRect firstAffordable = null;
        foreach (var child in gridTowerSelect.transform.Children)
        {
            var item = child.sceneObject.GetComponent<TowerShopItem>();
            if (item == null || item.IsLocked || !CanPayFirstLevel(item.record)) continue;
            if (item.confirm != null && item.confirm.sceneObject.activeInHierarchy) return item.confirm.GetComponent<UiRect>();
            if (firstAffordable == null) firstAffordable = item.GetComponent<UiRect>();
        }
        return firstAffordable;
    }

    private bool CanPayFirstLevel(WeaponObject kind)
    {
        var first = kind != null ? RecordAt(kind, 1) : null;
        return first != null && coin >= first.coinUpgrade;
    }

    private static bool MessageShown(SceneObject panel)
    {
        if (!IsShown(panel)) return false;
        foreach (var part in panel.transform.Children)
            if (part.sceneObject.name == HelperMessageName) return part.sceneObject.activeSelf;
        return false;
    }

    private static UiRect RectOf(UiButton button) => button != null ? button.GetComponent<UiRect>() : null;
}

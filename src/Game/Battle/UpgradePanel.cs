/*
 * Offers one weapon's next level or reports that there is none. Show asks GameManager_End for the
 * record that follows the given one and takes a null answer to mean the weapon is at its top
 * level.
 */
using Wallward.Engine;
using Wallward.Game.Weapons;
using Wallward.Game.Texts;

namespace Wallward.Game.Battle;

/// <summary>The upgrade panel's widgets: "Upgrade to Lv. n" and the button with the next level's price.</summary>
public class UpgradePanel : Component
{
    public static string UpgradeTo(int level) => Tr.Format("slot.upgrade_to", level);
    public static string MaximumLevel => Tr.Get("slot.max_level");

    public UiText textUpgrade;
    public SceneObject upgrade;
    public UiText price;

    public void Show(WeaponObject record)
    {
        var next = GameManager_End.NextLevel(record);
        if (next != null)
        {
            if (textUpgrade != null) textUpgrade.text = UpgradeTo(record.level + 1);
            if (upgrade != null) upgrade.SetActive(true);
            if (price != null) price.text = GameManager_End.CounterText(next.coinUpgrade);
        }
        else
        {
            // The price text is left as it was, since only the button is switched off.
            if (textUpgrade != null) textUpgrade.text = MaximumLevel;
            if (upgrade != null) upgrade.SetActive(false);
        }
    }
}

using Wallward.Engine;

namespace Wallward.Game.Upgrade;

/// <summary>The upgrade screen's three tabs: one panel shown at a time, each tab told when it is opened.</summary>
public class UpgradeTabs : Component
{
    public const int WeaponTab = 0;
    public const int TowerTab = 1;
    public const int WallTab = 2;

    public SceneObject weaponPanel;
    public SceneObject towerPanel;
    public SceneObject wallPanel;
    public UiToggle weaponTab;
    public UiToggle towerTab;
    public UiToggle wallTab;
    public TowerUpgrade towerUpgrade;
    public WallUpgrade wallUpgrade;

    public int Shown { get; private set; } = -1;

    public override void Start() => Show(WeaponTab);

    public void Show(int tab)
    {
        Shown = tab;
        if (weaponPanel != null) weaponPanel.SetActive(tab == WeaponTab);
        if (towerPanel != null) towerPanel.SetActive(tab == TowerTab);
        if (wallPanel != null) wallPanel.SetActive(tab == WallTab);
        var toggle = tab == WeaponTab ? weaponTab : tab == TowerTab ? towerTab : wallTab;
        if (toggle != null && !toggle.isOn) toggle.SetIsOnWithoutNotify(true);
        if (tab == TowerTab && towerUpgrade != null) towerUpgrade.onTabClick();
        if (tab == WallTab && wallUpgrade != null) wallUpgrade.onTabClick();
    }

    /// <summary>A tab's switch changed: the one switched on is shown.</summary>
    public void OnTabToggle(int tab, bool isOn)
    {
        if (isOn && tab != Shown) Show(tab);
    }
}

/*
 * Shows the owned wall level and sells the one after it. fillWallData finds the wall by the
 * profile's wall_Level, compares it with its neighbour in listWall and with the last entry, and
 * fills the bars, picture, price and button. onUpgradeClick takes the coins, raises the level,
 * saves and fills the tab again. Both treat list position as rank, so listWall has to run from the
 * weakest wall to the best.
 */
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Progression;
using Wallward.Game.Texts;

namespace Wallward.Game.Upgrade;

/// <summary>The wall tab of the upgrade screen: the owned wall level against the next and the best, and the next level sold for coins.</summary>
public class WallUpgrade : Component
{
    [SharedOnCopy] public List<WallObject> listWall;
    /// <summary>
    /// Null until the first fill, which is how onTabClick knows whether the tab still has to be
    /// filled.
    /// </summary>
    [SharedOnCopy] public WallObject current;
    public SceneObject WallImg;
    public UiRect WallPos;
    public UiText Walllevel;
    public UiButton WallBtnUpgrade;
    public UiText WallGoldUpgrade;
    public ProgressTwo HealthBar;
    public ProgressTwo RegenBar;
    /// <summary>How large the preview is drawn against its built size.</summary>
    public float previewScale = 1f;


    public override void Start()
    {
        listWall = WallManager.instane != null ? WallManager.instane.List : null;
    }

    public void onTabClick()
    {
        if (current == null) fillWallData();
    }

    private static PlayerObject Player => PlayerManager.instane != null ? PlayerManager.instane.player : null;

    public void fillWallData()
    {
        // The tab can be opened before Start has run, so the list is fetched here as well.
        listWall ??= WallManager.instane != null ? WallManager.instane.List : null;
        var player = Player;
        if (listWall == null || listWall.Count == 0 || player == null) return;
        // A wall_Level that no entry has falls back to the first wall.
        current = listWall.FirstOrDefault(w => w.level == player.wall_Level) ?? listWall[0];
        var i = listWall.IndexOf(current);
        var next = i + 1 < listWall.Count ? listWall[i + 1] : null;
        var best = listWall[^1];
        var health = Tr.Format("upgrade.health", current.health);
        var healing = Tr.Format("upgrade.healing", current.regen);
        if (next == null)
        {
            // With no next wall the current one is the last and so the measure of the bars: both
            // are full.
            UpgradeSence.SetBar(HealthBar, health, 1f);
            UpgradeSence.SetBar(RegenBar, healing, 1f);
        }
        else
        {
            // The casts make this a float division: health 100 now, 150 next and 400 at best fills
            // 0.25 and 0.375.
            UpgradeSence.SetBar(HealthBar, health + UpgradeSence.getTextAdd(next.health - current.health),
                (float)current.health / best.health, (float)next.health / best.health);
            UpgradeSence.SetBar(RegenBar, healing + UpgradeSence.getTextAdd(next.regen - current.regen),
                (float)current.regen / best.regen, (float)next.regen / best.regen);
        }
        if (Walllevel != null) Walllevel.text = Tr.Format("upgrade.level", current.level);
        WallImg = UpgradeList.Replace(WallImg, current.wallPreview, WallPos, previewScale);
        if (next == null)
        {
            if (WallBtnUpgrade != null) WallBtnUpgrade.interactable = false;
            if (WallGoldUpgrade != null) WallGoldUpgrade.text = Tr.Get("upgrade.max");
        }
        else
        {
            if (WallBtnUpgrade != null) WallBtnUpgrade.interactable = true;
            if (WallGoldUpgrade != null) WallGoldUpgrade.text = UpgradeSence.Grouped(next.coinUpgrade);
        }
    }

    public void onUpgradeClick()
    {
        var player = Player;
        if (current == null) fillWallData();
        if (listWall == null || current == null || player == null) return;
        var i = listWall.IndexOf(current);
        // The last wall has nothing after it to sell.
        if (i < 0 || i + 1 >= listWall.Count) return;
        var next = listWall[i + 1];
        if (player.coin < next.coinUpgrade)
        {
            PurchaseAlert.Show(PurchaseAlert.NotEnoughCoins, false);
            return;
        }
        player.coin -= next.coinUpgrade;
        current = next;
        // fillWallData looks the wall up again by this number, so neighbouring entries have to be
        // one level apart for it to find the wall just bought.
        player.wall_Level++;
        UpgradeSence.ShowPurse(player);
        PlayerManager.instane.Save();
        fillWallData();
    }
}

using System.Globalization;
using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Core;
using Wallward.Game.Texts;

namespace Wallward.Game.Upgrade;

/// <summary>
/// The hub of the screens between battles: the player level with its bar, the coin and gem counts, the battle and
/// back buttons with the Back key, and the helpers with which the upgrade tabs write prices and fill their bars.
/// Opened without the profile owner, it sends the player to the start.
/// </summary>
public class UpgradeSence : Component
{
    public const int EndlessStageId = 1000;
    public const string StageSelected = "StageSelected";

    public static UpgradeSence instane => World.Service<UpgradeSence>();

    public UiText coin;
    public UiImage gemImage;
    public UiText gem;
    public UiSlider levelBar;
    public UiText levelBarStatus;
    public UiText levelTitle;

    public override void Awake()
    {
        if (PlayerManager.instane == null)
        {
            Screens.Load(ScreenNames.Splash);
            enabled = false;
            return;
        }
        sceneObject.World.Services.Claim(this);
        load();
    }

    public override void OnDestroy()
    {
        sceneObject.World.Services.Release(this);
    }

    public void load()
    {
        var player = PlayerManager.instane != null ? PlayerManager.instane.player : null;
        if (player == null) return;
        if (levelTitle != null) levelTitle.text = Tr.Format("finish.level", player.level_player);
        if (levelBar != null)
        {
            levelBar.minValue = 0f;
            levelBar.maxValue = player.level_player * 900 / 2;
            levelBar.value = player.xp;
            if (levelBarStatus != null)
                levelBarStatus.text = levelBar.value.ToString(CultureInfo.InvariantCulture) + "/" + levelBar.maxValue.ToString(CultureInfo.InvariantCulture);
        }
        if (coin != null) coin.text = Amount(player.coin);
        if (gem != null) gem.text = Amount(player.gem);
    }

    public void setTextCoin(double value)
    {
        if (coin != null) coin.text = Grouped(value);
    }

    public void setTextGem(double value)
    {
        if (gem != null) gem.text = Grouped(value);
    }

    /// <summary>Shows the profile's coins and gems on the hub of this screen, when the screen has one.</summary>
    public static void ShowPurse(PlayerObject player)
    {
        var hub = instane;
        if (hub == null || player == null) return;
        hub.setTextCoin(player.coin);
        hub.setTextGem(player.gem);
    }

    /// <summary>Whole numbers grouped by thousands with "." between the groups, "0" for 0.</summary>
    public static string Grouped(double value) => NumberText.Whole(value);

    /// <summary>Below 1000 as the number is; from 1000 on grouped by thousands.</summary>
    public static string Amount(double value) =>
        NumberText.Whole(value);

    /// <summary>The gain of the next level for a stat line: " + 5", " + 2.5", or nothing for no gain.</summary>
    public static string getTextAdd(float value)
    {
        if (!(value > 0f)) return "";
        var fractional = MathF.Abs(value - MathF.Round(value)) > 0.0001f;
        return " + " + value.ToString(fractional ? "F1" : "F0", CultureInfo.InvariantCulture);
    }

    /// <summary>Fills the two-layer bar named <paramref name="barname"/>, as the layouts name their bars.</summary>
    public void setBarValue(string barname, string text, float prime, float second)
    {
        var o = SceneObject.Find(barname);
        var bar = o != null ? o.GetComponentInChildren<ProgressTwo>(includeInactive: true) : null;
        if (bar == null)
        {
            Log.Once("no-bar:" + barname, $"no bar named '{barname}' on this screen");
            return;
        }
        SetBar(bar, text, prime, second);
    }

    public void setBarValue(string barname, string text, float prime) => setBarValue(barname, text, prime, prime);

    /// <summary>
    /// Writes a bar: its label and both fills. A 0 ÷ 0 ratio (nothing to compare) shows the label's name with
    /// " ∞" and a full bar.
    /// </summary>
    public static void SetBar(ProgressTwo bar, string text, float prime, float second)
    {
        if (bar == null) return;
        if (float.IsNaN(prime) && float.IsNaN(second))
        {
            var colon = text.IndexOf(':');
            bar.setText((colon >= 0 ? text.Substring(0, colon + 1) : text) + " ∞");
            bar.setprogressPrime(1f);
            bar.setprogressSecond(1f);
            return;
        }
        bar.setText(text);
        bar.setprogressPrime(prime);
        bar.setprogressSecond(second);
    }

    public static void SetBar(ProgressTwo bar, string text, float value) => SetBar(bar, text, value, value);

    /// <summary>Whether the hub was opened from the classic stage selection (which stores itself as the previous screen).</summary>
    public static bool CameFromStageSelect() =>
        Settings.GetString(Common.Pre_PreviousScene, "") == ScreenNames.StageSelect;

    /// <summary>The classic battle button: back into the stage chosen before.</summary>
    public void onBattleClick()
    {
        Settings.SetString(Common.Pre_PreviousScene, ScreenNames.StageSelect);
        Screens.Load(ScreenNames.LoadingGamePlay);
    }

    public void onBattle_Endless_Click()
    {
        Settings.SetInt(StageSelected, EndlessStageId);
        Settings.SetString(Common.Pre_PreviousScene, ScreenNames.End_SelectWeapone);
        Screens.Load(ScreenNames.LoadingGamePlay);
    }

    public void onBack_Endless_Click() => Screens.Load(ScreenNames.MainMenu);

    /// <summary>From the weapon selection to the upgrade tabs, where the coins are spent.</summary>
    public void onUpgradeClick()
    {
        // The hub's battle button then leads into the endless run, whatever classic stage was played before.
        Settings.SetString(Common.Pre_PreviousScene, ScreenNames.End_SelectWeapone);
        Screens.Load(ScreenNames.Upgrade);
    }

    /// <summary>The Back key closes an open alert first; otherwise it leaves for the menu.</summary>
    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        var alert = PurchaseAlert.Open();
        if (alert != null) alert.onConfirmPostNo();
        else onBack_Endless_Click();
    }
}

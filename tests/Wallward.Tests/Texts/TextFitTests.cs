/*
 * Brings up each screen or dialog of a headless game and measures its visible texts against their
 * widgets. Cases pairs the view names of Shown with the languages; for each pair Views starts a
 * game in its own data folder, the action of that name leads it to the view, and the test walks
 * through the UiText objects it finds. World, settings, language and screens are static, so a
 * Views must be disposed before the next one starts. A second test pins down the rules of TextFit
 * itself.
 */
using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Battle;
using Wallward.Game.Core;
using Wallward.Game.Options;
using Wallward.Game.Progression;
using Wallward.Game.Services;
using Wallward.Game.Texts;
using Wallward.Game.Ui;
using Wallward.Game.Upgrade;
using Wallward.Host.Text;

namespace Wallward.Wallward.Tests;

/// <summary>
/// Every text the player sees stays inside its widget at 1280 x 720, in English and in German, measured with the
/// font the game draws with: at its own size, or shrunk no further than the renderer shrinks it. One case per
/// screen or dialog and language; a failure names each widget that overflows.
/// </summary>
public sealed class TextFitTests
{
    // Each view: how to bring it up from a started game on the main menu.
    static readonly Dictionary<string, Action<Views>> Shown = new()
    {
        ["menu"] = static _ => { },
        ["options"] = static v => v.Options(),
        ["controls"] = static v => v.Controls(),
        ["exit"] = static v => v.Press(Key.Escape),
        ["boards"] = static v => v.Boards(),
        ["achievements"] = static v => v.Achievements(),
        ["battle"] = static v => v.Battle(),
        ["shop"] = static v => v.Shop(),
        ["pause"] = static v => v.Pause(),
        ["level-up"] = static v => v.LevelUp(),
        ["level-up-longest"] = static v => v.LevelUpLongest(Face.Value),
        ["finish"] = static v => v.Finish(),
        ["classic-battle"] = static v => v.ClassicBattle(220),
        ["classic-battle-titled"] = static v => v.ClassicBattle(204),
        ["save-notice"] = static v => v.SaveNotice(),
        ["save-notice-read-only"] = static v => v.ReadOnlyNotice(),
        ["weapons"] = static v => v.Load(ScreenNames.End_SelectWeapone),
        ["upgrade-weapons"] = static v => v.Upgrade(UpgradeTabs.WeaponTab),
        ["upgrade-towers"] = static v => v.Upgrade(UpgradeTabs.TowerTab),
        ["upgrade-wall"] = static v => v.Upgrade(UpgradeTabs.WallTab),
        ["stages"] = static v => v.Load(ScreenNames.StageSelect),
        ["diary"] = static v => v.Load(ScreenNames.Diary),
    };

    /// <summary>
    /// Hands over names only; the test looks the action up in Shown, so a new view needs just an
    /// entry there.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var view in Shown.Keys)
            foreach (var language in Language.All)
                data.Add(view, language);
        return data;
    }

    /// <summary>
    /// The font file is read once, when a case first needs it, and the face is then shared by the
    /// cases.
    /// </summary>
    static readonly Lazy<ITextFace> Face = new(() =>
    {
        var bytes = File.ReadAllBytes(RealFont.Path);
        return new TrueTypeFace(new FontChoice(RealFont.Path, "test", bytes));
    });

    [RealFontTheory]
    [MemberData(nameof(Cases))]
    public void Every_text_shown_fits_its_widget(string view, string language)
    {
        using var views = new Views(language);
        Shown[view](views);
        var overflowing = new List<string>();
        foreach (var text in SceneObject.FindObjectsOfType<UiText>())
        {
            // Inactive, blank and fully transparent texts are not seen by the player, so their
            // size does not matter.
            if (text == null || !text.sceneObject.activeInHierarchy || string.IsNullOrWhiteSpace(text.text) || text.color.a <= 0f) continue;
            // Text inside an input field is left out of the check.
            if (text.GetComponentInParent<UiInputField>() != null) continue;
            var box = text.GetComponent<UiRect>().CanvasRect;
            // Measures at the smallest size the renderer may shrink to, so a text is listed only
            // when even that is too large.
            if (!TextFit.Fits(Face.Value, text.text, box.width, box.height, text.fontSize * TextFit.Smallest, text.wrap))
                overflowing.Add($"{Path(text.transform)} \"{text.text.Replace("\n", "\\n")}\" ({text.fontSize}, {box.width:0} x {box.height:0})");
        }
        // Checked after the loop, so one failure lists all the overflowing texts of the view.
        Assert.True(overflowing.Count == 0, $"{view} ({language}): texts that overflow their widget:\n" + string.Join("\n", overflowing));
    }

    [RealFontTheory]
    [InlineData(100f, 24f, false)]
    [InlineData(60f, 24f, false)]
    [InlineData(10f, 24f, false)]
    [InlineData(100f, 24f, true)]
    public void A_text_is_shrunk_only_as_far_as_it_must_and_never_below_three_quarters(float width, float size, bool wrap)
    {
        const string text = "Schwierigkeit";
        var face = Face.Value;
        var fitted = TextFit.Fitted(face, text, width, 200f, size, wrap);
        // Holds for the width of 10 as well: the word cannot fit there, yet the size stops at the
        // lower bound.
        Assert.InRange(fitted, size * TextFit.Smallest, size);
        var own = TextFit.Fits(face, text, width, 200f, size, wrap);
        // The size is left alone exactly when the text fits as it is; shrinking a fitting text
        // fails here, and so does keeping one that overflows.
        Assert.Equal(own, fitted == size);
        // Exactly at its widget's width a text fits as it is.
        var exact = face.MeasureWidth(text, size);
        Assert.True(TextFit.Fits(face, text, exact, 200f, size, false));
        // One unit less is already too narrow, so the fit has no hidden slack of that size.
        Assert.False(TextFit.Fits(face, text, exact - 1f, 200f, size, false));
    }

    /// <summary>
    /// Builds the path from the root down, with names joined by slashes. The method hides
    /// System.IO.Path in this class, which is why Views spells out the full name.
    /// </summary>
    static string Path(Transform t) => t.parent == null ? t.sceneObject.name : Path(t.parent) + "/" + t.sceneObject.name;

    /// <summary>A headless game in a fresh data folder, in one language, started on the main menu.</summary>
    sealed class Views : IDisposable
    {
        readonly string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "wallward-fit-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// The order matters: the folders are set before the world and its content exist, and the
        /// language before the first screen builds its texts. The fixed seed repeats the same
        /// random choices, and the run at the end gives splash time to lead on to the menu.
        /// </summary>
        public Views(string language)
        {
            Directory.CreateDirectory(folder);
            Log.ToStandardError = false;
            DataFolder.Use(folder);
            Settings.UseFolder(folder);
            World.Create();
            GameRandom.Seed(7);
            GameContent.RegisterAll();
            Language.Current = language;
            Screens.LoadNow(ScreenNames.Splash);
            Run(0.7f);
        }

        static void Run(float seconds) => World.Current.Run(seconds);

        /// <summary>
        /// The key is down for exactly one step and then released; the half second after it lets
        /// the dialog appear.
        /// </summary>
        public void Press(Key key)
        {
            Input.FeedKeyDown(key);
            World.Current.Step(1f / 60f);
            Input.FeedKeyUp(key);
            Run(0.5f);
        }

        /// <summary>
        /// Calls the button directly, with no pointer input, so its place on the screen plays no
        /// part.
        /// </summary>
        static void Click(string name) => SceneObject.Find(name).GetComponent<UiButton>().Click();

        public void Options()
        {
            Click(OptionsButton.Name);
            Run(0.5f);
        }

        public void Controls()
        {
            Options();
            // This button belongs to the options dialog, so that has to be open first.
            OptionsDialog.Current().transform.FindDeep(OptionsDialogContent.ControlsButtonName).sceneObject.GetComponent<UiButton>().Click();
            Run(0.5f);
            // The longest message it says: a refusal naming the action that has the key.
            var c = ControlsDialog.Current();
            // Choose returns the refusal as text, which is put into the dialog directly instead of
            // being provoked by key presses.
            c.message.text = ControlsDialog.Choose(KeyBindings.Keyboard, BindAction.BottomTower, Key.D1);
        }

        public void Boards()
        {
            var services = PlayerManager.ServicesOf(PlayerManager.instane);
            // Three scores, for the plain board and its Easy and Hard versions, are reported
            // before the ranking opens so that it has entries to show.
            services.ReportScore(1300, GPGSIds.leaderboard_top_best_stage);
            services.ReportScore(12, LeaderboardKey.Of(GPGSIds.leaderboard_top_best_stage, Difficulty.Easy));
            services.ReportScore(4, LeaderboardKey.Of(GPGSIds.leaderboard_top_best_stage, Difficulty.Hard));
            services.ShowRanking(GPGSIds.leaderboard_top_best_stage);
            Run(0.5f);
        }

        public void Achievements()
        {
            PlayerManager.ServicesOf(PlayerManager.instane).ShowAchievementsUI();
            Run(0.5f);
        }

        public void Load(string screen)
        {
            Screens.LoadNow(screen);
            Run(0.5f);
        }

        public void Battle()
        {
            Screens.LoadNow(ScreenNames.Gameplay);
            Run(1f);
        }

        /// <summary>A classic stage as the stage screen starts it.</summary>
        public void ClassicBattle(int id)
        {
            // Both settings must be stored before Battle loads the gameplay screen.
            Settings.SetString(Common.Pre_PreviousScene, ScreenNames.StageSelect);
            Settings.SetInt(Game.Classic.GameManager.StageSelectedKey, id);
            Battle();
        }

        /// <summary>The longest of the save troubles, on the menu.</summary>
        public void SaveNotice()
        {
            SaveTroubles.ReportInTheWay(System.IO.Path.Combine(folder, "profile"), FileKind.Special);
            Run(1f);
        }

        /// <summary>The notice of a copy that opened the data folder read-only, the longest told text.</summary>
        public void ReadOnlyNotice()
        {
            SaveTroubles.Tell(System.IO.Path.Combine(folder, "profile"), SaveTroubleWatch.ReadOnlyText);
            Run(1f);
        }

        public void Shop()
        {
            // Stored before the battle loads, so the battle starts with this value and the tower
            // button can then be clicked.
            Settings.SetInt(GameManager_End.TutorialKey, 1);
            Battle();
            Click(ScreenGameplay.ButtonTower1);
            Run(0.3f);
        }

        public void Pause()
        {
            Battle();
            Press(Key.Escape);
        }

        public void LevelUp()
        {
            Battle();
            // Switches the dialog on directly, so no level has to be earned in play.
            GameManager_End.instane.dialogLevelUp.SetActive(true);
            Run(2.1f);
        }

        // The three slots show three offers of nine: the first slot shows the longest title and description.
        public void LevelUpLongest(ITextFace face)
        {
            LevelUp();
            var offers = LevelUpUnlock.getListLevelUpUnlock(PlayerManager.instane.player);
            var slot = GameManager_End.instane.dialogLevelUp.GetComponent<DialogLevelUp>().slot1.transform;
            // Size 20 serves only to compare widths. Title and description are chosen separately,
            // so the slot may show a pair that no single offer has.
            Set(slot, DialogLevelUp.SlotDes, offers.Select(static o => o.Des).MaxBy(d => face.MeasureWidth(d, 20f)));
            Set(slot, DialogLevelUp.SlotTitle, offers.Select(static o => o.Title).MaxBy(t => face.MeasureWidth(t, 20f)));
        }

        static void Set(Transform slot, string child, string text) => slot.FindDeep(child).sceneObject.GetComponent<UiText>().text = text;

        public void Finish()
        {
            Battle();
            var battle = GameManager_End.instane;
            battle.dialogFinish.SetActive(true);
            // Filled in by hand with fixed numbers, so the battle need not be fought to its end.
            battle.dialogFinish.GetComponent<DialogFinish>().setValues(false, 0, 1012, 1300, battle.Session.experience);
            Run(0.5f);
        }

        public void Upgrade(int tab)
        {
            Load(ScreenNames.Upgrade);
            // The tabs exist only once the upgrade screen has loaded.
            SceneObject.FindObjectOfType<UpgradeTabs>().Show(tab);
            Run(0.3f);
        }

        public void Dispose()
        {
            // Settings let go of the folder before it is deleted; a folder that cannot be removed
            // does not fail the test.
            Settings.UseFolder(null);
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}

/*
 * Works the options dialog through its own controls and checks what a change reaches: the text in
 * the dialog, the live value in SoundLevels, WindowRequest or GameOptions, and the settings file.
 * Open presses the options button and returns the dialog, Button finds a control by its label, and
 * Stored reads the file anew. The constructor leaves the game on the main menu; one test moves on
 * to the battle to open the dialog over the pause dialog.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Options;

/// <summary>The options dialog from the main menu and the pause dialog: stored, applied at once, kept across starts.</summary>
public class OptionsDialogTests : IDisposable
{
    private readonly ScreenWorld game = new();

    public OptionsDialogTests()
    {
        // The levels are static and outlive a test, so they go back to full here and in Dispose;
        // otherwise one test's volume would leak into the next.
        SoundLevels.Music = SoundLevels.Effects = 1f;
        game.Start();
        game.Run(0.7f);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
    }

    public void Dispose()
    {
        SoundLevels.Music = SoundLevels.Effects = 1f;
        game.Dispose();
    }

    private static OptionsDialog Open()
    {
        ScreenWorld.Find<UiButton>(OptionsButton.Name).Click();
        var dialog = OptionsDialog.Current();
        Assert.NotNull(dialog);
        return dialog;
    }

    private static UiButton Button(OptionsDialog d, string label) =>
        d.transform.FindDeep(label + " Button").sceneObject.GetComponent<UiButton>();

    // A fresh read of the settings file, as the next start would see it.
    private static int Stored(string key)
    {
        Settings.UseFolder(DataFolder.Path);
        return Settings.GetInt(key, -1);
    }

    [Fact]
    public void Every_option_is_stored_and_applied_the_moment_it_changes()
    {
        var d = Open();
        game.Frame();
        Assert.Equal(GameOptions.DefaultVolume, (int)d.music.value);

        d.music.value = 30;
        Assert.Equal((30, 0.3f), (Stored(GameOptions.MusicKey), SoundLevels.Music));
        Assert.Equal("30%", d.musicValue.text);
        d.sound.value = 100;
        Assert.Equal((100, 1f), (Stored(GameOptions.SoundKey), SoundLevels.Effects));

        // The serial counts requests, so the check compares it with its value before the click and
        // holds whatever was asked for earlier.
        int serial = WindowRequest.Serial;
        Button(d, "Fullscreen").Click();
        Assert.Equal((serial + 1, true, 1, "On"), (WindowRequest.Serial, WindowRequest.Fullscreen, Stored(GameOptions.FullscreenKey), d.fullscreenLabel.text));
        // Picking a size leaves fullscreen, so the new size shows at once; the presets go round.
        Button(d, "Window size").Click();
        Assert.Equal((false, 1600, 900), (WindowRequest.Fullscreen, WindowRequest.Width, WindowRequest.Height));
        Assert.Equal(("1600 x 900", "Off", 1), (d.windowLabel.text, d.fullscreenLabel.text, Stored(GameOptions.WindowKey)));
        // One click has already moved from 1280 x 720 to 1600 x 900, so Length - 1 more make a
        // full round, back to the first size.
        for (int i = 0; i < GameOptions.WindowSizes.Length - 1; i++) Button(d, "Window size").Click();
        Assert.Equal((1280, 720), (WindowRequest.Width, WindowRequest.Height));

        Button(d, "Reduce flashing").Click();
        Assert.Equal((1, "On", true), (Stored(GameOptions.ReduceFlashingKey), d.flashingLabel.text, GameOptions.ReduceFlashing));
    }

    [Fact]
    public void The_next_start_hears_the_stored_volumes()
    {
        GameOptions.MusicPercent = 10;
        GameOptions.SoundPercent = 55;
        // Set to full again so that 0.1 and 0.55 have to come from the settings, and not from the
        // two assignments above.
        SoundLevels.Music = SoundLevels.Effects = 1f;
        Settings.UseFolder(DataFolder.Path);
        ScreenSplash.BuildLongLivedObject();
        Assert.Equal((0.1f, 0.55f), (SoundLevels.Music, SoundLevels.Effects));
    }

    [Fact]
    public void Back_closes_the_dialog_and_the_menu_does_not_take_the_same_Escape()
    {
        var d = Open();
        game.Run(0.5f);
        game.PressKey(Key.Escape);
        game.Run(0.5f);
        // Both the dialog and the menu behind it listen for Escape, so the exit dialog staying
        // hidden shows that one press was not used twice.
        Assert.False(OptionsDialog.IsOpen);
        Assert.False(SceneObject.FindObjectOfType<MainMenuManager>().dialogExit.activeSelf);
        // Escape again is the menu's own again: the exit dialog.
        game.PressKey(Key.Escape);
        Assert.True(SceneObject.FindObjectOfType<MainMenuManager>().dialogExit.activeSelf);
        Open();
        ScreenWorld.Find<UiButton>("ButtonBack").Click();
        game.Run(0.5f);
        Assert.False(OptionsDialog.IsOpen);
    }

    [Fact]
    public void From_the_pause_dialog_the_options_open_over_it_and_Back_returns_to_it()
    {
        Screens.LoadNow(ScreenNames.Gameplay);
        game.Frame();
        game.PressKey(Key.Escape);
        game.Run(0.5f);
        var pause = SceneObject.Find("DialogPause");
        Assert.True(pause.activeSelf);
        Assert.Equal(0f, GameTime.timeScale);

        pause.transform.FindDeep(OptionsButton.Name).sceneObject.GetComponent<UiButton>().Click();
        var d = OptionsDialog.Current();
        Assert.NotNull(d);
        var ui = SceneObject.Find(Toast.UiRootName).transform;
        // Being the last child of the UI root is what places the dialog over the pause dialog.
        Assert.Same(d.transform, ui.GetChild(ui.childCount - 1));
        d.sound.value = 20;
        Assert.Equal(0.2f, SoundLevels.Effects);

        game.PressKey(Key.Escape);
        // Game time stands still at a scale of 0, yet the dialog has to close within this run, so
        // its closing cannot depend on scaled time.
        game.Run(0.5f);
        Assert.False(OptionsDialog.IsOpen);
        Assert.True(pause.activeSelf);
        Assert.Equal(0f, GameTime.timeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_reduced_flashing_the_lightning_dims_the_sky_instead_of_flashing_it(bool reduced)
    {
        GameOptions.ReduceFlashing = reduced;
        var sky = ScreenWorld.Find<UiImage>(ThunderFlash.FlashName);
        SceneObject.Instantiate(Templates.Load(ScreenMainMenu.ThunderPath), new System.Numerics.Vector3(0, -1, 1), System.Numerics.Vector3.Zero);
        float brightest = 0f, darkest = 0f;
        var alphas = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            game.Frame();
            var c = sky.color;
            alphas.Add(c.a);
            // A red above one half marks the bright flash; a darker colour counts as the veil, and
            // so the two peaks are kept apart.
            if (c.r > 0.5f) brightest = MathF.Max(brightest, c.a);
            else darkest = MathF.Max(darkest, c.a);
        }
        if (reduced)
        {
            Assert.Equal(0f, brightest);
            Assert.InRange(darkest, 0.1f, 0.4f);
            // One rise and one fall: no flicker.
            int turns = 0;
            // Starts at 2 because a turn needs three samples. Opposite signs multiply to below 0:
            // alphas of 0, 0.2, 0.3, 0.1 have one turn, while a level stretch gives 0 and is not
            // counted.
            for (int i = 2; i < alphas.Count; i++)
                if (MathF.Sign(alphas[i] - alphas[i - 1]) * MathF.Sign(alphas[i - 1] - alphas[i - 2]) < 0) turns++;
            Assert.True(turns <= 1, $"the veil flickers: {string.Join(", ", alphas)}");
        }
        else Assert.True(brightest > 0.3f, $"no flash: {brightest}");
    }
}

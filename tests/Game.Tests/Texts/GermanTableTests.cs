/*
 * Reads both language files from disk and compares them key by key, then drives the language
 * setting and the screens through a ScreenWorld. Table parses its file afresh on each call, so the
 * table tests share no state. The tests that change the language or the settings open a
 * ScreenWorld first, and their order of steps matters: the setting is written before the text or
 * dialog that depends on it is read.
 */
using System.Text.RegularExpressions;
using Wallward.Engine;

namespace Wallward.Game.Tests.Texts;

/// <summary>
/// The German table against the English one: every key has a German text that fills the same places, counted
/// texts have both forms, numbers keep the game's "1.300" style; and the language setting's first start and fallback.
/// </summary>
public sealed partial class GermanTableTests
{
    private static StringTable Table(string language) => StringTable.Parse(File.ReadAllText(Tr.PathOf(language)));

    /// <summary>
    /// Gives one test case per English key, in ordinal order, so a failure names its key and the
    /// list does not depend on the machine's culture.
    /// </summary>
    public static TheoryData<string> EnglishKeys()
    {
        var data = new TheoryData<string>();
        foreach (var key in Table(Language.English).Keys.Order(StringComparer.Ordinal)) data.Add(key);
        return data;
    }

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Place();

    /// <summary>
    /// Finds an English thousands comma such as "1,300". A decimal comma with fewer than three
    /// digits behind it, as in "1,5", does not match.
    /// </summary>
    [GeneratedRegex(@"\d,\d{3}")]
    private static partial Regex CommaThousands();

    [Theory]
    [MemberData(nameof(EnglishKeys))]
    public void Every_key_has_a_german_text_with_the_same_places_and_the_game_s_number_style(string key)
    {
        Table(Language.English).TryGet(key, out var english);
        Assert.True(Table(Language.German).TryGet(key, out var german), $"no German text for '{key}'");
        // A German text may be blank only where the English one is blank too.
        Assert.False(string.IsNullOrWhiteSpace(german) && !string.IsNullOrWhiteSpace(english), $"'{key}' is blank in German");
        Assert.Equal(Places(english), Places(german));
        Assert.DoesNotMatch(CommaThousands(), german);
    }

    /// <summary>
    /// Duplicates are dropped and the rest sorted, so a translation may reorder or repeat its
    /// places: "{1} of {0}" and "{0}: {1}, {0}" both give {0} and {1}.
    /// </summary>
    private static string[] Places(string text) => Place().Matches(text).Select(static m => m.Value).Distinct().Order(StringComparer.Ordinal).ToArray();

    [Fact]
    public void The_german_table_has_no_key_the_english_one_lacks()
    {
        // The other direction of the key check: together with the test above it makes the two key
        // sets equal.
        var english = Table(Language.English);
        Assert.DoesNotContain(Table(Language.German).Keys, k => !english.Contains(k));
    }

    /// <summary>
    /// The count picks the form while the shown string is what gets printed, so 1300 arrives
    /// together with its formatted "1.300". Zero takes the plural form.
    /// </summary>
    [Theory]
    [InlineData("battle.seconds_left", 1, "1", "1 Sekunde")]
    [InlineData("battle.seconds_left", 0, "0", "0 Sekunden")]
    [InlineData("battle.seconds_left", 2, "2", "2 Sekunden")]
    [InlineData("boards.score.kills", 1, "1", "1 Abschuss")]
    [InlineData("boards.score.kills", 1300, "1.300", "1.300 Abschüsse")]
    [InlineData("alert.gems_for_wall", 1, "1", "Nicht genug Juwelen: Du brauchst 1 Juwel, um diese Mauer freizuschalten.")]
    public void A_counted_text_reads_in_its_german_plural_form(string key, long count, string shown, string expected)
    {
        using var world = new ScreenWorld();
        Language.Current = Language.German;
        Assert.Equal(expected, Tr.Count(key, count, shown));
        Assert.Equal("1.300", NumberText.Whole(1300));
    }

    /// <summary>
    /// The language part decides and the region or encoding behind it is ignored, whether joined by
    /// "_" or "-". The row "dee_XX" shows that merely starting with "de" is not enough, and a
    /// language without a table gives English.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("de_AT", "de")]
    [InlineData("de-CH", "de")]
    [InlineData("de", "de")]
    [InlineData("en_US.UTF-8", "en")]
    [InlineData("fr_FR.UTF-8", "en")]
    [InlineData("dee_XX", "en")]
    [InlineData("C", "en")]
    [InlineData("", "en")]
    public void The_first_start_follows_the_system_language(string locale, string expected)
    {
        Assert.Equal(expected, Language.FromSystem(locale));
    }

    [Fact]
    public void The_first_start_keeps_the_system_s_choice_and_a_later_choice_stands()
    {
        using var world = new ScreenWorld();
        // The world must start without a stored language, or the call below would not count as a
        // first start.
        Assert.False(Settings.HasKey(Language.Key));
        Language.SettleOnFirstStart();
        Assert.Equal(Language.FromSystem(SystemLocale.Tag()), Settings.GetString(Language.Key));
        Language.Current = Language.German;
        // A second call must leave the stored choice alone, or each start would undo what the
        // player picked.
        Language.SettleOnFirstStart();
        Assert.Equal(Language.German, Language.Current);
    }

    /// <summary>
    /// "DE" counts as unknown, so stored codes are compared with their case.
    /// </summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("DE")]
    [InlineData("")]
    public void An_unknown_stored_language_falls_back_alone_with_one_log_line(string stored)
    {
        using var world = new ScreenWorld();
        Settings.SetString(Language.Key, stored);
        GameOptions.SoundPercent = 40;
        // The counter is cleared after the setup, so it holds only the warnings raised by the
        // reads below.
        Log.ResetCounters();
        Assert.Equal(Language.FromSystem(SystemLocale.Tag()), Language.Current);
        // Read twice on purpose: the fallback must give the same answer again without a second
        // warning. The sound setting checked below shows that one bad value does not reset the
        // other options.
        Assert.Equal(Language.FromSystem(SystemLocale.Tag()), Language.Current);
        Assert.Equal(1, Log.WarningCount);
        Assert.Equal(40, GameOptions.SoundPercent);
    }

    [Fact]
    public void The_options_dialog_switches_to_german_at_once_and_the_menu_follows_when_it_closes()
    {
        using var game = new ScreenWorld();
        Language.Current = Language.English;
        game.Start();
        game.Run(0.7f);
        ScreenWorld.Find<UiButton>(OptionsButton.Name).Click();
        game.Run(0.3f);
        // The controls dialog seen once in English is built again in German.
        OptionsDialog.Current().onControlsClick();
        game.Frame();
        ControlsDialog.Current().onBackClick();
        game.Run(0.5f);
        // One click on the language button moves from English to German.
        OptionsDialog.Current().transform.FindDeep("Language Button").sceneObject.GetComponent<UiButton>().Click();
        game.Frame();
        // The dialog is fetched only after the switch, so the checks below read the one that is
        // open now.
        var d = OptionsDialog.Current();
        Assert.Equal(("Optionen", "Deutsch", "Schwierigkeit"),
            (d.dialog.transform.FindDeep("Title").sceneObject.GetComponent<UiText>().text, d.languageLabel.text,
                d.transform.FindDeep("Difficulty Label").sceneObject.GetComponent<UiText>().text));
        // Exactly one options dialog may be active here, so the switch must not leave a second one
        // on screen.
        Assert.Single(SceneObject.FindObjectsOfType<OptionsDialog>(), o => o != null && o.sceneObject.activeInHierarchy);
        d.onControlsClick();
        game.Frame();
        Assert.Equal("Steuerung", ControlsDialog.Current().dialog.transform.FindDeep("Title").sceneObject.GetComponent<UiText>().text);
        ControlsDialog.Current().onBackClick();
        game.Run(0.5f);

        // The menu's own text is checked only after the dialog has closed and half a second has
        // run.
        d.transform.FindDeep("ButtonBack").sceneObject.GetComponent<UiButton>().Click();
        game.Run(0.5f);
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
        Assert.Equal("SPIELEN", SceneObject.Find("ButtonPlay").transform.FindDeep("Text").sceneObject.GetComponent<UiText>().text);
    }
}

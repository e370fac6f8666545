/*
 * Compares, word for word, what ClassicStageTitle and SaveNotice give in English and in German.
 * Each test opens a ScreenWorld and sets Language.Current before it asks for a text, because the
 * text follows the language in force. The middle test covers the stored side: the records filled
 * by ClassicMapRecords keep their English names while the language is German.
 */
using Wallward.Engine;
using Wallward.Game.Progression;
using Wallward.Game.Stages;

namespace Wallward.Game.Tests.Texts;

/// <summary>Classic stage titles and save notices read in the player's language, while the stored words stay English.</summary>
public sealed class ShownTitleTests
{
    /// <summary>
    /// The hundreds of an id give the map and the rest the stage: 205 is stage 5 of the dry map,
    /// 121 the boss after the twenty forest stages. Stages 104 and 204 have titles of their own in
    /// place of the numbered pattern.
    /// </summary>
    [Theory]
    [InlineData("en", 101, "Forest Stage 1")]
    [InlineData("en", 104, "Angry Orcs")]
    [InlineData("en", 120, "Forest Stage 20")]
    [InlineData("en", 121, "Forest Boss")]
    [InlineData("en", 205, "Dry Stage 5")]
    [InlineData("en", 204, "Angry Golems")]
    [InlineData("en", 221, "Dry Boss")]
    [InlineData("de", 101, "Wald – Stufe 1")]
    [InlineData("de", 104, "Wütende Orks")]
    [InlineData("de", 121, "Waldboss")]
    [InlineData("de", 205, "Ödland – Stufe 5")]
    [InlineData("de", 221, "Ödlandboss")]
    public void A_classic_stage_shows_its_title_from_the_table(string language, int id, string expected)
    {
        using var world = new ScreenWorld();
        Language.Current = language;
        Assert.Equal(expected, ClassicStageTitle.Of(id));
    }

    [Fact]
    public void The_stored_record_names_stay_english_in_german()
    {
        using var world = new ScreenWorld();
        Language.Current = Language.German;
        // AddMap fills the dictionary by stage id, which is why 101 and 104 can be looked up
        // directly. German is set before the records are built, so a translated name would show up
        // here.
        var stages = new Dictionary<int, Wallward.Game.Stages.StageObject>();
        ClassicMapRecords.AddMap(stages, ClassicMapRecords.Forest);
        Assert.Equal("Angry Orcs", stages[104].name);
        Assert.Equal("Forest Stage 1", stages[101].name);
    }

    /// <summary>
    /// Where told is null, the notice wraps the cause in a sentence about progress that can't be
    /// saved. Where told is given, the notice is a translated sentence of its own. The detail after
    /// UnwritablePrefix, with its closing bracket, passes through untranslated: "I/O error" reads
    /// the same in both languages. The folder follows on its own line.
    /// </summary>
    [Theory]
    [InlineData("en", SaveTroubles.DiskFull, null, "Progress can't be saved: the disk is full.\nFolder: /data")]
    [InlineData("de", SaveTroubles.DiskFull, null, "Der Fortschritt kann nicht gespeichert werden, denn der Datenträger ist voll.\nOrdner: /data")]
    [InlineData("de", SaveTroubles.ReadOnly, null, "Der Fortschritt kann nicht gespeichert werden, denn der Ordner ist schreibgeschützt.\nOrdner: /data")]
    [InlineData("de", SaveTroubles.UnwritablePrefix + "I/O error)", null, "Der Fortschritt kann nicht gespeichert werden, denn die Datei kann nicht geschrieben werden (I/O error).\nOrdner: /data")]
    [InlineData("en", SaveTroubles.UnwritablePrefix + "I/O error)", null, "Progress can't be saved: it cannot be written (I/O error).\nFolder: /data")]
    [InlineData("en", ProfileStore.RestoredText, ProfileStore.RestoredText, "The saved progress was damaged; the save before it was loaded.\nFolder: /data")]
    [InlineData("de", ProfileStore.RestoredText, ProfileStore.RestoredText, "Der gespeicherte Fortschritt war beschädigt; der Spielstand davor wurde geladen.\nOrdner: /data")]
    [InlineData("de", SaveTroubleWatch.ReadOnlyText, SaveTroubleWatch.ReadOnlyText,
        "Wallward läuft bereits mit diesem Datenordner. Diese Kopie ist schreibgeschützt: Es wird nichts gespeichert.\nOrdner: /data")]
    public void A_save_notice_reads_in_the_player_s_language(string language, string cause, string told, string expected)
    {
        using var world = new ScreenWorld();
        Language.Current = language;
        Assert.Equal(expected, SaveNotice.MessageFor(new SaveTrouble(cause, "/data", "profile", told)));
    }
}

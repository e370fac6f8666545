/*
 * Checks text wrapping and the bitmap font by calling the text code directly. The wrapping tests
 * hand TextLayout.Wrap their own measuring function, so the expected breaks follow from character
 * counts alone. The font tests cover the glyph strings, the cells of the built sheet and the
 * widths BitmapFace reports. No test relies on another having run.
 */
using Wallward.Host.Text;

namespace Wallward.Wallward.Tests;

public class TextTests
{
    // Every character is 10 units wide: easy widths to reason about.
    static float Mono(string s) => s.Length * 10;

    /// <summary>
    /// The limit is inclusive: "one two" is 7 characters, 70 units, and stays whole at width 70.
    /// Width 0 turns wrapping off, empty text gives no lines, and a blank line between breaks is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData("", 100, new string[0])]
    [InlineData("short", 100, new[] { "short" })]
    [InlineData("one two three", 0, new[] { "one two three" })]
    [InlineData("one two three", 70, new[] { "one two", "three" })]
    [InlineData("one two three", 30, new[] { "one", "two", "thr", "ee" })]
    [InlineData("a\nb c", 100, new[] { "a", "b c" })]
    [InlineData("line\r\n\r\nafter", 100, new[] { "line", "", "after" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("x", 5, new[] { "x" })]
    public void Wrap_breaks_between_words_then_inside_long_words(string text, float width, string[] lines) =>
        Assert.Equal(lines, TextLayout.Wrap(text, width, Mono));

    [Fact]
    public void No_wrapped_line_is_wider_than_the_box_unless_it_is_one_character()
    {
        // The fixed seed makes a failing case repeat on the next run.
        var rnd = new Random(3);
        for (int n = 0; n < 200; n++)
        {
            // This query is lazy and draws random lengths as it is read, so enumerate it only
            // once.
            var words = Enumerable.Range(0, rnd.Next(1, 12)).Select(_ => new string('w', rnd.Next(1, 15)));
            string text = string.Join(' ', words);
            float width = rnd.Next(5, 120);
            var lines = TextLayout.Wrap(text, width, Mono);
            Assert.All(lines, l => Assert.True(Mono(l) <= width || l.Length == 1, $"'{l}' is wider than {width}"));
            // Breaks swallow spaces, so both sides are compared without them to show that no
            // letter is lost or repeated.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        }
    }

    [Fact]
    public void Bitmap_font_has_a_well_formed_glyph_for_every_printable_character()
    {
        for (char c = ' '; c <= '~'; c++)
        {
            Assert.True(BitmapFontGlyphs.Rows.TryGetValue(c, out var glyph), $"no glyph for '{c}'");
            var rows = glyph.Split('|');
            Assert.True(rows.Length is BitmapFontGlyphs.Baseline or BitmapFontGlyphs.Height, $"'{c}' has {rows.Length} rows");
            Assert.All(rows, r => Assert.Matches("^[.#]{5}$", r));
            if (c != ' ') Assert.Contains('#', glyph);
        }
    }

    [Fact]
    public void Bitmap_sheet_cells_do_not_overlap_and_unknown_characters_get_the_box()
    {
        var cells = new HashSet<(int, int)>();
        for (char c = ' '; c <= '~'; c++) Assert.True(cells.Add(BitmapFontSheet.Cell(c)), $"'{c}' shares a cell");
        var box = BitmapFontSheet.Cell('\u00e9');
        // The fallback cell must differ from all the printable ones, or an unknown character would
        // pass for a real one.
        Assert.DoesNotContain(box, cells);
        Assert.Equal(box, BitmapFontSheet.Cell('\u4e2d'));
        var sheet = BitmapFontSheet.Build();
        Assert.True(box.Item1 + BitmapFontSheet.CellWidth <= sheet.Width && box.Item2 + BitmapFontSheet.CellHeight <= sheet.Height);
        Assert.NotEqual(0u, sheet.PixelAt(box.Item1 + 1, box.Item2 + 1)); // the box is drawn
    }

    [Fact]
    public void Bitmap_text_width_grows_with_length_and_size()
    {
        Assert.Equal(0, BitmapFace.Width("", 18));
        Assert.Equal(5 * BitmapFace.Dot(18), BitmapFace.Width("A", 18));
        // Two glyphs of 5 dots plus a 1-dot gap make 11; no gap follows the last glyph.
        Assert.Equal(11 * BitmapFace.Dot(18), BitmapFace.Width("AB", 18));
        Assert.True(BitmapFace.Width("Wallward", 36) > BitmapFace.Width("Wallward", 18));
    }
}

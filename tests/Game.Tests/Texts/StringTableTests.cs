/*
 * Scans the C# sources under src with regular expressions and holds the keys it finds against the
 * parsed English strings file, so it needs the source tree above the folder the tests run from.
 * Sources yields the files without their comment lines, and Uses turns the calls found there into
 * kind, key and file for the two comparisons. Those comparisons rely on keys written as literals,
 * which a test of its own looks after. The last three tests feed StringTable small inputs to pin
 * its parsing, its errors and its plural rule.
 */
using System.Text.RegularExpressions;
using Wallward.Game.Texts;

namespace Wallward.Game.Tests.Texts;

/// <summary>
/// The texts' table against the code: every key the code asks for is in the English table (both plural forms for a
/// counted text), and every key of the table is asked for somewhere, so a translator translates nothing dead.
/// </summary>
public partial class StringTableTests
{
    /// <summary>
    /// Group 1 is the method and group 2 the key. The literal must be followed by a comma or a
    /// closing bracket, so the first half of a joined string is not taken for a key.
    /// </summary>
    [GeneratedRegex("""Tr\.(Get|Format|Count)\(\s*"([^"]+)"\s*[,)]""")]
    private static partial Regex KeyUse();

    /// <summary>
    /// Matches a call whose first argument does not open with a quote, such as a variable. The
    /// class excludes white space as well, or a blank before the quote could itself match and
    /// report a proper literal.
    /// </summary>
    [GeneratedRegex("""Tr\.(Get|Format|Count)\(\s*[^"\s]""")]
    private static partial Regex KeyNotLiteral();

    private static string SourceRoot()
    {
        // Climbs from the test binaries until a folder holds the solution file. At the top of the
        // drive Parent is null, which ends the loop and fails the assertion below.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Wallward.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir.FullName, "src");
    }

    /// <summary>
    /// Skips build output. The separators on both sides make it match whole folder names, so a
    /// folder called "cabin" would still be read.
    /// </summary>
    private static IEnumerable<(string file, string text)> Sources() =>
        Directory.EnumerateFiles(SourceRoot(), "*.cs", SearchOption.AllDirectories)
            .Where(static f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(static f => (f, WithoutComments(File.ReadAllText(f))));

    // A key named in a comment is not a use of it.
    private static string WithoutComments(string source) =>
        string.Join("\n", source.Split('\n').Where(static l => !l.TrimStart().StartsWith("//", StringComparison.Ordinal)));

    /// <summary>
    /// Keeps every use, repeats included, with the bare file name for the failure messages.
    /// </summary>
    private static List<(string kind, string key, string file)> Uses() =>
        Sources().SelectMany(static s => KeyUse().Matches(s.text).Select(m => (m.Groups[1].Value, m.Groups[2].Value, Path.GetFileName(s.file))))
            .ToList();

    private static StringTable English() => StringTable.Parse(File.ReadAllText(Tr.PathOf(Tr.English)));

    [Fact]
    public void Every_key_the_code_asks_for_is_in_the_english_table()
    {
        var table = English();
        // A counted key stands for two entries: "battle.seconds_left" needs both its ".one" and
        // its ".other" form, which the counts 1 and 2 produce. Distinct then lists a key missing
        // twice in the same file once.
        var missing = Uses()
            .SelectMany(static u => u.kind == "Count"
                ? new[] { (StringTable.PluralKey(u.key, 1), u.file), (StringTable.PluralKey(u.key, 2), u.file) }
                : new[] { (u.key, u.file) })
            .Where(u => !table.Contains(u.Item1))
            .Select(static u => $"{u.Item1} ({u.file})")
            .Distinct()
            .ToArray();
        Assert.True(missing.Length == 0, "keys missing from strings/en.txt:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_key_of_the_english_table_is_asked_for_by_the_code()
    {
        // Counted keys are expanded with their suffixes here too, because the table holds only the
        // suffixed forms and the bare key would never match one.
        var used = Uses().Select(static u => u.kind == "Count" ? new[] { u.key + StringTable.OneSuffix, u.key + StringTable.OtherSuffix } : new[] { u.key })
            .SelectMany(static k => k).ToHashSet(StringComparer.Ordinal);
        var unused = English().Keys.Where(k => !used.Contains(k)).Order(StringComparer.Ordinal).ToArray();
        Assert.True(unused.Length == 0, "keys of strings/en.txt no code asks for:\n" + string.Join("\n", unused));
    }

    [Fact]
    public void The_code_names_every_key_literally_so_the_checks_above_see_it()
    {
        // Files whose path ends in "Tr.cs" are left out; in the others each match is reported with
        // its file name.
        var hidden = Sources().Where(static s => !s.file.EndsWith("Tr.cs", StringComparison.Ordinal))
            .SelectMany(static s => KeyNotLiteral().Matches(s.text).Select(m => $"{Path.GetFileName(s.file)}: {m.Value}"))
            .ToArray();
        Assert.True(hidden.Length == 0, "a key built at run time escapes the table checks:\n" + string.Join("\n", hidden));
    }

    [Fact]
    public void Every_text_fills_only_the_places_its_callers_give()
    {
        var table = English();
        foreach (var key in table.Keys)
        {
            table.TryGet(key, out var text);
            // Three values are offered, for the places 0 to 2. Any exception while filling counts
            // as a failure, and catching it lets the message name the key and its text.
            var ex = Record.Exception(() => StringTable.Fill(text, "a", "b", "c"));
            Assert.True(ex == null, $"{key}: \"{text}\" is not a valid pattern");
        }
    }

    /// <summary>
    /// Only the first "=" separates, so "a = x = y" keeps "x = y" as its text. Outer blanks go and
    /// inner ones stay, a written \n becomes a real line break, and note lines and empty lines add
    /// no key.
    /// </summary>
    [Theory]
    [InlineData("a = b", "a", "b")]
    [InlineData("  a.b =  two words  ", "a.b", "two words")]
    [InlineData("a = x = y", "a", "x = y")]
    [InlineData("a = line\\nnext", "a", "line\nnext")]
    [InlineData("# note\n\na = b", "a", "b")]
    [InlineData("a =", "a", "")]
    public void A_line_gives_its_key_and_text(string content, string key, string text)
    {
        var table = StringTable.Parse(content);
        Assert.True(table.TryGet(key, out var got));
        Assert.Equal(text, got);
        Assert.Single(table.Keys);
    }

    /// <summary>
    /// Lines are counted from 1, and a repeated key is an error on its second line instead of
    /// replacing the first text. A key may be neither missing nor contain a blank.
    /// </summary>
    [Theory]
    [InlineData("a = b\na = c", "line 2")]
    [InlineData("no equals sign", "line 1")]
    [InlineData("= text", "line 1")]
    [InlineData("two words = text", "line 1")]
    public void A_malformed_or_repeated_line_is_an_error_naming_its_line(string content, string where)
    {
        var ex = Assert.Throws<FormatException>(() => StringTable.Parse(content));
        Assert.StartsWith(where, ex.Message);
    }

    /// <summary>
    /// Only exactly 1 takes the singular: 21 ends in 1 and still gets ".other".
    /// </summary>
    [Theory]
    [InlineData(0, ".other")]
    [InlineData(1, ".one")]
    [InlineData(2, ".other")]
    [InlineData(21, ".other")]
    public void A_count_picks_its_plural_form(long count, string suffix)
    {
        Assert.Equal("k" + suffix, StringTable.PluralKey("k", count));
    }
}

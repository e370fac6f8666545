using System.Collections.Frozen;
using System.Globalization;

namespace Wallward.Game.Texts;

/// <summary>
/// One language's texts by key, read from a plain "key = text" file a translator edits: "#" starts a comment line,
/// "\n" in a text is a line break, and a counted text has one line per plural form ("key.one", "key.other").
/// Immutable once read, so any thread may look texts up.
/// </summary>
public sealed class StringTable
{
    public const string OneSuffix = ".one";
    public const string OtherSuffix = ".other";

    private readonly FrozenDictionary<string, string> texts;

    private StringTable(Dictionary<string, string> texts) => this.texts = texts.ToFrozenDictionary(StringComparer.Ordinal);

    public IEnumerable<string> Keys => texts.Keys;

    public bool Contains(string key) => texts.ContainsKey(key);

    public bool TryGet(string key, out string text) => texts.TryGetValue(key, out text);

    /// <summary>Reads a table; a malformed or repeated line is an error naming its line, never silently dropped.</summary>
    public static StringTable Parse(string content)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = content.Replace("\r\n", "\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var eq = line.IndexOf('=');
            var key = eq > 0 ? line[..eq].Trim() : "";
            if (key.Length == 0 || key.Any(char.IsWhiteSpace))
                throw new FormatException($"line {i + 1}: expected \"key = text\"");
            if (!texts.TryAdd(key, Unescape(line[(eq + 1)..].Trim())))
                throw new FormatException($"line {i + 1}: the key '{key}' is already defined");
        }
        return new StringTable(texts);
    }

    private static string Unescape(string text) => text.Replace("\\n", "\n");

    /// <summary>The plural form's key of a counted text: English and German both say "one" for 1 only.</summary>
    public static string PluralKey(string key, long count) => key + (count == 1 ? OneSuffix : OtherSuffix);

    /// <summary>Fills "{0}", "{1}" ... with the given values, as they are written.</summary>
    public static string Fill(string text, params object[] values) => string.Format(CultureInfo.InvariantCulture, text, values);
}

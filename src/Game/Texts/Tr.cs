using Wallward.Engine;

namespace Wallward.Game.Texts;

/// <summary>
/// The game's texts: code names a key, the table of the chosen language beside the game says the words
/// ("strings/en.txt", "strings/de.txt"). Each table is read once, on first use, and never changes after; a key the
/// table lacks shows as the key and is logged once.
/// </summary>
public static class Tr
{
    public const string Folder = "strings";
    public const string English = "en";

    private static readonly Lazy<StringTable> EnglishTable = new(() => Load(English), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<StringTable> GermanTable = new(() => Load(Language.German), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The table of a language (English for any other code).</summary>
    public static StringTable TableOf(string language) => (language == Language.German ? GermanTable : EnglishTable).Value;

    private static StringTable Table => TableOf(Language.Current);

    public static string PathOf(string language) => Path.Combine(AppContext.BaseDirectory, Folder, language + ".txt");

    /// <summary>The text of a key.</summary>
    public static string Get(string key)
    {
        var table = Table;
        if (table.TryGet(key, out var text)) return text;
        // A text not yet translated reads in English rather than as its key.
        if (table != EnglishTable.Value && EnglishTable.Value.TryGet(key, out text))
        {
            Log.Once("text-untranslated-" + key, $"texts: no translation for the key '{key}'");
            return text;
        }
        Log.Once("text-missing-" + key, $"texts: no text for the key '{key}'");
        return key;
    }

    /// <summary>The text of a key with its "{0}", "{1}" ... filled in.</summary>
    public static string Format(string key, params object[] values) => StringTable.Fill(Get(key), values);

    /// <summary>A counted text: the plural form for <paramref name="count"/>, its "{0}" filled with <paramref name="shown"/>.</summary>
    public static string Count(string key, long count, string shown) => StringTable.Fill(Get(StringTable.PluralKey(key, count)), shown);

    private static StringTable Load(string language)
    {
        try
        {
            return StringTable.Parse(File.ReadAllText(PathOf(language)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Log.Error($"texts: cannot read {PathOf(language)} ({e.Message}); keys are shown instead");
            return StringTable.Parse("");
        }
    }
}

using Wallward.Engine;

namespace Wallward.Game.Texts;

/// <summary>
/// The language the game speaks, kept in the settings store: on the first start the system's language where the
/// game has it (else English), after that the one chosen in the options dialog. A stored code the game has no table
/// for reads as the system's choice, with one log line.
/// </summary>
public static class Language
{
    public const string Key = "options.language";
    public const string English = "en";
    public const string German = "de";

    /// <summary>The languages the game has a table for, in the order the options dialog goes round them.</summary>
    public static readonly string[] All = { English, German };

    public static string Current
    {
        get
        {
            if (!Settings.HasKey(Key)) return FromSystem(SystemLocale.Tag());
            var code = Settings.GetString(Key, "");
            if (Array.IndexOf(All, code) >= 0) return code;
            var fallback = FromSystem(SystemLocale.Tag());
            Log.Once("settings:language", $"settings: no texts in the language '{code}'; {fallback} is used");
            return fallback;
        }
        set => Settings.SetString(Key, Array.IndexOf(All, value) >= 0 ? value : English);
    }

    /// <summary>On the first start the system's language is stored, so it stays until the player picks another.</summary>
    public static void SettleOnFirstStart()
    {
        if (!Settings.HasKey(Key)) Current = FromSystem(SystemLocale.Tag());
    }

    /// <summary>The game's language for a system locale ("de_DE.UTF-8", "de-AT"): German for any German one, else English.</summary>
    public static string FromSystem(string tag)
    {
        var code = (tag ?? "").Split('_', '-', '.', '@')[0].ToLowerInvariant();
        return Array.IndexOf(All, code) >= 0 ? code : English;
    }

    public static string Next(string code) => All[(Array.IndexOf(All, code) + 1) % All.Length];

    /// <summary>A language's own name, as the options dialog shows it.</summary>
    public static string NameOf(string code) => code == German ? "Deutsch" : "English";
}

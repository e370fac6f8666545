using Wallward.Engine;
using Wallward.Game.Core;

namespace Wallward.Game.Options;

/// <summary>
/// The difficulty the player chose, kept in the settings store under the profile's name (beside the profile file,
/// whose format stays as it is). A battle reads it once when it starts, so a change made mid-battle counts from the
/// next battle on. A stored number that names no difficulty reads as Normal, with one log line.
/// </summary>
public static class DifficultySetting
{
    public const string KeyPrefix = "options.difficulty.";
    public const Difficulty Default = Difficulty.Normal;

    /// <summary>The settings key of a profile file's difficulty.</summary>
    public static string KeyOf(string profileFile) => KeyPrefix + Path.GetFileNameWithoutExtension(profileFile);

    public static string Key => KeyOf(Common.dataFileName);

    public static Difficulty Current
    {
        get => Read(Settings.GetInt(Key, (int)Default));
        set => Settings.SetInt(Key, (int)(Enum.IsDefined(value) ? value : Default));
    }

    /// <summary>The next one round: Easy, Normal, Hard, Easy.</summary>
    public static Difficulty Next(Difficulty d) => (Difficulty)(((int)d + 1) % 3);

    private static Difficulty Read(int stored)
    {
        if (Enum.IsDefined((Difficulty)stored)) return (Difficulty)stored;
        Log.Once("settings:difficulty", $"settings: the difficulty {stored} is out of range; Normal is used");
        return Default;
    }
}

using Wallward.Engine;

namespace Wallward.Game.Options;

/// <summary>
/// The player's options, kept in the settings store (so they last across starts) and applied the moment they
/// change: music and sound volumes, fullscreen, the window size, and reduced flashing.
/// </summary>
public static class GameOptions
{
    public const string MusicKey = "options.music";
    public const string SoundKey = "options.sound";
    public const string FullscreenKey = "options.fullscreen";
    public const string WindowKey = "options.window";
    public const string ReduceFlashingKey = "options.reduceFlashing";
    public const int DefaultVolume = 80;

    public static readonly (int Width, int Height)[] WindowSizes = { (1280, 720), (1600, 900), (1920, 1080), (2560, 1440) };

    public static int MusicPercent
    {
        get => Math.Clamp(Settings.GetInt(MusicKey, DefaultVolume), 0, 100);
        set { Settings.SetInt(MusicKey, Math.Clamp(value, 0, 100)); ApplySound(); }
    }

    public static int SoundPercent
    {
        get => Math.Clamp(Settings.GetInt(SoundKey, DefaultVolume), 0, 100);
        set { Settings.SetInt(SoundKey, Math.Clamp(value, 0, 100)); ApplySound(); }
    }

    public static bool Fullscreen
    {
        get => Settings.GetInt(FullscreenKey) != 0;
        set { Settings.SetInt(FullscreenKey, value ? 1 : 0); ApplyWindow(); }
    }

    /// <summary>An index into <see cref="WindowSizes"/>.</summary>
    public static int WindowPreset
    {
        get => Math.Clamp(Settings.GetInt(WindowKey), 0, WindowSizes.Length - 1);
        set { Settings.SetInt(WindowKey, Math.Clamp(value, 0, WindowSizes.Length - 1)); ApplyWindow(); }
    }

    /// <summary>With this on, the menu's lightning and big blasts dim the screen instead of flashing it.</summary>
    public static bool ReduceFlashing
    {
        get => Settings.GetInt(ReduceFlashingKey) != 0;
        set => Settings.SetInt(ReduceFlashingKey, value ? 1 : 0);
    }

    public static string WindowLabel(int preset)
    {
        var (w, h) = WindowSizes[Math.Clamp(preset, 0, WindowSizes.Length - 1)];
        return $"{w} x {h}";
    }

    public static void ApplySound()
    {
        SoundLevels.Music = MusicPercent / 100f;
        SoundLevels.Effects = SoundPercent / 100f;
    }

    public static void ApplyWindow()
    {
        var (w, h) = WindowSizes[WindowPreset];
        WindowRequest.Ask(Fullscreen, w, h);
    }
}

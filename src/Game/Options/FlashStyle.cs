using Wallward.Engine;

namespace Wallward.Game.Options;

/// <summary>
/// How a full-screen flash shows: a bright flicker, or (with "reduce flashing" on) a calm dimming of the screen
/// that rises and falls once. The menu's lightning uses it; so should any effect that lights the whole screen.
/// </summary>
public static class FlashStyle
{
    /// <summary>The flash's strength, frame by frame (0.05 s apart).</summary>
    public static float[] Steps => GameOptions.ReduceFlashing ? Calm : Flicker;

    private static readonly float[] Flicker = { 1f, 0.25f, 1f, 0.7f, 0.35f, 0f };
    private static readonly float[] Calm = { 0.45f, 0.7f, 0.8f, 0.7f, 0.45f, 0f };

    /// <summary>The full-screen image's colour at a step: the bright colour, or a dark veil when flashing is reduced.</summary>
    public static Color Screen(Color bright, float maxAlpha, float step) => GameOptions.ReduceFlashing
        ? new Color(0.02f, 0.02f, 0.06f, 0.3f * step)
        : bright.WithAlpha(maxAlpha * step * step);
}

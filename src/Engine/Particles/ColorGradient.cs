namespace Wallward.Engine;

/// <summary>
/// Colours at points of a particle's life from 0 (born) to 1 (gone), blended between. Immutable, so one gradient
/// can be shared by every copy of an emitter.
/// </summary>
[SharedOnCopy]
public sealed class ColorGradient
{
    private readonly float[] times;
    private readonly Color[] colors;

    public ColorGradient(params (float time, Color color)[] keys)
    {
        var sorted = (keys ?? Array.Empty<(float, Color)>()).OrderBy(k => k.time).ToArray();
        if (sorted.Length == 0) sorted = new[] { (0f, Color.white) };
        times = sorted.Select(k => Math.Clamp(k.time, 0f, 1f)).ToArray();
        colors = sorted.Select(k => k.color).ToArray();
    }

    /// <summary>From one colour to another over the whole life.</summary>
    public ColorGradient(Color start, Color end) : this((0f, start), (1f, end)) { }

    /// <summary>White throughout, its alpha fading from one value to another (the usual "fade out").</summary>
    public static ColorGradient Alpha(float start, float end) => new(Color.white.WithAlpha(start), Color.white.WithAlpha(end));

    public Color Evaluate(float t)
    {
        var n = times.Length;
        if (t <= times[0]) return colors[0];
        if (t >= times[n - 1]) return colors[n - 1];
        var i = 0;
        while (i < n - 2 && t >= times[i + 1]) i++;
        var span = times[i + 1] - times[i];
        return Color.Lerp(colors[i], colors[i + 1], span <= 0f ? 1f : (t - times[i]) / span);
    }
}

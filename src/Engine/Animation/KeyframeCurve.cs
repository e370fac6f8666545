/*
 * Stores keys as parallel time and value arrays, sorted once at construction, so Sample can walk
 * the times to find the segment around t and blend or hold its values.
 */
namespace Wallward.Engine;

/// <summary>Keyframes of one value over a clip's time, sorted by time. Before the first key it holds the first.</summary>
internal sealed class KeyframeCurve<T>
{
    private readonly float[] times;
    private readonly T[] values;
    private readonly bool stepped;
    private readonly Func<T, T, float, T> blend;

    public KeyframeCurve(IReadOnlyList<(float time, T value)> keys, Interpolation mode, Func<T, T, float, T> blend)
    {
        // Keys with NaN or infinite times are dropped, and null gives an empty curve. The sort is
        // stable, so keys at equal times keep their given order.
        var sorted = keys?.Where(k => float.IsFinite(k.time)).OrderBy(k => k.time).ToArray() ?? Array.Empty<(float, T)>();
        times = sorted.Select(k => k.time).ToArray();
        values = sorted.Select(k => k.value).ToArray();
        stepped = mode == Interpolation.Stepped || blend == null;
        this.blend = blend;
    }

    public bool IsEmpty => times.Length == 0;
    public float LastTime => times.Length == 0 ? 0f : times[^1];

    public T Sample(float t)
    {
        var n = times.Length;
        if (n == 0) return default;
        if (t <= times[0]) return values[0];
        if (t >= times[n - 1]) return values[n - 1];
        // Stopping at n - 2 keeps i + 1 valid. With keys at 0, 1 and 3, t = 2 gives i = 1 and u =
        // 0.5.
        var i = 0;
        while (i < n - 2 && t >= times[i + 1]) i++;
        if (stepped) return values[i];
        var span = times[i + 1] - times[i];
        var u = span <= 0f ? 1f : (t - times[i]) / span;
        return blend(values[i], values[i + 1], u);
    }
}

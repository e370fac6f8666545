namespace Wallward.Host.Text;

/// <summary>
/// Keeps a text inside its box: drawn at its own size when it fits, else a little smaller, down to three quarters
/// of it. A text that does not fit even then is drawn at that smallest size (and the layout test names it). A box
/// fits a one-line text when the line is no wider than the box; a wrapped text when no word is wider than the box
/// and its lines are no taller than the box.
/// </summary>
public sealed class TextFit
{
    public const float Smallest = 0.75f;
    const int MaxCached = 1024;

    readonly record struct Key(string Text, float Width, float Height, float Size, bool Wrap);

    // Texts rarely change between frames: each one's size is worked out once.
    readonly Dictionary<Key, float> sizes = new();

    public float Size(ITextFace face, string text, float width, float height, float size, bool wrap)
    {
        if (face == null || string.IsNullOrEmpty(text)) return size;
        var key = new Key(text, width, height, size, wrap);
        if (sizes.TryGetValue(key, out var fitted)) return fitted;
        if (sizes.Count >= MaxCached) sizes.Clear();
        fitted = Fitted(face, text, width, height, size, wrap);
        sizes[key] = fitted;
        return fitted;
    }

    public static float Fitted(ITextFace face, string text, float width, float height, float size, bool wrap)
    {
        float smallest = size * Smallest;
        for (float s = size; s >= smallest; s -= Math.Max(0.5f, size / 48f))
            if (Fits(face, text, width, height, s, wrap)) return s;
        return smallest;
    }

    /// <summary>True when the text at this size stays inside the box (half a pixel of rounding allowed).</summary>
    public static bool Fits(ITextFace face, string text, float width, float height, float size, bool wrap)
    {
        const float Slack = 0.5f;
        if (!wrap)
        {
            foreach (var line in text.Replace("\r\n", "\n").Split('\n'))
                if (face.MeasureWidth(line, size) > width + Slack) return false;
            return true;
        }
        foreach (var word in text.Split(' ', '\n'))
            if (face.MeasureWidth(word, size) > width + Slack) return false;
        var lines = TextLayout.Wrap(text, width, s => face.MeasureWidth(s, size));
        return lines.Count * face.LineHeight(size) <= height + Slack;
    }
}

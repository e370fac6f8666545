namespace Wallward.Host.Text;

/// <summary>
/// Breaks text into lines: at each newline, and (when a width is given) between words so no line is wider than
/// the width; a single word wider than the width is broken between characters.
/// </summary>
public static class TextLayout
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        if (string.IsNullOrEmpty(text)) return lines;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (maxWidth <= 0 || measure(paragraph) <= maxWidth) { lines.Add(paragraph); continue; }
            WrapParagraph(paragraph, maxWidth, measure, lines);
        }
        return lines;
    }

    static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        string line = "";
        foreach (var word in paragraph.Split(' '))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (measure(candidate) <= maxWidth) { line = candidate; continue; }
            if (line.Length > 0) lines.Add(line);
            line = word;
            while (line.Length > 1 && measure(line) > maxWidth)
            {
                int fit = FittingPrefix(line, maxWidth, measure);
                lines.Add(line[..fit]);
                line = line[fit..];
            }
        }
        lines.Add(line);
    }

    // The longest prefix that fits, but at least one character so the loop always advances.
    static int FittingPrefix(string word, float maxWidth, Func<string, float> measure)
    {
        int fit = 1;
        while (fit < word.Length && measure(word[..(fit + 1)]) <= maxWidth) fit++;
        return fit;
    }
}

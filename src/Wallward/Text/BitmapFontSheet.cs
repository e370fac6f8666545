namespace Wallward.Host.Text;

/// <summary>
/// The bitmap font drawn into one image: every glyph in a cell of 5 × 9 dots, each dot a square of
/// <see cref="DotSize"/> pixels, so the glyphs stay sharp-edged when scaled to text sizes.
/// </summary>
public static class BitmapFontSheet
{
    public const int DotSize = 4;
    public const int Columns = 16;
    public const int Gap = 2;
    public const char First = ' ';
    public const char Last = '~';
    public const int CellWidth = BitmapFontGlyphs.Width * DotSize;
    public const int CellHeight = BitmapFontGlyphs.Height * DotSize;
    // One extra cell after '~' holds the box for characters the font lacks.
    const int Count = Last - First + 2;

    public static int SheetWidth => Columns * (CellWidth + Gap);
    public static int SheetHeight => (Count + Columns - 1) / Columns * (CellHeight + Gap);

    /// <summary>The glyph's cell in the sheet; unknown characters get the box.</summary>
    public static (int X, int Y) Cell(char c)
    {
        int index = c >= First && c <= Last && BitmapFontGlyphs.Rows.ContainsKey(c) ? c - First : Count - 1;
        return (index % Columns * (CellWidth + Gap), index / Columns * (CellHeight + Gap));
    }

    public static Art.RasterImage Build()
    {
        var img = new Art.RasterImage(SheetWidth, SheetHeight);
        for (char c = First; c <= Last; c++)
            if (BitmapFontGlyphs.Rows.TryGetValue(c, out var rows)) Draw(img, Cell(c), rows);
        Draw(img, Cell('\u0001'), BitmapFontGlyphs.Missing);
        return img;
    }

    static void Draw(Art.RasterImage img, (int X, int Y) cell, string glyph)
    {
        var rows = glyph.Split('|');
        for (int row = 0; row < rows.Length && row < BitmapFontGlyphs.Height; row++)
        for (int col = 0; col < rows[row].Length && col < BitmapFontGlyphs.Width; col++)
        {
            if (rows[row][col] != '#') continue;
            for (int dy = 0; dy < DotSize; dy++)
            for (int dx = 0; dx < DotSize; dx++)
            {
                int o = ((cell.Y + row * DotSize + dy) * img.Width + cell.X + col * DotSize + dx) * 4;
                img.Pixels[o] = img.Pixels[o + 1] = img.Pixels[o + 2] = img.Pixels[o + 3] = 255;
            }
        }
    }
}

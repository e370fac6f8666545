using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Wallward.Host.Text;

namespace Wallward.Wallward.Tests;

/// <summary>
/// Real fonts with random bytes changed in their directory and table headers: each is refused, or, when accepted,
/// every Latin glyph rasterises and kerns without the process dying. And no sound font of the machine is refused.
/// </summary>
public sealed class FontFuzzTests
{
    [RealFontFact]
    public void A_font_with_random_damage_is_refused_or_draws_every_glyph_safely()
    {
        var font = RealFont.Bytes;
        int count = font[4] << 8 | font[5];
        var tables = Enumerable.Range(0, count).Select(i => ((int)RealFont.U32(font, 20 + 16 * i), (int)RealFont.U32(font, 24 + 16 * i))).ToArray();
        int accepted = 0, refused = 0;
        for (int seed = 0; seed < 300; seed++)
        {
            var r = new Random(seed);
            var damaged = (byte[])font.Clone();
            for (int k = r.Next(1, 6); k > 0; k--)
            {
                int at;
                if (r.Next(4) == 0) at = r.Next(0, 12 + 16 * count);
                else
                {
                    var (offset, length) = tables[r.Next(tables.Length)];
                    at = offset + r.Next(0, Math.Max(1, Math.Min(length, 600)));
                }
                damaged[at] = (byte)r.Next(256);
            }
            var verdict = FontCheck.CheckBytes(damaged);
            if (!verdict.Accepted)
            {
                refused++;
                Assert.False(string.IsNullOrWhiteSpace(verdict.Reason));
                continue;
            }
            accepted++;
            DrawEverything(damaged);
        }
        Assert.True(accepted > 0 && refused > 0, $"{accepted} accepted, {refused} refused: the damage was not varied");
    }

    static void DrawEverything(byte[] bytes)
    {
        var source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(bytes);
        int? v = source.GetGlyphId('V');
        for (int c = 32; c < 0x250; c++)
        {
            if (source.GetGlyphId(c) is not int g) continue;
            source.GetGlyphMetrics(g, 24, out _, out int x0, out int y0, out int x1, out int y1);
            int w = x1 - x0, h = y1 - y0;
            if (w > 0 && h > 0 && w < 500 && h < 500) source.RasterizeGlyphBitmap(g, 24, new byte[w * h], 0, w, h, w);
            if (v is int second) source.GetGlyphKernAdvance(g, second, 24);
        }
    }

    // The layout checks only: a symbol font may rightly fail the test glyph, never the table walk.
    [Fact]
    public void The_table_walk_refuses_no_font_file_of_this_machine()
    {
        var files = FontFinder.SystemFontFolders().Where(Directory.Exists)
            .SelectMany(d => Directory.EnumerateFiles(d, "*.ttf", SearchOption.AllDirectories)).Take(60).ToList();
        var refused = files.Select(f => (f, SfntCheck.Problem(File.ReadAllBytes(f)))).Where(x => x.Item2 != null)
            .Select(x => $"{x.f}: {x.Item2}").ToList();
        Assert.True(refused.Count == 0, "sound fonts refused:\n" + string.Join("\n", refused));
    }
}

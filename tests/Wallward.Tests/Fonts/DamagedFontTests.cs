/*
 * Feeds broken font files to FontCheck, FontFinder and SfntCheck and expects a refusal instead of
 * a crash or a hang. Make writes one kind of damage to a file in the test's own folder; the theory
 * checks that file directly, then asks FontFinder for it and expects another face and one log
 * line. The remaining tests work on the real font, either untouched, cut at many lengths, or with
 * a glyph made to refer to itself. Numbers inside a font are big-endian, which is why bytes are
 * combined by hand.
 */
using System.Diagnostics;
using Wallward.Engine;
using Wallward.Host.Text;

namespace Wallward.Wallward.Tests;

/// <summary>
/// Damaged copies of a real font, each refused in managed code with its reason before the rasteriser could read
/// it, while the text goes on with the fall-back face. A crash here would end the test process.
/// </summary>
public sealed class DamagedFontTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "wallward-damaged-" + Guid.NewGuid().ToString("N"));

    public DamagedFontTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The first column is the key Make switches on, and the second is text that the refusal must
    /// contain, so both must change together with Make or the messages.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "cut at 10 %", "past the end of the file" },
        { "cut at 50 %", "past the end of the file" },
        { "cut at 90 %", "past the end of the file" },
        { "a table offset past the end", "starts past the end of the file" },
        { "a table length overflowing", "runs past the end of the file" },
        { "zero bytes", "too short for a font (0 bytes)" },
        { "random bytes", "not a TrueType or OpenType file" },
        { "random bytes behind a TrueType header", "" },
        { "more glyphs counted than 'loca' holds", "too short for 65535 glyphs" },
        { "a broken 'head'", "wrong magic number" },
        { "a real font padded past 32 MB", "larger than 32 MB" },
        { "a folder", "a folder, not a font file" },
        { "a pipe", "a pipe, device or socket, not a font file" },
    };

    string Make(string damage)
    {
        string path = Path.Combine(dir, "damaged.ttf");
        var font = RealFont.Bytes;
        switch (damage)
        {
            case "cut at 10 %": File.WriteAllBytes(path, font[..(font.Length / 10)]); break;
            case "cut at 50 %": File.WriteAllBytes(path, font[..(font.Length / 2)]); break;
            case "cut at 90 %": File.WriteAllBytes(path, font[..(font.Length * 9 / 10)]); break;
            case "a table offset past the end":
                // A directory entry is 16 bytes: tag, checksum, offset at +8 and length at +12.
                // The new offset points 64 bytes past the end.
                RealFont.PutU32(font, RealFont.DirectoryEntry(font, "glyf") + 8, (uint)font.Length + 64);
                File.WriteAllBytes(path, font);
                break;
            case "a table length overflowing":
                // Added to an offset of 256 or more, this length wraps around in 32 bits, so a
                // check using such a sum would see a small, valid-looking end.
                RealFont.PutU32(font, RealFont.DirectoryEntry(font, "glyf") + 12, 0xFFFFFF00);
                File.WriteAllBytes(path, font);
                break;
            case "zero bytes": File.WriteAllBytes(path, Array.Empty<byte>()); break;
            case "random bytes": File.WriteAllBytes(path, RandomBytes(4096, 5)); break;
            case "random bytes behind a TrueType header":
            {
                var junk = RandomBytes(font.Length, 6);
                // Keeps the real header of 12 bytes and the directory of 16 bytes per table, with
                // the count in bytes 4 and 5: 18 tables give 12 + 288 = 300 bytes. Everything
                // behind them is junk, so damage is met only inside the tables.
                Array.Copy(font, junk, 12 + 16 * (font[4] << 8 | font[5]));
                File.WriteAllBytes(path, junk);
                break;
            }
            case "more glyphs counted than 'loca' holds":
            {
                int maxp = (int)RealFont.U32(font, RealFont.DirectoryEntry(font, "maxp") + 8);
                // Bytes 4 and 5 of 'maxp' hold the glyph count; setting both to 0xFF claims 65535
                // glyphs, while 'loca' keeps its size.
                font[maxp + 4] = 0xFF;
                font[maxp + 5] = 0xFF;
                File.WriteAllBytes(path, font);
                break;
            }
            case "a broken 'head'":
            {
                int head = (int)RealFont.U32(font, RealFont.DirectoryEntry(font, "head") + 8);
                // The magic number starts at byte 12 of 'head', and XOR with a non-zero mask
                // changes the byte whatever it held.
                font[head + 12] ^= 0x55;
                File.WriteAllBytes(path, font);
                break;
            }
            case "a real font padded past 32 MB":
                // The block closes the file before the check opens it.
                using (var f = File.Create(path))
                {
                    f.Write(font);
                    f.SetLength(FontCheck.MaxBytes + 1); // sparse: no 32 MB written
                }
                break;
            case "a folder": Directory.CreateDirectory(path); break;
            case "a pipe":
                using (var mk = Process.Start("mkfifo", new[] { path })) mk.WaitForExit();
                // Makes sure the pipe really exists, so that the refusal later is not just for a
                // missing file.
                Assert.Equal(FileKind.Special, FileKinds.Of(path));
                break;
            default: throw new ArgumentException(damage);
        }
        return path;
    }

    static byte[] RandomBytes(int n, int seed)
    {
        var b = new byte[n];
        new Random(seed).NextBytes(b);
        return b;
    }

    static FontVerdict CheckWithin(string path, TimeSpan limit)
    {
        // Opening a pipe that has no writer can block forever, so the check runs as a task with a
        // time limit. On a timeout the task is left running and only the test fails.
        var check = Task.Run(() => FontCheck.Check(path));
        Assert.True(check.Wait(limit), $"checking {path} hung");
        return check.Result;
    }

    [RealFontTheory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_is_refused_with_its_reason_and_text_draws_with_the_fall_back_face(string damage, string reason)
    {
        // The pipe is made with mkfifo, which Windows does not have.
        if (damage == "a pipe" && OperatingSystem.IsWindows()) return;
        string path = Make(damage);

        var verdict = CheckWithin(path, TimeSpan.FromSeconds(10));
        Assert.False(verdict.Accepted, $"{damage} was accepted");
        Assert.Null(verdict.Bytes);
        Assert.Contains(reason, verdict.Reason);

        // Asked for by name, it gives way to the system's font, whose test glyph draws, and says why in one line.
        string fonts = Path.Combine(dir, "system");
        Directory.CreateDirectory(fonts);
        File.Copy(RealFont.Path, Path.Combine(fonts, "DejaVuSans-Bold.ttf"));
        // The lookup through FontConfig answers nothing and the only folder holds one copy, so the
        // result does not depend on the fonts installed on the machine.
        var finder = new FontFinder { FontConfig = _ => null, Folders = new[] { fonts } };
        // The log book of a flow with no world is made on first use; made here, the search's task writes into it.
        Log.RecentLines();
        var choice = Task.Run(() => finder.Find(path));
        Assert.True(choice.Wait(TimeSpan.FromSeconds(10)), "the font search hung");
        Assert.Equal((Path.Combine(fonts, "DejaVuSans-Bold.ttf"), "font folder"), (choice.Result.Path, choice.Result.Source));
        Assert.Null(TestGlyph.Problem(choice.Result.Bytes));
        // The path contains this test's own GUID, so refusals logged by other tests do not count.
        var lines = Log.RecentLines().Where(l => l.Contains("font refused") && l.Contains(path)).ToList();
        Assert.Single(lines);
        Assert.Contains(verdict.Reason, lines[0]);
    }

    [RealFontFact]
    public void The_real_font_passes_every_check_and_its_bytes_are_the_files()
    {
        var verdict = FontCheck.Check(RealFont.Path);
        Assert.True(verdict.Accepted, verdict.Reason);
        Assert.Equal(RealFont.Bytes, verdict.Bytes);
    }

    [RealFontFact]
    public void Every_cut_of_a_real_font_is_refused_in_managed_code()
    {
        // Cuts at many lengths, not only round ones: the table directory or a table always notices.
        var font = RealFont.Bytes;
        // Only the padding after the last table may go.
        int count = font[4] << 8 | font[5];
        // Entry i starts at 12 + 16 * i, so its offset is at 20 + 16 * i and its length at 24 + 16
        // * i. The cast to long keeps the sum from wrapping, and the maximum is the end of the
        // last table.
        long used = Enumerable.Range(0, count).Max(i => (long)RealFont.U32(font, 20 + 16 * i) + RealFont.U32(font, 24 + 16 * i));
        // Spreads about 97 cuts over the font, starting with an empty one: for 700,000 bytes the
        // step is 7217. The + 1 keeps the step above zero.
        for (int n = 0; n < used; n += (int)used / 97 + 1)
            Assert.NotNull(SfntCheck.Problem(font.AsSpan(0, n)));
        // Pins the exact border: one byte less than the tables need is refused, and exactly enough
        // passes.
        Assert.NotNull(SfntCheck.Problem(font.AsSpan(0, (int)used - 1)));
        Assert.Null(SfntCheck.Problem(font.AsSpan(0, (int)used)));
    }

    [RealFontFact]
    public void A_composite_glyph_built_from_itself_is_refused()
    {
        var font = RealFont.Bytes;
        int loca = (int)RealFont.U32(font, RealFont.DirectoryEntry(font, "loca") + 8);
        int glyf = (int)RealFont.U32(font, RealFont.DirectoryEntry(font, "glyf") + 8);
        int head = (int)RealFont.U32(font, RealFont.DirectoryEntry(font, "head") + 8);
        // This byte of 'head' tells how 'loca' stores offsets: 1 means four bytes each, otherwise
        // two bytes holding half the offset, hence the doubling below (a stored 291 means 582).
        bool longOffsets = font[head + 51] == 1;
        // The first glyph with room for a header and one component becomes a composite of itself.
        for (int g = 1; g < 2000; g++)
        {
            long start = longOffsets ? RealFont.U32(font, loca + 4 * g) : 2 * (font[loca + 2 * g] << 8 | font[loca + 2 * g + 1]);
            long end = longOffsets ? RealFont.U32(font, loca + 4 * g + 4) : 2 * (font[loca + 2 * g + 2] << 8 | font[loca + 2 * g + 3]);
            // The least room needed is 10 bytes of glyph header, 2 of flags, 2 of glyph index and
            // 4 for two word arguments, 18 in all. Glyph g ends where the next one starts, so an
            // empty glyph has length 0 and is skipped.
            if (end - start < 18) continue;
            int at = glyf + (int)start;
            font[at] = 0xFF; font[at + 1] = 0xFF;                     // -1 contours: a composite
            font[at + 10] = 0; font[at + 11] = 0x01;                  // word arguments, no more components
            font[at + 12] = (byte)(g >> 8); font[at + 13] = (byte)g;  // built from glyph g itself
            Assert.Contains("built from itself", SfntCheck.Problem(font));
            return;
        }
        // Without this, a font with no suitable glyph would let the test pass without checking
        // anything.
        Assert.Fail("no glyph to turn into a composite");
    }
}

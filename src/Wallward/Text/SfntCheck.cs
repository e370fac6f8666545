/*
 * Decides whether a font's bytes are consistent enough to be rasterised, answering null for yes
 * and a readable reason for no. The walk goes from the outside in: the table directory first, then
 * the fixed headers, which yield the glyph count and the 'loca' format, and then the character
 * maps, outlines and kerning that are measured against them. Each step relies on the bounds proved
 * by the one before, so the order matters. No state is kept between calls, and the first problem
 * found ends the walk.
 */
using System.Buffers.Binary;

namespace Wallward.Host.Text;

/// <summary>
/// Walks a TrueType or OpenType file the way the glyph rasteriser will, with every read bounds-checked: the table
/// directory, the tables it needs and the counts inside them. The rasteriser trusts offsets and counts and reads
/// raw memory, so a cut or forged file must be refused here, where a bad read is an answer instead of a crash.
/// </summary>
public static class SfntCheck
{
    /// <summary>
    /// Both values are already proved to lie inside the file when a Table is made, so they fit an
    /// int and can be sliced directly.
    /// </summary>
    readonly record struct Table(int Offset, int Length);

    /// <summary>Null when the file is fit for the rasteriser, else why not.</summary>
    public static string Problem(ReadOnlySpan<byte> data)
    {
        // Slice throws ArgumentOutOfRangeException, which is caught here, but indexing a span
        // throws IndexOutOfRangeException, which is not. Code that indexes directly must therefore
        // test its bounds first.
        try
        {
            return Walk(data);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A read the checks above did not foresee: still a refusal, never a crash.
            return "a table reads past its end";
        }
    }

    static string Walk(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return $"too short for a font ({data.Length} bytes)";
        uint version = U32(data, 0);
        if (version == 0x74746366) return "a font collection (.ttc), not a single font";
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return "not a TrueType or OpenType file";

        int count = U16(data, 4);
        if (count == 0) return "no tables";
        // The header takes 12 bytes and each directory entry 16, so 10 tables need 172 bytes.
        // Passing this test makes all the reads in the loop below valid.
        if (12 + 16L * count > data.Length) return $"the table directory ({count} tables) runs past the end of the file";
        var tables = new Dictionary<string, Table>();
        for (int i = 0; i < count; i++)
        {
            int at = 12 + 16 * i;
            string tag = Tag(data, at);
            // An entry holds the tag, a checksum, the offset and the length, four bytes each. The
            // checksum at +4 is not compared.
            uint offset = U32(data, at + 8), length = U32(data, at + 12);
            if (offset >= (uint)data.Length) return $"table '{tag}' starts past the end of the file ({offset} of {data.Length} bytes)";
            // The sum is taken in 64 bits, because two large 32-bit values could wrap round to a
            // small one and pass.
            if ((ulong)offset + length > (ulong)data.Length)
                return $"table '{tag}' runs past the end of the file ({offset} + {length} of {data.Length} bytes)";
            // When a tag appears twice the first entry wins, and the later one is bounds-checked
            // but otherwise ignored.
            tables.TryAdd(tag, new Table((int)offset, (int)length));
        }

        foreach (var need in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
            if (!tables.ContainsKey(need)) return $"no '{need}' table";
        // A file with 'glyf' is checked through 'loca' and 'glyf', even if it also carries a 'CFF
        // ' table.
        bool outlinesAsGlyf = tables.ContainsKey("glyf");
        if (!outlinesAsGlyf && !tables.ContainsKey("CFF ")) return "no outlines ('glyf' or 'CFF ' table)";
        if (outlinesAsGlyf && !tables.ContainsKey("loca")) return "no 'loca' table for its 'glyf' outlines";

        var head = Slice(data, tables["head"]);
        if (head.Length < 54) return "the 'head' table is too short";
        if (U32(head, 12) != 0x5F0F3CF5) return "the 'head' table has a wrong magic number";
        int unitsPerEm = U16(head, 18);
        if (unitsPerEm < 16 || unitsPerEm > 16384) return $"the 'head' table has {unitsPerEm} units per em";
        // The cast keeps the field signed, so 0xFFFF is reported as -1. Format 0 means 16-bit
        // offsets in 'loca', format 1 means 32-bit ones.
        int locaFormat = (short)U16(head, 50);
        if (locaFormat is not (0 or 1)) return $"the 'head' table names an unknown 'loca' format {locaFormat}";

        var maxp = Slice(data, tables["maxp"]);
        if (maxp.Length < 6) return "the 'maxp' table is too short";
        // This count is the limit for every glyph index checked from here on, and it sizes the
        // 'hmtx' and 'loca' tests.
        int glyphs = U16(maxp, 4);
        if (glyphs == 0) return "the font has no glyphs";

        var hhea = Slice(data, tables["hhea"]);
        if (hhea.Length < 36) return "the 'hhea' table is too short";
        int longMetrics = U16(hhea, 34);
        if (longMetrics == 0 || longMetrics > glyphs) return $"the 'hhea' table counts {longMetrics} metrics for {glyphs} glyphs";
        // The first longMetrics glyphs have 4 bytes each (advance and bearing), the rest only a
        // 2-byte bearing. With 100 glyphs and 90 long metrics the table needs 360 + 20 = 380
        // bytes.
        if (tables["hmtx"].Length < 4L * longMetrics + 2L * (glyphs - longMetrics))
            return $"the 'hmtx' table is too short for {glyphs} glyphs";

        string problem = CheckCmap(Slice(data, tables["cmap"]), glyphs);
        if (problem != null) return problem;
        if (outlinesAsGlyf)
        {
            problem = CheckGlyphs(Slice(data, tables["loca"]), Slice(data, tables["glyf"]), glyphs, locaFormat == 1);
            if (problem != null) return problem;
        }
        if (tables.TryGetValue("kern", out var kern) && (problem = CheckKern(Slice(data, kern))) != null) return problem;
        if (tables.TryGetValue("GPOS", out var gpos) && (problem = CheckGpos(Slice(data, gpos))) != null) return problem;
        return null;
    }

    /// <summary>
    /// Every subtable must pass, including those that are not Unicode, and at least one must be a
    /// Unicode map. An empty directory therefore ends as "no Unicode character map".
    /// </summary>
    static string CheckCmap(ReadOnlySpan<byte> cmap, int glyphs)
    {
        if (cmap.Length < 4) return "the 'cmap' table is too short";
        int count = U16(cmap, 2);
        if (4 + 8L * count > cmap.Length) return "the 'cmap' table's directory runs past its end";
        bool usable = false;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + 8 * i), encoding = U16(cmap, 6 + 8 * i);
            uint offset = U32(cmap, 8 + 8 * i);
            // Four bytes guarantee that the format and the 16-bit length after it can be read.
            if (offset + 4L > cmap.Length) return "a 'cmap' subtable starts past the table's end";
            string problem = CheckCharacterMap(cmap[(int)offset..], glyphs);
            if (problem != null) return $"the 'cmap' subtable ({platform},{encoding}): {problem}";
            // The rasteriser looks up characters through a Unicode map only.
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) usable = true;
        }
        return usable ? null : "no Unicode character map";
    }

    /// <summary>
    /// The span starts at the subtable but runs to the end of the whole 'cmap' table, so lengths
    /// are tested against the table's end, not the subtable's own stated length.
    /// </summary>
    static string CheckCharacterMap(ReadOnlySpan<byte> map, int glyphs)
    {
        int format = U16(map, 0);
        switch (format)
        {
            case 0:
                // A 6-byte header and one glyph byte for each of 256 character codes make 262.
                if (map.Length < 262) return "format 0 runs past the table's end";
                foreach (byte g in map.Slice(6, 256)) if (g >= glyphs) return $"maps to glyph {g} of {glyphs}";
                return null;
            case 4: return CheckFormat4(map, glyphs);
            case 6:
            {
                if (map.Length < 10) return "format 6 runs past the table's end";
                int entries = U16(map, 8);
                if (10 + 2L * entries > map.Length) return "format 6 runs past the table's end";
                for (int i = 0; i < entries; i++) if (U16(map, 10 + 2 * i) >= glyphs) return "maps past the last glyph";
                return null;
            }
            case 12:
            case 13:
            {
                if (map.Length < 16) return $"format {format} runs past the table's end";
                uint groups = U32(map, 12);
                if (16 + 12L * groups > map.Length) return $"format {format} has {groups} groups past the table's end";
                for (int i = 0; i < groups; i++)
                {
                    int at = 16 + 12 * i;
                    uint first = U32(map, at), last = U32(map, at + 4), glyph = U32(map, at + 8);
                    if (last < first) return "a group ends before it starts";
                    // Format 12 maps a group to consecutive glyphs, format 13 maps the whole group
                    // to one. For characters 65 to 90 starting at glyph 10, format 12 reaches
                    // glyph 35 and format 13 stays at 10. The 64-bit sum cannot wrap.
                    ulong top = format == 12 ? (ulong)glyph + (last - first) : glyph;
                    if (top >= (ulong)glyphs) return "maps past the last glyph";
                }
                return null;
            }
            default:
            {
                // Formats the rasteriser does not read: only their length must hold.
                long length = format is 8 or 10 or 12 or 13 or 14 ? (map.Length >= 8 ? U32(map, 4) : long.MaxValue) : U16(map, 2);
                return length > map.Length ? $"format {format} runs past the table's end" : null;
            }
        }
    }

    /// <summary>
    /// Format 4 keeps four parallel arrays of 16-bit values, one entry per segment. Each character
    /// in each segment is resolved as a lookup would do it, so both the array reads and the
    /// resulting glyphs are covered.
    /// </summary>
    static string CheckFormat4(ReadOnlySpan<byte> map, int glyphs)
    {
        if (map.Length < 14) return "format 4 runs past the table's end";
        // The header stores twice the segment count, which is also the byte length of each of the
        // four arrays.
        int segX2 = U16(map, 6), searchRange = U16(map, 8), selector = U16(map, 10), rangeShift = U16(map, 12);
        if (segX2 == 0 || segX2 % 2 != 0) return "format 4 has a bad segment count";
        int segments = segX2 / 2;
        if (16 + 4L * segX2 > map.Length) return "format 4's segments run past the table's end";
        // The lookup is a binary search driven by these three numbers: they must agree with the segment count.
        int power = 1, log = 0;
        // Finds the largest power of two not above the segment count. For 39 segments that is 32
        // with log 5, so the header must say searchRange 64, selector 5 and rangeShift 78 - 64 =
        // 14.
        while (power * 2 <= segments) { power *= 2; log++; }
        if (searchRange != 2 * power || selector != log || rangeShift != segX2 - searchRange) return "format 4's search header is inconsistent";
        // The starts array lies two bytes further on than the ends array's length suggests,
        // because a padding word separates them.
        int ends = 14, starts = 16 + segX2, deltas = 16 + 2 * segX2, ranges = 16 + 3 * segX2;
        int previousEnd = -1;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(map, ends + 2 * s), start = U16(map, starts + 2 * s);
            int delta = U16(map, deltas + 2 * s), rangeOffset = U16(map, ranges + 2 * s);
            // Segments must rise without overlapping, which also keeps the loop below to at most
            // 65536 characters in total. Starting previousEnd at -1 lets the first segment begin
            // at character 0.
            if (start > end || start <= previousEnd) return "format 4's segments are out of order";
            previousEnd = end;
            for (int c = start; c <= end; c++)
            {
                int glyph;
                // The delta works modulo 65536, so a stored 65507 acts as -29: character 65 gives
                // 65572, which wraps to glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from the position of its own word in the ranges
                    // array, not from the start of the map, hence the 2 * s.
                    long at = ranges + 2L * s + rangeOffset + 2L * (c - start);
                    if (at + 2 > map.Length) return "format 4's glyph array runs past the table's end";
                    glyph = U16(map, (int)at);
                    // Zero in the array means "no glyph" and must stay zero, so the delta is not
                    // added to it.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Character 0xFFFF is exempt from the glyph limit, as it belongs to the segment
                // that closes the list.
                if (glyph >= glyphs && c != 0xFFFF) return $"maps character {c:X4} to glyph {glyph} of {glyphs}";
            }
        }
        return null;
    }

    /// <summary>
    /// Checks each outline inside the exact slice that 'loca' gives it, and collects the parts of
    /// composite glyphs. Loops can be looked for only afterwards, when all the part lists are
    /// known.
    /// </summary>
    static string CheckGlyphs(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, int glyphs, bool longOffsets)
    {
        // There is one more entry than there are glyphs, since each glyph ends where the next one
        // starts.
        if ((long)(glyphs + 1) * (longOffsets ? 4 : 2) > loca.Length) return $"the 'loca' table is too short for {glyphs} glyphs";
        var components = new List<int>[glyphs];
        long previous = 0;
        for (int g = 0; g < glyphs; g++)
        {
            long start = Location(loca, g, longOffsets), end = Location(loca, g + 1, longOffsets);
            if (start < previous || end < start) return $"the 'loca' table is out of order at glyph {g}";
            if (end > glyf.Length) return $"glyph {g} lies past the end of the 'glyf' table";
            previous = start;
            // Equal offsets mean a glyph without an outline, such as a space. Its component list
            // stays null.
            if (end == start) continue;
            string problem = CheckGlyph(glyf[(int)start..(int)end], glyphs, out components[g]);
            if (problem != null) return $"glyph {g}: {problem}";
        }
        // The rasteriser follows composite glyphs recursively: a loop would never end.
        var state = new byte[glyphs];
        for (int g = 0; g < glyphs; g++)
            if (components[g] != null && !Acyclic(g, components, state, 0)) return $"glyph {g} is built from itself";
        return null;
    }

    /// <summary>
    /// Depth-first search with three states: 0 is unvisited, 1 is on the current path, 2 is
    /// finished. Meeting a 1 means a loop; a 2 returns at once, so shared parts are walked once.
    /// The depth limit also bounds this method's own recursion.
    /// </summary>
    static bool Acyclic(int g, List<int>[] components, byte[] state, int depth)
    {
        if (state[g] == 2) return true;
        if (state[g] == 1 || depth > 32) return false;
        state[g] = 1;
        if (components[g] != null)
            foreach (int c in components[g])
                if (!Acyclic(c, components, state, depth + 1)) return false;
        state[g] = 2;
        return true;
    }

    /// <summary>
    /// Short entries hold half the byte offset, so a stored 150 means byte 300.
    /// </summary>
    static long Location(ReadOnlySpan<byte> loca, int i, bool longOffsets) => longOffsets ? U32(loca, 4 * i) : 2L * U16(loca, 2 * i);

    static string CheckGlyph(ReadOnlySpan<byte> glyph, int glyphs, out List<int> components)
    {
        components = null;
        if (glyph.Length < 10) return "shorter than its header";
        // The count is signed: zero or more is a simple outline, and a negative value marks a
        // glyph composed of others.
        int contours = (short)U16(glyph, 0);
        if (contours >= 0) return CheckSimpleGlyph(glyph, contours);

        components = new List<int>();
        int at = 10;
        const int WordArgs = 0x1, Scale = 0x8, More = 0x20, XyScale = 0x40, TwoByTwo = 0x80;
        while (true)
        {
            if (at + 4 > glyph.Length) return "a component runs past the glyph's end";
            int flags = U16(glyph, at), index = U16(glyph, at + 2);
            if (index >= glyphs) return $"a component names glyph {index} of {glyphs}";
            components.Add(index);
            // A component has 4 bytes for flags and index, then two arguments of one or two bytes
            // each, then an optional transform of 2, 4 or 8 bytes. Flags 0x29 (word arguments,
            // scale, more) take 4 + 4 + 2 = 10 bytes. Each round moves forward, so the loop ends.
            at += 4 + ((flags & WordArgs) != 0 ? 4 : 2);
            if ((flags & Scale) != 0) at += 2;
            else if ((flags & XyScale) != 0) at += 4;
            else if ((flags & TwoByTwo) != 0) at += 8;
            if (at > glyph.Length) return "a component runs past the glyph's end";
            if ((flags & More) == 0) return null;
        }
    }

    /// <summary>
    /// Points are stored as run-length coded flags, then all x values, then all y values. The flags
    /// decide how many bytes the coordinates take, so they are walked first and the total compared
    /// at the end.
    /// </summary>
    static string CheckSimpleGlyph(ReadOnlySpan<byte> glyph, int contours)
    {
        if (contours == 0) return null;
        long at = 10 + 2L * contours;
        if (at + 2 > glyph.Length) return "its contour list runs past its end";
        int last = -1;
        for (int c = 0; c < contours; c++)
        {
            int end = U16(glyph, 10 + 2 * c);
            if (end < last) return "its contours are out of order";
            last = end;
        }
        // Contours list the index of their last point, so the final entry plus one is the point
        // count.
        int points = last + 1;
        int instructions = U16(glyph, (int)at);
        // Skips the instruction length and the instructions. This may pass the end of the glyph,
        // which the tests that follow catch.
        at += 2 + instructions;
        long xBytes = 0, yBytes = 0;
        for (int p = 0; p < points;)
        {
            if (at >= glyph.Length) return "its point flags run past its end";
            int flag = glyph[(int)at++];
            int repeat = 1;
            if ((flag & 0x08) != 0)
            {
                if (at >= glyph.Length) return "its point flags run past its end";
                repeat += glyph[(int)at++];
            }
            // A run may claim more points than remain; the surplus is cut so it adds no coordinate
            // bytes. With 2 points left, a run of 5 counts as 2.
            repeat = Math.Min(repeat, points - p);
            // A short coordinate takes one byte. Otherwise the second flag means "same as before"
            // and takes none, and without it the value takes two. The y line follows the same rule
            // with its own bits.
            xBytes += repeat * ((flag & 0x02) != 0 ? 1 : (flag & 0x10) != 0 ? 0 : 2);
            yBytes += repeat * ((flag & 0x04) != 0 ? 1 : (flag & 0x20) != 0 ? 0 : 2);
            p += repeat;
        }
        return at + xBytes + yBytes > glyph.Length ? "its points run past its end" : null;
    }

    /// <summary>
    /// Measures the first subtable: the pair count sits at byte 10, and the 6-byte pairs start at
    /// byte 18, so 100 pairs need 618 bytes. A table with no subtables passes.
    /// </summary>
    static string CheckKern(ReadOnlySpan<byte> kern)
    {
        if (kern.Length < 4) return "the 'kern' table is too short";
        if (U16(kern, 2) == 0) return null;
        if (kern.Length < 18) return "the 'kern' table is too short";
        long pairs = U16(kern, 10);
        return 18 + 6 * pairs > kern.Length ? "the 'kern' table's pairs run past its end" : null;
    }

    /// <summary>
    /// Follows offsets from the lookup list to each lookup and on to its subtables. Each offset is
    /// relative to the structure that holds it, so it is added to that structure's own position.
    /// </summary>
    static string CheckGpos(ReadOnlySpan<byte> gpos)
    {
        if (gpos.Length < 10) return "the 'GPOS' table is too short";
        // The rasteriser reads version 1.0 only and leaves any other alone.
        if (U16(gpos, 0) != 1 || U16(gpos, 2) != 0) return null;
        int lookupList = U16(gpos, 8);
        if (lookupList + 2 > gpos.Length) return "the 'GPOS' lookup list lies past the table's end";
        int lookups = U16(gpos, lookupList);
        if (lookupList + 2 + 2L * lookups > gpos.Length) return "the 'GPOS' lookup list runs past the table's end";
        for (int i = 0; i < lookups; i++)
        {
            int lookup = lookupList + U16(gpos, lookupList + 2 + 2 * i);
            if (lookup + 6 > gpos.Length) return "a 'GPOS' lookup lies past the table's end";
            int subtables = U16(gpos, lookup + 4);
            if (lookup + 6 + 2L * subtables > gpos.Length) return "a 'GPOS' lookup runs past the table's end";
            // The rasteriser reads only pair adjustments (type 2) for kerning; their insides must hold too.
            bool pairs = U16(gpos, lookup) == 2;
            for (int s = 0; s < subtables; s++)
            {
                int sub = lookup + U16(gpos, lookup + 6 + 2 * s);
                if (sub + 4 > gpos.Length) return "a 'GPOS' subtable lies past the table's end";
                // The coverage offset is relative to the subtable. Its 4-byte head must fit here,
                // because CoverageSize reads format and count without a test.
                int coverage = sub + U16(gpos, sub + 2);
                if (coverage + 4 > gpos.Length) return "a 'GPOS' coverage table lies past the table's end";
                if (!pairs) continue;
                string problem = CheckPairAdjustment(gpos, sub, coverage);
                if (problem != null) return "a 'GPOS' pair adjustment: " + problem;
            }
        }
        return null;
    }

    /// <summary>
    /// Expects the caller to have proved that 4 bytes fit at both positions.
    /// </summary>
    static string CheckPairAdjustment(ReadOnlySpan<byte> gpos, int sub, int coverage)
    {
        int covered = CoverageSize(gpos, coverage);
        if (covered < 0) return "its coverage table runs past the end";
        if (sub + 10 > gpos.Length) return "it is too short";
        int format = U16(gpos, sub), first = U16(gpos, sub + 4), second = U16(gpos, sub + 6);
        // Only kerning by x advance is read; other layouts are skipped by the rasteriser.
        if (first != 4 || second != 0) return null;
        if (format == 1)
        {
            int sets = U16(gpos, sub + 8);
            if (sub + 10 + 2L * sets > gpos.Length) return "its pair sets run past the end";
            // The rasteriser reads a pair set by coverage index before it compares the index with the count.
            if (covered > sets) return "it covers more glyphs than it has pair sets";
            // With the value formats fixed above, a pair record is 4 bytes: the second glyph and
            // one x advance. A set is a 2-byte count followed by its records.
            for (int i = 0; i < sets; i++)
            {
                int set = sub + U16(gpos, sub + 10 + 2 * i);
                if (set + 2 > gpos.Length || set + 2 + 4L * U16(gpos, set) > gpos.Length) return "a pair set runs past the end";
            }
        }
        else if (format == 2)
        {
            if (sub + 16 > gpos.Length) return "it is too short";
            if (ClassDefProblem(gpos, sub + U16(gpos, sub + 8)) || ClassDefProblem(gpos, sub + U16(gpos, sub + 10)))
                return "a class table runs past the end";
            // Every pairing of a first class with a second has one 2-byte value, so 20 by 30
            // classes take 1200 bytes. The 2L makes the product 64-bit, as two 16-bit counts could
            // overflow an int.
            long records = 2L * U16(gpos, sub + 12) * U16(gpos, sub + 14);
            if (sub + 16 + records > gpos.Length) return "its class records run past the end";
        }
        return null;
    }

    /// <summary>How many glyphs a coverage table covers (its largest index + 1), or -1 when it runs past the end.</summary>
    static int CoverageSize(ReadOnlySpan<byte> t, int at)
    {
        int format = U16(t, at), count = U16(t, at + 2);
        if (format == 1) return at + 4 + 2L * count <= t.Length ? count : -1;
        // An unknown format counts as covering nothing, while a known one that does not fit gives
        // -1.
        if (format != 2 || at + 4 + 6L * count > t.Length) return format == 2 ? -1 : 0;
        int size = 0;
        for (int i = 0; i < count; i++)
        {
            int r = at + 4 + 6 * i, start = U16(t, r), end = U16(t, r + 2), index = U16(t, r + 4);
            // A range of glyphs 10 to 14 with start index 3 reaches index 7, so the size is 8.
            // Reversed ranges cover nothing and are passed over.
            if (end >= start) size = Math.Max(size, index + end - start + 1);
        }
        return size;
    }

    /// <summary>
    /// True means the table does not fit. Format 1 has a 6-byte head and 2 bytes per glyph, format
    /// 2 a 4-byte head and 6 bytes per range; other formats are not measured.
    /// </summary>
    static bool ClassDefProblem(ReadOnlySpan<byte> t, int at)
    {
        if (at + 4 > t.Length) return true;
        int format = U16(t, at);
        if (format == 1) return at + 6 > t.Length || at + 6 + 2L * U16(t, at + 4) > t.Length;
        if (format == 2) return at + 4 + 6L * U16(t, at + 2) > t.Length;
        return false;
    }

    static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, Table t) => data.Slice(t.Offset, t.Length);

    static string Tag(ReadOnlySpan<byte> d, int at)
    {
        Span<char> c = stackalloc char[4];
        // Unprintable bytes become '?', which keeps the tag readable in messages and cannot match
        // a table name looked up here.
        for (int i = 0; i < 4; i++) c[i] = d[at + i] is >= 0x20 and < 0x7F ? (char)d[at + i] : '?';
        return new string(c);
    }

    /// <summary>
    /// Font files are big-endian whatever the machine. Slice makes a read past the end throw the
    /// exception that Problem turns into a refusal.
    /// </summary>
    static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}

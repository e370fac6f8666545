namespace Wallward.Host.Art;

/// <summary>Where one image went: its page and the top-left corner of its pixels (padding lies outside).</summary>
public readonly record struct AtlasPlacement(int Page, int X, int Y, int Width, int Height);

/// <summary>Size of one packed page in pixels.</summary>
public readonly record struct AtlasPageSize(int Width, int Height);

/// <summary>
/// Shelf packer: the tallest images first, left to right in rows, a new page when a page is full. Pages are
/// trimmed to what they hold; an image larger than a page gets a page of its own at its own size.
/// When everything does not fit on one page, the large pictures (the map backgrounds) are packed apart from the
/// small ones, so the many small sprites of a frame share one page and the batch rarely changes texture.
/// </summary>
public static class AtlasPacker
{
    public sealed class Result
    {
        public AtlasPlacement[] Placements;
        public readonly List<AtlasPageSize> Pages = new();
    }

    public static Result Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding)
    {
        var all = Enumerable.Range(0, sizes.Count).ToList();
        var together = new Result { Placements = new AtlasPlacement[sizes.Count] };
        PackInto(together, all, sizes, pageSize, padding);
        if (together.Pages.Count <= 1) return together;

        long large = (long)pageSize * pageSize / 32;
        var split = new Result { Placements = new AtlasPlacement[sizes.Count] };
        PackInto(split, all.Where(i => (long)sizes[i].Width * sizes[i].Height >= large).ToList(), sizes, pageSize, padding);
        PackInto(split, all.Where(i => (long)sizes[i].Width * sizes[i].Height < large).ToList(), sizes, pageSize, padding);
        return split.Pages.Count <= together.Pages.Count + 1 ? split : together;
    }

    /// <summary>Packs the given images onto new pages appended to the result.</summary>
    static void PackInto(Result result, List<int> indices, IReadOnlyList<(int Width, int Height)> sizes, int pageSize, int padding)
    {
        var order = indices
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToList();
        var oversized = order.Where(i => Padded(sizes[i].Width, padding) > pageSize || Padded(sizes[i].Height, padding) > pageSize).ToList();

        int page = -1, x = 0, y = 0, shelf = 0, usedW = 0, usedH = 0;
        foreach (int i in order.Except(oversized))
        {
            int w = Padded(sizes[i].Width, padding), h = Padded(sizes[i].Height, padding);
            if (page >= 0 && x + w > pageSize) { x = 0; y += shelf; shelf = 0; }
            if (page < 0 || y + h > pageSize)
            {
                if (page >= 0) result.Pages.Add(new AtlasPageSize(Trim(usedW), Trim(usedH)));
                page = result.Pages.Count;
                x = y = shelf = usedW = usedH = 0;
            }
            result.Placements[i] = new AtlasPlacement(page, x + padding, y + padding, sizes[i].Width, sizes[i].Height);
            x += w;
            shelf = Math.Max(shelf, h);
            usedW = Math.Max(usedW, x);
            usedH = Math.Max(usedH, y + shelf);
        }
        if (page >= 0) result.Pages.Add(new AtlasPageSize(Trim(usedW), Trim(usedH)));

        foreach (int i in oversized)
        {
            result.Placements[i] = new AtlasPlacement(result.Pages.Count, padding, padding, sizes[i].Width, sizes[i].Height);
            result.Pages.Add(new AtlasPageSize(Trim(Padded(sizes[i].Width, padding)), Trim(Padded(sizes[i].Height, padding))));
        }
    }

    static int Padded(int v, int padding) => v + 2 * padding;

    // Rounded up to a multiple of 4 so rows stay aligned.
    static int Trim(int v) => Math.Max(4, (v + 3) & ~3);
}

/*
 * Tests the packing of pictures into atlas pages and the copying of one picture into a page. The
 * packing tests pass sizes, a page limit and a padding to AtlasPacker.Pack, and all but the empty
 * case hand the result to AssertSound for the rules that hold for any packing. Each then checks
 * its own point, such as the number of pages. The last test calls AtlasBuilder.Blit directly on
 * tiny images.
 */
using Wallward.Host.Art;

namespace Wallward.Wallward.Tests;

public class AtlasPackerTests
{
    /// <summary>
    /// Placements must come back in the order of the sizes, since item i is compared with size i,
    /// and pictures are not rotated or scaled.
    /// </summary>
    static void AssertSound(IReadOnlyList<(int W, int H)> sizes, AtlasPacker.Result r, int padding)
    {
        Assert.Equal(sizes.Count, r.Placements.Length);
        for (int i = 0; i < sizes.Count; i++)
        {
            var p = r.Placements[i];
            Assert.Equal((sizes[i].W, sizes[i].H), (p.Width, p.Height));
            var page = r.Pages[p.Page];
            Assert.True(p.X >= padding && p.Y >= padding, $"item {i} touches the page edge");
            Assert.True(p.X + p.Width + padding <= page.Width && p.Y + p.Height + padding <= page.Height, $"item {i} leaves its page");
            for (int j = 0; j < i; j++)
            {
                var q = r.Placements[j];
                if (q.Page != p.Page) continue;
                // Each picture owns its padding, so neighbours on a page need twice that between
                // them on at least one axis: 4 px for a padding of 2.
                bool apart = p.X + p.Width + 2 * padding <= q.X || q.X + q.Width + 2 * padding <= p.X
                          || p.Y + p.Height + 2 * padding <= q.Y || q.Y + q.Height + 2 * padding <= p.Y;
                Assert.True(apart, $"items {i} and {j} overlap or share padding");
            }
        }
    }

    [Fact]
    public void Mixed_sizes_fit_one_page_without_overlap()
    {
        var rnd = new Random(7);
        var sizes = Enumerable.Range(0, 300).Select(_ => (rnd.Next(1, 120), rnd.Next(1, 120))).ToList();
        var r = AtlasPacker.Pack(sizes, 4096, 2);
        AssertSound(sizes, r, 2);
        Assert.Single(r.Pages);
        Assert.All(r.Pages, p => Assert.True(p.Width % 4 == 0 && p.Height % 4 == 0 && p.Width <= 4096 && p.Height <= 4096));
    }

    [Fact]
    public void A_full_page_spills_onto_the_next()
    {
        var sizes = Enumerable.Repeat((1000, 1000), 20).ToList();
        var r = AtlasPacker.Pack(sizes, 2048, 2);
        AssertSound(sizes, r, 2);
        // 2 × 2 pictures of 1004 px fit a 2048 page; twenty need five pages.
        Assert.Equal(5, r.Pages.Count);
    }

    [Fact]
    public void When_one_page_is_not_enough_the_large_pictures_go_apart_from_the_small_ones()
    {
        // Five map backgrounds and many small parts: together they need two pages.
        var sizes = Enumerable.Repeat((1920, 1080), 5).Concat(Enumerable.Repeat((90, 70), 900)).ToList();
        // With padding the pictures cover 16,688,480 of the page's 16,777,216 px, over 99 %, which
        // leaves almost no room for gaps.
        var r = AtlasPacker.Pack(sizes, 4096, 2);
        AssertSound(sizes, r, 2);
        var smallPages = r.Placements.Skip(5).Select(p => p.Page).Distinct().ToList();
        Assert.Single(smallPages);
        Assert.DoesNotContain(smallPages[0], r.Placements.Take(5).Select(p => p.Page));
    }

    [Fact]
    public void A_picture_larger_than_a_page_gets_its_own_page()
    {
        var sizes = new List<(int, int)> { (50, 50), (5000, 300), (60, 40) };
        var r = AtlasPacker.Pack(sizes, 4096, 2);
        AssertSound(sizes, r, 2);
        Assert.Equal(2, r.Pages.Count);
        Assert.Equal(r.Placements[0].Page, r.Placements[2].Page);
        Assert.NotEqual(r.Placements[0].Page, r.Placements[1].Page);
        // The page limit gives way here: 5000 px plus 2 px of padding on each side makes 5004,
        // above 4096.
        Assert.True(r.Pages[r.Placements[1].Page].Width >= 5004);
    }

    [Fact]
    public void Nothing_to_pack_makes_no_pages()
    {
        var r = AtlasPacker.Pack(new List<(int, int)>(), 4096, 2);
        Assert.Empty(r.Pages);
        Assert.Empty(r.Placements);
    }

    [Fact]
    public void Blit_repeats_the_edge_pixels_into_the_padding()
    {
        var src = new RasterImage(2, 2, new byte[]
        {
            1, 1, 1, 255, 2, 2, 2, 255,
            3, 3, 3, 255, 4, 4, 4, 255,
        });
        // The picture will cover pixels 2 to 3 on both axes, so its rim is at 1 and 4, and 0 and 5
        // must keep the new page's zeros.
        var page = new RasterImage(6, 6);
        AtlasBuilder.Blit(src, page, 2, 2);
        Assert.Equal(src.PixelAt(0, 0), page.PixelAt(2, 2));
        Assert.Equal(src.PixelAt(1, 1), page.PixelAt(3, 3));
        Assert.Equal(src.PixelAt(0, 0), page.PixelAt(1, 1)); // corner
        Assert.Equal(src.PixelAt(1, 0), page.PixelAt(4, 1));
        Assert.Equal(src.PixelAt(0, 1), page.PixelAt(1, 3));
        Assert.Equal(src.PixelAt(1, 1), page.PixelAt(4, 4));
        Assert.Equal(0u, page.PixelAt(0, 0)); // beyond the one-pixel rim stays clear
        Assert.Equal(0u, page.PixelAt(5, 5));
    }
}

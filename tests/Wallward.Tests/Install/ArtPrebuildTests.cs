/*
 * Starts prebuilds at a chosen density with the font search passed in as a delegate, then checks
 * what can be taken from them: art at the density asked for at the start, and the font or the
 * failure of its search. Both tests pass the same cache field, but the test runner makes a new
 * instance for each test, so each has a folder name of its own.
 */
using Wallward.Host.Art;
using Wallward.Host.Text;

namespace Wallward.Wallward.Tests.Install;

/// <summary>The atlas and font made ahead on workers are taken only when they fit the window that opened.</summary>
public sealed class ArtPrebuildTests : IDisposable
{
    readonly string cache = Path.Combine(Path.GetTempPath(), "wallward-prebuild-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Nothing here creates the folder itself, and deleting a missing one would throw.
        if (Directory.Exists(cache)) Directory.Delete(cache, true);
    }

    [Fact]
    public void The_atlas_is_taken_at_its_own_density_only_and_matches_a_build_made_on_the_spot()
    {
        var font = new FontChoice("/fonts/a.ttf", "test", new byte[] { 1 });
        var ahead = ArtPrebuild.Start(1f, cache, () => font);

        // Densities come in eighths: the neighbours on both sides are another size of art.
        Assert.Null(ahead.TakeArt(1.125f));
        Assert.Null(ahead.TakeArt(0.875f));
        // Asked for after the two refusals, so it also shows that a wrong density does not use up
        // the art.
        var taken = ahead.TakeArt(1f);
        Assert.NotNull(taken);
        Assert.True(ahead.TryTakeFont(out var found));
        Assert.Same(font, found);

        var onTheSpot = ArtLoader.Build(1f, cache);
        Assert.Equal(onTheSpot.Regions.Keys.OrderBy(k => k, StringComparer.Ordinal), taken.Regions.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal(onTheSpot.Pages.Select(p => (p.Width, p.Height)), taken.Pages.Select(p => (p.Width, p.Height)));
        Assert.Equal(onTheSpot.Pages[0].Pixels, taken.Pages[0].Pixels);
    }

    [Fact]
    public void A_failed_font_search_says_so_and_no_font_found_is_not_a_failure()
    {
        // The exception from the search does not surface here: it comes back as false with a null
        // font, while a search that returns null below gives true.
        var failing = ArtPrebuild.Start(0.5f, cache, () => throw new IOException("fc-match vanished"));
        Assert.False(failing.TryTakeFont(out var none));
        Assert.Null(none);

        var nothing = ArtPrebuild.Start(0.5f, cache, () => null);
        Assert.True(nothing.TryTakeFont(out var bitmap));
        Assert.Null(bitmap);
    }
}

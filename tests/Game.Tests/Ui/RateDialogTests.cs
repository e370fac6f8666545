/*
 * Checks the rating dialog, from its stars to its feedback step, and the BrowserLink that opens
 * the store page. BrowserLink.Opener is a static hook. The tests put a recorder or a stub in its
 * place, so no real browser starts, and Dispose puts the real one back. A dialog appears only when
 * a store link is set and no rating is stored, so the constructor sets the link after the game has
 * started. RateIt then either finishes a high rating at once or, for a low one, needs a second
 * call to send the feedback.
 */
using Wallward.Engine;
using Wallward.Game;

namespace Wallward.Game.Tests.Ui;

public sealed class RateDialogTests : IDisposable
{
    private readonly ScreenWorld game = new();
    private readonly List<string> opened = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the real opener before it
    /// is replaced.
    /// </summary>
    private readonly Func<string, bool> realOpener = BrowserLink.Opener;

    public RateDialogTests()
    {
        // Returning true reports a browser that opened, so the code under test takes its success
        // path.
        BrowserLink.Opener = a => { opened.Add(a); return true; };
        game.Start();
        game.Run(0.6f);
        Settings.SetString(Sevice.StoreLinkKey, StorePage);
    }

    private const string StorePage = "https://wallward.test/store";

    public void Dispose()
    {
        BrowserLink.Opener = realOpener;
        // An open dialog stops the game through the static time scale. A test that ends with one
        // still open would leave later tests with a clock that stands still.
        GameTime.timeScale = 1f;
        game.Dispose();
    }

    private DialogRate Open()
    {
        var d = DialogRate.ShowDialogRating();
        Assert.NotNull(d);
        game.Frame();
        return d;
    }

    /// <summary>
    /// Turns the five stars into on and off by comparing each sprite with the dialog's selected
    /// one, so three lit stars read on,on,on,off,off.
    /// </summary>
    private static string[] StarSprites(DialogRate d) =>
        new[] { d.star1, d.star2, d.star3, d.star4, d.star5 }.Select(s => s.sprite == d.star_Selected ? "on" : "off").ToArray();

    [Fact]
    public void It_stops_the_game_a_second_after_it_appears_and_closing_runs_it_again_without_rating()
    {
        var d = Open();
        Assert.True(Sevice.isDialogRateShow);
        // At 0.8 seconds the game still runs and at 1.2 it is stopped, which brackets the one
        // second delay from both sides.
        game.Run(0.8f);
        Assert.Equal(1f, GameTime.timeScale);
        game.Run(0.4f);
        Assert.Equal(0f, GameTime.timeScale);
        d.NoRateIt();
        Assert.Equal(1f, GameTime.timeScale);
        Assert.False(Sevice.isDialogRateShow);
        game.Run(0.5f);
        Assert.True(d.sceneObject == null);
        // Closing stores no rating, so the key stays 0 and the dialog can be shown again.
        Assert.Equal(0, Settings.GetInt(DialogRate.RatedKey));
        Assert.NotNull(DialogRate.ShowDialogRating());
    }

    /// <summary>
    /// The label changes between 3 and 4 stars. A number above five, such as 7, lights all five and
    /// counts as high.
    /// </summary>
    [Theory]
    [InlineData(0, "off,off,off,off,off", "Send Feedback")]
    [InlineData(3, "on,on,on,off,off", "Send Feedback")]
    [InlineData(4, "on,on,on,on,off", "Rate us :)")]
    [InlineData(7, "on,on,on,on,on", "Rate us :)")]
    public void A_star_lights_those_up_to_it_and_names_the_main_button(int number, string lit, string label)
    {
        var d = Open();
        // The second close button stays hidden until a star has been chosen.
        Assert.False(d.btnClose2.activeSelf);
        d.onRatePress(number);
        Assert.Equal(lit.Split(','), StarSprites(d));
        Assert.Equal(label, d.tvwRate.text);
        Assert.True(d.btnClose2.activeSelf);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(4)]
    public void Rating_high_opens_the_game_page_once_and_never_asks_again(int stars)
    {
        var d = Open();
        // Runs past the one second mark so that the game is stopped when RateIt is called. The
        // time scale of 1 checked below then shows that rating sets it going again.
        game.Run(1.2f);
        d.onRatePress(stars);
        d.RateIt();
        Assert.Equal(new[] { StorePage }, opened);
        Assert.Equal(1, Settings.GetInt(DialogRate.RatedKey));
        Assert.Equal(1f, GameTime.timeScale);
        game.Run(0.5f);
        Assert.True(d.sceneObject == null);
        // The stored rating alone suppresses the dialog now, since the store link is still set.
        Assert.Null(DialogRate.ShowDialogRating());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void Rating_low_asks_for_feedback_first_then_thanks_and_may_ask_again(int stars)
    {
        var d = Open();
        d.onRatePress(stars);
        // The first RateIt after a low rating only swaps the rating panel for the feedback panel.
        // The dialog stays open, and the second call below sends the feedback and closes it.
        d.RateIt();
        Assert.False(d.panelRate.activeSelf);
        Assert.True(d.panelFeedback.activeSelf);
        Assert.Equal(DialogRate.TextSend, d.tvwRate.text);
        Assert.NotNull(d.sceneObject);

        // Each remark is appended with " - " in front, so the two calls build one line of text.
        d.addTextToFeedback("Too hard");
        d.addTextToFeedback("More weapons");
        Assert.Equal(" - Too hard - More weapons", d.editText.text);
        d.RateIt();
        game.Frame();
        var toast = SceneObject.FindObjectOfType<ToastControl>();
        Assert.Equal(DialogRate.TextThanks, toast.textStr);
        game.Run(0.5f);
        Assert.True(d.sceneObject == null);
        // A low rating neither opens the store page nor stores the rated mark, so the player may
        // be asked again.
        Assert.Empty(opened);
        Assert.Equal(0, Settings.GetInt(DialogRate.RatedKey));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void Without_a_store_page_there_is_no_rating_dialog(string page)
    {
        Settings.SetString(Sevice.StoreLinkKey, page);
        // A link made only of blanks counts as no link, just as a missing one does.
        Assert.False(Sevice.HasStoreLink);
        Assert.Null(DialogRate.ShowDialogRating());
    }

    [Fact]
    public void The_page_address_comes_from_the_settings()
    {
        Settings.SetString(Sevice.StoreLinkKey, "https://wallward.test/rate");
        var d = Open();
        d.onRatePress(5);
        d.RateIt();
        Assert.Equal(new[] { "https://wallward.test/rate" }, opened);
    }

    [Fact]
    public void A_page_address_that_is_no_web_address_is_never_opened_but_the_rating_counts()
    {
        // The link is not blank, so the dialog still appears. The address is refused later, in
        // BrowserLink, after the player has rated, and the rating is stored all the same.
        Settings.SetString(Sevice.StoreLinkKey, "file:///etc/passwd");
        var d = Open();
        d.onRatePress(5);
        d.RateIt();
        Assert.Empty(opened);
        Assert.Equal(1, Settings.GetInt(DialogRate.RatedKey));
    }
}

/// <summary>
/// Exercises BrowserLink by itself on a bare World, without any screen. Log.WarningCount runs on
/// from test to test, so the tests compare it with the value read at their start.
/// </summary>
public sealed class BrowserLinkTests : IDisposable
{
    private readonly Func<string, bool> realOpener = BrowserLink.Opener;
    private readonly List<string> opened = new();

    public BrowserLinkTests()
    {
        // These tests provoke warnings on purpose, so they are kept out of the error output.
        Log.ToStandardError = false;
        World.Create();
    }

    public void Dispose() => BrowserLink.Opener = realOpener;

    [Theory]
    [InlineData("https://example.com/wallward", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM/x?y=1", true)]
    [InlineData("example.com/wallward", false)]
    [InlineData("/wallward", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=wallward", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_absolute_web_addresses_reach_the_browser(string address, bool opens)
    {
        BrowserLink.Opener = a => { opened.Add(a); return true; };
        var warnings = Log.WarningCount;
        Assert.Equal(opens, BrowserLink.Open(address));
        Assert.Equal(opens ? new[] { address } : Array.Empty<string>(), opened);
        // A refused address leaves exactly one warning, and an opened one leaves none.
        Assert.Equal(opens ? 0 : 1, Log.WarningCount - warnings);
    }

    [Fact]
    public void Without_a_browser_one_line_is_logged_and_nothing_throws()
    {
        var warnings = Log.WarningCount;
        BrowserLink.Opener = _ => false;
        Assert.False(BrowserLink.Open("https://example.com"));
        // An opener that throws must end like one that returns false: Open gives false and logs
        // one warning. The two attempts together make 2.
        BrowserLink.Opener = _ => throw new InvalidOperationException("no display");
        Assert.False(BrowserLink.Open("https://example.com"));
        Assert.Equal(2, Log.WarningCount - warnings);
        Assert.Contains(Log.RecentLines(), l => l.Contains("no browser to open https://example.com"));
    }
}

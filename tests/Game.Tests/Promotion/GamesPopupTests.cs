/*
 * Tests the pop-up that lists further games, and its icon cache, against a loopback server that
 * counts the requests per path. xUnit builds a new GamesPopupTests for each test, so the
 * constructor starts the server and menu and waits until the menu's own icons are in. A test then
 * calls Open, which steps frames until the pop-up has its icons, and looks at rows, requests and
 * picture ids. Decoder and pictures are static, so Dispose and the cache's Clear must leave
 * nothing behind for the next test.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using Wallward.Engine;

namespace Wallward.Game.Tests.Promotion;

/// <summary>Test classes that set the process's icon decoder or count its run-time pictures take turns.</summary>
[CollectionDefinition(Name)]
public sealed class RuntimePicturesCollection
{
    /// <summary>
    /// The classes name this constant in their Collection attribute, and xUnit doesn't run classes
    /// of one collection in parallel.
    /// </summary>
    public const string Name = "Runtime pictures";
}

/// <summary>The "More Games" pop-up over the menu with a list of twenty games: rows, scrolling, Escape and its icons.</summary>
[Collection(RuntimePicturesCollection.Name)]
public sealed class GamesPopupTests : IDisposable
{
    /// <summary>
    /// Twenty games fill seven rows of three, the last with two. The ten even ones share an icon
    /// address and the ten odd ones have their own, which makes Games / 2 + 1 = 11 different
    /// addresses.
    /// </summary>
    private const int Games = 20;
    private readonly ScreenWorld world = new();
    /// <summary>
    /// Server tasks write these counts while the test thread reads and clears them, so the
    /// dictionary must allow concurrent use.
    /// </summary>
    private readonly ConcurrentDictionary<string, int> asked = new();
    private readonly LocalHttpServer server;

    public GamesPopupTests()
    {
        // Answer is an instance method, which a field initialiser can't refer to, so the server is
        // made here. Decoder and endpoint must be set before the menu starts to load.
        server = new LocalHttpServer(Answer);
        RuntimePictures.Decoder = (_, side) => new RuntimePicture { Width = side, Height = side, Rgba = new byte[side * side * 4] };
        Settings.SetString(LoadListAds.EndpointKey, server.Address());
        world.Start(ScreenNames.MainMenu);
        RunUntil(() => LoadListAds.isListAppLoaded);
        // The menu's own row shows listed games too: once its icons are in, every later fetch is the pop-up's.
        RunUntil(RowIconsLoaded);
        asked.Clear();
    }

    private bool RowIconsLoaded()
    {
        var games = world.World.FindComponents<appaditem>().Where(item => item.app != null).ToArray();
        // All is true for an empty sequence, so the length check keeps the wait from ending before
        // any slot has its game.
        return games.Length > 0 && games.All(item => item.img != null);
    }

    public void Dispose()
    {
        RuntimePictures.Decoder = null;
        server.Dispose();
        world.Dispose();
    }

    // Every other game shares one icon address; the rest have their own.
    private string List()
    {
        // The list is built when it's requested, because its icon addresses contain the port that
        // the server got when it started.
        var games = Enumerable.Range(0, Games).Select(i =>
            $$"""{"id":{{i}},"name1":"Game {{i}}","packageName":"com.maker.g{{i}}","icon":"{{server.Address(i % 2 == 0 ? "/icon/shared.png" : $"/icon/{i}.png")}}","priority":0}""");
        return """{"appsads":[""" + string.Join(",", games) + "]}";
    }

    private async Task Answer(string path, System.Net.Sockets.NetworkStream stream, CancellationToken token)
    {
        asked.AddOrUpdate(path, 1, (_, n) => n + 1);
        // The icon body isn't a real picture; the decoder set in the constructor ignores the bytes
        // and returns a blank square.
        var body = Encoding.UTF8.GetBytes(path.StartsWith("/icon") ? "png" : List());
        var head = $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
        await stream.WriteAsync(body, token);
    }

    private void RunUntil(Func<bool> done)
    {
        var guard = Stopwatch.StartNew();
        while (!done() && guard.Elapsed < TimeSpan.FromSeconds(30))
        {
            world.Frame();
            Thread.Sleep(5);
        }
    }

    private DialogApps Open()
    {
        var dialog = DialogApps.show();
        Assert.NotNull(dialog);
        // The wait ends at 11 icons, one per address rather than one per game. If they don't
        // arrive, the dialog is still returned and the test's own checks fail.
        RunUntil(() => dialog.Icons != null && dialog.Icons.Count == Games / 2 + 1);
        return dialog;
    }

    /// <summary>
    /// Rows out of view stay in the grid but are switched off, so their positions there serve as
    /// row numbers.
    /// </summary>
    private static int[] ShownRows(DialogApps dialog) =>
        Kids(dialog.grid).Select((row, i) => (row, i)).Where(r => r.row.sceneObject.activeSelf).Select(r => r.i).ToArray();

    [Fact]
    public void A_long_list_shows_a_few_rows_and_the_wheel_and_arrow_keys_move_through_it_within_its_ends()
    {
        var dialog = Open();
        Assert.Equal(7, dialog.RowCount);
        Assert.Equal(new[] { 0, 1, 2 }, ShownRows(dialog));
        Assert.Equal("1–9 of 20", dialog.range.text);

        // One step down makes row 1 the top row, and its first game is number 1 * 3 + 1 = 4.
        Input.FeedScroll(-1f);
        world.Frame();
        Assert.Equal(new[] { 1, 2, 3 }, ShownRows(dialog));
        Assert.Equal("4–12 of 20", dialog.range.text);
        // Ten presses are more than the list has room for. The top stops at row 4, so the view
        // starts at game 13 and its end is cut to 20, not 21.
        for (int i = 0; i < 10; i++) world.PressKey(Key.Down);
        Assert.Equal(new[] { 4, 5, 6 }, ShownRows(dialog));
        Assert.Equal("13–20 of 20", dialog.range.text);
        // The two inputs together bring the top row from 4 to 2, so the 2f fed here and the key
        // press don't add up to three rows.
        Input.FeedScroll(2f);
        world.Frame();
        world.PressKey(Key.Up);
        Assert.Equal(new[] { 2, 3, 4 }, ShownRows(dialog));
    }

    [Fact]
    public void Icons_are_fetched_once_per_address_and_let_go_when_Escape_closes_the_pop_up()
    {
        var dialog = Open();
        Assert.Equal(1, asked["/icon/shared.png"]);
        Assert.Equal(Games / 2 + 1, asked.Keys.Count(k => k.StartsWith("/icon/")));
        // The ids are collected while the pop-up is open, since they are needed after the close to
        // ask whether the pictures are gone.
        var ids = IconIds(dialog);
        Assert.Equal(Games / 2 + 1, ids.Count);
        Assert.All(ids, id => Assert.True(RuntimePictures.TryGet(id, out _)));

        world.PressKey(Key.Escape);
        world.Run(1f);

        Assert.False(DialogApps.IsOpen);
        Assert.All(ids, id => Assert.False(RuntimePictures.TryGet(id, out _)));
        // Escape closed the pop-up only: the menu did not take it as its own Back.
        Assert.False(ExitDialogShown());
        Assert.Equal(ScreenNames.MainMenu, Screens.CurrentName);
    }

    [Fact]
    public void Opening_and_closing_many_times_holds_none_of_the_pop_ups_pictures()
    {
        var shown = new List<string>();
        for (int round = 0; round < 5; round++)
        {
            var dialog = Open();
            var ids = IconIds(dialog);
            Assert.Equal(Games / 2 + 1, ids.Count);
            // Each opening must get new ids; a repeated one would mean that a picture had outlived
            // its pop-up or that an old id now names another picture.
            Assert.Empty(ids.Intersect(shown));
            shown.AddRange(ids);
            dialog.hide();
            world.Run(1f);
        }
        Assert.All(shown, id => Assert.False(RuntimePictures.TryGet(id, out _)));
    }

    /// <summary>
    /// Goes from the grid through rows and items to each image. Items without a picture are left
    /// out, and Distinct counts the shared icon once.
    /// </summary>
    private static List<string> IconIds(DialogApps dialog) => Kids(dialog.grid).SelectMany(Kids)
        .Select(item => item.Find("Image").sceneObject.GetComponent<UiRawImage>().texture).Where(t => t != null).Distinct().ToList();

    private static IEnumerable<Transform> Kids(Transform t) => Enumerable.Range(0, t.childCount).Select(t.GetChild);

    private static bool ExitDialogShown()
    {
        var menu = SceneObject.FindObjectOfType<Wallward.Game.Menu.MainMenuManager>();
        return menu != null && menu.dialogExit != null && menu.dialogExit.activeSelf;
    }

}

/// <summary>The pop-up's icon cache on its own: its cap at the byte, and what a close lets go.</summary>
[Collection(RuntimePicturesCollection.Name)]
public sealed class PromoIconCacheTests
{
    [Fact]
    public void The_icon_cache_takes_pictures_up_to_its_cap_exactly_and_lets_them_all_go()
    {
        var cache = new PromoIconCache();
        const int megabyte = 1024 * 1024;
        RuntimePicture Picture() => new RuntimePicture { Width = 512, Height = 512, Rgba = new byte[megabyte] };
        // Each picture takes 512 * 512 * 4 bytes, exactly one megabyte, so this many fill the
        // cache to the byte. That holds while the cap is a whole number of megabytes.
        int fit = (int)(PromoIconCache.MaxPictureBytes / megabyte);
        var ids = Enumerable.Range(0, fit).Select(i => cache.Picture("http://a/" + i, Picture())).ToList();

        Assert.All(ids, Assert.NotNull);
        Assert.Equal(PromoIconCache.MaxPictureBytes, cache.PictureBytes);
        // A new address finds no room and gets null, while a known one still gets its earlier id,
        // as the next line shows: a full cache goes on serving what it holds.
        Assert.Null(cache.Picture("http://a/one-more", Picture()));
        Assert.Equal(ids[3], cache.Picture("http://a/3", Picture()));

        cache.Clear();
        Assert.All(ids, id => Assert.False(RuntimePictures.TryGet(id, out _)));
        Assert.Equal((0, 0L), (cache.Count, cache.PictureBytes));
        // The address refused before is now accepted, so Clear gives back the room as well as the
        // pictures. The last Clear releases this one, which would otherwise stay registered for
        // the whole process.
        Assert.NotNull(cache.Picture("http://a/one-more", Picture()));
        cache.Clear();
    }
}

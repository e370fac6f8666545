/*
 * Follows a list of promoted games from JSON text to the menu, with one class of tests per stage.
 * Parsing, shuffling and package names are checked on plain values, the cache file in a temporary
 * folder, and fetching against a loopback server whose answer the test picks. The loader tests
 * then join these stages in a headless game, where frames must be stepped while the fetch runs in
 * the background. Settings, the random generator, the log switch and the icon decoder are static
 * state, so a test sets what it needs before starting the code that reads it.
 */
using System.Diagnostics;
using Wallward.Engine;
using Xunit;

namespace Wallward.Game.Tests.Promotion;

public class GamesListDocumentTests
{
    /// <summary>
    /// Ids and priorities come both as numbers and as text, and the middle entry carries this
    /// game's own package. Three entries therefore have to come out as two, with ids 3 and 12.
    /// </summary>
    private const string Good = """
        {"appsads":[
          {"id":3,"name1":"Orc Rush","packageName":"com.veltmark.orcrush","icon":"https://example.org/a.png","priority":2},
          {"id":"4","name1":"Wallward","packageName":"com.veltmark.wallward","icon":"https://example.org/w.png","priority":"1"},
          {"id":"12","name1":"Tower Tales","packageName":"com.veltmark.towers","icon":"https://example.org/t.png","priority":"-5"}
        ]}
        """;

    [Fact]
    public void A_good_list_keeps_document_order_reads_numbers_given_as_text_and_skips_this_game()
    {
        // The package to leave out is an argument, so the parser itself drops the entry and the
        // later checks see positions already closed up: Tower Tales moves from index 2 to index 1.
        var apps = AppListDocument.Parse(Good, LoadListAds.OwnPackage);

        Assert.Equal(["Orc Rush", "Tower Tales"], apps.Select(a => a.name));
        Assert.Equal([3, 12], apps.Select(a => a.id));
        Assert.Equal([2, -5], apps.Select(a => a.priority));
        Assert.Equal("com.veltmark.towers", apps[1].package);
    }

    /// <summary>
    /// The rows go from the outside in: text that is no JSON, a wrong root, a missing or mistyped
    /// "appsads", an entry that is no object, then bad members. The last id, 99999999999, is a
    /// whole number but exceeds the int maximum of 2147483647. One bad entry refuses the whole
    /// document instead of being skipped.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[]")]
    [InlineData("""{"apps":[]}""")]
    [InlineData("""{"appsads":{}}""")]
    [InlineData("""{"appsads":[42]}""")]
    [InlineData("""{"appsads":[{"id":"x1","name1":"A","packageName":"a.b","icon":"","priority":1}]}""")]
    [InlineData("""{"appsads":[{"id":1.5,"name1":"A","packageName":"a.b","icon":"","priority":1}]}""")]
    [InlineData("""{"appsads":[{"id":1,"packageName":"a.b","icon":"","priority":1}]}""")]
    [InlineData("""{"appsads":[{"id":1,"name1":["A"],"packageName":"a.b","icon":"","priority":1}]}""")]
    [InlineData("""{"appsads":[{"id":99999999999,"name1":"A","packageName":"a.b","icon":"","priority":1}]}""")]
    public void A_document_that_is_no_games_list_is_refused_as_invalid_data(string json)
    {
        // Assert.Throws accepts the exact type only, so a JSON or number-format exception that
        // escaped from the parser would fail here.
        Assert.Throws<InvalidDataException>(() => AppListDocument.Parse(json, LoadListAds.OwnPackage));
    }

    [Fact]
    public void A_document_of_150000_games_gives_the_first_few_hundred_after_this_game_is_left_out()
    {
        // Game 1 gets this game's package so that the left-out entry lies inside the part that is
        // kept. In the $$ string a single brace is literal JSON and a double one inserts a value.
        var games = Enumerable.Range(0, 150_000).Select(i =>
            $$"""{"id":{{i}},"name1":"G{{i}}","packageName":"{{(i == 1 ? LoadListAds.OwnPackage : "p" + i)}}","icon":"","priority":0}""");
        var json = """{"appsads":[""" + string.Join(",", games) + "]}";

        var apps = AppListDocument.Parse(json, LoadListAds.OwnPackage);

        // The count and the last id together show that the left-out game uses up no place. With a
        // cap of 3, for example, the ids would be 0, 2, 3: three games, the last with an id equal
        // to the cap.
        Assert.Equal(AppListFile.MaxGames, apps.Count);
        Assert.Equal(new[] { 0, 2, 3 }, apps.Take(3).Select(a => a.id));
        Assert.Equal(AppListFile.MaxGames, apps[^1].id);
    }

    [Fact]
    public void Deeply_nested_json_is_refused_before_it_is_walked()
    {
        // The brackets balance, so this is well-formed JSON, 5001 levels deep with the outer
        // object. It has to end in the same exception as other bad documents, because .NET code
        // can't catch a stack overflow and the whole test process would end.
        var json = """{"appsads":""" + new string('[', 5000) + new string(']', 5000) + "}";
        Assert.Throws<InvalidDataException>(() => AppListDocument.Parse(json, LoadListAds.OwnPackage));
    }

    /// <summary>
    /// The accepted rows have at least two parts joined by dots, with letters, digits and
    /// underscores. The refused ones have a single part, an empty part, a part that starts with a
    /// digit, or a character such as "&amp;", "/" or a space that would change the meaning of an
    /// address built from the name.
    /// </summary>
    [Theory]
    [InlineData("com.veltmark.orcrush", true)]
    [InlineData("a.b", true)]
    [InlineData("com.veltmark_2.game_x", true)]
    [InlineData("single", false)]
    [InlineData("com..double", false)]
    [InlineData("com.9lives", false)]
    [InlineData(".com.lead", false)]
    [InlineData("com.trail.", false)]
    [InlineData("com.veltmark&x=1", false)]
    [InlineData("com.veltmark/../../etc", false)]
    [InlineData("com.veltmark orcrush", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_a_plain_package_name_makes_a_store_address(string package, bool accepted)
    {
        var address = StoreLink.AddressOf(package);
        // A refused name gives null rather than an exception, for null input too. An accepted one
        // must stand unchanged at the very end of the address.
        Assert.Equal(accepted, address != null);
        if (accepted) Assert.EndsWith("id=" + package, address);
    }

    [Fact]
    public void A_package_name_one_character_over_the_limit_is_refused()
    {
        // "a." takes two characters, so the b's fill the name to exactly MaxPackageLength; adding
        // "c" makes it one longer while its form stays valid, which leaves the length as the
        // reason for refusal.
        var longest = "a." + new string('b', StoreLink.MaxPackageLength - 2);
        Assert.True(StoreLink.IsPackageName(longest));
        Assert.False(StoreLink.IsPackageName(longest + "c"));
    }

    [Fact]
    public void Shuffle_is_a_permutation_and_a_seed_repeats_it()
    {
        // The generator is static and a shuffle moves it on, so it has to be seeded again before
        // the second shuffle for the two results to match.
        GameRandom.Seed(11);
        var first = Enumerable.Range(0, 20).ToList();
        LoadListAds.Shuffle(first);
        GameRandom.Seed(11);
        var second = Enumerable.Range(0, 20).ToList();
        LoadListAds.Shuffle(second);

        // Sorting the result back to 0 to 19 shows that no element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), first.OrderBy(x => x));
        Assert.Equal(first, second);
        // A shuffle that did nothing would pass both checks above. The fixed seed keeps this one
        // from failing by chance, since the order is the same on each run.
        Assert.NotEqual(Enumerable.Range(0, 20), first);
    }
}

public class GamesListFileTests
{
    /// <summary>
    /// Game 1 has a null name and game 2 an empty icon, so the file format must keep null and empty
    /// text apart. Priorities are zero or negative to cover the sign. A sample needs at least three
    /// games to hold both special cases.
    /// </summary>
    private static AppData Sample(int games) => new()
    {
        id = 24,
        listApp = Enumerable.Range(0, games).Select(i => new App
        {
            id = i, name = i == 1 ? null : "Game " + i, package = "com.maker.g" + i, icon = i == 2 ? "" : "https://x/i" + i + ".png", priority = -i,
        }).ToList(),
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(AppListFile.MaxGames)]
    public void The_list_file_round_trips_every_member(int games)
    {
        using var folder = new TempFolder();
        var path = folder.File(AppListFile.FileName);
        var data = Sample(games);

        // Write reports success through its result, so a failed write shows up here and not as a
        // confusing null from Read.
        Assert.True(AppListFile.Write(path, data));
        var read = AppListFile.Read(path);

        Assert.Equal(24, read.id);
        Assert.Equal(games, read.listApp.Count);
        for (int i = 0; i < games; i++)
        {
            Assert.Equal(data.listApp[i].id, read.listApp[i].id);
            Assert.Equal(data.listApp[i].name, read.listApp[i].name);
            Assert.Equal(data.listApp[i].package, read.listApp[i].package);
            Assert.Equal(data.listApp[i].icon, read.listApp[i].icon);
            Assert.Equal(data.listApp[i].priority, read.listApp[i].priority);
        }
    }

    [Fact]
    public void A_damaged_list_file_reads_as_no_list_whatever_the_cut()
    {
        using var folder = new TempFolder();
        var path = folder.File(AppListFile.FileName);
        AppListFile.Write(path, Sample(3));
        var whole = File.ReadAllBytes(path);
        Log.ToStandardError = false;
        // Each length keeps only the first bytes of a valid file. The last case lacks a single
        // byte, so even an almost complete file must give null and not a shorter list.
        foreach (var length in new[] { 1, 17, whole.Length / 2, whole.Length - 1 })
        {
            File.WriteAllBytes(path, whole[..length]);
            Assert.Null(AppListFile.Read(path));
        }
        // The fixed seed makes the 200 flips the same on each run, so a failure can be repeated.
        var random = new Random(5);
        for (int n = 0; n < 200; n++)
        {
            var bytes = (byte[])whole.Clone();
            // Shifting 1 by 0 to 7 places gives a mask with one bit set, and XOR turns over just
            // that bit. The bytes are cloned from the whole file each time, so damage doesn't add
            // up between rounds.
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            File.WriteAllBytes(path, bytes);
            var read = AppListFile.Read(path); // a flip may still decode; it must never throw
            // Both outcomes are allowed, but a result that isn't null must have its list, so that
            // callers need to check only the outer object.
            if (read != null) Assert.NotNull(read.listApp);
        }
    }

    [Fact]
    public async Task A_pipe_or_a_folder_in_place_of_the_list_file_reads_as_no_list_without_blocking()
    {
        using var folder = new TempFolder();
        Log.ToStandardError = false;
        var pipe = folder.File("pipe");
        // mkfifo is a Unix command, so on Windows just the folder and the missing file are
        // checked.
        if (!OperatingSystem.IsWindows())
        {
            using var mk = Process.Start("mkfifo", pipe);
            mk.WaitForExit();
            // Opening a pipe for reading normally waits until something opens it for writing, and
            // nothing does here. The read runs as its own task so that a blocked one loses the
            // race against the five-second delay and fails the test instead of hanging the run.
            var read = Task.Run(() => AppListFile.Read(pipe));
            Assert.True(await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(5))) == read, "reading a pipe blocked");
            Assert.Null(await read);
        }
        var dir = folder.File("dir");
        Directory.CreateDirectory(dir);
        Assert.Null(AppListFile.Read(dir));
        Assert.Null(AppListFile.Read(folder.File("missing")));
    }
}

// The icon decoder is one for the process: the classes that set it take turns.
[Collection(RuntimePicturesCollection.Name)]
public class GamesListWebTests
{
    // The list's own address is on this machine, as the test servers are: local addresses may be contacted.
    private const string Local = "http://127.0.0.1/list";

    [Theory]
    [InlineData("169.254.169.254", AddressRule.Reach.Never)]
    [InlineData("169.254.0.1", AddressRule.Reach.Never)]
    [InlineData("::ffff:169.254.169.254", AddressRule.Reach.Never)]
    [InlineData("fe80::1", AddressRule.Reach.Never)]
    [InlineData("febf::1", AddressRule.Reach.Never)]
    [InlineData("0.0.0.0", AddressRule.Reach.Never)]
    [InlineData("224.0.0.1", AddressRule.Reach.Never)]
    [InlineData("127.0.0.1", AddressRule.Reach.Local)]
    [InlineData("::1", AddressRule.Reach.Local)]
    [InlineData("10.0.0.1", AddressRule.Reach.Local)]
    [InlineData("172.16.0.1", AddressRule.Reach.Local)]
    [InlineData("172.31.255.255", AddressRule.Reach.Local)]
    [InlineData("192.168.1.1", AddressRule.Reach.Local)]
    [InlineData("fd12::1", AddressRule.Reach.Local)]
    [InlineData("169.253.255.255", AddressRule.Reach.Public)]
    [InlineData("172.32.0.1", AddressRule.Reach.Public)]
    [InlineData("172.15.255.255", AddressRule.Reach.Public)]
    [InlineData("8.8.8.8", AddressRule.Reach.Public)]
    [InlineData("fec0::1", AddressRule.Reach.Local)]
    [InlineData("100.64.0.1", AddressRule.Reach.Local)]
    [InlineData("100.127.255.255", AddressRule.Reach.Local)]
    [InlineData("100.63.255.255", AddressRule.Reach.Public)]
    [InlineData("100.128.0.1", AddressRule.Reach.Public)]
    [InlineData("192.169.0.1", AddressRule.Reach.Public)]
    [InlineData("11.0.0.1", AddressRule.Reach.Public)]
    [InlineData("255.255.255.255", AddressRule.Reach.Never)]
    [InlineData("::", AddressRule.Reach.Never)]
    [InlineData("2001:db8::1", AddressRule.Reach.Public)]
    public void Addresses_are_told_apart_at_the_edges_of_their_ranges(string address, AddressRule.Reach reach)
    {
        Assert.Equal(reach, AddressRule.Of(System.Net.IPAddress.Parse(address)));
    }

    [Theory]
    [InlineData("404 Not Found")]
    [InlineData("500 Internal Server Error")]
    public async Task An_answer_that_is_no_success_is_an_error_whatever_its_body(string status)
    {
        // A server's error page can be valid JSON; it is still no list.
        using var server = new LocalHttpServer(LocalHttpServer.Text("""{"appsads":[]}""", status));
        // IsWebAddress checks the text and hands back the parsed address that GetAsync takes.
        WebFetch.IsWebAddress(server.Address(), out var uri);
        // The arguments after the address are the byte limit, the time limit and the address of
        // the list on whose behalf the fetch is made. That last one decides whether local
        // addresses may be contacted.
        var error = await Assert.ThrowsAsync<IOException>(() => WebFetch.GetAsync(uri, 1000, TimeSpan.FromSeconds(5), Local));
        // The first three characters of the status are its code, so the message has to tell a 404
        // from a 500.
        Assert.Contains(status[..3], error.Message);
    }

    [Theory]
    [InlineData("http://169.254.169.254/latest/meta-data/")]
    [InlineData("http://[fe80::1]/")]
    public async Task A_redirect_to_a_link_local_address_is_never_followed_even_from_a_local_list(string target)
    {
        // Text puts the extra headers directly before its Connection line, so the added header
        // must bring its own line break.
        using var server = new LocalHttpServer(LocalHttpServer.Text("", "302 Found", $"Location: {target}\r\n"));
        WebFetch.IsWebAddress(server.Address(), out var uri);
        var error = await Assert.ThrowsAsync<IOException>(() => WebFetch.GetAsync(uri, 1000, TimeSpan.FromSeconds(20), Local));
        // Time-outs are IOExceptions as well, so the message is checked to show that the address
        // rule ended the fetch and not a slow or failed connection.
        Assert.Contains("never reachable", error.Message);
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public async Task With_a_list_on_the_internet_an_address_on_this_machine_is_not_contacted()
    {
        using var server = new LocalHttpServer(LocalHttpServer.Text("icon"));
        WebFetch.IsWebAddress(server.Address("/icon.png"), out var uri);

        var error = await Assert.ThrowsAsync<IOException>(() => WebFetch.GetAsync(uri, 1000, TimeSpan.FromSeconds(5), "http://203.0.113.7/list"));

        Assert.Contains("local", error.Message);
        // Zero requests shows that the refusal comes before the server is asked, not after its
        // answer has been read.
        Assert.Equal(0, server.Requests);
    }
    [Fact]
    public async Task A_server_that_never_answers_ends_as_an_error_at_the_time_limit()
    {
        using var server = new LocalHttpServer(LocalHttpServer.Silent());
        Assert.True(WebFetch.IsWebAddress(server.Address(), out var uri));
        // The fetch may take 300 ms, while the check allows five seconds. The wide gap keeps a
        // slow machine from failing the test but still catches a limit that has no effect.
        var watch = Stopwatch.StartNew();
        await Assert.ThrowsAsync<IOException>(() => WebFetch.GetAsync(uri, 1000, TimeSpan.FromMilliseconds(300), Local));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), "the time limit did not end the read");
    }

    [Fact]
    public async Task A_body_one_byte_over_the_limit_is_refused_and_one_at_the_limit_is_read()
    {
        // One hundred ASCII letters are one hundred bytes, so a limit of 100 fits exactly and 99
        // is one too few. The same server answers both fetches.
        using var server = new LocalHttpServer(LocalHttpServer.Text(new string('x', 100)));
        WebFetch.IsWebAddress(server.Address(), out var uri);
        Assert.Equal(100, (await WebFetch.GetAsync(uri, 100, TimeSpan.FromSeconds(5), Local)).Length);
        await Assert.ThrowsAsync<IOException>(() => WebFetch.GetAsync(uri, 99, TimeSpan.FromSeconds(5), Local));
    }

    [Fact]
    public async Task A_huge_body_without_a_length_is_cut_off_while_reading()
    {
        // This is 10,485,760 bytes, sent in 160 chunks of 64 KiB. The test rests on MaxListBytes
        // being smaller than that, so raising the limit beyond it means raising this size too.
        using var server = new LocalHttpServer(LocalHttpServer.Huge(10 * 1024 * 1024));
        WebFetch.IsWebAddress(server.Address(), out var uri);
        await Assert.ThrowsAsync<IOException>(() => WebFetch.GetAsync(uri, LoadListAds.MaxListBytes, TimeSpan.FromSeconds(5), Local));
    }

    /// <summary>
    /// The ftp and gopher targets name this machine, which a local list may contact, so the address
    /// gives no ground for refusal and the scheme has to.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/list")]
    [InlineData("gopher://127.0.0.1/")]
    public async Task A_redirect_away_from_the_web_is_not_followed(string target)
    {
        using var server = new LocalHttpServer(LocalHttpServer.Text("", "302 Found", $"Location: {target}\r\n"));
        WebFetch.IsWebAddress(server.Address(), out var uri);
        await Assert.ThrowsAsync<IOException>(() => WebFetch.GetAsync(uri, 1000, TimeSpan.FromSeconds(5), Local));
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public async Task Redirects_are_followed_only_a_few_times()
    {
        LocalHttpServer server = null;
        // The server sends this answer for whatever path is asked, so the redirects would go on
        // for ever. The target is relative and must be resolved against the address that was just
        // fetched.
        server = new LocalHttpServer(LocalHttpServer.Text("", "302 Found", "Location: /again\r\n"));
        using (server)
        {
            WebFetch.IsWebAddress(server.Address(), out var uri);
            await Assert.ThrowsAsync<IOException>(() => WebFetch.GetAsync(uri, 1000, TimeSpan.FromSeconds(5), Local));
            // The first request isn't a redirect, hence the one added. If the limit were 5, the
            // server would see 6 requests.
            Assert.Equal(WebFetch.MaxRedirects + 1, server.Requests);
        }
    }

    [Theory]
    [InlineData("file:///icons/icon.png")]
    [InlineData("data:image/png;base64,AAAA")]
    [InlineData("javascript:alert(1)")]
    [InlineData("icons/relative.png")]
    [InlineData("")]
    [InlineData(null)]
    public void An_icon_address_of_another_scheme_is_not_fetched(string address)
    {
        Log.ToStandardError = false;
        // This decoder accepts any bytes and returns one valid pixel of four bytes, so a null from
        // Fetch can't be blamed on a picture that failed to decode.
        RuntimePictures.Decoder = (_, _) => new RuntimePicture { Width = 1, Height = 1, Rgba = new byte[4] };
        try
        {
            Assert.Null(PromoIcons.Fetch(address));
        }
        finally
        {
            // The decoder is static, so it's taken away even when the assertion fails; otherwise a
            // later test would find it still set.
            RuntimePictures.Decoder = null;
        }
    }
}

/// <summary>The loader and the menu's row in a headless game, against a server on this machine.</summary>
public class GamesListLoaderTests
{
    /// <summary>
    /// The first game's icon address has a scheme that isn't fetched, yet the game has to stay in
    /// the list: a missing icon doesn't cost a game its place. The second entry is this game and
    /// drops out.
    /// </summary>
    private const string Good = """
        {"appsads":[
          {"id":"1","name1":"Orc Rush","packageName":"com.veltmark.orcrush","icon":"ftp://nowhere/a.png","priority":1},
          {"id":2,"name1":"Wallward","packageName":"com.veltmark.wallward","icon":"","priority":2},
          {"id":3,"name1":"Tower Tales","packageName":"com.veltmark.towers","icon":"","priority":3}
        ]}
        """;

    /// <summary>
    /// The object is switched off while the component is added, so that the fixed day is in place
    /// before the loader becomes active. The endpoint is stored first for the same reason. The
    /// default day of 24 is the id that the cache tests expect.
    /// </summary>
    private static LoadListAds StartLoader(ScreenWorld world, string endpoint, int day = 24)
    {
        Settings.SetString(LoadListAds.EndpointKey, endpoint);
        var o = new SceneObject("LoadListAds");
        o.SetActive(false);
        var loader = o.AddComponent<LoadListAds>();
        loader.today = () => day;
        o.SetActive(true);
        return loader;
    }

    /// <summary>Steps frames until the loader is done or a generous real-time guard runs out.</summary>
    private static void RunUntil(ScreenWorld world, Func<bool> done)
    {
        // Frames alone pass faster than a real network answer, so each round sleeps 5 ms to give
        // the background work time. Running out of time raises no error here; the caller's
        // assertions after the wait report it.
        var guard = Stopwatch.StartNew();
        while (!done() && guard.Elapsed < TimeSpan.FromSeconds(10))
        {
            world.Frame();
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void A_good_list_is_loaded_without_this_game_and_cached_for_the_day()
    {
        using var world = new ScreenWorld();
        using var server = new LocalHttpServer(LocalHttpServer.Text(Good));
        StartLoader(world, server.Address());
        RunUntil(world, () => LoadListAds.isListAppLoaded);

        Assert.True(LoadListAds.isListAppLoaded);
        // The names are sorted first, so the check holds whatever order the loader puts the games
        // in.
        Assert.Equal(["Orc Rush", "Tower Tales"], LoadListAds.Games.Select(a => a.name).OrderBy(n => n));
        var cached = AppListFile.Read(DataFolder.File(AppListFile.FileName));
        // The cache keeps the day as its id, which is how a later start can tell whether the list
        // is still today's.
        Assert.Equal(24, cached.id);
        Assert.Equal(2, cached.listApp.Count);
    }

    [Fact]
    public void A_cached_list_of_today_is_used_without_asking_the_server()
    {
        using var world = new ScreenWorld();
        using var server = new LocalHttpServer(LocalHttpServer.Text(Good));
        // The file must exist before the loader starts, with an id equal to the day given to it.
        // "Cached" isn't among the server's games, so the name alone tells where the list came
        // from.
        AppListFile.Write(DataFolder.File(AppListFile.FileName), new AppData { id = 24, listApp = [new App { id = 9, name = "Cached", package = "a.b" }] });
        StartLoader(world, server.Address(), day: 24);
        RunUntil(world, () => LoadListAds.isListAppLoaded);

        Assert.Equal(["Cached"], LoadListAds.Games.Select(a => a.name));
        Assert.Equal(0, server.Requests);
    }

    [Theory]
    [InlineData("malformed")]
    [InlineData("huge")]
    [InlineData("error")]
    public void A_bad_answer_leaves_no_list_and_the_game_going(string kind)
    {
        using var world = new ScreenWorld();
        LocalHttpServer.Answer answer = kind switch
        {
            "malformed" => LocalHttpServer.Text("{\"appsads\": [ {\"id\": "),
            "huge" => LocalHttpServer.Huge(10 * 1024 * 1024),
            _ => LocalHttpServer.Text("gone", "500 Internal Server Error"),
        };
        using var server = new LocalHttpServer(answer);
        var loader = StartLoader(world, server.Address());
        // The wait is for finished, because isListAppLoaded stays false after a bad answer and
        // would use up the whole guard.
        RunUntil(world, () => loader.finished);

        Assert.False(LoadListAds.isListAppLoaded);
        // With no file written, a bad answer isn't taken for today's list at the next start.
        Assert.False(File.Exists(DataFolder.File(AppListFile.FileName)));
        world.Frame();
    }

    [Fact]
    public void Out_of_the_box_nobody_is_contacted_and_the_menu_has_no_promotion_row()
    {
        using var world = new ScreenWorld();
        world.Start(ScreenNames.MainMenu);
        // No endpoint is set in this test, so the menu runs as it does without any configuration.
        world.Run(3f);

        var row = ScreenWorld.Find<MainMenuAds>("MainMenuAds");
        Assert.True(LoadListAds.HasNoList);
        // loaded says that the row has finished its work, not that it has games: it becomes true
        // without a list too.
        Assert.True(row.loaded);
        Assert.All(row.listApp, slot => Assert.False(slot.activeInHierarchy));
        Assert.False(row.GetComponent<ShowWhileGamesListed>().target.activeSelf);
    }

    [Fact]
    public void A_bonus_click_shows_the_toast_then_the_taken_picture_and_takes_no_second_click()
    {
        using var world = new ScreenWorld();
        using var server = new LocalHttpServer(LocalHttpServer.Text(Good));
        // The endpoint has to be stored before the menu starts, since the menu starts the loading
        // itself.
        Settings.SetString(LoadListAds.EndpointKey, server.Address());
        world.Start(ScreenNames.MainMenu);
        RunUntil(world, () => ScreenWorld.Find<MainMenuAds>("MainMenuAds").loaded);
        world.Run(2f);
        var row = ScreenWorld.Find<MainMenuAds>("MainMenuAds");
        // The list's games take the first slots; the one left over is the bonus.
        var slot = row.listApp[^1];
        Assert.Null(slot.GetComponent<appaditem>().app);
        Assert.Matches(@"^X\d+ (Gold Chest|Magic Potion|Hero Crown)$", slot.transform.Find("Text").sceneObject.GetComponent<UiText>().text);
        var label = slot.transform.Find("Text").sceneObject.GetComponent<UiText>().text;
        // The split stops at the first space, so "X5 Gold Chest" becomes "X5" and "Gold Chest"
        // although the name has a space of its own.
        var parts = label.Split(' ', 2);

        slot.GetComponent<UiButton>().Click();
        // The click handler is gone as soon as the first click returns, before any frame has run,
        // so a quick second click can't earn the bonus again.
        Assert.Equal(0, slot.GetComponent<UiButton>().onClick.Count);
        world.Run(0.6f);

        var toast = SceneObject.FindObjectOfType<ToastControl>();
        Assert.NotNull(toast);
        // The toast turns the label round and drops the X: "X5 Gold Chest" is announced as "Gold
        // Chest - 5".
        Assert.Equal(parts[1] + " - " + parts[0][1..], toast.textStr);
        Assert.Equal(row.taked, slot.transform.Find("Image").sceneObject.GetComponent<UiRawImage>().texture);
    }

    [Fact]
    public void A_loaded_list_fills_the_game_slots_in_list_order_and_shows_the_more_games_button()
    {
        using var world = new ScreenWorld();
        using var server = new LocalHttpServer(LocalHttpServer.Text(Good));
        Settings.SetString(LoadListAds.EndpointKey, server.Address());
        world.Start(ScreenNames.MainMenu);
        RunUntil(world, () => ScreenWorld.Find<MainMenuAds>("MainMenuAds").loaded);
        world.Run(0.5f);

        var row = ScreenWorld.Find<MainMenuAds>("MainMenuAds");
        var games = LoadListAds.Games;
        for (int i = 0; i < row.listApp.Count; i++)
        {
            var item = row.listApp[i].GetComponent<appaditem>();
            // There can be more slots than games. Those past the end of the list must hold no
            // game, which marks them as bonus slots.
            if (i >= games.Count)
            {
                Assert.Null(item.app);
                continue;
            }
            // The slot must hold the very object from the list, not an equal copy, and slot i
            // takes game i.
            Assert.Same(games[i], item.app);
            Assert.Equal(games[i].name, row.listApp[i].transform.Find("Text").sceneObject.GetComponent<UiText>().text);
        }
        // With an empty list the loop above would pass without comparing a single game, so at
        // least one filled slot is required.
        Assert.Contains(row.listApp, s => s.GetComponent<appaditem>().app != null);
        Assert.True(row.GetComponent<ShowWhileGamesListed>().target.activeSelf);
    }
}

using System.Collections;
using System.Text;
using Wallward.Engine;
using Wallward.Game.Progression;

namespace Wallward.Game.Promotion;

/// <summary>
/// Fetches the maker's games list once a day and keeps it for the menu's row. The endpoint is a setting and
/// empty out of the box, so the game contacts nobody until someone sets one. The read runs off the frame
/// loop's thread; the routine only looks each frame whether it has finished.
/// </summary>
public class LoadListAds : Component
{
    /// <summary>Settings key of the list's address (empty: no list is fetched).</summary>
    public const string EndpointKey = "adsEndpoint";
    /// <summary>This game's own package id: its entry in the list is not advertised.</summary>
    public const string OwnPackage = "com.veltmark.wallward";
    public const string datafile = "/" + AppListFile.FileName;
    public const int MaxListBytes = 256 * 1024;
    public static readonly TimeSpan ListTimeout = TimeSpan.FromSeconds(5);

    public static LoadListAds instane => World.Service<LoadListAds>();

    /// <summary>The list's address, read from the settings when the loader wakes.</summary>
    public string hostName = "";
    private bool listLoaded;
    private bool noEndpoint;

    [ResetOnCopy] public AppData appdata;

    /// <summary>Whether this start's loading has ended, with a list or without.</summary>
    public bool finished;

    /// <summary>Whether the current world's loader holds a list.</summary>
    public static bool isListAppLoaded => instane != null && instane.listLoaded;

    /// <summary>Whether the loader has finished without a list because no endpoint is set (so none was asked for).</summary>
    public static bool HasNoList => instane != null && instane.noEndpoint;

    /// <summary>Today's day of the month; tests set it.</summary>
    [SharedOnCopy] public Func<int> today = () => DateTime.Now.Day;

    public override void Awake()
    {
        if (!sceneObject.World.Services.Claim(this)) return;
        SceneObject.KeepAlive(sceneObject);
        hostName = Settings.GetString(EndpointKey, "");
    }

    public override void Start()
    {
        if (instane == this) StartRoutine(LoadOnce());
    }

    public override void OnDestroy() => sceneObject.World.Services.Release(this);

    /// <summary>The list, or null while none is loaded.</summary>
    public static List<App> Games
    {
        get
        {
            var loader = instane;
            return loader != null && loader.listLoaded && loader.appdata != null ? loader.appdata.listApp : null;
        }
    }

    private IEnumerator LoadOnce()
    {
        try
        {
            yield return Load();
        }
        finally
        {
            finished = true;
        }
    }

    private IEnumerator Load()
    {
        string path = DataFolder.File(AppListFile.FileName);
        int day = today();
        var cached = AppListFile.Read(path);
        if (cached != null && cached.id == day)
        {
            Loaded(cached);
            yield break;
        }
        if (string.IsNullOrWhiteSpace(hostName))
        {
            noEndpoint = true;
            yield break;
        }
        if (!WebFetch.IsWebAddress(hostName, out var address))
        {
            Log.Warn($"games list: '{hostName}' is not an http or https address; nothing is fetched");
            yield break;
        }
        var fetch = Task.Run(() => FetchList(address));
        while (!fetch.IsCompleted) yield return null;
        if (!fetch.IsCompletedSuccessfully)
        {
            Log.Warn("games list not loaded: " + (fetch.Exception != null ? fetch.Exception.GetBaseException().Message : "cancelled"));
            yield break;
        }
        var data = new AppData { id = day, listApp = fetch.Result };
        Loaded(data);
        AppListFile.Write(path, data);
    }

    private static async Task<List<App>> FetchList(Uri address)
    {
        // The list's own address is the endpoint: a list on this machine may be read from it.
        var bytes = await WebFetch.GetAsync(address, MaxListBytes, ListTimeout, address.OriginalString).ConfigureAwait(false);
        string json;
        try
        {
            json = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("the list is not UTF-8 text");
        }
        return AppListDocument.Parse(json, OwnPackage);
    }

    private void Loaded(AppData data)
    {
        appdata = data;
        Shuffle(appdata.listApp);
        listLoaded = true;
    }

    /// <summary>Each place in turn takes a game drawn from itself and the places after it.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = GameRandom.IntInclusive(i, list.Count - 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}

using Wallward.Engine;

namespace Wallward.Game.Promotion;

/// <summary>Icons of the listed games: fetched from the web with limits, decoded by the host and scaled to a slot.</summary>
public static class PromoIcons
{
    public const int MaxIconBytes = 1024 * 1024;
    public const int IconSide = 128;
    public static readonly TimeSpan IconTimeout = TimeSpan.FromSeconds(5);
    /// <summary>Icons read and decoded at once: a large source picture takes tens of megabytes while it is decoded.</summary>
    public const int AtOnce = 4;

    private static readonly SemaphoreSlim Slots = new(AtOnce, AtOnce);

    /// <summary>Starts reading the icon at <paramref name="address"/>; null when it is no http or https address or nothing can decode it.</summary>
    public static Task<RuntimePicture> Fetch(string address)
    {
        if (!WebFetch.IsWebAddress(address, out var uri))
        {
            if (!string.IsNullOrEmpty(address)) Log.Once("promo-icon-scheme:" + address, $"games list: icon '{address}' is not an http or https address; not loaded");
            return null;
        }
        var decode = RuntimePictures.Decoder;
        if (decode == null) return null;
        // Read on this thread: the loader belongs to the current world.
        var loader = LoadListAds.instane;
        string endpoint = loader != null ? loader.hostName : "";
        return Task.Run(async () =>
        {
            await Slots.WaitAsync().ConfigureAwait(false);
            try
            {
                var bytes = await WebFetch.GetAsync(uri, MaxIconBytes, IconTimeout, endpoint).ConfigureAwait(false);
                return decode(bytes, IconSide);
            }
            finally
            {
                Slots.Release();
            }
        });
    }

    public static string Register(RuntimePicture picture) => RuntimePictures.Add(picture);
}

using Wallward.Engine;

namespace Wallward.Game.Promotion;

/// <summary>
/// The icons one games-list pop-up shows, by address: each address is fetched once however often it is listed,
/// the pictures together stay under <see cref="MaxPictureBytes"/>, and <see cref="Clear"/> (the pop-up closing)
/// lets every one of them go, textures included.
/// </summary>
public sealed class PromoIconCache
{
    /// <summary>About 250 icons at their slot size; a list asking for more shows the rest without icons.</summary>
    public const long MaxPictureBytes = 16L * 1024 * 1024;

    private readonly Dictionary<string, Task<RuntimePicture>> fetches = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> ids = new(StringComparer.Ordinal);
    private long pictureBytes;

    public int Count => ids.Count;
    public long PictureBytes => pictureBytes;

    /// <summary>The fetch of <paramref name="address"/>, shared by every item that names it; null when none can start.</summary>
    public Task<RuntimePicture> Fetch(string address)
    {
        if (address == null) return null;
        if (fetches.TryGetValue(address, out var running)) return running;
        var fetch = PromoIcons.Fetch(address);
        if (fetch != null) fetches[address] = fetch;
        return fetch;
    }

    /// <summary>The picture id to draw the fetched icon of <paramref name="address"/> by, or null once the cap is reached.</summary>
    public string Picture(string address, RuntimePicture picture)
    {
        if (address == null || picture == null) return null;
        if (ids.TryGetValue(address, out var id)) return id;
        long bytes = picture.Rgba != null ? picture.Rgba.LongLength : 0;
        if (pictureBytes + bytes > MaxPictureBytes)
        {
            Log.Once("promo-icon-cap", $"games list: icons past {MaxPictureBytes / (1024 * 1024)} MB are not shown");
            return null;
        }
        pictureBytes += bytes;
        id = PromoIcons.Register(picture);
        ids[address] = id;
        return id;
    }

    public void Clear()
    {
        foreach (var id in ids.Values) RuntimePictures.Remove(id);
        ids.Clear();
        fetches.Clear();
        pictureBytes = 0;
    }
}

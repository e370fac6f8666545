using System.Collections.Concurrent;

namespace Wallward.Engine;

/// <summary>A picture made at run time (a fetched icon): premultiplied RGBA rows, top row first.</summary>
public sealed class RuntimePicture
{
    public int Width;
    public int Height;
    public byte[] Rgba;
}

/// <summary>
/// Pictures made at run time, under ids a <see cref="UiRawImage"/> names in its texture like an atlas sprite.
/// The host turns them into textures when they are drawn, and decodes fetched bytes through <see cref="Decoder"/>.
/// </summary>
public static class RuntimePictures
{
    public const string Prefix = "runtime:";

    private static readonly ConcurrentDictionary<string, RuntimePicture> Pictures = new();
    private static int next;
    private static int removals;

    /// <summary>Grows with every removal, so the host knows when to free textures of pictures that are gone.</summary>
    public static int Removals => Volatile.Read(ref removals);

    /// <summary>Turns encoded picture bytes into a picture no larger than the given side, or null; set by the host.</summary>
    public static Func<byte[], int, RuntimePicture> Decoder;

    public static bool IsRuntimeId(string id) => id != null && id.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>Keeps <paramref name="picture"/> and returns the id to draw it by.</summary>
    public static string Add(RuntimePicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        string id = Prefix + Interlocked.Increment(ref next);
        Pictures[id] = picture;
        return id;
    }

    public static bool TryGet(string id, out RuntimePicture picture)
    {
        picture = null;
        return id != null && Pictures.TryGetValue(id, out picture);
    }

    public static void Remove(string id)
    {
        if (id != null && Pictures.TryRemove(id, out _)) Interlocked.Increment(ref removals);
    }
}

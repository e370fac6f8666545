using Microsoft.Xna.Framework.Graphics;
using Wallward.Engine;

namespace Wallward.Host.Art;

/// <summary>Textures of the pictures the game made at run time, uploaded the first time each is drawn.</summary>
public sealed class RuntimeTextures : IDisposable
{
    readonly GraphicsDevice device;
    readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public RuntimeTextures(GraphicsDevice device) => this.device = device;

    /// <summary>The texture of a runtime picture id, or null when the game holds no such picture.</summary>
    public Texture2D Find(string id)
    {
        if (seenRemovals != RuntimePictures.Removals) FreeRemoved();
        if (textures.TryGetValue(id, out var tex)) return tex;
        if (!RuntimePictures.TryGet(id, out var picture) || picture.Width <= 0 || picture.Height <= 0
            || picture.Rgba == null || picture.Rgba.Length != picture.Width * picture.Height * 4)
            return null;
        tex = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
        tex.SetData(picture.Rgba);
        textures[id] = tex;
        return tex;
    }

    int seenRemovals;
    readonly List<string> gone = new();

    // A picture the game let go of (a closed games list) takes its texture with it.
    void FreeRemoved()
    {
        seenRemovals = RuntimePictures.Removals;
        gone.Clear();
        foreach (var id in textures.Keys)
            if (!RuntimePictures.TryGet(id, out _)) gone.Add(id);
        foreach (var id in gone)
        {
            textures[id].Dispose();
            textures.Remove(id);
        }
    }

    /// <summary>How many textures are held (tests).</summary>
    public int Count => textures.Count;

    public void Dispose()
    {
        foreach (var t in textures.Values) t.Dispose();
        textures.Clear();
    }
}

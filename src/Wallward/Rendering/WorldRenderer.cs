using Microsoft.Xna.Framework;
using Wallward.Engine;

namespace Wallward.Host.Rendering;

/// <summary>
/// Draws the world's sprite renderers through the main camera: layers "Default", "Foregroud", "Topgroud" in that
/// order, by sorting order within a layer, ties by creation. Reuses its buffers: no allocation per frame.
/// </summary>
public sealed class WorldRenderer
{
    SpriteRenderer[] items = new SpriteRenderer[512];
    long[] keys = new long[512];

    /// <summary>Pixels per world unit at the last draw, and the camera centre: for the particle pass.</summary>
    public float PixelsPerUnit { get; private set; }
    public System.Numerics.Vector2 CameraCentre { get; private set; }

    public void Draw(FrameContext f, World world)
    {
        var cam = world.MainCamera;
        if (cam == null) return;
        var camPos = cam.transform.position;
        float ppu = f.Box.Height / MathF.Max(0.01f, cam.ViewHeight);
        PixelsPerUnit = ppu;
        CameraCentre = new System.Numerics.Vector2(camPos.X, camPos.Y);
        int n = Collect(world.Renderers);
        Array.Sort(keys, items, 0, n);
        float halfW = f.Box.Width / 2f, halfH = f.Box.Height / 2f;
        for (int i = 0; i < n; i++)
        {
            var r = items[i];
            items[i] = null;
            var region = f.Atlas.Find(r.sprite);
            var t = r.transform;
            var p = t.position;
            var s = t.lossyScale;
            float sx = s.X * r.drawScale.X, sy = s.Y * r.drawScale.Y;
            bool flipX = r.flipX ^ (sx < 0), flipY = r.flipY ^ (sy < 0);
            // Region pixels to screen pixels: the art has 100 viewBox units per world unit.
            float k = ppu / (SvgUnits * region.PixelsPerUnit);
            var at = new Vector2(halfW + (p.X - camPos.X) * ppu, halfH - (p.Y - camPos.Y) * ppu);
            float scaleX = MathF.Abs(sx) * k, scaleY = MathF.Abs(sy) * k;
            if (OffScreen(at, region.Width * scaleX, region.Height * scaleY, f.Box.Width, f.Box.Height)) continue;
            RegionDrawing.Placed(f.Batch, f.Atlas, region, at, scaleX, scaleY, -t.rotationZ * MathF.PI / 180f, flipX, flipY,
                ColorConvert.Premultiplied(r.color));
            f.Stats.Sprites++;
        }
    }

    const float SvgUnits = 100f;

    int Collect(IReadOnlyList<SpriteRenderer> renderers)
    {
        if (items.Length < renderers.Count)
        {
            int size = Math.Max(renderers.Count, items.Length * 2);
            items = new SpriteRenderer[size];
            keys = new long[size];
        }
        int n = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r == null || r.sprite == null || !r.isActiveAndEnabled || r.color.a <= 0f) continue;
            items[n] = r;
            keys[n] = SortKey(r.SortingLayerIndex, r.sortingOrder, i);
            n++;
        }
        return n;
    }

    /// <summary>Layer, then sorting order, then position in the creation-ordered list.</summary>
    public static long SortKey(int layer, int order, int index) =>
        ((long)Math.Clamp(layer, 0, 3) << 56) | ((long)((uint)order ^ 0x80000000u) << 24) | (uint)(index & 0xFFFFFF);

    // A generous test: anything whose bounding circle misses the view is skipped.
    static bool OffScreen(Vector2 at, float w, float h, float viewW, float viewH)
    {
        float reach = MathF.Max(w, h) * 1.5f;
        return at.X + reach < 0 || at.Y + reach < 0 || at.X - reach > viewW || at.Y - reach > viewH;
    }
}

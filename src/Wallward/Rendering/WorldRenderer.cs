using Microsoft.Xna.Framework;
using Wallward.Engine;

namespace Wallward.Host.Rendering;

/// <summary>
/// Draws the world's sprite renderers and particle emitters through the main camera: layers "Default",
/// "Foregroud", "Topgroud" in that order, by sorting order within a layer, ties by creation (an emitter after the
/// sprites of its order). Reuses its buffers: no allocation per frame.
/// </summary>
public sealed class WorldRenderer
{
    Component[] items = new Component[512];
    long[] keys = new long[512];

    public void Draw(FrameContext f, World world)
    {
        var cam = world.MainCamera;
        if (cam == null) return;
        var camPos = cam.transform.position;
        float ppu = f.Box.Height / MathF.Max(0.01f, cam.ViewHeight);
        int n = Collect(world.Parts.Renderers, world.Parts.Emitters);
        Array.Sort(keys, items, 0, n);
        var view = new View(f.Box.Width / 2f, f.Box.Height / 2f, camPos.X, camPos.Y, ppu);
        for (int i = 0; i < n; i++)
        {
            var item = items[i];
            items[i] = null;
            if (item is SpriteRenderer r) DrawSprite(f, r, view);
            else if (item is ParticleEmitter e) DrawParticles(f, e, view);
        }
    }

    readonly record struct View(float HalfW, float HalfH, float CamX, float CamY, float Ppu)
    {
        public Vector2 ToScreen(float x, float y) => new(HalfW + (x - CamX) * Ppu, HalfH - (y - CamY) * Ppu);
    }

    static void DrawSprite(FrameContext f, SpriteRenderer r, View view)
    {
        float ppu = view.Ppu;
        var region = f.Atlas.Find(r.sprite);
        var t = r.transform;
        var p = t.position;
        var s = t.lossyScale;
        float sx = s.X * r.drawScale.X, sy = s.Y * r.drawScale.Y;
        bool flipX = r.flipX ^ (sx < 0), flipY = r.flipY ^ (sy < 0);
        // Region pixels to screen pixels: the art has 100 viewBox units per world unit.
        float k = ppu / (SvgUnits * region.PixelsPerUnit);
        var at = view.ToScreen(p.X, p.Y);
        float scaleX = MathF.Abs(sx) * k, scaleY = MathF.Abs(sy) * k;
        if (OffScreen(at, region.Width * scaleX, region.Height * scaleY, f.Box.Width, f.Box.Height)) return;
        RegionDrawing.Placed(f.Batch, f.Atlas, region, at, scaleX, scaleY, -t.rotationZ * MathF.PI / 180f, flipX, flipY,
            ColorConvert.Premultiplied(r.color));
        f.Stats.Sprites++;
    }

    /// <summary>Each particle is its emitter's sprite (or a soft dot) as wide as its size, tinted by its colour.</summary>
    static void DrawParticles(FrameContext f, ParticleEmitter e, View view)
    {
        var region = e.sprite == null ? f.Atlas.Dot : f.Atlas.Find(e.sprite);
        var particles = e.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.color.a <= 0f || p.size <= 0f) continue;
            var wp = e.WorldPosition(p);
            var at = view.ToScreen(wp.X, wp.Y);
            float scale = p.size * view.Ppu / region.Width;
            if (OffScreen(at, region.Width * scale, region.Height * scale, f.Box.Width, f.Box.Height)) continue;
            RegionDrawing.Placed(f.Batch, f.Atlas, region, at, scale, scale, -e.WorldRotation(p) * MathF.PI / 180f, false, false,
                ColorConvert.Premultiplied(p.color));
            f.Stats.Particles++;
        }
    }

    const float SvgUnits = 100f;

    int Collect(IReadOnlyList<SpriteRenderer> renderers, IReadOnlyList<ParticleEmitter> emitters)
    {
        int needed = renderers.Count + emitters.Count;
        if (items.Length < needed)
        {
            int size = Math.Max(needed, items.Length * 2);
            items = new Component[size];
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
        for (int i = 0; i < emitters.Count; i++)
        {
            var e = emitters[i];
            if (e == null || e.particleCount == 0 || !e.isActiveAndEnabled) continue;
            items[n] = e;
            keys[n] = SortKey(e.SortingLayerIndex, e.sortingOrder, renderers.Count + i);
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

using Microsoft.Xna.Framework;
using Wallward.Host.Art;

namespace Wallward.Host.Rendering;

/// <summary>Drawing atlas regions: placed by pivot with scale, rotation and flips; stretched into rectangles; sliced; filled.</summary>
public static class RegionDrawing
{
    /// <summary>
    /// Draws a region with its pivot at <paramref name="pivotAt"/>. <paramref name="scaleX"/>, <paramref name="scaleY"/>
    /// are screen pixels per region pixel; <paramref name="rotation"/> is in radians, clockwise on screen.
    /// A flip mirrors the picture about its pivot.
    /// </summary>
    public static void Placed(QuadBatch batch, AtlasTextures atlas, SpriteRegion r, Vector2 pivotAt, float scaleX, float scaleY,
        float rotation, bool flipX, bool flipY, Color color)
    {
        var tex = atlas.Texture(r);
        float left = -r.PivotX * scaleX, right = (r.Width - r.PivotX) * scaleX;
        float top = -r.PivotY * scaleY, bottom = (r.Height - r.PivotY) * scaleY;
        if (flipX) (left, right) = (-right, -left);
        if (flipY) (top, bottom) = (-bottom, -top);
        float cos = MathF.Cos(rotation), sin = MathF.Sin(rotation);
        Vector2 P(float x, float y) => new(pivotAt.X + x * cos - y * sin, pivotAt.Y + x * sin + y * cos);

        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        float u0 = r.X * iw, v0 = r.Y * ih, u1 = (r.X + r.Width) * iw, v1 = (r.Y + r.Height) * ih;
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (v0, v1) = (v1, v0);
        batch.Quad(tex, P(left, top), P(right, top), P(right, bottom), P(left, bottom),
            new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1), color);
    }

    /// <summary>The whole region stretched over a rectangle; <paramref name="uv"/> picks a part of it (0..1).</summary>
    public static void Stretched(QuadBatch batch, AtlasTextures atlas, SpriteRegion r, float x, float y, float w, float h, Color color,
        float uvX = 0, float uvY = 0, float uvW = 1, float uvH = 1)
    {
        batch.Rect(atlas.Texture(r), x, y, w, h, r.X + uvX * r.Width, r.Y + uvY * r.Height, uvW * r.Width, uvH * r.Height, color);
    }

    /// <summary>Nine-slice: corners kept at <paramref name="border"/> screen pixels, edges and centre stretched.</summary>
    public static void Sliced(QuadBatch batch, AtlasTextures atlas, SpriteRegion r, float x, float y, float w, float h,
        float border, float sourceBorder, Color color)
    {
        border = MathF.Min(border, MathF.Min(w, h) / 2);
        sourceBorder = MathF.Min(sourceBorder, MathF.Min(r.Width, r.Height) / 2f);
        float[] dx = { x, x + border, x + w - border, x + w };
        float[] dy = { y, y + border, y + h - border, y + h };
        float[] sx = { r.X, r.X + sourceBorder, r.X + r.Width - sourceBorder, r.X + r.Width };
        float[] sy = { r.Y, r.Y + sourceBorder, r.Y + r.Height - sourceBorder, r.Y + r.Height };
        var tex = atlas.Texture(r);
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            if (dx[i + 1] <= dx[i] || dy[j + 1] <= dy[j]) continue;
            batch.Rect(tex, dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j], sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j], color);
        }
    }

    /// <summary>A radial fill of the region over a rectangle, clockwise or not from the top centre.</summary>
    public static void Radial(QuadBatch batch, AtlasTextures atlas, SpriteRegion r, float x, float y, float w, float h,
        float amount, bool clockwise, Color color)
    {
        if (amount >= 1f) { Stretched(batch, atlas, r, x, y, w, h, color); return; }
        var tex = atlas.Texture(r);
        Span<(System.Numerics.Vector2 A, System.Numerics.Vector2 B, System.Numerics.Vector2 C)> tris = stackalloc (System.Numerics.Vector2, System.Numerics.Vector2, System.Numerics.Vector2)[5];
        int n = RadialFill.Triangles(x, y, w, h, amount, clockwise, tris);
        for (int i = 0; i < n; i++)
        {
            Vector2 a = tris[i].A, b = tris[i].B, c = tris[i].C;
            batch.Triangle(tex, a, b, c, Uv(tex, r, x, y, w, h, a), Uv(tex, r, x, y, w, h, b), Uv(tex, r, x, y, w, h, c), color);
        }
    }

    static Vector2 Uv(Microsoft.Xna.Framework.Graphics.Texture2D tex, SpriteRegion r, float x, float y, float w, float h, Vector2 p) =>
        new((r.X + (p.X - x) / w * r.Width) / tex.Width, (r.Y + (p.Y - y) / h * r.Height) / tex.Height);
}

/*
 * Draws the atlas's sprites into a wrapping grid, followed by a title and sample lines in four
 * sizes. Step only gathers time, so the picture depends on the frame's box and atlas alone. Draw
 * does everything inside one batch, and each measure is multiplied by the box scale.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Wallward.Host.Rendering;
using Wallward.Host.Text;

namespace Wallward.Host.Showroom;

/// <summary>The art and text pipeline without the engine: every sprite of the atlas in a grid, and text at several sizes.</summary>
public sealed class AtlasPreview : IHostScene
{
    float time;

    public Color Background => new(43, 36, 64);

    public void Step(float seconds) => time += seconds;

    public void Draw(FrameContext f)
    {
        float s = f.Box.Scale;
        var white = f.Atlas.White;
        var tex = f.Atlas.Texture(white);
        var b = f.Batch;
        // The translation puts the origin at the box's corner, so the positions below are relative
        // to the box.
        b.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, null, RasterizerState.CullNone,
            null, Matrix.CreateTranslation(f.Box.X, f.Box.Y, 0));
        b.Draw(tex, new Rectangle(0, 0, f.Box.Width, f.Box.Height), new Rectangle(white.X + 2, white.Y + 2, 4, 4), Background);

        var ids = f.Atlas.SpriteIds.ToList();
        // An id that did not come from the atlas, so the last cell shows what Find gives for an
        // unknown name.
        ids.Add("Sprites/definitely_missing");
        float cell = 96 * s, x = 16 * s, y = 120 * s;
        foreach (var id in ids)
        {
            var r = f.Atlas.Find(id);
            // The tighter side wins: at scale 1 a 176 by 72 sprite gets min(88/176, 72/72) = 0.5.
            // Small sprites are enlarged.
            float fit = Math.Min((cell - 8 * s) / r.Width, (cell - 24 * s) / r.Height);
            var dst = new Rectangle((int)(x + (cell - r.Width * fit) / 2), (int)(y + 4 * s), (int)(r.Width * fit), (int)(r.Height * fit));
            b.Draw(f.Atlas.Texture(r), dst, new Rectangle(r.X, r.Y, r.Width, r.Height), Color.White);
            f.Text.Draw(b, id.Replace("Sprites/", ""), new RectangleF(x, y + cell - 18 * s, cell, 16 * s), 11 * s, Color.White,
                HorizontalAlign.Center, VerticalAlign.Top, wrap: false);
            x += cell;
            if (x + cell > f.Box.Width) { x = 16 * s; y += cell; }
        }

        f.Text.Draw(b, "Wallward art and text pipeline", new RectangleF(16 * s, 12 * s, 900 * s, 60 * s), 40 * s,
            Color.White, shadow: new Color(20, 12, 30));
        float ty = 64 * s;
        foreach (int size in new[] { 12, 16, 24, 32 })
        {
            f.Text.Draw(b, $"{size} px: The quick brown fox 0123456789 $ 1.250", new RectangleF(700 * s, ty, 560 * s, size * 1.5f * s),
                size * s, new Color(255, 204, 51));
            ty += size * 1.3f * s;
        }
        b.End();
    }
}

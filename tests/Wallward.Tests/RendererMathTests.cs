/*
 * Checks the pure calculations behind drawing and input, with no window or graphics device: radial
 * fill triangles, sprite sort keys, key mapping and colour conversion. Radial and Area turn a fill
 * into triangles and a surface, so the fill can be compared with plain geometry.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Wallward.Engine;
using Wallward.Host.Input;
using Wallward.Host.Rendering;

namespace Wallward.Wallward.Tests;

public class RendererMathTests
{
    /// <summary>
    /// Half the absolute cross product of two edges. Taking the absolute value makes the result the
    /// same for both winding directions.
    /// </summary>
    static float Area((Vector2 A, Vector2 B, Vector2 C) t) =>
        MathF.Abs((t.B.X - t.A.X) * (t.C.Y - t.A.Y) - (t.C.X - t.A.X) * (t.B.Y - t.A.Y)) / 2;

    /// <summary>
    /// Five triangles are the room the fill gets here; the returned count says how many were
    /// written, and the rest of the buffer is cut off. The rectangle's corner is at (10, 20), not
    /// at zero, so a forgotten offset would show.
    /// </summary>
    static (Vector2 A, Vector2 B, Vector2 C)[] Radial(float w, float h, float amount, bool clockwise = true)
    {
        var tris = new (Vector2, Vector2, Vector2)[5];
        int n = RadialFill.Triangles(10, 20, w, h, amount, clockwise, tris);
        return tris[..n];
    }

    /// <summary>
    /// The sweep is by angle, not by area. An eighth of a turn in a 100 x 100 square is the
    /// triangle from the centre to the top centre and the corner: 50 * 50 / 2 = 1250. At 0.999 the
    /// missing sliver is 0.36 degrees wide, 50 * 50 * tan(0.36°) / 2 = 7.85, which leaves 9992.15.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0.125f, 1250)]
    [InlineData(100, 100, 0.25f, 2500)]
    [InlineData(100, 100, 0.5f, 5000)]
    [InlineData(100, 100, 0.75f, 7500)]
    [InlineData(100, 100, 0.999f, 9992.15f)]
    [InlineData(200, 100, 0.5f, 10000)]
    [InlineData(200, 100, 0.25f, 5000)]
    [InlineData(100, 100, 0f, 0)]
    public void Radial_fill_covers_the_swept_part_of_the_rectangle(float w, float h, float amount, float area) =>
        Assert.Equal(area, Radial(w, h, amount).Sum(Area), 0);

    [Fact]
    public void Radial_fill_stays_inside_and_turns_the_asked_way()
    {
        foreach (var clockwise in new[] { true, false })
        foreach (var amount in new[] { 0.05f, 0.2f, 0.45f, 0.7f, 0.95f })
        {
            // With its corner at (10, 20) this rectangle spans x 10 to 130 and y 20 to 100, so its
            // top centre is (70, 20).
            var tris = Radial(120, 80, amount, clockwise);
            foreach (var t in tris)
            foreach (var p in new[] { t.A, t.B, t.C })
                Assert.True(p.X >= 10 - 1e-3f && p.X <= 130 + 1e-3f && p.Y >= 20 - 1e-3f && p.Y <= 100 + 1e-3f, $"{p} is outside");
            // The first wedge starts at the top centre and goes right when clockwise (screen y points down).
            var first = tris[0];
            Assert.Equal(new Vector2(70, 20), first.B);
            Assert.True(clockwise ? first.C.X > 70 : first.C.X < 70);
        }
    }

    [Fact]
    public void Sprites_sort_by_layer_then_order_then_creation()
    {
        var expected = new[]
        {
            WorldRenderer.SortKey(0, int.MinValue, 5),
            WorldRenderer.SortKey(0, -3000, 9),
            WorldRenderer.SortKey(0, -1, 0),
            WorldRenderer.SortKey(0, 0, 1),
            WorldRenderer.SortKey(0, 0, 2),
            WorldRenderer.SortKey(0, 7, 0),
            WorldRenderer.SortKey(0, int.MaxValue, 0),
            WorldRenderer.SortKey(1, int.MinValue, 0),
            WorldRenderer.SortKey(1, 4, 3),
            WorldRenderer.SortKey(2, -100, 0),
        };
        // The remainder gives a jumbled order that is the same on every run. Sorting the bare keys
        // must then restore the list, so layer, order and creation have to be packed into the key
        // in that priority, negative orders included.
        var shuffled = expected.OrderBy(k => (k * 7919) % 13).ToArray();
        Array.Sort(shuffled);
        Assert.Equal(expected, shuffled);
    }

    /// <summary>
    /// The number pad shares the engine keys of the digit row, and a key without a counterpart
    /// becomes Key.Other.
    /// </summary>
    [Theory]
    [InlineData(Keys.Escape, Key.Escape)]
    [InlineData(Keys.Enter, Key.Enter)]
    [InlineData(Keys.Back, Key.Backspace)]
    [InlineData(Keys.A, Key.A)]
    [InlineData(Keys.Z, Key.Z)]
    [InlineData(Keys.D0, Key.D0)]
    [InlineData(Keys.D9, Key.D9)]
    [InlineData(Keys.NumPad7, Key.D7)]
    [InlineData(Keys.F11, Key.F11)]
    [InlineData(Keys.LeftShift, Key.Other)]
    [InlineData(Keys.F5, Key.Other)]
    public void Window_keys_map_to_engine_keys(Keys key, Key expected) => Assert.Equal(expected, KeyMap.ToEngine(key));

    [Fact]
    public void Premultiplied_colours_scale_by_alpha_and_clamp()
    {
        // Blue is clamped before it is multiplied: 2 becomes 1, times 0.5 gives 128, where
        // clamping afterwards would give 255. The range of one below allows rounding either way,
        // as 0.5 * 255 is 127.5.
        var c = ColorConvert.Premultiplied(new global::Wallward.Engine.Color(1f, 0.5f, 2f, 0.5f));
        Assert.All(new[] { (c.R, 128), (c.G, 64), (c.B, 128), (c.A, 128) }, p => Assert.InRange(p.Item1, p.Item2 - 1, p.Item2));
        // The second argument scales alpha too, so white at 0.25 gives 63.75 in all four channels.
        var faded = ColorConvert.Premultiplied(new global::Wallward.Engine.Color(1, 1, 1, 1), 0.25f);
        Assert.All(new[] { faded.R, faded.G, faded.B, faded.A }, v => Assert.InRange(v, 63, 64));
    }
}

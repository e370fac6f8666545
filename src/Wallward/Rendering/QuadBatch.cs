using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Wallward.Host.Rendering;

/// <summary>
/// Our sprite batch: textured quads and triangles in viewport pixels, in submission order, flushed only when the
/// texture changes or the buffer is full. With the whole frame on one atlas page, a frame is one or two draw calls.
/// Colours are premultiplied. Also draws FontStashSharp's glyphs, so text joins the same batch.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    const int MaxVertices = 32764;
    readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    readonly short[] indices = new short[MaxVertices / 4 * 6 * 2];
    readonly BasicEffect effect;
    int vertexCount, indexCount;
    Texture2D texture;
    bool begun;

    public GraphicsDevice GraphicsDevice { get; }
    /// <summary>Draw calls issued since the last <see cref="ResetCounters"/>.</summary>
    public int DrawCalls { get; private set; }
    public int Quads { get; private set; }

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public void ResetCounters()
    {
        DrawCalls = 0;
        Quads = 0;
    }

    /// <summary>Starts a batch over the current viewport: (0, 0) is its top-left pixel.</summary>
    public void Begin()
    {
        if (begun) throw new InvalidOperationException("Begin called twice");
        var vp = GraphicsDevice.Viewport;
        effect.World = Matrix.Identity;
        effect.View = Matrix.Identity;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, -1, 1);
        begun = true;
    }

    public void End()
    {
        Flush();
        begun = false;
        texture = null;
    }

    /// <summary>Drops what was queued and ends the batch, after a failure in the middle of a frame.</summary>
    public void Abort()
    {
        vertexCount = indexCount = 0;
        begun = false;
        texture = null;
    }

    void Use(Texture2D tex, int verts, int inds)
    {
        if (!begun) throw new InvalidOperationException("Draw outside Begin/End");
        if (!ReferenceEquals(tex, texture) || vertexCount + verts > MaxVertices || indexCount + inds > indices.Length)
        {
            Flush();
            texture = tex;
        }
    }

    void Flush()
    {
        if (indexCount == 0 || texture == null) { vertexCount = indexCount = 0; return; }
        var device = GraphicsDevice;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        effect.Texture = texture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        DrawCalls++;
        vertexCount = indexCount = 0;
    }

    /// <summary>A quad by its four corners (clockwise from top-left) and the matching texture coordinates.</summary>
    public void Quad(Texture2D tex, Vector2 tl, Vector2 tr, Vector2 br, Vector2 bl,
        Vector2 uvTl, Vector2 uvTr, Vector2 uvBr, Vector2 uvBl, Color color)
    {
        Use(tex, 4, 6);
        int v = vertexCount;
        vertices[v] = new VertexPositionColorTexture(new Vector3(tl, 0), color, uvTl);
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(tr, 0), color, uvTr);
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(br, 0), color, uvBr);
        vertices[v + 3] = new VertexPositionColorTexture(new Vector3(bl, 0), color, uvBl);
        AddIndices(v, 0, 1, 2, 0, 2, 3);
        vertexCount += 4;
        Quads++;
    }

    public void Triangle(Texture2D tex, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color color)
    {
        Use(tex, 3, 3);
        int v = vertexCount;
        vertices[v] = new VertexPositionColorTexture(new Vector3(a, 0), color, uvA);
        vertices[v + 1] = new VertexPositionColorTexture(new Vector3(b, 0), color, uvB);
        vertices[v + 2] = new VertexPositionColorTexture(new Vector3(c, 0), color, uvC);
        indices[indexCount++] = (short)v;
        indices[indexCount++] = (short)(v + 1);
        indices[indexCount++] = (short)(v + 2);
        vertexCount += 3;
    }

    void AddIndices(int v, int a, int b, int c, int d, int e, int f)
    {
        indices[indexCount++] = (short)(v + a);
        indices[indexCount++] = (short)(v + b);
        indices[indexCount++] = (short)(v + c);
        indices[indexCount++] = (short)(v + d);
        indices[indexCount++] = (short)(v + e);
        indices[indexCount++] = (short)(v + f);
    }

    /// <summary>An axis-aligned rectangle of a texture region (pixels) into a destination rectangle (pixels).</summary>
    public void Rect(Texture2D tex, float x, float y, float w, float h, float sx, float sy, float sw, float sh, Color color)
    {
        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        float u0 = sx * iw, v0 = sy * ih, u1 = (sx + sw) * iw, v1 = (sy + sh) * ih;
        Quad(tex, new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h),
            new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1), color);
    }

    void IFontStashRenderer2.DrawQuad(Texture2D tex, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Use(tex, 4, 6);
        int v = vertexCount;
        vertices[v] = topLeft;
        vertices[v + 1] = topRight;
        vertices[v + 2] = bottomRight;
        vertices[v + 3] = bottomLeft;
        AddIndices(v, 0, 1, 2, 0, 2, 3);
        vertexCount += 4;
        Quads++;
    }

    public void Dispose() => effect.Dispose();
}

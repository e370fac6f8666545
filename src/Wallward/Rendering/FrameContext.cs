using Microsoft.Xna.Framework.Graphics;
using Wallward.Host.Art;
using Wallward.Host.Text;

namespace Wallward.Host.Rendering;

/// <summary>What a drawing pass needs: the batch, the art, the text painter and where on the window the game is.</summary>
public sealed class FrameContext
{
    public GraphicsDevice Device;
    public QuadBatch Batch;
    public AtlasTextures Atlas;
    public RuntimeTextures Runtime;
    public TextPainter Text;
    public Letterbox Box;
    public FrameStats Stats;
}

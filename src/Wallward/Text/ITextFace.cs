using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

using Wallward.Host.Rendering;

namespace Wallward.Host.Text;

/// <summary>A font at any pixel size: measures and draws single lines. Sizes are in window pixels.</summary>
public interface ITextFace
{
    string Name { get; }
    float MeasureWidth(string text, float size);
    float LineHeight(float size);
    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/>.</summary>
    void DrawLine(QuadBatch batch, string text, Vector2 topLeft, float size, Color color);
}

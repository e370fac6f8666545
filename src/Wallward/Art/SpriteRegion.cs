using Wallward.Engine;

namespace Wallward.Host.Art;

/// <summary>
/// One sprite in the atlas: where its pixels are, how many pixels it has per viewBox unit and its pivot in pixels
/// from the region's top-left corner.
/// </summary>
public sealed class SpriteRegion
{
    public string Id { get; init; }
    public int Page { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int Width { get; init; }
    public int Height { get; init; }
    public float PixelsPerUnit { get; init; }
    public SvgHeader Header { get; init; }

    public float PivotX => Header.PivotFractionX * Width;
    public float PivotY => Header.PivotFractionY * Height;

    /// <summary>World size: 100 viewBox units to a world unit.</summary>
    public float WorldWidth => Header.Width / SvgHeader.UnitsPerWorldUnit;
    public float WorldHeight => Header.Height / SvgHeader.UnitsPerWorldUnit;
}

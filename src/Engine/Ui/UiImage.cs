namespace Wallward.Engine;

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>An image in the canvas, optionally filled part-way (bars, gauges, cooldowns).</summary>
public sealed class UiImage : UiWidget
{
    public string sprite;
    public FillMethod fillMethod = FillMethod.None;
    private float fill = 1f;
    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 starts at the top.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;
    /// <summary>Border in canvas pixels kept unscaled when the image is stretched (0 = plain stretch).</summary>
    public float sliceBorder;

    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}

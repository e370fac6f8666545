using System.Numerics;

namespace Wallward.Engine;

/// <summary>A horizontal slider; its value stays between min and max. Also used as a plain progress bar.</summary>
public sealed class UiSlider : UiSelectable
{
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    /// <summary>The fill drawn from the left edge up to the value; optional.</summary>
    public UiRect fillRect;
    /// <summary>The handle placed at the value; optional.</summary>
    public UiRect handleRect;
    public EngineEvent onValueChanged = new();
    private float current;

    /// <summary>The value, clamped to the current bounds (min and max may change after it was set).</summary>
    public float value
    {
        get => Constrain(current);
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        get => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;
        set => this.value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private float Constrain(float v)
    {
        var lo = Math.Min(minValue, maxValue);
        var hi = Math.Max(minValue, maxValue);
        if (!float.IsFinite(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        return v;
    }

    private void Set(float v, bool notify)
    {
        v = Constrain(v);
        if (v == value) { current = v; Layout(); return; }
        current = v;
        Layout();
        if (notify) onValueChanged.Invoke();
    }

    /// <summary>Puts the fill and handle where the value says, in the slider's own rectangle.</summary>
    public void Layout()
    {
        var t = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = new Vector2(0, 0);
            fillRect.anchorMax = new Vector2(t, 1);
            fillRect.pivot = new Vector2(0, 0.5f);
            fillRect.anchoredPosition = Vector2.Zero;
            fillRect.size = Vector2.Zero;
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = handleRect.anchorMax = new Vector2(t, 0.5f);
            handleRect.anchoredPosition = Vector2.Zero;
        }
    }

    public override void Start() => Layout();

    internal override void PointerDown(Vector2 p) => PointerDrag(p);

    internal override void PointerDrag(Vector2 p)
    {
        var r = GetComponent<UiRect>();
        if (r == null) return;
        var rect = r.CanvasRect;
        if (rect.width <= 0) return;
        normalizedValue = (p.X - rect.x) / rect.width;
    }
}

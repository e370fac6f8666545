using System.Numerics;
using Wallward.Engine;
using Wallward.Game.Ui;

namespace Wallward.Game.Combat;

/// <summary>
/// The damage of each hit as a small number that pops up where the hit landed, rises and fades. A fixed set of
/// labels is reused in turn (the oldest gives way when all are showing) and each value's text is made once, so
/// showing a number allocates nothing after its first time.
/// </summary>
public sealed class DamageNumbers : Component
{
    public const int Capacity = 24;
    public const float Seconds = 0.7f;
    public const float RisePixels = 46f;
    // Values above this show as this: the label stays short and the text cache bounded.
    public const int Largest = 9999;

    private static readonly Color Ink = new(1f, 0.96f, 0.85f, 1f);

    public UiText[] labels = Array.Empty<UiText>();
    private float[] age = Array.Empty<float>();
    private Vector2[] from = Array.Empty<Vector2>();
    private int next;
    private readonly string[] texts = new string[Largest + 1];

    /// <summary>Labels showing a number right now.</summary>
    public int Showing
    {
        get
        {
            var n = 0;
            for (var i = 0; i < labels.Length; i++)
                if (labels[i] != null && labels[i].sceneObject.activeSelf) n++;
            return n;
        }
    }

    public void Show(Vector3 at, float damage)
    {
        if (labels.Length == 0) return;
        var camera = Camera.main;
        if (camera == null) return;
        var i = next;
        next = (next + 1) % labels.Length;
        var label = labels[i];
        if (label == null) return;
        label.text = Text(damage);
        from[i] = camera.WorldToScreenPoint(at);
        age[i] = 0f;
        Place(i);
        label.sceneObject.SetActive(true);
    }

    /// <summary>The text of a damage value: a whole number, at least 1, at most <see cref="Largest"/>.</summary>
    public string Text(float damage)
    {
        var v = Math.Clamp((int)MathF.Round(damage), 1, Largest);
        return texts[v] ??= v.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void Update()
    {
        var dt = GameTime.deltaTime;
        for (var i = 0; i < labels.Length; i++)
        {
            var label = labels[i];
            if (label == null || !label.sceneObject.activeSelf) continue;
            age[i] += dt;
            if (age[i] >= Seconds) label.sceneObject.SetActive(false);
            else Place(i);
        }
    }

    private void Place(int i)
    {
        var t = Math.Clamp(age[i] / Seconds, 0f, 1f);
        var label = labels[i];
        var rise = 1f - (1f - t) * (1f - t);
        label.Rect.anchoredPosition = from[i] - new Vector2(0f, RisePixels * rise);
        label.color = Ink.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
    }

    /// <summary>A canvas of its own with hidden labels, drawn under the battle's interface.</summary>
    public static DamageNumbers Create()
    {
        var root = UiKit.Canvas("DamageNumbers", -1);
        var numbers = root.AddComponent<DamageNumbers>();
        numbers.labels = new UiText[Capacity];
        numbers.age = new float[Capacity];
        numbers.from = new Vector2[Capacity];
        for (var i = 0; i < Capacity; i++)
        {
            var label = UiKit.Text(root.transform, "Damage" + i, "", 22f, UiRect.TopLeft, Vector2.Zero, new Vector2(90, 30));
            label.bold = true;
            label.sceneObject.SetActive(false);
            numbers.labels[i] = label;
        }
        return numbers;
    }
}

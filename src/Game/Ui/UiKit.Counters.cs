using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

public static partial class UiKit
{
    /// <summary>An icon with a big number beside it (coins, gems), on a dark rounded plate that keeps it readable.</summary>
    public static (UiImage icon, UiText text) Counter(Transform parent, string name, string icon, Vector2 anchor, Vector2 position,
        float width = 168f, float height = 48f)
    {
        var root = Node(parent, name, anchor, position, new Vector2(width, height));
        var plate = FillImage(root.transform, "Plate", Sprites + "panel_inset", 0f, 16f);
        // Nearly opaque: enemies walking behind the counters must not blur the numbers.
        plate.color = new Color(1f, 1f, 1f, 0.95f);
        plate.Rect.anchoredPosition = new Vector2(height * 0.25f, 0f);
        plate.Rect.size = new Vector2(-height * 0.5f, -8f);
        var image = Image(root.transform, "Icon", icon, UiRect.Left, new Vector2(-4f, 0f), new Vector2(height + 8f, height + 8f));
        image.preserveAspect = true;
        AddPulse(image, height + 8f);
        var text = Text(root.transform, "Text", "0", height * 0.62f, UiRect.Left, new Vector2(height + 10f, -1f),
            new Vector2(width - height - 16f, height), TextAlign.Left);
        PassTouches(root);
        return (image, text);
    }

    /// <summary>The state the battle plays on a counter's icon when something is added: a quick swell and back.</summary>
    public const string CoinAdd = "CoinAdd";

    private static void AddPulse(UiImage icon, float side)
    {
        var clip = new AnimationClip(CoinAdd, 0.3f)
            .Float<UiRect>("", (r, v) => r.size = new Vector2(v, v), (0f, side), (0.1f, side * 1.3f), (0.3f, side));
        var player = icon.sceneObject.AddComponent<AnimationPlayer>();
        player.library = new AnimationLibrary("counter icon").Add(clip);
    }
}

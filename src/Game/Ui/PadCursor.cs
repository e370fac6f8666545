using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// Shows where the controller's pointer is while a stick drives it (the mouse has its own cursor): a small ring
/// on top of the current screen's interface, hidden when the mouse takes over. Lives on the long-lived object.
/// </summary>
public class PadCursor : Component
{
    public const string Name = "PadCursor";
    public const string Sprite = UiKit.Sprites + "pad_cursor";
    private UiImage ring;

    public override void Update()
    {
        var at = Gamepad.cursor;
        if (at is not Vector2 p)
        {
            if (ring != null) ring.sceneObject.SetActive(false);
            return;
        }
        var ui = SceneObject.Find(Toast.UiRootName);
        if (ui == null) return;
        // A new screen brings a new interface root: the ring is made again under it.
        if (ring == null || ring.transform.parent != ui.transform)
        {
            ring = UiKit.Image(ui.transform, Name, Sprite, UiRect.TopLeft, p, new Vector2(48, 48), 0f, new Vector2(0.5f, 0.5f));
            ring.raycastTarget = false;
        }
        ring.sceneObject.SetActive(true);
        ring.transform.SetAsLastSibling();
        ring.GetComponent<UiRect>().anchoredPosition = p;
    }
}

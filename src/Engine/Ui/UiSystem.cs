using System.Numerics;

namespace Wallward.Engine;

/// <summary>One widget to draw, in draw order, with its canvas rectangle and the alpha of its groups.</summary>
public readonly record struct UiDrawItem(UiWidget widget, Rect rect, float alpha, int canvasOrder, bool behindWorld = false);

/// <summary>
/// Routes the pointer to the topmost interactable widget under it and lists what to draw. A press and release on
/// the same widget is a click. An opaque image above a button takes the pointer, so a dialog blocks the HUD.
/// Runs on real input, so a frozen game clock does not stop the UI.
/// </summary>
public sealed class UiSystem : IWorldSystem
{
    private readonly World world;
    private readonly List<UiDrawItem> items = new();
    private readonly List<Canvas> canvases = new();
    private UiSelectable pressed;
    private UiInputField focused;

    public UiSystem(World world) { this.world = world; }

    public static UiSystem Current => World.Current?.GetSystem<UiSystem>();

    /// <summary>True when the pointer is over a widget that catches it.</summary>
    public bool PointerOverUi { get; private set; }
    public UiSelectable Pressed => pressed;

    void IWorldSystem.AfterInput()
    {
        var p = Input.pointerPosition;
        var hit = HitTest(p, out var overUi);
        PointerOverUi = overUi;
        if (Input.pointerPressed)
        {
            // A release the frame never saw must not leave the old widget drawn pressed.
            Release();
            pressed = hit;
            if (focused != null && !ReferenceEquals(focused, hit)) { focused.EndEdit(); focused = null; }
            if (pressed != null)
            {
                pressed.isPressed = true;
                pressed.PointerDown(p);
            }
        }
        else if (Input.pointerHeld && pressed != null)
        {
            if (pressed.destroyed || !pressed.IsInteractable()) Release();
            else pressed.PointerDrag(p);
        }
        if (Input.pointerReleased && pressed != null)
        {
            var target = pressed;
            Release();
            if (ReferenceEquals(target, hit) && target.IsInteractable()) target.PointerClick(p);
        }
    }

    /// <summary>Called by a field that takes the keyboard, from a click or from code.</summary>
    internal void TakeFocus(UiInputField field)
    {
        if (focused != null && !ReferenceEquals(focused, field)) focused.EndEdit();
        focused = field;
    }

    private void Release()
    {
        if (pressed != null) pressed.isPressed = false;
        pressed = null;
    }

    /// <summary>The interactable widget that would take a press at a canvas point, or null.</summary>
    public UiSelectable HitTest(Vector2 point, out bool overUi)
    {
        overUi = false;
        CollectDrawList(items);
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var it = items[i];
            var w = it.widget;
            if (it.behindWorld || !w.raycastTarget || !it.rect.Contains(point) || !BlocksRaycasts(w)) continue;
            overUi = true;
            var handler = w.GetComponentInParent<UiSelectable>();
            return handler != null && handler.IsInteractable() ? handler : null;
        }
        return null;
    }

    private static bool BlocksRaycasts(UiWidget w)
    {
        for (var t = w.transform; t != null; t = t.parent)
        {
            var g = t.sceneObject.GetComponent<UiGroup>();
            if (g != null && g.enabled && !g.blocksRaycasts) return false;
        }
        return true;
    }

    /// <summary>Fills <paramref name="into"/> with every visible widget in draw order: canvases by sort order, then tree order.</summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        canvases.Clear();
        // The world's registry of canvases, not a walk of every object: only the roots draw, each with its tree.
        var all = world.Parts.canvases;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            var o = c.sceneObject;
            if (c.destroyed || !c.enabled || o == null || !o.activeInHierarchy) continue;
            if (o.GetComponent<Canvas>() != c) continue;
            if (o.transform.parent != null && o.transform.parent.sceneObject.GetComponentInParent<Canvas>() != null) continue;
            canvases.Add(c);
        }
        canvases.Sort(CanvasOrder.Instance);
        foreach (var c in canvases) Walk(c.sceneObject, 1f, c.sortOrder, c.drawBehindWorld, into);
    }

    private sealed class CanvasOrder : IComparer<Canvas>
    {
        public static readonly CanvasOrder Instance = new();
        public int Compare(Canvas a, Canvas b) =>
            a.drawBehindWorld != b.drawBehindWorld ? (a.drawBehindWorld ? -1 : 1) :
            a.sortOrder != b.sortOrder ? a.sortOrder.CompareTo(b.sortOrder) : a.creationIndex.CompareTo(b.creationIndex);
    }

    private static void Walk(SceneObject obj, float alpha, int order, bool behind, List<UiDrawItem> into)
    {
        if (!obj.activeSelf || obj.destroyed) return;
        var g = obj.GetComponent<UiGroup>();
        if (g != null && g.enabled) alpha *= Math.Clamp(g.alpha, 0f, 1f);
        var comps = obj.components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is UiWidget w && w.enabled && !w.destroyed)
            {
                var r = obj.GetComponent<UiRect>();
                var rect = r != null ? r.CanvasRect : new Rect(0, 0, Camera.ReferenceWidth, Camera.ReferenceHeight);
                into.Add(new UiDrawItem(w, rect, alpha, order, behind));
            }
        }
        var children = obj.transform.children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].sceneObject, alpha, order, behind, into);
    }
}

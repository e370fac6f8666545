using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Ui;

/// <summary>
/// Drives menus and dialogs without a mouse: the d-pad or the arrow keys (Tab: the next one) move a visible focus
/// ring between the buttons and sliders of the top dialog (or of the screen when none is up); A or Enter presses
/// the focused button, left and right move a focused slider. A mouse press hides the focus again.
/// Lives on the long-lived object.
/// </summary>
public class MenuFocus : Component
{
    public const string RingName = "FocusRing";
    public const string RingSprite = UiKit.Sprites + "focus_ring";
    public const float SliderStep = 10f;

    private UiSelectable focused;
    private SceneObject ring;

    /// <summary>The current world's focused widget, or null while the mouse is in charge.</summary>
    public static UiSelectable Focused
    {
        get
        {
            var menus = World.Service<MenuFocus>();
            return menus != null ? menus.focused : null;
        }
    }

    public override void Awake() => sceneObject.World.Services.Claim(this);

    public override void Update()
    {
        if (Input.pointerPressed) { Clear(); return; }
        var scope = Scope();
        if (focused != null && (scope == null || !focused.IsInteractable() || !IsUnder(focused.transform, scope))) Clear();
        var direction = Direction();
        if (direction != Vector2.Zero && scope != null)
        {
            if (focused is UiSlider slider && direction.Y == 0)
                slider.value += direction.X * SliderStep;
            else
                Focus(focused == null ? First(scope) : Next(scope, focused, direction));
            return;
        }
        if (focused is UiButton button && Pressed()) button.Click();
    }

    private static Vector2 Direction()
    {
        if (Input.GetKeyDown(Key.Up) || Gamepad.GetButtonDown(PadButton.DPadUp)) return new Vector2(0, -1);
        if (Input.GetKeyDown(Key.Down) || Gamepad.GetButtonDown(PadButton.DPadDown) || Input.GetKeyDown(Key.Tab)) return new Vector2(0, 1);
        if (Input.GetKeyDown(Key.Left) || Gamepad.GetButtonDown(PadButton.DPadLeft)) return new Vector2(-1, 0);
        if (Input.GetKeyDown(Key.Right) || Gamepad.GetButtonDown(PadButton.DPadRight)) return new Vector2(1, 0);
        return Vector2.Zero;
    }

    // Alt+Enter is the fullscreen key, not a press (the host maps Alt to Key.Other).
    private static bool Pressed() =>
        Gamepad.GetButtonDown(PadButton.A) || (Input.GetKeyDown(Key.Enter) && !Input.GetKey(Key.Other));

    /// <summary>The top dialog (a shown child of the interface root with a dimmer), else the interface root.</summary>
    public static Transform Scope()
    {
        var ui = SceneObject.Find(Toast.UiRootName);
        if (ui == null) return null;
        var root = ui.transform;
        for (int i = root.childCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i);
            if (child.sceneObject.activeSelf && child.Find("Dim") != null && Candidates(child).Count > 0) return child;
        }
        return root;
    }

    public static List<UiSelectable> Candidates(Transform scope)
    {
        var list = new List<UiSelectable>();
        foreach (var s in scope.sceneObject.GetComponentsInChildren<UiSelectable>())
            if (s != null && s.IsInteractable() && (s is UiButton || s is UiSlider) && s.GetComponent<UiRect>() != null) list.Add(s);
        return list;
    }

    private static Vector2 Centre(UiSelectable s) => s.GetComponent<UiRect>().CanvasRect.center;

    private static UiSelectable First(Transform scope) =>
        Candidates(scope).OrderBy(s => Centre(s).Y).ThenBy(s => Centre(s).X).FirstOrDefault();

    /// <summary>The nearest widget that lies in the direction; sideways distance counts double, so rows and columns hold.</summary>
    public static UiSelectable Next(Transform scope, UiSelectable from, Vector2 direction)
    {
        var at = Centre(from);
        UiSelectable best = null;
        float bestScore = float.MaxValue;
        foreach (var s in Candidates(scope))
        {
            if (s == from) continue;
            var d = Centre(s) - at;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float across = MathF.Abs(direction.X != 0 ? d.Y : d.X);
            float score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        return best != null ? best : from;
    }

    private void Focus(UiSelectable s)
    {
        if (s == null) return;
        if (s == focused && ring != null) return;
        Clear();
        focused = s;
        var image = UiKit.FillImage(s.transform, RingName, RingSprite, -8f, 20f);
        image.raycastTarget = false;
        ring = image.sceneObject;
    }

    private void Clear()
    {
        if (ring != null) SceneObject.Destroy(ring);
        ring = null;
        focused = null;
    }

    private static bool IsUnder(Transform t, Transform scope)
    {
        for (var p = t; p != null; p = p.parent)
            if (p == scope) return true;
        return false;
    }
}

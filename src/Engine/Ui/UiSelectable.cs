namespace Wallward.Engine;

/// <summary>A widget that reacts to the pointer: buttons, toggles, sliders, input fields.</summary>
public abstract class UiSelectable : Component
{
    public bool interactable = true;
    /// <summary>The image tinted by state; found on the same object when left empty.</summary>
    public UiImage targetImage;
    public Color normalColor = Color.white;
    public Color pressedColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color disabledColor = new(0.55f, 0.55f, 0.55f, 0.75f);

    /// <summary>True while the pointer holds this widget down.</summary>
    public bool isPressed { get; internal set; }

    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            var g = t.sceneObject.GetComponent<UiGroup>();
            if (g != null && g.enabled && !g.interactable) return false;
        }
        return true;
    }

    /// <summary>The colour the target image is tinted with now.</summary>
    public Color StateColor => !IsInteractable() ? disabledColor : isPressed ? pressedColor : normalColor;

    internal virtual void PointerDown(System.Numerics.Vector2 p) { }
    internal virtual void PointerDrag(System.Numerics.Vector2 p) { }
    internal virtual void PointerClick(System.Numerics.Vector2 p) { }

    public override void Awake()
    {
        if (targetImage == null) targetImage = GetComponent<UiImage>();
    }
}

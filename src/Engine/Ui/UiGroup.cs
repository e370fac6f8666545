namespace Wallward.Engine;

/// <summary>Alpha and interactivity for a whole UI subtree (dialogs fading in and out).</summary>
public sealed class UiGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}

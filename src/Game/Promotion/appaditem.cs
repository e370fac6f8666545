using Wallward.Engine;

namespace Wallward.Game.Promotion;

/// <summary>One slot of the menu's row: the game it shows (none for a bonus slot) and its loaded icon.</summary>
#pragma warning disable CS8981 // the slot component keeps the game's own lower-case name
public class appaditem : Component
#pragma warning restore CS8981
{
    [SharedOnCopy] public App app;
    /// <summary>Runtime picture id of the loaded icon.</summary>
    public string img;
    public bool animDone;

    /// <summary>The slot's pop: it springs up from a smaller size.</summary>
    public void PlayAnimation()
    {
        animDone = true;
        var o = sceneObject;
        o.transform.localScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        Tween.Scale(o, 1f, 0.35f).SetEase(Ease.OutBack);
    }
}

/*
 * Plays a one-shot effect from Start: the object grows while its image fades, and it is then
 * destroyed.
 */
using Wallward.Engine;

namespace Wallward.Game.Promotion;

/// <summary>Grows and fades the touch effect, then removes it.</summary>
public class TouchMagicBurst : Component
{
    public UiImage burst;
    public float seconds = 0.6f;

    public override void Start()
    {
        sceneObject.transform.localScale = new System.Numerics.Vector3(0.3f, 0.3f, 1f);
        Tween.Scale(sceneObject, 1.4f, seconds).SetEase(Ease.OutCubic);
        Tween.Float(sceneObject, 1f, 0f, seconds, a =>
        {
            if (burst != null) burst.color = new Color(1f, 1f, 1f, a);
        });
        // Same length as both tweens, so a changed duration keeps growth, fade and removal
        // together.
        Destroy(sceneObject, seconds);
    }
}

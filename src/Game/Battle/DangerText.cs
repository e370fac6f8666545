using Wallward.Engine;

namespace Wallward.Game.Battle;

/// <summary>The warning that floats up off the wall when it is in danger, fades and goes.</summary>
public class DangerText : Component
{
    public float rise = 1.2f;
    public float seconds = 1.5f;

    public override void Start()
    {
        var p = transform.position;
        Tween.Move(sceneObject, new System.Numerics.Vector3(p.X, p.Y + rise, p.Z), seconds).SetEase(Ease.OutQuad);
        foreach (var r in GetComponentsInChildren<SpriteRenderer>())
            Tween.Fade(r, 0f, seconds).SetEase(Ease.InQuad);
        Destroy(sceneObject, seconds);
    }
}

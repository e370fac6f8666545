using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The ground shadow of a flying shot: it stays level under the shot, and drops further below it the more the
/// shot has swollen (a cannon ball "rises" by its scale), so the height reads at a glance. With no drop it
/// keeps any part level over a spinning shot (the barrage ball's streak).
/// </summary>
public class ShotShadow : Component
{
    /// <summary>World units below the shot at its resting size.</summary>
    public float drop = 0.2f;
    /// <summary>Extra drop per unit of scale above <see cref="restScale"/>.</summary>
    public float liftPerScale = 1f;
    /// <summary>The shot's scale on the ground.</summary>
    public float restScale = 1f;

    public override void LateUpdate() => Follow();

    public void Follow()
    {
        var shot = transform.parent;
        if (shot == null) return;
        var height = Math.Max(0f, shot.lossyScale.X - restScale);
        var p = shot.position;
        transform.position = new Vector3(p.X, p.Y - drop - height * liftPerScale, 0f);
        transform.eulerAngles = Vector3.Zero;
    }
}

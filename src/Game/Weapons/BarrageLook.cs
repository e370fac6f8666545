using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// How a round of the skill barrage stands out from ordinary fire: a golden tint, a long golden trail behind it
/// and golden sparks where it lands. A pooled round goes back to its plain look when it is made again.
/// </summary>
public class BarrageLook : Component, IPooledShot
{
    public const string TrailName = "Glow";
    public static readonly Color Tint = new(1f, 0.84f, 0.32f, 1f);
    public static readonly Color TrailTint = new(1f, 0.74f, 0.2f, 0.95f);
    /// <summary>How much longer the trail is than the round's ordinary glow.</summary>
    public float trailStretch = 2.6f;

    private SpriteRenderer body;
    private SpriteRenderer trail;
    private Color bodyRest;
    private Color trailRest;
    private Vector3 trailScaleRest;
    private bool trailShownAtRest;
    private bool taken;

    public bool IsMarked { get; private set; }

    public override void Awake() => TakeRest();

    /// <summary>Gives the round the barrage's look.</summary>
    public void Mark()
    {
        TakeRest();
        IsMarked = true;
        if (body != null) body.color = Tint;
        var shot = GetComponent<Projectile>();
        if (shot != null) shot.impactColor = Tint;
        if (trail == null) return;
        trail.sceneObject.SetActive(true);
        trail.color = TrailTint;
        trail.transform.localScale = new Vector3(trailScaleRest.X * trailStretch, trailScaleRest.Y * 1.2f, 1f);
    }

    public void ResetFrom(SceneObject template)
    {
        if (!taken || !IsMarked) return;
        IsMarked = false;
        if (body != null) body.color = bodyRest;
        if (trail == null) return;
        trail.color = trailRest;
        trail.transform.localScale = trailScaleRest;
        trail.sceneObject.SetActive(trailShownAtRest);
    }

    public void Relaunch() { }

    private void TakeRest()
    {
        if (taken) return;
        taken = true;
        body = GetComponent<SpriteRenderer>();
        var child = transform.Find(TrailName);
        trail = child != null ? child.sceneObject.GetComponent<SpriteRenderer>() : null;
        if (body != null) bodyRest = body.color;
        if (trail == null) return;
        trailRest = trail.color;
        trailScaleRest = trail.transform.localScale;
        trailShownAtRest = trail.sceneObject.activeSelf;
    }
}

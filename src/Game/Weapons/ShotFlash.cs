using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Weapons;

/// <summary>
/// The look of one shot: a muzzle flash pops for a moment at a random size and twist (muzzles take turns), and
/// the barrels kick back a little and settle. Kept small so the aim never jumps.
/// </summary>
public class ShotFlash : Component
{
    /// <summary>The flash sprites at the muzzles, used in turn; hidden between shots.</summary>
    public List<SpriteRenderer> flashes = new();
    /// <summary>The part that recoils (the barrels); none for a gun without one.</summary>
    public Transform kick;
    public float kickDistance = 0.05f;
    public float flashSeconds = 0.05f;

    private Vector3 kickRest;
    private bool restTaken;
    private int next;
    private SpriteRenderer shown;
    private float hideAt = -1f;

    public override void Awake()
    {
        foreach (var f in flashes)
            if (f != null) f.color = f.color.WithAlpha(0f);
        if (kick == null) return;
        kickRest = kick.localPosition;
        restTaken = true;
    }

    public void Flash()
    {
        PopFlash();
        if (kick == null || !restTaken) return;
        kick.localPosition = kickRest - new Vector3(kickDistance, 0f, 0f);
        Tween.MoveLocal(kick.sceneObject, kickRest, 0.06f).SetEase(Ease.OutQuad);
    }

    private void PopFlash()
    {
        if (flashes.Count == 0) return;
        if (shown != null) shown.color = shown.color.WithAlpha(0f);
        shown = flashes[next++ % flashes.Count];
        if (shown == null) return;
        var s = GameRandom.Float(0.8f, 1.15f);
        shown.transform.localScale = new Vector3(s, GameRandom.Float(0.8f, 1.1f) * s, 1f);
        shown.transform.localEulerAngles = new Vector3(0f, 0f, GameRandom.Float(-8f, 8f));
        shown.color = shown.color.WithAlpha(1f);
        hideAt = GameTime.time + flashSeconds;
    }

    public override void Update()
    {
        if (hideAt < 0f || GameTime.time < hideAt || shown == null) return;
        shown.color = shown.color.WithAlpha(0f);
        hideAt = -1f;
    }
}

using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

/// <summary>
/// The look of one shot: the muzzle flash pops for a moment at a random size and twist, and the barrels kick back
/// a little and settle. Kept small so the aim never jumps.
/// </summary>
public class ShotFlash : Component
{
    /// <summary>The flash sprite at the muzzle; hidden between shots.</summary>
    public SpriteRenderer flash;
    /// <summary>The part that recoils (the barrels); none for a gun without one.</summary>
    public Transform kick;
    public float kickDistance = 0.05f;
    public float flashSeconds = 0.05f;

    private Vector3 kickRest;
    private bool restTaken;
    private float hideAt = -1f;

    public override void Awake()
    {
        if (flash != null) flash.color = flash.color.WithAlpha(0f);
        if (kick != null)
        {
            kickRest = kick.localPosition;
            restTaken = true;
        }
    }

    public void Flash()
    {
        if (flash != null)
        {
            var s = GameRandom.Float(0.8f, 1.15f);
            flash.transform.localScale = new Vector3(s, GameRandom.Float(0.8f, 1.1f) * s, 1f);
            flash.transform.localEulerAngles = new Vector3(0f, 0f, GameRandom.Float(-8f, 8f));
            flash.color = flash.color.WithAlpha(1f);
            hideAt = GameTime.time + flashSeconds;
        }
        if (kick != null && restTaken)
        {
            kick.localPosition = kickRest - new Vector3(kickDistance, 0f, 0f);
            Tween.MoveLocal(kick.sceneObject, kickRest, 0.06f).SetEase(Ease.OutQuad);
        }
    }

    public override void Update()
    {
        if (hideAt < 0f || GameTime.time < hideAt || flash == null) return;
        flash.color = flash.color.WithAlpha(0f);
        hideAt = -1f;
    }
}

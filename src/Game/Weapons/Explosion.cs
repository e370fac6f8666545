using System.Collections;
using Wallward.Engine;
using Wallward.Game.Combat;

namespace Wallward.Game.Weapons;

/// <summary>A blast tagged "Bomb": it damages what it touches during its first half second only.</summary>
public class Explosion : Component, IPooledShot, IHitSource
{
    public float explosionpower = 50f;
    public int SortingOder = 20;

    /// <summary>How long the blast can hurt.</summary>
    public const float HurtSeconds = 0.5f;

    public Hit CurrentHit() => new(explosionpower, HitProfiles.ForTag(sceneObject.tag), GunAim.Flat(transform.position), sceneObject);

    public override void Start() => StartRoutine(CloseBlast());

    private IEnumerator CloseBlast()
    {
        yield return new WaitSeconds(HurtSeconds);
        var area = GetComponent<CircleCollider>();
        if (area != null) area.enabled = false;
    }

    public void ResetFrom(SceneObject template)
    {
        var from = template.GetComponent<Explosion>();
        if (from != null) explosionpower = from.explosionpower;
        var area = GetComponent<CircleCollider>();
        if (area != null) area.enabled = true;
    }

    /// <summary>A blast made again from the pool hurts for its first half second again and plays its look from the start.</summary>
    public void Relaunch()
    {
        StartRoutine(CloseBlast());
        var anim = GetComponent<AnimationPlayer>();
        if (anim != null && !string.IsNullOrEmpty(anim.defaultState)) anim.Play(anim.defaultState, forceRestart: true);
    }
}

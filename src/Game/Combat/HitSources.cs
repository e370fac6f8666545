using Wallward.Engine;

namespace Wallward.Game.Combat;

/// <summary>Reads the hit of whatever a target touched.</summary>
public static class HitSources
{
    /// <summary>
    /// The hit of the touched object; false when it deals none (an untagged object, another enemy, a damage
    /// object without its carrier). The tag is asked first, so touching a mere body costs no component search.
    /// </summary>
    public static bool TryRead(Collider other, out Hit hit)
    {
        hit = default;
        if (other == null || HitProfiles.ForTag(other.sceneObject.tag).Kind == HitKind.None) return false;
        var source = other.sceneObject.GetComponent<IHitSource>();
        if (source == null) return false;
        hit = source.CurrentHit();
        return hit.Kind != HitKind.None;
    }
}

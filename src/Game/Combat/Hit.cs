using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Combat;

/// <summary>
/// What one contact of a damage object does: its power (the target adds its random spread where the kind calls
/// for it), how it reaches, what it leaves, where it struck and the object that struck. A value, so a hit costs
/// no allocation.
/// </summary>
public readonly struct Hit
{
    public readonly float Amount;
    public readonly HitKind Kind;
    public readonly HitEffect Effect;
    public readonly HitTraits Traits;
    /// <summary>The point of contact: the damage object's place on the field plane.</summary>
    public readonly Vector3 At;
    /// <summary>The object that struck; a target that stops it removes it.</summary>
    public readonly SceneObject Source;

    public Hit(float amount, HitProfile profile, Vector3 at, SceneObject source)
    {
        Amount = amount;
        Kind = profile.Kind;
        Effect = profile.Effect;
        Traits = profile.Traits;
        At = at;
        Source = source;
    }

    public bool Is(HitTraits trait) => (Traits & trait) == trait;

    /// <summary>A ball or a rocket: too heavy to stop, it blows up on its own.</summary>
    public bool IsHeavy => Kind is HitKind.Ball or HitKind.Rocket;
}

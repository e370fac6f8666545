using Wallward.Game.Core;

namespace Wallward.Game.Combat;

/// <summary>
/// The one table from a damage object's collision tag to what its hits do. A new sort of shot takes one of these
/// tags (or adds a row here); the targets read only the <see cref="Hit"/>.
/// </summary>
public static class HitProfiles
{
    public static HitProfile ForTag(string tag) => tag switch
    {
        Tags.Bullet => new(HitKind.Round),
        Tags.BowArrow => new(HitKind.Round, Traits: HitTraits.EndsInEnemy),
        Tags.BulletSpiner => new(HitKind.Round, Traits: HitTraits.Spins),
        Tags.Cannon => new(HitKind.Ball),
        Tags.Rocket or Tags.BigRocket => new(HitKind.Rocket),
        Tags.Bomb => new(HitKind.Blast, HitEffect.Burn),
        Tags.FireWeapon => new(HitKind.Area, HitEffect.Burn),
        Tags.ElectricWeapon => new(HitKind.Area, HitEffect.Shock),
        _ => HitProfile.None,
    };
}

namespace Wallward.Game.Combat;

/// <summary>The kind, effect and traits a damage object's collision tag gives its hits.</summary>
public readonly record struct HitProfile(HitKind Kind, HitEffect Effect = HitEffect.None, HitTraits Traits = HitTraits.None)
{
    public static readonly HitProfile None = new(HitKind.None);
}

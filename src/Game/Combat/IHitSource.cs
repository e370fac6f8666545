namespace Wallward.Game.Combat;

/// <summary>A round, blast or damage area: says what its contact does.</summary>
public interface IHitSource
{
    /// <summary>The hit this object deals right now; <see cref="HitKind.None"/> when it deals none.</summary>
    Hit CurrentHit();
}

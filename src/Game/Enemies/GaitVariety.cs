using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>
/// A crowd spawned together would march in lockstep: each enemy starts its stride at its own point of the cycle
/// and walks a few per cent faster or slower, in its animation only. Both come from where it stands and its
/// sorting order (no two of a block share both), never from the game's random source, so every seeded battle
/// draws and plays out as before.
/// </summary>
public static class GaitVariety
{
    /// <summary>The largest share by which an enemy's stride is quicker or slower than its kind's.</summary>
    public const float PaceSpread = 0.05f;

    /// <summary>Where in its cycle the walk starts, 0 to 1.</summary>
    public static float Phase(Vector3 at, int order) => Hash(at.X * 12.9898f + at.Y * 78.233f + order * 0.618f);

    /// <summary>The factor on the walk's pace, within 1 ± <see cref="PaceSpread"/>.</summary>
    public static float Pace(Vector3 at, int order) => 1f + PaceSpread * (2f * Hash(at.X * 39.3468f + at.Y * 11.135f + order * 1.731f) - 1f);

    /// <summary>
    /// Only a walk that drives nothing may change its pace: a clip with events (the wolf's strides set its speed,
    /// sounds draw a chance) keeps its kind's, or the enemy would move or draw differently.
    /// </summary>
    public static bool MayVaryPace(AnimationPlayer anim, string walkState) =>
        anim != null && anim.library != null && anim.library.TryGet(walkState, out var walk) && walk.Events.Count == 0;

    private static float Hash(float seed)
    {
        var h = MathF.Abs(MathF.Sin(seed)) * 43758.547f;
        return h - MathF.Floor(h);
    }
}

using Wallward.Engine;

namespace Wallward.Game.Enemies;

/// <summary>
/// Small helpers that turn gait and swing numbers into keyframes for the enemy clips. Angles follow the rigs:
/// counter-clockwise with y up, so a positive angle swings a hanging limb backwards and tips the body forwards.
/// </summary>
public static class EnemyContentClips
{
    private const int SamplesPerCycle = 12;

    /// <summary>A smooth swing over one looping cycle: centre + amplitude × sin(2π(t/T + phase)).</summary>
    public static (float time, float degrees)[] Swing(float cycle, float amplitude, float phase = 0f, float centre = 0f, float frequency = 1f) =>
        Samples(cycle, t => centre + amplitude * MathF.Sin(2f * MathF.PI * (frequency * t / cycle + phase)));

    /// <summary>A bob that peaks twice a cycle, when the legs pass each other.</summary>
    public static (float time, float x, float y)[] Bob(float cycle, float height, float x = 0f, float y = 0f) =>
        Samples(cycle, t => MathF.Pow(MathF.Cos(2f * MathF.PI * t / cycle), 2f))
            .Select(k => (k.time, x, y + height * k.degrees)).ToArray();

    private static (float time, float degrees)[] Samples(float cycle, Func<float, float> f)
    {
        var keys = new (float, float)[SamplesPerCycle + 1];
        for (var i = 0; i <= SamplesPerCycle; i++)
        {
            var t = cycle * i / SamplesPerCycle;
            keys[i] = (t, f(i == SamplesPerCycle ? 0f : t));
        }
        return keys;
    }

    /// <summary>Keys from (time, degrees) pairs written flat: t0, a0, t1, a1, ...</summary>
    public static (float time, float degrees)[] Keys(params float[] flat)
    {
        var keys = new (float, float)[flat.Length / 2];
        for (var i = 0; i < keys.Length; i++) keys[i] = (flat[2 * i], flat[2 * i + 1]);
        return keys;
    }

    /// <summary>Position keys from (time, x, y) triples written flat.</summary>
    public static (float time, float x, float y)[] Moves(params float[] flat)
    {
        var keys = new (float, float, float)[flat.Length / 3];
        for (var i = 0; i < keys.Length; i++) keys[i] = (flat[3 * i], flat[3 * i + 1], flat[3 * i + 2]);
        return keys;
    }

    /// <summary>Holds every listed part fully visible until <paramref name="fadeStart"/>, then fades it out by <paramref name="fadeEnd"/>.</summary>
    public static AnimationClip FadeOut(this AnimationClip clip, EnemyContentRig rig, float fadeStart, float fadeEnd)
    {
        foreach (var part in rig.BodyParts)
            clip.Alpha(rig.PathOf(part.name), (0f, 1f), (fadeStart, 1f), (fadeEnd, 0f));
        return clip;
    }

    /// <summary>Rotation track of a part by its rig name, skipped when the kind has no such part.</summary>
    public static AnimationClip Turn(this AnimationClip clip, EnemyContentRig rig, string part, (float time, float degrees)[] keys) =>
        rig.Has(part) ? clip.Rotation(rig.PathOf(part), keys) : clip;

    /// <summary>Local position track of a part by its rig name, relative to its rest position.</summary>
    public static AnimationClip Shift(this AnimationClip clip, EnemyContentRig rig, string part, (float time, float x, float y)[] offsets)
    {
        var p = rig[part];
        if (p == null) return clip;
        var parent = rig[p.parent];
        var restX = p.x - (parent?.x ?? 0f);
        var restY = p.y - (parent?.y ?? 0f);
        return clip.Position(rig.PathOf(part), offsets.Select(k => (k.time, restX + k.x, restY + k.y)).ToArray());
    }

    /// <summary>
    /// Gives every part the clip leaves alone its rest pose, so a clip never inherits a limb from the one before.
    /// </summary>
    public static AnimationClip RestOthers(this AnimationClip clip, EnemyContentRig rig)
    {
        foreach (var part in rig.BodyParts)
        {
            var path = rig.PathOf(part.name);
            if (!clip.Rotates(path))
                clip.Rotation(path, (0f, 0f));
            if (!clip.Moves(path))
                clip.Shift(rig, part.name, new[] { (0f, 0f, 0f) });
        }
        return clip;
    }
}

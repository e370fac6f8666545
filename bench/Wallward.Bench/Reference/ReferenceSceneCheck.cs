/*
 * Drives the engine's physics and the flat grid baseline through identical scenes and stops at the
 * first step where their counts disagree. Run builds two scenes of the same size, moves each once
 * per step, steps both simulations and compares pairs and listener calls. EveryPair and Overlap
 * add a brute-force count that depends on neither simulation's grid. The two scenes must stay in
 * lockstep: an extra Move on one of them would make the counts differ without any fault in the
 * engine.
 */
using Wallward.Engine;

namespace Wallward.Bench.Reference;

/// <summary>
/// `--check-reference`: steps the engine and the baseline side by side on the same scene and compares the pair
/// count and the listeners' Enter and Exit counts every step; exit code 1 on the first difference.
/// </summary>
public static class ReferenceSceneCheck
{
    public static int Run(int[] sizes, int steps)
    {
        Log.ToStandardError = false;
        foreach (var n in sizes)
        {
            var a = new ReferenceScene(n);
            var b = new ReferenceScene(n);
            var baseline = new FlatGridBaseline(a);
            var (world, transforms) = EngineScene.Build(b);
            var listeners = transforms.Select(t => t.sceneObject.GetComponent<EngineScene.Listener>()).Where(l => l != null).ToArray();
            for (var step = 0; step < steps; step++)
            {
                // The listeners' counters keep growing over the run, so a step's own calls are the
                // difference from these sums, which must be taken before the physics step.
                int entersBefore = listeners.Sum(l => l.enters), exitsBefore = listeners.Sum(l => l.exits);
                a.Move();
                b.Move();
                baseline.Step();
                EngineScene.Place(b, transforms);
                world.Physics.Step();
                // A pair with two listeners is heard twice by the engine, once by the baseline's count.
                var enters = listeners.Sum(l => l.enters) - entersBefore;
                var exits = listeners.Sum(l => l.exits) - exitsBefore;
                var pairs = world.Physics.ContactCount;
                // Pairs must match exactly, but calls only have to fall in a range: if the
                // baseline has 5 enters, the engine passes with 5 to 10 and fails with 4 or 11.
                if (pairs != baseline.Pairs || enters < baseline.Enters || exits < baseline.Exits ||
                    enters > 2 * baseline.Enters || exits > 2 * baseline.Exits)
                {
                    Console.WriteLine($"N = {n}, step {step}: engine {pairs} pairs, {enters} enters, {exits} exits; " +
                                      $"baseline {baseline.Pairs} pairs, {baseline.Enters} enters, {baseline.Exits} exits");
                    return 1;
                }
                // Testing every pair costs n(n-1)/2 overlap tests, 499,500 for n = 1,000, so only
                // the first and last steps pay for it.
                if ((step == 0 || step == steps - 1) && pairs != EveryPair(b))
                {
                    Console.WriteLine($"N = {n}, step {step}: engine {pairs} pairs, testing every pair {EveryPair(b)}");
                    return 1;
                }
                if (step == steps - 1)
                    Console.WriteLine($"N = {n}: {steps} steps agree; last step {pairs} pairs, baseline enters {baseline.Enters}, exits {baseline.Exits}");
            }
        }
        return 0;
    }

    /// <summary>The exact count, testing every pair of shapes with the touching rule (shared interior points).</summary>
    private static int EveryPair(ReferenceScene s)
    {
        var pairs = 0;
        for (var i = 0; i < s.Count; i++)
            for (var j = i + 1; j < s.Count; j++)
                if (Overlap(s, i, j)) pairs++;
        return pairs;
    }

    private static bool Overlap(ReferenceScene s, int i, int j)
    {
        if (s.IsBox[i] && s.IsBox[j])
        {
            // X and Y are centres, so half the size is taken off to get the lower corners. The
            // strict comparisons leave out boxes that only share an edge: widths of 2 at x = 0 and
            // x = 2 give 1 < 1, no overlap.
            float ax = s.X[i] - s.Width[i] / 2, ay = s.Y[i] - s.Height[i] / 2, bx = s.X[j] - s.Width[j] / 2, by = s.Y[j] - s.Height[j] / 2;
            return ax < bx + s.Width[j] && bx < ax + s.Width[i] && ay < by + s.Height[j] && by < ay + s.Height[i];
        }
        if (!s.IsBox[i] && !s.IsBox[j])
        {
            float dx = s.X[i] - s.X[j], dy = s.Y[i] - s.Y[j], r = s.Radius[i] + s.Radius[j];
            return dx * dx + dy * dy < r * r;
        }
        // Exactly one of the two is a box here; the swap puts the circle's index in c and the
        // box's in b.
        var (c, b) = s.IsBox[i] ? (j, i) : (i, j);
        float x0 = s.X[b] - s.Width[b] / 2, y0 = s.Y[b] - s.Height[b] / 2;
        // Clamping the centre to the box gives the box's nearest point. A centre inside the box
        // gives a distance of 0, which overlaps for any nonzero radius.
        float ex = s.X[c] - Math.Clamp(s.X[c], x0, x0 + s.Width[b]), ey = s.Y[c] - Math.Clamp(s.Y[c], y0, y0 + s.Height[b]);
        return ex * ex + ey * ey < s.Radius[c] * s.Radius[c];
    }
}

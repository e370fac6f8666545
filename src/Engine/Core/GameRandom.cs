using System.Numerics;

namespace Wallward.Engine;

/// <summary>The one random source of the game. Seed it to reproduce a battle.</summary>
public static class GameRandom
{
    private static Random rng = new(Environment.TickCount);

    public static int CurrentSeed { get; private set; }

    public static void Seed(int seed)
    {
        CurrentSeed = seed;
        rng = new Random(seed);
    }

    /// <summary>An integer from a to b, both included.</summary>
    public static int IntInclusive(int a, int b)
    {
        if (b < a) (a, b) = (b, a);
        return (int)(a + (long)Math.Floor(rng.NextDouble() * ((long)b - a + 1)));
    }

    /// <summary>An integer in [a, b); a when the range is empty.</summary>
    public static int IntExclusive(int a, int b) => b <= a ? a : rng.Next(a, b);

    /// <summary>A real from a to b, both ends reachable.</summary>
    public static float Float(float a, float b)
    {
        var t = rng.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(a + (b - a) * Math.Min(t, 1.0));
    }

    /// <summary>A real from 0 to 1, both ends reachable.</summary>
    public static float value => Float(0f, 1f);

    public static bool Chance(int n) => n <= 1 || IntExclusive(0, n) == 0;

    public static Vector2 InsideUnitCircle()
    {
        var angle = Float(0f, MathF.Tau);
        var radius = MathF.Sqrt(value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}

using System.Numerics;

namespace Wallward.Engine;

/// <summary>The random source of the current world. Seed it to reproduce a battle.</summary>
public static class GameRandom
{
    private static RandomSource Source => EngineState.Current.random;

    public static int CurrentSeed => Source.CurrentSeed;
    public static void Seed(int seed) => Source.Seed(seed);
    /// <summary>An integer from a to b, both included.</summary>
    public static int IntInclusive(int a, int b) => Source.IntInclusive(a, b);
    /// <summary>An integer in [a, b); a when the range is empty.</summary>
    public static int IntExclusive(int a, int b) => Source.IntExclusive(a, b);
    /// <summary>A real from a to b, both ends reachable.</summary>
    public static float Float(float a, float b) => Source.Float(a, b);
    /// <summary>A real from 0 to 1, both ends reachable.</summary>
    public static float value => Source.value;
    public static bool Chance(int n) => Source.Chance(n);
    public static Vector2 InsideUnitCircle() => Source.InsideUnitCircle();
}

/// <summary>One world's random source (see <see cref="GameRandom"/>, which draws from the current world's).</summary>
public sealed class RandomSource
{
    private Random rng = new(Environment.TickCount);

    public int CurrentSeed { get; private set; }

    /// <summary>Draws made since the last seeding: two runs that drew differently part here first.</summary>
    public long Draws { get; private set; }

    public void Seed(int seed)
    {
        CurrentSeed = seed;
        Draws = 0;
        rng = new Random(seed);
    }

    /// <summary>An integer from a to b, both included.</summary>
    public int IntInclusive(int a, int b)
    {
        if (b < a) (a, b) = (b, a);
        Draws++;
        return (int)(a + (long)Math.Floor(rng.NextDouble() * ((long)b - a + 1)));
    }

    /// <summary>An integer in [a, b); a when the range is empty.</summary>
    public int IntExclusive(int a, int b)
    {
        if (b <= a) return a;
        Draws++;
        return rng.Next(a, b);
    }

    /// <summary>A real from a to b, both ends reachable.</summary>
    public float Float(float a, float b)
    {
        Draws++;
        var t = rng.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(a + (b - a) * Math.Min(t, 1.0));
    }

    /// <summary>A real from 0 to 1, both ends reachable.</summary>
    public float value => Float(0f, 1f);

    public bool Chance(int n) => n <= 1 || IntExclusive(0, n) == 0;

    public Vector2 InsideUnitCircle()
    {
        var angle = Float(0f, MathF.Tau);
        var radius = MathF.Sqrt(value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }
}

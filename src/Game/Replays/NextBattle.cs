using Wallward.Engine;

namespace Wallward.Game.Replays;

/// <summary>The seed and mode a world's next battle takes instead of a fresh draw (the daily challenge's); used once.</summary>
public sealed class NextBattle
{
    private (int Seed, ReplayMode Mode)? chosen;

    /// <summary>Sets the current world's next battle.</summary>
    public static void Choose(int seed, ReplayMode mode)
    {
        var next = World.EnsureService<NextBattle>();
        if (next != null) next.chosen = (seed, mode);
    }

    public static void Forget()
    {
        var next = World.Service<NextBattle>();
        if (next != null) next.chosen = null;
    }

    /// <summary>The current world's choice, forgotten as it is taken.</summary>
    public static (int Seed, ReplayMode Mode)? Take()
    {
        var next = World.Service<NextBattle>();
        if (next == null) return null;
        var c = next.chosen;
        next.chosen = null;
        return c;
    }
}

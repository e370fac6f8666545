/*
 * Picks the run mode from the first argument: the reference modes and the bare sprite batch return
 * their own result as the exit code, and anything else goes to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Wallward.Bench.Reference;

namespace Wallward.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--check-reference")
            return ReferenceSceneCheck.Run(new[] { 1_000, 5_000, 10_000 }, args.Length > 1 ? int.Parse(args[1]) : 200);
        if (args.Length > 2 && args[0] == "--profile-layout")
            return ReferenceSceneProfile.RunLayout(int.Parse(args[1]), Enum.Parse<PhysicsStepBench.Layout>(args[2]), 50);
        if (args.Length > 1 && args[0] == "--profile-reference")
            return ReferenceSceneProfile.Run(int.Parse(args[1]), 100);
        if (args.Length > 0 && args[0] == "--bare-spritebatch") return Renderer.BareSpriteBatchGame.Run(args);
        // Unmatched arguments reach the switcher unchanged, a profile flag with too few values
        // included.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

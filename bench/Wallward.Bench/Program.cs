using BenchmarkDotNet.Running;
using Wallward.Bench.Reference;

namespace Wallward.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--check-reference")
            return ReferenceSceneCheck.Run(new[] { 1_000, 5_000, 10_000 }, args.Length > 1 ? int.Parse(args[1]) : 200);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

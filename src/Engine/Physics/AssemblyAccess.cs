using System.Runtime.CompilerServices;

// The benchmarks time the physics step and the routine scheduler on their own, without a whole frame around them.
[assembly: InternalsVisibleTo("Wallward.Bench")]

namespace Wallward.Game.Tests.Soak;

/// <summary>
/// The soak measures the process's heap, which the other tests' worlds share while they run side by side: it runs
/// alone, after them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoakCollection
{
    public const string Name = "Soak";
}

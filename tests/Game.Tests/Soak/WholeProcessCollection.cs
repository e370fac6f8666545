namespace Wallward.Game.Tests.Soak;

/// <summary>
/// Tests that measure the whole process, such as its heap, run alone: beside the other tests, whose worlds share
/// the process, they would count those worlds' garbage as their own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeProcessCollection
{
    public const string Name = "Whole process";
}

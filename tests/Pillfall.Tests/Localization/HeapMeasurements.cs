namespace Pillfall.Tests.Localization;

/// <summary>
/// Tests that weigh the process's heap: nothing else may allocate while they measure, so they run
/// alone, apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeapMeasurements
{
    public const string Name = "Heap measurements";
}

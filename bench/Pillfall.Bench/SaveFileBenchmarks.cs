extern alias reference;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using reference::SaveFile.Reference;
using Serializable;

namespace Pillfall.Bench;

/// <summary>
/// Saving and loading a long-played profile (100 levels, 23 sidekicks, 19 achievements), ours
/// beside the standard binary formatter on the same graph. Both save to bytes in memory; ours
/// loads into the profile's records, the formatter into the reference classes.
/// (Public signatures name no saved class: the generated benchmark project sees both libraries that have one.)
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveFileBenchmarks
{
    SerializedPlayerData record = null!;
    object referenceGraph = null!;
    byte[] saved = null!;

    [GlobalSetup]
    public void Setup()
    {
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        record = SampleProfiles.Full();
        referenceGraph = ReferenceGraph.From(record);
        saved = SaveFileFormat.ToBytes(record);
        if (!saved.AsSpan().SequenceEqual(ReferenceGraph.Serialize(referenceGraph)))
            throw new InvalidOperationException("The two writers disagree on the profile: the comparison would be meaningless.");
    }

    [Benchmark, BenchmarkCategory("Save")]
    public byte[] SaveOurs() => SaveFileFormat.ToBytes(record);

    [Benchmark(Baseline = true), BenchmarkCategory("Save")]
    public byte[] SaveStandardFormatter() => ReferenceGraph.Serialize(referenceGraph);

    [Benchmark, BenchmarkCategory("Load")]
    public object LoadOurs() => SaveFileFormat.Read(saved);

    [Benchmark(Baseline = true), BenchmarkCategory("Load")]
    public object LoadStandardFormatter() => ReferenceGraph.Deserialize(saved);
}

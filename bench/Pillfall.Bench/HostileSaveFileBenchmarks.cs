extern alias reference;
using BenchmarkDotNet.Attributes;
using reference::SaveFile.Reference;
using Serializable;

namespace Pillfall.Bench;

/// <summary>
/// Starting the game on a save file built to cost the loader: 16 MB of class records each inline
/// in the one before, and a long-played profile followed by 14 MB of records nothing refers to.
/// Each run loads the file from a data folder as the game does (and sets it aside as damaged).
/// The same two kinds of file just under the save file's size limit show what one costs when it
/// is read through.
/// </summary>
[MemoryDiagnoser]
public class HostileSaveFileBenchmarks
{
    string directory = null!;
    byte[] deepInline = null!;
    byte[] unreferenced = null!;

    [Params(false, true)]
    public bool JustUnderTheSizeLimit { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        directory = Directory.CreateTempSubdirectory("pillfall-bench-").FullName;
        byte[] saved = SaveFileFormat.ToBytes(SampleProfiles.Full());
        int limit = SaveFileFormat.MaxLength;
        deepInline = HostileStreams.DeepInline(JustUnderTheSizeLimit ? limit - 16 : 16_000_000);
        unreferenced = HostileStreams.UnreferencedRecords(saved, JustUnderTheSizeLimit ? limit - saved.Length - 16 : 14_000_000);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(directory, recursive: true);

    [IterationSetup(Target = nameof(LoadDeepInlineFile))]
    public void PutDeepInlineFile() => Put(deepInline);

    [IterationSetup(Target = nameof(LoadUnreferencedRecordsFile))]
    public void PutUnreferencedRecordsFile() => Put(unreferenced);

    [Benchmark]
    public object? LoadDeepInlineFile() => Load();

    [Benchmark]
    public object? LoadUnreferencedRecordsFile() => Load();

    object? Load() => new PlayerDataFile(new DirectoryStorage(directory), _ => { }).Load();

    void Put(byte[] content)
    {
        foreach (var file in Directory.GetFiles(directory)) File.Delete(file);
        File.WriteAllBytes(Path.Combine(directory, PlayerDataFile.FileName), content);
    }
}

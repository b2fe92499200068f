using Engine.Resources;
using Serializable;
using Utils;

namespace Data;

/// <summary>
/// The notes shown after an update. The version comes from the asset's name: its last word with
/// "_" read as "." ("Update 1_4_2" is version 1.4.2).
/// </summary>
public sealed class UpdateLogData(
    string assetName,
    TranslatableText endMessage,
    IReadOnlyList<TranslatableText> lastUpdates,
    IReadOnlyList<TranslatableText> discreteUpdates,
    IReadOnlyList<TranslatableText> currentUpdates,
    IReadOnlyList<TranslatableText> futureUpdates)
{
    public const string Folder = "Data/Update Logs";

    public string Version { get; } = VersionOf(assetName);
    public TranslatableText EndMessage { get; } = endMessage;
    public IReadOnlyList<TranslatableText> LastUpdates { get; } = lastUpdates;
    public IReadOnlyList<TranslatableText> DiscreteUpdates { get; } = discreteUpdates;
    public IReadOnlyList<TranslatableText> CurrentUpdates { get; } = currentUpdates;
    public IReadOnlyList<TranslatableText> FutureUpdates { get; } = futureUpdates;

    public static string VersionOf(string assetName) => assetName.Split(' ')[^1].Replace('_', '.');

    /// <summary>The log of <paramref name="version"/> among those of the folder, if one was written.</summary>
    public static UpdateLogData? Find(ResourceStore store, string version) =>
        store.LoadAll<UpdateLogData>(Folder).LastOrDefault(log => log.Version == version);

    public static void Register(ResourceStore store) => store.RegisterReader(DataFileException.Guarded(Read));

    static UpdateLogData Read(TextAsset asset)
    {
        var f = JsonFields.Parse(asset);
        var data = new UpdateLogData(
            asset.Name,
            f.Text("endMessage"),
            f.Texts("lastUpdates"),
            f.Texts("discreteUpdates"),
            f.Texts("currentUpdates"),
            f.Texts("futureUpdates"));
        f.EnsureAllRead();
        return data;
    }
}

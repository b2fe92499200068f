using Serializable;

namespace Player;

/// <summary>
/// A store that keeps the last saved record in memory. It starts with nothing saved, or with an
/// empty save (what an empty file reads as).
/// </summary>
public sealed class InMemoryPlayerDataStore(bool emptySave = false) : IPlayerDataStore
{
    public bool Exists { get; private set; } = emptySave;
    public SerializedPlayerData? Saved { get; private set; }
    public int SaveCount { get; private set; }

    public SerializedPlayerData? Load() => Saved;

    public void Save(SerializedPlayerData record)
    {
        Saved = record;
        Exists = true;
        SaveCount++;
    }
}

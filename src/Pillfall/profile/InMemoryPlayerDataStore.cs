using Serializable;

namespace Player;

/// <summary>A store that keeps the last saved record in memory; it starts with nothing saved.</summary>
public sealed class InMemoryPlayerDataStore : IPlayerDataStore
{
    public bool Exists { get; private set; }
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

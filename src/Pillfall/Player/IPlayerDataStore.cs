using Serializable;

namespace Player;

/// <summary>Where the profile is kept between runs: the save file, or memory in tests and headless runs.</summary>
public interface IPlayerDataStore
{
    /// <summary>Something was saved before (possibly an empty file). False on a first launch.</summary>
    bool Exists { get; }

    /// <summary>The saved record, or null when the save is empty.</summary>
    SerializedPlayerData? Load();

    /// <summary>Replaces the saved record.</summary>
    void Save(SerializedPlayerData record);
}

using Data;
using Engine.Resources;
using Game;
using Level.Effects;
using Player;
using Serializable;
using UI.Level;

namespace Shell;

/// <summary>
/// Reads every data file the game ships before anything is shown: the data root (colours, roster,
/// tutorials, levels), the achievement, accolade and effect records, the outside links and the update logs. A fault in
/// any of them is found at start-up, as one <see cref="DataFileException"/>, rather than in the
/// middle of a game when the file is first needed.
/// </summary>
public static class GameDataFiles
{
    /// <summary>Loads them all from <paramref name="store"/>, which becomes the current store.</summary>
    public static void LoadAll(ResourceStore store)
    {
        ResourceStore.Current = store;
        FullGameData.Load(store);
        DataFileException.Guard(AchievementRecord.ResourcePath, AchievementRecord.Get);
        DataFileException.Guard(AccoladeRecord.ResourcePath, AccoladeRecord.Get);
        DataFileException.Guard(EffectRecord.ResourcePath, EffectRecord.Get);
        DataFileException.Guard(OutsideLinks.ResourcePath, OutsideLinks.Get);
        DataFileException.Guard(UpdateLogData.Folder, () => store.LoadAll<UpdateLogData>(UpdateLogData.Folder));
    }
}

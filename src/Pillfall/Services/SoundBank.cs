using Engine.Hosting;
using Engine.Resources;
using Utils;

namespace Services;

/// <summary>
/// Every sound clip under "Sounds", sorted by the label it belongs to. Several clips of one label are
/// interchangeable variants. A clip belongs to a label when its name, without the characters
/// "_0123456789", is the label's name in lower case: match, match_2 and ma_tch3 are all <see cref="SoundLabel.Match"/>.
/// </summary>
public sealed class SoundBank
{
    public const string AssetPath = "Data/Sound Bank";
    public const string SoundsFolder = "Sounds";
    const string Ignored = "_0123456789";

    static readonly Dictionary<string, SoundLabel> LabelsByName =
        Enum.GetValues<SoundLabel>().ToDictionary(l => l.ToString().ToLowerInvariant());

    readonly ResourceStore store;
    // Clips are known by path at once and made the first time their label is asked for.
    readonly Dictionary<SoundLabel, List<string>> paths = [];
    readonly Dictionary<SoundLabel, List<AudioClip>> clips = [];

    SoundBank(ResourceStore store)
    {
        this.store = store;
        foreach (var path in store.List<AudioClip>(SoundsFolder))
        {
            if (!LabelsByName.TryGetValue(BaseName(path), out var label)) continue;
            if (!paths.TryGetValue(label, out var list)) paths[label] = list = [];
            list.Add(path);
        }
    }

    /// <summary>
    /// The bank of the current resource store, filled on first use and kept by the running game (a
    /// new store, another content set, builds its own); a thread with no game gets a bank of its own each time.
    /// </summary>
    public static SoundBank Get()
    {
        var store = ResourceStore.Current;
        if (GameServices.CurrentOrNull is not { } game) return new SoundBank(store);
        if (game.Find<SoundBank>() is { } kept && kept.store == store) return kept;
        return game.Replace(new SoundBank(store));
    }

    /// <summary>Every label's clips, by label (all of them made); labels without a clip are absent.</summary>
    public IReadOnlyDictionary<SoundLabel, List<AudioClip>> Clips
    {
        get
        {
            foreach (var label in paths.Keys) TryGetClips(label, out _);
            return clips;
        }
    }

    public bool TryGetClips(SoundLabel label, out List<AudioClip> found)
    {
        if (!clips.TryGetValue(label, out found!))
        {
            if (!paths.TryGetValue(label, out var known)) return false;
            var wanted = known.ToHashSet(StringComparer.Ordinal);
            clips[label] = found = [.. store.LoadAll<AudioClip>(SoundsFolder, wanted.Contains)];
        }
        return found.Count > 0;
    }

    /// <summary>The clip's file name with every underscore and digit removed ("match_2" gives "match").</summary>
    public static string BaseName(string clipName)
    {
        var fileName = clipName[(clipName.LastIndexOf('/') + 1)..];
        return string.Concat(fileName.Where(c => !Ignored.Contains(c)));
    }
}

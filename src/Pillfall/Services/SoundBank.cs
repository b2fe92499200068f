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

    // One bank per resource store: a new store (another content set) builds its own.
    static (ResourceStore Store, SoundBank Bank)? loaded;

    readonly Dictionary<SoundLabel, List<AudioClip>> clips = [];

    SoundBank(IEnumerable<AudioClip> sounds)
    {
        foreach (var clip in sounds)
        {
            if (!LabelsByName.TryGetValue(BaseName(clip.Name), out var label)) continue;
            if (!clips.TryGetValue(label, out var list)) clips[label] = list = [];
            list.Add(clip);
        }
    }

    /// <summary>The bank of the current resource store, filled on first use.</summary>
    public static SoundBank Get()
    {
        var store = ResourceStore.Current;
        if (loaded is not { } hit || hit.Store != store)
        {
            hit = (store, new SoundBank(store.LoadAll<AudioClip>(SoundsFolder)));
            loaded = hit;
        }
        return hit.Bank;
    }

    /// <summary>The label's clips, by label; labels without a clip are absent.</summary>
    public IReadOnlyDictionary<SoundLabel, List<AudioClip>> Clips => clips;

    public bool TryGetClips(SoundLabel label, out List<AudioClip> found) =>
        clips.TryGetValue(label, out found!) && found.Count > 0;

    /// <summary>The clip's file name with every underscore and digit removed ("match_2" gives "match").</summary>
    public static string BaseName(string clipName)
    {
        var fileName = clipName[(clipName.LastIndexOf('/') + 1)..];
        return string.Concat(fileName.Where(c => !Ignored.Contains(c)));
    }
}

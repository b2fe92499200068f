using Engine.Resources;
using Pillfall.Content.Audio;
using Pillfall.Content.Caching;

namespace Pillfall.Content;

/// <summary>
/// Every sound of the game, synthesised on request: the labelled effects ("Sounds/Grid/match_1"…,
/// two variants each, named so the sound bank files them under their label), sidekick voices and
/// the announcer's calls.
/// </summary>
public sealed class SynthesisedSounds : ResourceCatalogue<AudioClip>
{
    /// <summary>Each variant of a label is the same sound at another pitch.</summary>
    static readonly float[] VariantPitch = [1f, 1.09f, 0.92f];

    public const int Variants = 2;

    public static readonly IReadOnlyList<ISoundSet> Sets = [new GridSounds(), new InterfaceSounds(), new Jingles(), new CrowdSounds()];

    public SynthesisedSounds()
    {
        foreach (var set in Sets)
            foreach (var (label, recipe) in set.Recipes)
                for (var v = 1; v <= Variants; v++)
                {
                    var pitch = VariantPitch[v - 1];
                    Add($"{set.Folder}/{label.ToLowerInvariant()}_{v}", path => Make(path, recipe, pitch));
                }
        SidekickVoices.AddTo(Add);
    }

    // Synthesis takes milliseconds a clip, reading it back far less: clips are worth keeping on disk.
    protected override byte[] Encode(AudioClip clip) => ClipCodec.Encode(clip);

    protected override AudioClip Decode(string path, byte[] bytes) => ClipCodec.Decode(bytes);

    /// <summary>A clip is named by its file name: the sound bank sorts clips by that name.</summary>
    public static AudioClip Make(string path, Recipe recipe, float pitch)
    {
        var mix = new Mix(recipe.Seconds, StableHash.Of(path));
        recipe.Build(mix, pitch);
        return mix.Finish(Path.GetFileName(path));
    }
}

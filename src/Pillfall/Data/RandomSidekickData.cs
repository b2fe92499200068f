/*
 * Gives the random pick its own pictures and voice, while Sidekick hands out a drawn sidekick
 * instead. The overrides replace the base class's lookup by name with one on Key, and its single
 * illustration and announcer clip with lists. The inherited Enable runs the Check methods and
 * LoadFace at once; LoadSounds and LoadIllustrations wait for the first read, through MakeSounds
 * and MakeIllustrations, so Enable has to come first.
 */
using Engine.Resources;
using Game;
using Level;
using Level.Sidekicks;
using Serializable;
using Singletons;
using Utils;

namespace Data;

/// <summary>
/// The "random" pick of team selection: it stands for a real sidekick drawn when a level starts.
/// It has its own face, several illustrations and announcer calls in each language.
/// </summary>
public sealed class RandomSidekickData(
    ColorEnum colorSerial,
    SidekickClass @class,
    TranslatableText catchphrase,
    TranslatableText? failedAttemptMessages = null)
    : SidekickData(SidekickEnum.Random, colorSerial, @class, 0, false, NoAttack, catchphrase, failedAttemptMessages)
{
    public const string FacePath = "Sprites/Sidekicks/random_face";
    /// <summary>
    /// Matched case-sensitively as a substring of a resource's last path part, so each clip or
    /// sprite whose name holds it joins the pick.
    /// </summary>
    public const string Key = "random";

    /// <summary>The random pick has no attack of its own; its card shows no description.</summary>
    static SidekickAttackData NoAttack => new(default, PrecisionFilter.None, TargetType.NextPill, 0, "0", new TranslatableText("", ""));

    readonly Dictionary<Language, List<AudioClip>> announcerSounds = [];
    readonly List<Sprite> illustrations = [];
    /// <summary>
    /// Shared by all languages. It starts at 0, so with several clips the first draw is never clip
    /// 0.
    /// </summary>
    int lastAnnouncerIndex;

    public override string Name => "Random";
    public override bool IsRandom => true;

    /// <summary>A real sidekick of a random roster entry.</summary>
    public override ILevelSidekick Sidekick => FullGameData.RandomSidekick();

    public override Sprite? Illustration
    {
        // Drawn anew at each read, so two reads can differ; null when Enable has not yet supplied
        // a store.
        get { MakeIllustrations(); return illustrations.Count == 0 ? null : CollectionUtils.GetRandom(illustrations); }
        protected set { }
    }

    public override AudioClip? AnnouncerSound
    {
        get => RandomAnnouncerSound();
        protected set { }
    }

    public IReadOnlyList<Sprite> Illustrations { get { MakeIllustrations(); return illustrations; } }

    /// <summary>
    /// A call of the announcer in the current language, never the same clip twice in a row
    /// (unless the language has a single clip).
    /// </summary>
    public AudioClip RandomAnnouncerSound()
    {
        // Does nothing before Enable, in which case the lookup below throws KeyNotFoundException.
        MakeSounds();
        var clips = announcerSounds[TextTranslator.Language];
        var index = 0;
        if (clips.Count > 1)
        {
            // Ends because at least two clips exist: with 3 clips and a last index of 2, only 0 or
            // 1 leaves the loop.
            do index = RandomUtils.RandomInt(clips.Count);
            while (index == lastAnnouncerIndex);
        }
        lastAnnouncerIndex = index;
        return clips[index];
    }

    protected override void LoadSounds(ResourceStore store, string assetName)
    {
        activationSounds.Clear();
        activationSounds.AddRange(store.LoadAll<AudioClip>(SoundsFolder, path => ResourceName(path).Contains(Key)));
        if (activationSounds.Count == 0) throw new ArgumentException($"No sounds found for {assetName}.");
        announcerSounds.Clear();
        var calls = store.LoadAll<AudioClip>(AnnouncerFolder, path => ResourceName(path).Contains($"{Key}-"));
        foreach (var language in Enum.GetValues<Language>())
        {
            // The closing dash keeps a diminutive from matching a longer one that starts with the
            // same letters.
            var mark = $"{Key}-{TextTranslator.GetDiminutive(language)}-";
            var clips = calls.Where(c => ResourceName(c.Name).Contains(mark)).ToList();
            if (clips.Count == 0) throw new ArgumentException($"No sounds found for {assetName}.");
            announcerSounds[language] = clips;
        }
    }

    protected override void CheckSounds(ResourceStore store, string assetName)
    {
        if (!store.List<AudioClip>(SoundsFolder).Any(path => ResourceName(path).Contains(Key)))
            throw new ArgumentException($"No sounds found for {assetName}.");
    }

    protected override void LoadFace(ResourceStore store, string assetName) => Sprite = store.Load<Sprite>(FacePath);

    protected override void CheckIllustrations(ResourceStore store, string assetName)
    {
        if (!store.List<Sprite>(IllustrationsFolder).Any(path => ResourceName(path).Contains(Key)))
            throw new InvalidDataException($"No sprite of '{IllustrationsFolder}' matches the sidekick of {assetName}.");
    }

    protected override void LoadIllustrations(ResourceStore store, string assetName)
    {
        illustrations.Clear();
        illustrations.AddRange(store.LoadAll<Sprite>(IllustrationsFolder, path => ResourceName(path).Contains(Key)));
        if (illustrations.Count == 0)
            throw new InvalidDataException($"No sprite of '{IllustrationsFolder}' matches the sidekick of {assetName}.");
    }

    /// <summary>
    /// Not equal even to itself, so List.Contains with the default comparer never finds it; the
    /// base Equals rejects random entries from the other side too.
    /// </summary>
    public override bool Equals(object? obj) => false;

    public override int GetHashCode() => 0;
}

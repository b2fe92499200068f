using Engine.Resources;
using Game;
using Level;
using Level.Sidekicks;
using Serializable;
using Utils;

namespace Data;

/// <summary>
/// One roster entry: who the sidekick is, its colour, class, damage and attack, its lines, and
/// (once enabled) its sounds and pictures. Grades out of 10 are computed from these numbers.
/// </summary>
public abstract class SidekickData
{
    public const int DefaultGridWidth = 5;
    public const int DefaultGridHeight = 10;
    public const int GradeMax = 10;
    public const string SoundsFolder = "Sounds/Sidekicks";
    public const string AnnouncerFolder = "Sounds/Announcer";
    public const string FacesFolder = "Sprites/Sidekicks";
    public const string IllustrationsFolder = "Images/Illustrations";

    /// <summary>Said when an attack cannot be done and the sidekick has no lines of its own.</summary>
    public static readonly TranslatableText DefaultMsg = new("I can't attack here...", "Je peux pas vraiment attaquer...");

    protected readonly List<AudioClip> activationSounds = [];
    TranslatableText failedAttemptMessages;

    protected SidekickData(
        SidekickEnum serial,
        ColorEnum colorSerial,
        SidekickClass @class,
        int damage,
        bool userInput,
        SidekickAttackData attackData,
        TranslatableText catchphrase,
        TranslatableText? failedAttemptMessages = null)
    {
        Serial = serial;
        ColorSerial = colorSerial;
        Class = @class;
        Damage = damage;
        UserInput = userInput;
        AttackData = attackData;
        Quote = catchphrase;
        this.failedAttemptMessages = failedAttemptMessages ?? new TranslatableText("", "");
    }

    public SidekickEnum Serial { get; }
    public ColorEnum ColorSerial { get; }
    public SidekickClass Class { get; }
    public int Damage { get; }

    /// <summary>The attack lets the player choose its target.</summary>
    public bool UserInput { get; }
    public SidekickAttackData AttackData { get; }

    /// <summary>The sidekick's catchphrase.</summary>
    public TranslatableText Quote { get; }

    /// <summary>Lines said when the attack cannot be done; the default pair when the data gives none.</summary>
    public TranslatableText FailedAttemptMessages => failedAttemptMessages;

    public virtual string Name => Serial.ToString();

    /// <summary>The file the entry was read from, named in data errors; the name when built in code.</summary>
    public string AssetName { get => assetName ?? Name; private set => assetName = value; }
    string? assetName;
    public virtual bool IsRandom => false;

    /// <summary>A new level sidekick made from this entry.</summary>
    public abstract ILevelSidekick Sidekick { get; }

    public Sprite? Sprite { get; protected set; }

    public virtual Sprite? Illustration
    {
        get { MakeIllustrations(); return illustration; }
        protected set => illustration = value;
    }
    Sprite? illustration;

    public ColorInfo Color { get; private set; }

    public virtual AudioClip? AnnouncerSound
    {
        get { MakeSounds(); return announcerSound; }
        protected set => announcerSound = value;
    }
    AudioClip? announcerSound;

    public IReadOnlyList<AudioClip> ActivationSounds { get { MakeSounds(); return activationSounds; } }

    /// <summary>One of the activation sounds, drawn anew at each read.</summary>
    public AudioClip RandomSound { get { MakeSounds(); return CollectionUtils.GetRandom(activationSounds); } }

    // Sounds and illustrations are made the first time they are asked for: the menus need only faces.
    ResourceStore? resources;
    bool soundsMade, illustrationsMade;

    protected void MakeSounds()
    {
        if (soundsMade || resources is null) return;
        soundsMade = true;
        LoadSounds(resources, AssetName);
    }

    protected void MakeIllustrations()
    {
        if (illustrationsMade || resources is null) return;
        illustrationsMade = true;
        LoadIllustrations(resources, AssetName);
    }

    /// <summary>Aimed attacks count as 5, others by their filter; plus the target's value.</summary>
    public int Precision => (UserInput ? 5 : (int)AttackData.Filter) + (int)AttackData.Target;

    /// <summary>The attack always reaches exactly its strikes' range, whatever the grid.</summary>
    public bool HasUnvaryingRange => AttackData.MinRange == AttackData.ComputeMaxRange(DefaultGridWidth, DefaultGridHeight);

    /// <summary>The overall grade on the usual grid (5 wide, 10 high).</summary>
    public Gauge Grade => ComputeGrade(DefaultGridWidth, DefaultGridHeight);

    /// <summary>The best stat value on a wide grid (10 wide, 5 high), where width-bound attacks shine.</summary>
    public int HighestGrade =>
        Enum.GetValues<Stat>().Max(stat => StatValue(DefaultGridHeight, DefaultGridWidth, stat));

    /// <summary>The stat grade on the usual grid.</summary>
    public Gauge ComputeGrade(Stat stat) => ComputeGrade(DefaultGridWidth, DefaultGridHeight, stat);

    /// <summary>A quarter of the four stats, plus 4 for an aimed attack and 1 otherwise; not clamped.</summary>
    public Gauge ComputeGrade(int width, int height)
    {
        var sum = Enum.GetValues<Stat>().Sum(stat => StatValue(width, height, stat));
        return new Gauge(sum / 4 + (UserInput ? 4 : 1), GradeMax);
    }

    Gauge ComputeGrade(int width, int height, Stat stat) => new(StatValue(width, height, stat), GradeMax);

    int StatValue(int width, int height, Stat stat)
    {
        var range = AttackData.ComputeMaxRange(width, height);
        return stat switch
        {
            Stat.Damage => Damage == 0 ? 0 : 2 * Damage + (range >= 2 ? 2 : 1),
            Stat.Range => Math.Min(range, 10),
            Stat.Precision => Precision,
            Stat.Speed => 9 - 2 * IfActiveElse(a => (a.Mana - 5) / 5, p => (p.Cooldown - 3) / 3),
            _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
        };
    }

    public void IfActiveElse(Action<ActiveSidekickData> ifActive, Action<PassiveSidekickData> ifPassive)
    {
        switch (this)
        {
            case ActiveSidekickData active: ifActive(active); break;
            case PassiveSidekickData passive: ifPassive(passive); break;
            default: throw new ArgumentOutOfRangeException(nameof(ifActive), Name, "Neither an active nor a passive sidekick.");
        }
    }

    public T IfActiveElse<T>(T ifActive, T ifPassive) => IfActiveElse(_ => ifActive, _ => ifPassive);

    public T IfActiveElse<T>(Func<ActiveSidekickData, T> ifActive, Func<PassiveSidekickData, T> ifPassive) => this switch
    {
        ActiveSidekickData active => ifActive(active),
        PassiveSidekickData passive => ifPassive(passive),
        _ => throw new ArgumentOutOfRangeException(nameof(ifActive), Name, "Neither an active nor a passive sidekick."),
    };

    /// <summary>
    /// Readies a loaded entry: the attack, the sounds, the face and illustration, the colour, and
    /// the default failed-attempt lines when it has none. <paramref name="assetName"/> names the
    /// asset in errors.
    /// </summary>
    public void Enable(ResourceStore store, string assetName)
    {
        AssetName = assetName;
        AttackData.Enable(assetName);
        resources = store;
        soundsMade = illustrationsMade = false;
        CheckSounds(store, assetName);
        LoadFace(store, assetName);
        CheckIllustrations(store, assetName);
        Color = DataFileException.Guard(assetName, () => FullGameData.GetMaterializedColor(ColorSerial), "colorSerial");
        if (failedAttemptMessages.IsEmpty) failedAttemptMessages = DefaultMsg;
    }

    /// <summary>Every clip of the sidekick sounds whose name holds the name in lower case, then the announcer's call.</summary>
    protected virtual void LoadSounds(ResourceStore store, string assetName)
    {
        var key = Name.ToLowerInvariant();
        activationSounds.Clear();
        activationSounds.AddRange(store.LoadAll<AudioClip>(SoundsFolder, path => ResourceName(path).Contains(key)));
        if (activationSounds.Count == 0) throw new ArgumentException($"No sounds found for {assetName}.");
        AnnouncerSound = store.Load<AudioClip>($"{AnnouncerFolder}/{key}");
    }

    /// <summary>A missing sound is reported when the entry is read, though sounds are made later.</summary>
    protected virtual void CheckSounds(ResourceStore store, string assetName)
    {
        var key = Name.ToLowerInvariant();
        if (!store.List<AudioClip>(SoundsFolder).Any(path => ResourceName(path).Contains(key)))
            throw new ArgumentException($"No sounds found for {assetName}.");
        var announcer = $"{AnnouncerFolder}/{key}";
        if (!store.List<AudioClip>(AnnouncerFolder).Contains(announcer)) throw new MissingResourceException(announcer, typeof(AudioClip));
    }

    /// <summary>The face is the first sidekick sprite holding "0" and the name.</summary>
    protected virtual void LoadFace(ResourceStore store, string assetName)
    {
        var key = Name.ToLowerInvariant();
        Sprite = FirstSprite(store, FacesFolder, n => n.Contains('0') && n.Contains(key), assetName);
    }

    /// <summary>The illustrations exist (checked when the entry is read, made when first shown).</summary>
    protected virtual void CheckIllustrations(ResourceStore store, string assetName)
    {
        var key = Name.ToLowerInvariant();
        if (!store.List<Sprite>(IllustrationsFolder).Any(path => ResourceName(path).Contains(key)))
            throw new InvalidDataException($"No sprite of '{IllustrationsFolder}' matches the sidekick of {assetName}.");
    }

    /// <summary>The illustration is the first sprite of the illustrations holding the name.</summary>
    protected virtual void LoadIllustrations(ResourceStore store, string assetName)
    {
        var key = Name.ToLowerInvariant();
        Illustration = FirstSprite(store, IllustrationsFolder, n => n.Contains(key), assetName);
    }

    protected static Sprite FirstSprite(ResourceStore store, string folder, Func<string, bool> matches, string assetName) =>
        (store.List<Sprite>(folder).FirstOrDefault(path => matches(ResourceName(path))) is { } found ? store.Load<Sprite>(found) : null)
        ?? throw new InvalidDataException($"No sprite of '{folder}' matches the sidekick of {assetName}.");

    /// <summary>The last part of a resource path: clips and sprites are named by their path.</summary>
    protected static string ResourceName(string path) => path[(path.LastIndexOf('/') + 1)..];

    public override bool Equals(object? obj) => obj is SidekickData other && !other.IsRandom && other.Serial == Serial;

    public override int GetHashCode() => (int)Serial;

    public override string ToString() => Name;
}

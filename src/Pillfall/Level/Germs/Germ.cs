using Level.Effects;
using Serializable;
using Services;
using Utils;

namespace Level.Germs;

/// <summary>A germ: a coloured grid object with a health gauge, destroyed when its health is empty.</summary>
public abstract class Germ : GridObject
{
    /// <summary>Current and maximum health.</summary>
    public readonly Gauge health;

    /// <summary>A germ of the level data: health as placed, not clamped to the maximum.</summary>
    protected Germ(GermInfo placement, IList<ColorInfo> colorSet, int maxHealth)
        : this(placement.Coordinates, placement.PickColor(colorSet), new Gauge(placement.health, maxHealth))
    {
    }

    /// <summary>Keeps the three as given; the position record is shared.</summary>
    protected Germ(Coordinates coordinates, ColorInfo color, Gauge health) : base(coordinates, color)
    {
        this.health = health;
    }

    protected Germ(Coordinates coordinates, ColorInfo color) : this(coordinates, color, new Gauge(1, 1))
    {
    }

    public override int Mana => 2;

    public override int Score => 25;

    public override SoundLabel DestructionSound => SoundLabel.Plop;

    public override string SpritePath => BasePath + Folder + SubFolder;

    protected override string Folder => "germs/";

    protected override string FileName => "idle_0";

    public override bool IsDestroyed => health.IsEmpty;

    public abstract GermType Type { get; }

    /// <summary>Frames of the idle animation: "idle_0" onward in <see cref="SpritePath"/>.</summary>
    public virtual int MaxFrames => 8;

    /// <summary>The kind's folder under "germs/".</summary>
    public abstract string SubFolder { get; }

    /// <summary>Damage lowers the health; the germ's own first hit listener reports its destruction.</summary>
    public override void TakeHit(int damage)
    {
        health.Decrease(damage);
        OnHit.Invoke(this);
    }

    public virtual void Heal(int amount) => health.Increase(amount);

    /// <summary>Takes one unit of mana from an active sidekick; a passive one has none to take.</summary>
    public virtual void StealMana(ISidekickEffectHolder sidekick)
    {
        if (!sidekick.IsPassive)
            sidekick.ChargeGauge.Decrease();
    }

    /// <summary>The germ of a placement of the level data.</summary>
    public static Germ Load(GermInfo placement, IList<ColorInfo> colorSet) => placement.type switch
    {
        GermType.Basic => new BasicGerm(placement, colorSet),
        GermType.Block => new BlockGerm(placement, colorSet),
        GermType.Spike => new SpikeGerm(placement, colorSet),
        GermType.Virus => new VirusGerm(placement, colorSet),
        GermType.Healer => new HealerGerm(placement, colorSet),
        GermType.Spoof => new SpoofGerm(placement, colorSet),
        GermType.Swop => new SwopGerm(placement, colorSet),
        GermType.Tox => new ToxGerm(placement, colorSet),
        GermType.Kamo => new KamoGerm(placement, colorSet),
        GermType.Vamp => new VampGerm(placement, colorSet),
        GermType.Radioactivv => new RadioactivvGerm(placement, colorSet),
        GermType.Ninjoo => new NinjooGerm(placement, colorSet),
        _ => throw new ArgumentOutOfRangeException(nameof(placement), placement.type, "Unknown germ type"),
    };
}

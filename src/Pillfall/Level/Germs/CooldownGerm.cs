using Serializable;
using Services;
using Utils;

namespace Level.Germs;

/// <summary>
/// A germ that counts turns down and attacks when its countdown runs out, then counts again.
/// Its health is always one: any hit destroys it.
/// </summary>
public abstract class CooldownGerm : Germ, ICooldownEntity
{
    // Made on first use, once for every game (it is only a key).
    private static readonly Lazy<CooldownGerm> sample = new(() => new SpikeGerm(Coordinates.Zero.Copy(), SampleColor));

    private readonly Gauge cooldown;
    private bool isReady;
    private bool ticking;

    /// <summary>The countdown reached 1: the germ attacks at the next tick.</summary>
    public GameEvent onGermReady = new();

    /// <summary>The countdown ran out: the germ attacks now.</summary>
    public GameEvent onGermActivation = new();

    /// <summary>Raised by each turn tick; the germ's own listener lowers the countdown.</summary>
    public GameEvent onTick = new();

    protected CooldownGerm(GermInfo placement, IList<ColorInfo> colorSet, int cooldown)
        : this(placement.Coordinates, placement.PickColor(colorSet), cooldown)
    {
    }

    protected CooldownGerm(Coordinates coordinates, ColorInfo color, int cooldown) : base(coordinates, color)
    {
        this.cooldown = new Gauge(0, cooldown);
        ResumeTicking();
        onGermReady.Add(() => isReady = true);
        onGermActivation.Add(() =>
        {
            this.cooldown.Fill();
            isReady = false;
        });
    }

    /// <summary>A spike germ of a blank colour, the holder of the effect samples.</summary>
    public static CooldownGerm Sample => sample.Value;

    /// <summary>The countdown: maximum = the kind's cooldown, value = turns left.</summary>
    public virtual Gauge Cooldown => cooldown;

    /// <summary>True from the turn the countdown reaches 1 until the germ attacks.</summary>
    public virtual bool IsReady => isReady;

    /// <summary>Played when the germ's attack starts.</summary>
    public abstract SoundLabel AttackSound { get; }

    public override string SubFolder => GetType().Name.Replace("Germ", "").ToLowerInvariant() + "/";

    public virtual void Tick() => onTick.Invoke();

    public void DecreaseCooldown()
    {
        Cooldown.Decrease();
        if (Cooldown.Value == 1)
            onGermReady.Invoke();
        else if (Cooldown.Value == 0)
            onGermActivation.Invoke();
    }

    /// <summary>Stops the countdown (freeze, stun) and clears readiness.</summary>
    public void BlockTicking()
    {
        onTick.Remove(DecreaseCooldown);
        ticking = false;
        isReady = false;
    }

    /// <summary>Gives the countdown back after a stun; a germ that counts already is left as it is.</summary>
    public void ResumeTicking()
    {
        if (ticking)
            return;
        onTick.Add(DecreaseCooldown);
        ticking = true;
    }

    // The sample is only a key: a fixed blank colour spares loading the colour catalogue for it.
    private static ColorInfo SampleColor => new(new Rgba(0.5f, 0.5f, 0.5f, 1f), ColorEnum.Blank0, true);
}

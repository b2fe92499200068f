using Level;
using Level.Sidekicks;
using Serializable;
using Utils;

namespace Game;

/// <summary>One strike on a tile: its class (visual effect and sound), damage, colour, loudness and pitch rise.</summary>
public partial struct HitData
{
    public SidekickClass AttackClass;
    public DestroyData? destroyData;
    public Rgba? color;
    public float? volume;
    public float? pitch;
    public int? damage;

    public HitData(SidekickClass attackClass) => AttackClass = attackClass;

    /// <summary>A sidekick's strike: its class and its damage.</summary>
    public HitData(Sidekick sidekick)
    {
        AttackClass = sidekick.Class;
        damage = sidekick.damage;
    }

    /// <summary>A sidekick's strike tinted with a colour of the attack's own.</summary>
    public HitData(Sidekick sidekick, Rgba color) : this(sidekick) => this.color = color;

    public Rgba Color { readonly get => color ?? SidekickClassMethods.DefaultColor(AttackClass); set => color = value; }
    public int Damage { readonly get => damage ?? 1; set => damage = value; }
    public DestroyData DestroyData { readonly get => destroyData ?? new DestroyData(); set => destroyData = value; }
    public float Volume { readonly get => volume ?? 1f; set => volume = value; }
    public float Pitch { readonly get => pitch ?? 0.1f; set => pitch = value; }
}

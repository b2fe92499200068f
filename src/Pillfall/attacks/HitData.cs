using Level;
using Serializable;
using Utils;

namespace Game;

/// <summary>One strike on a tile: its class (visual effect and sound), damage, colour, loudness and pitch rise.</summary>
public struct HitData
{
    public SidekickClass AttackClass;
    public DestroyData? destroyData;
    public Rgba? color;
    public float? volume;
    public float? pitch;
    public int? damage;

    public HitData(SidekickClass attackClass) => AttackClass = attackClass;

    public Rgba Color { readonly get => color ?? SidekickClassMethods.DefaultColor(AttackClass); set => color = value; }
    public int Damage { readonly get => damage ?? 1; set => damage = value; }
    public DestroyData DestroyData { readonly get => destroyData ?? new DestroyData(); set => destroyData = value; }
    public float Volume { readonly get => volume ?? 1f; set => volume = value; }
    public float Pitch { readonly get => pitch ?? 0.1f; set => pitch = value; }
}

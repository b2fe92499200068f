using Serializable;
using Services;
using Utils;

namespace Level;

/// <summary>
/// What a special frag does when destroyed: it strikes a pattern of tiles around a target, by default
/// its own tile. The game has exactly five of them.
/// </summary>
public sealed class FragBonus
{
    public PillType PillType { get; }
    readonly IReadOnlyList<Coordinates> pattern;
    readonly Func<Coordinates, Grid, Coordinates> targetSelector;

    /// <summary>The attack class of the strikes.</summary>
    public SidekickClass Effect { get; }

    /// <summary>Played when the bonus goes off.</summary>
    public SoundLabel Sound { get; }

    FragBonus(PillType type, IEnumerable<Coordinates> pattern, SoundLabel sound,
        Func<Coordinates, Grid, Coordinates>? targetSelector = null)
    {
        PillType = type;
        this.pattern = pattern.ToList();
        Sound = sound;
        Effect = SidekickClass.Fire;
        this.targetSelector = targetSelector ?? ((frag, _) => frag);
    }

    public static readonly FragBonus Explosive = new(PillType.Explosive, Coordinates.Zero.Surrounding, SoundLabel.Explosion);

    /// <summary>Strikes a random germ, or any tile at all when the board holds no germ.</summary>
    public static readonly FragBonus Rocket = new(PillType.Rocket, [Coordinates.Zero], SoundLabel.Fire,
        (_, grid) => grid.GermStack.GetOptionalRandom().Map(g => g.Coordinates.Copy()).Else(() => grid.AllTiles.GetRandom()));

    public static readonly FragBonus TiltAdjacent = new(PillType.TiltAdj, Coordinates.Zero.Adjacent, SoundLabel.Fire);

    public static readonly FragBonus TiltV = new(PillType.TiltV, [new(0, -1), new(0, 1)], SoundLabel.Fire);

    public static readonly FragBonus TiltH = new(PillType.TiltH, [new(-1, 0), new(1, 0)], SoundLabel.Fire);

    /// <summary>The order in which requested bonuses are handed to a new pill's halves.</summary>
    public static readonly IReadOnlyList<FragBonus> SortedBonuses = [Explosive, Rocket, TiltAdjacent, TiltV, TiltH];

    /// <summary>The pill type's name with its words spaced: "Tilt Adj". The icon is "Sprites/Bonus/" + this.</summary>
    public string SpriteName => NameWords.Spaced(PillType.ToString());

    public IEnumerable<Coordinates> AppliedPattern(Coordinates c) => c.RelativePattern(pattern);

    public Coordinates ComputeTarget(Coordinates c, Grid grid) => targetSelector(c, grid);

    public override string ToString() => PillType.ToString();
}

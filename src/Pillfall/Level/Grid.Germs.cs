using Level.Germs;
using Serializable;

namespace Level;

public partial class Grid
{
    /// <summary>A level's board with its starting germs, put in the order of the level data.</summary>
    public Grid(GridInfo info, IList<ColorInfo> colorSet) : this(info.Dimensions)
    {
        foreach (var placement in info.germs) Put(Germ.Load(placement, colorSet));
    }

    /// <summary>The germs of <see cref="Stack"/>, same order.</summary>
    public IEnumerable<Germ> GermStack => Stack.OfType<Germ>();

    /// <summary>The cooldown germs of <see cref="Stack"/>, same order.</summary>
    public IEnumerable<CooldownGerm> CooldownGermStack => Stack.OfType<CooldownGerm>();
}

using Level;
using Level.Items;
using Serializable;

namespace Game;

public partial struct HitData
{
    /// <summary>A booster's strike: damage 1 in the booster's colour; the class picks the visual and the sound.</summary>
    public HitData(Booster booster, SidekickClass attackClass) : this(attackClass) => color = booster.color;
}

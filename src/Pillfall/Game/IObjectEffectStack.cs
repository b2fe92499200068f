using Level.Effects;

namespace Game;

/// <summary>The badges and layers of the status effects a visual grid object carries.</summary>
public interface IObjectEffectStack
{
    void AddBadge(Effect effect);
    void AddLayer(Effect effect);
}

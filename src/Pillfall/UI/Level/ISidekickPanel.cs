using System.Numerics;
using Level.Sidekicks;

namespace UI.Level;

/// <summary>What the level interface needs of a sidekick's panel: binding, the point mana flies to, absorbing it.</summary>
public interface ISidekickPanel
{
    void Init(ISidekick sidekick);

    /// <summary>Where mana particles fly to, in canvas space.</summary>
    Vector2 IconPosition { get; }

    /// <summary>One mana particle arrived.</summary>
    void AbsorbMana();
}

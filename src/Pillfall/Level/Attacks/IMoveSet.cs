using Game;

namespace Level.Attacks;

/// <summary>
/// One phase of an attack: which tiles it may target, the steps it plays on the chosen one, and the
/// pause after each step.
/// </summary>
public interface IMoveSet
{
    /// <summary>Seconds waited after each step (never after the attack's very last one).</summary>
    float Speed { get; }

    /// <summary>The player never chooses this phase's target, even in an aimed attack: it is drawn at random.</summary>
    bool Unselectable { get; }

    /// <summary>The steps for the chosen target, in order.</summary>
    Queue<Action> GetMoves(TileInfo info);

    /// <summary>The possible targets at this moment.</summary>
    IEnumerable<Coordinates> GetSelection(IAttackLevel level);

    /// <summary>Some extra condition fails: the phase cannot be played.</summary>
    bool IsNotVerified();
}

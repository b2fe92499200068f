using System.Runtime.CompilerServices;
using Data;
using Game;
using Level.Attacks;
using Level.Sidekicks;

namespace Game;

/// <summary>Plugs the attacks into the data and the level driver when the game's code is loaded.</summary>
internal static class AttackSeams
{
#pragma warning disable CA2255 // The game is one program: its seams are set before anything reads them.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        LevelSidekicks.Make = LevelTeam.Make;
        GridManager.TeamSource = StartingTeam.Of;
        // The grid binds each cooldown germ to the level as it enters the board, once.
        GameGrid.AttackerOf = germ => germ as IAttackingEntity ?? germ.Attacker();
    }
}

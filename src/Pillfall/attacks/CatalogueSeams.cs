using System.Runtime.CompilerServices;
using Level.Items;
using Level.Sidekicks;

namespace Game;

/// <summary>
/// Plugs the attack catalogues into the data and the level driver before anything of the game runs:
/// the roster binds its attacks while it loads, and a second chance may be granted in any level.
/// </summary>
static class CatalogueSeams
{
#pragma warning disable CA2255 // The game assembly is the application's code: its seams must be bound before any data loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        SidekickAttackCatalogue.Install();
        GridManager.SecondChanceBooster = SecondChanceFor;
    }

    /// <summary>The second-chance booster, bound to the level that grants it.</summary>
    static Booster SecondChanceFor(GridManager level)
    {
        var booster = Booster.SecondChance;
        booster.InitAttackHandler(level);
        return booster;
    }
}

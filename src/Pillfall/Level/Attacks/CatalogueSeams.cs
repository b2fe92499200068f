using System.Runtime.CompilerServices;
using Level.Sidekicks;

namespace Level.Attacks;

/// <summary>
/// Plugs the attack catalogues into the data before anything of the game runs: the roster binds its
/// attacks while it loads.
/// </summary>
static class CatalogueSeams
{
#pragma warning disable CA2255 // The game assembly is the application's code: its seams must be bound before any data loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        SidekickAttackCatalogue.Install();
    }
}

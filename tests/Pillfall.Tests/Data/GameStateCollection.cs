namespace Pillfall.Tests.Data;

/// <summary>
/// Tests that install the game's data root, profile or language share process-wide state; they
/// run one at a time, apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game data and profile";
}

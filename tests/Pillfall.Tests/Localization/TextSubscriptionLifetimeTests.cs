using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;
using Game;
using Pillfall.Tests.Data;
using Pillfall.Tests.Hud;
using Singletons;
using UI;
using Utils;

namespace Pillfall.Tests.Localization;

/// <summary>
/// A bound text field is refreshed on language changes only while it lives: whichever way its
/// screen goes away, it lets go, and nothing of a finished game stays reachable.
/// </summary>
[Collection(WholeHeapCollection.Name)]
public class TextSubscriptionLifetimeTests
{
    [Fact]
    public void A_destroyed_field_is_no_longer_refreshed()
    {
        using var scope = new GameDataScope(Language.Eng);
        TextTranslator.UnsubscribeAll();
        var kept = new Node("Kept").AddComponent<Text>();
        var gone = new Node("Gone").AddComponent<Text>();
        EngineTextField.Bind(kept, new TranslatableText("Play", "Jouer"));
        EngineTextField.Bind(gone, new TranslatableText("Quit", "Quitter"));
        Assert.Equal(2, TextTranslator.SubscriptionCount);

        gone.Node.Destroy();
        scope.Profile.Preferences.ToggleLanguage();
        TextTranslator.OnLanguageUpdated();

        Assert.Equal(1, TextTranslator.SubscriptionCount);
        Assert.Equal("Jouer", kept.Value);
        Assert.Equal("Quit", gone.Value);
    }

    [Fact]
    public void Reloading_a_level_many_times_leaves_no_game_behind()
    {
        using var level = new HudLevel();
        var previousGames = new List<WeakReference>();
        int? subscriptions = null;
        long heapAfterWarmUp = 0;
        const int warmUp = 3, games = 20;
        for (var game = 0; game < warmUp + games; game++)
        {
            // Each game ends on its end screen, whose title is a bound text, then the level is loaded
            // again straight away, not through the menus' navigation.
            level.Driver.TriggerLevelCleared();
            level.Run(0.5f);
            previousGames.Add(Track(level.Host.SceneRoot));
            level.Host.LoadScene(LevelScenes.LevelGrid);
            level.Host.Step();

            // The levels follow one another, and a level's tutorial slides (texts that name keys) come and go with it.
            var kept = TextTranslator.SubscriptionCount - level.Host.SceneRoot.GetComponentsInChildren<UI.Parameters.KeyTextRefresh>(true).Count;
            subscriptions ??= kept;
            Assert.Equal(subscriptions, kept);
            if (game == warmUp - 1) heapAfterWarmUp = FullGcHeap();
        }

        var growth = FullGcHeap() - heapAfterWarmUp;
        // The game just left may still be held by its last pending delayed actions; none before it may be.
        Assert.All(previousGames.SkipLast(1), game => Assert.False(game.IsAlive, "a finished game is still reachable"));
        // Loosely: here a game kept alive costs about half a megabyte, so twenty of them are well above this.
        Assert.True(growth < 4L << 20, $"the heap grew by {growth >> 10} KB over {games} games");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Track(Node root) => new(root);

    static long FullGcHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

/// <summary>
/// Tests that read the size of the whole managed heap: other tests running beside them would make it
/// grow, so they run on their own, after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeHeapCollection
{
    public const string Name = "The whole managed heap";
}

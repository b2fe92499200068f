/*
 * Checks the life of the singletons reached through Instance: created on first use, kept across
 * scene loads, and dropped when the game quits or another loop becomes current. Each test uses a
 * fresh fixture, because the instance belongs to the loop that is current when it is asked for.
 */
using Engine.Resources;
using Pillfall.Tests.Data;
using Services;
using Singletons;

namespace Pillfall.Tests.Shell;

public sealed class MonoSingletonTests : IDisposable
{
    readonly ShellFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_instance_is_made_once_and_kept_across_scene_loads()
    {
        var first = DelayManager.Instance;
        Assert.True(game.Host.Loop.Scenes.IsKept(first.Node));

        game.Host.LoadScene("Other");
        game.Host.Step();

        Assert.Same(first, DelayManager.Instance);
        Assert.False(first.Node.IsDestroyed);
        // Counts by template name under the kept root, so a second copy made by the scene load
        // would show even if Instance still returned the first.
        Assert.Single(game.Host.KeptRoot.Children, n => n.Name == DelayManager.TemplateName);
    }

    [Fact]
    public void Quitting_forgets_the_instance()
    {
        var before = AudioChannelsManager.Instance;
        game.Host.Step();

        game.Host.Loop.Quit();

        Assert.NotSame(before, AudioChannelsManager.Instance);
    }

    [Fact]
    public void An_instance_of_an_earlier_game_loop_is_not_reused()
    {
        var before = DelayManager.Instance;
        // Building a second fixture makes its loop the current one, while the first is still
        // undisposed.
        using var next = new ShellFixture();

        Assert.NotSame(before, DelayManager.Instance);
    }

    [Fact]
    public void A_missing_template_is_an_error_naming_it()
    {
        // A loop of its own, current from now on, with no template registered.
        _ = new Engine.Hosting.HeadlessHost();

        var error = Assert.Throws<MissingResourceException>(() => DelayManager.Instance);
        Assert.Contains(DelayManager.TemplateName, error.Message);
    }
}

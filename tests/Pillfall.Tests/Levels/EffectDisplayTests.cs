/*
 * Checks the badges, layers and floating effects shown for one germ on a 6 × 8 board. xUnit makes
 * a new instance for each test, so the constructor and Dispose give each its own harness and germ.
 * Most tests change the germ's effects and read the result from the stack controller on its
 * picture; Step and Run advance the animations, whose end decides when nodes are destroyed.
 */
using System.Numerics;
using Engine.Tweens;
using Game;
using Level;
using Level.Effects;
using Level.Germs;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;

namespace Pillfall.Tests.Levels;

public sealed class EffectDisplayTests : IDisposable
{
    readonly PlayHarness h;
    readonly BasicGerm germ;

    public EffectDisplayTests()
    {
        h = new PlayHarness(d => d.board = _ => new Grid(6, 8), parts: LevelParts.Bare with { EffectStack = EffectStackController.AttachTo });
        germ = new BasicGerm(new Coordinates(2, 0), h.Color(0));
        h.Board.Put(germ);
    }

    /// <summary>
    /// Looked up afresh at each use through the tile, so the germ must still be on the board.
    /// </summary>
    EffectStackController Stack => h.Grid[germ.Coordinates].ContentObj.Get().Node.GetComponentInChildren<EffectStackController>()!;

    static TimedEffect Turns(int turns) => new(null, null, turns, 9);

    [Fact]
    public void The_same_effect_or_one_stacked_onto_it_shows_one_badge_and_one_layer()
    {
        var effect = Turns(2);
        germ.AddEffect(effect);
        Stack.AddBadge(effect);
        Stack.AddLayer(effect);
        // An equal effect is stacked onto the first: 2 + 3 = 5 turns on the one badge, and ticking
        // the first effect brings it to 4.
        germ.AddEffect(Turns(3));

        var badge = Assert.Single(Stack.Badges).Value;
        Assert.Single(Stack.Layers);
        Assert.Equal("5", badge.Parts.Text.Value);
        effect.Tick();
        Assert.Equal("4", badge.Parts.Text.Value);
    }

    [Fact]
    public void A_second_badge_finishes_the_first_ones_pulse_at_once()
    {
        germ.AddEffect(Turns(2));
        var first = Stack.Badges.Values.Single();
        h.Step(3);
        // Proves that the pulse is under way; otherwise the check for full size below would show
        // nothing.
        Assert.NotEqual(Vector2.One, first.Node.LocalScale);

        // An effect of another kind does not stack, so it gets a badge of its own.
        germ.AddEffect(new BurnEffect(germ, 0, 2));

        Assert.Equal(Vector2.One, first.Node.LocalScale);
        Assert.Equal(2, Stack.Badges.Count);
    }

    [Fact]
    public void Fog_lays_a_layer_without_a_badge()
    {
        germ.AddEffect(new FogEffect());
        Assert.Empty(Stack.Badges);
        Assert.Single(Stack.Layers);
    }

    [Fact]
    public void An_ended_effect_takes_its_badge_and_layer_away_after_their_animations()
    {
        var effect = Turns(1);
        germ.AddEffect(effect);
        var badge = Stack.Badges.Values.Single();
        var layer = Stack.Layers.Values.Single();

        germ.RemoveEffect(effect);

        // The collections empty at once while the nodes live on to play their animations, which is
        // why badge and layer were fetched before the removal.
        Assert.Empty(Stack.Badges);
        Assert.Empty(Stack.Layers);
        h.Run(0.3f);
        Assert.True(badge.Node.IsDestroyed);
        // After 0.3 seconds the badge is gone but the layer is still fading; the further 0.6
        // seconds cover the rest.
        Assert.False(layer.Node.IsDestroyed);
        h.Run(0.6f);
        Assert.True(layer.Node.IsDestroyed);
    }

    [Fact]
    public void Effects_spawned_on_the_layer_clean_themselves_up()
    {
        var layer = EffectLayerController.Create(h.Grid.Node);
        layer.Init(h.Grid);
        // The floating score is the interface's: its layer draws it over the board's own effects.
        var hudLayer = UI.Level.HudEffectLayer.Create(h.Grid.Node);
        hudLayer.Init(h.Grid);
        layer.SpawnPopAnim(germ);
        hudLayer.SpawnScoreEffect(germ, 3);
        layer.SpawnEffect(germ.Coordinates, SidekickClass.Slice, new Utils.Rgba(1, 0, 0));
        var chosen = new List<Coordinates>();
        var marker = layer.SpawnTarget(germ.Coordinates, chosen.Add);
        // Fetched before time runs on, because the Score node removes itself.
        var score = hudLayer.Node.FindChild("Score")!.GetComponentInChildren<Engine.UI.Text>()!;
        Assert.Equal("+75", score.Value);

        marker.Choose();
        marker.Choose();
        h.Run(1.5f);

        // Two calls to Choose report the tile only once.
        Assert.Equal([germ.Coordinates], chosen);
        Assert.Equal(["Target"], layer.Node.Children.Select(n => n.Name));
        Assert.Null(hudLayer.Node.FindChild("Score"));
    }

    public void Dispose()
    {
        h.Dispose();
    }
}

/*
 * Checks that a target picker answers each offer at most once, whether through a pressed marker or
 * through the countdown's own draw. The fixture puts a picker on a play harness grid; Offer shows
 * markers on the Filter tiles and collects answers in chosen, and time moves only through
 * play.Run. xUnit creates a new instance for each test, so the answers and the pause flag start
 * fresh.
 */
using Engine;
using Level;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using UI.Level;

namespace Pillfall.Tests.Hud;

public sealed class TargetPickerTests : IDisposable
{
    readonly PlayHarness play = new();
    readonly TargetPicker picker;
    readonly List<Coordinates> chosen = [];
    /// <summary>
    /// Read by the picker through a lambda, so changing it in the middle of a test takes effect at
    /// once.
    /// </summary>
    bool paused;

    /// <summary>
    /// Deliberately out of order: the markers must come out sorted by first coordinate, as (0, 1),
    /// (2, 3), (4, 0).
    /// </summary>
    static readonly Coordinates[] Filter = [new(2, 3), new(0, 1), new(4, 0)];

    public TargetPickerTests()
    {
        picker = new Node("Targets", play.Host.SceneRoot).AddComponent(
            new TargetPicker(play.Grid, () => TargetEffectController.Create(play.Grid.Node), () => paused));
    }

    public void Dispose() => play.Dispose();

    TargetEffectController Marker(Coordinates c) => picker.Targets.Single(m => m.Worth(c));

    void Offer() => picker.AddTargets(Filter, chosen.Add);

    [Fact]
    public void Markers_stand_on_the_offered_tiles_in_grid_order_one_tile_large()
    {
        Offer();
        Assert.Equal<Coordinates>([new(0, 1), new(2, 3), new(4, 0)], [.. picker.Targets.Select(m => m.coordinates)]);
        var marker = Marker(new(2, 3));
        Assert.Equal(play.Grid.TileSize, marker.Node.Width);
        // The half tile puts the marker on the tile's centre: (2, 3) lands at 2.5 and 3.5 tile
        // sizes.
        Assert.Equal((new System.Numerics.Vector2(2, 3) + new System.Numerics.Vector2(0.5f)) * play.Grid.TileSize, marker.Node.AnchoredPosition);
    }

    [Fact]
    public void A_press_answers_once_and_nothing_after_it_answers_again()
    {
        Offer();
        var first = Marker(new(0, 1));
        var other = Marker(new(4, 0));
        first.Press();
        first.Press();
        other.Press();
        // Runs past the whole countdown, so a timer still going after the press would add a second
        // answer.
        play.Run(TargetPicker.CountdownSeconds + 1f);
        picker.HideTargets(new(0, 1));
        other.Press();

        Assert.Equal([new Coordinates(0, 1)], chosen);
    }

    [Fact]
    public void The_countdown_draws_a_target_once_and_later_presses_do_nothing()
    {
        Offer();
        // Copied into a list so the markers can still be pressed after the picker is done with
        // them.
        var markers = picker.Targets.ToList();
        play.Run(TargetPicker.CountdownSeconds - 0.1f);
        Assert.Empty(chosen);
        play.Run(0.2f);
        Assert.Single(chosen);
        Assert.Contains(chosen[0], Filter);

        foreach (var marker in markers) marker.Press();
        play.Run(TargetPicker.CountdownSeconds);
        Assert.Single(chosen);
    }

    [Fact]
    public void A_marker_left_from_an_earlier_offer_is_ignored()
    {
        Offer();
        var stale = Marker(new(2, 3));
        Offer();
        stale.Press();
        Assert.Empty(chosen);
        Assert.True(stale.Node.IsDestroyed);
        Marker(new(2, 3)).Press();
        Assert.Equal([new Coordinates(2, 3)], chosen);
    }

    [Fact]
    public void The_countdown_waits_while_the_game_is_paused()
    {
        Offer();
        play.Run(2f);
        paused = true;
        play.Run(10f);
        Assert.Empty(chosen);
        paused = false;
        // Unpaused time is now 2 + 2.8 = 4.8 s, just short of the draw; the next 0.4 s passes it.
        // The 10 s spent paused must not count.
        play.Run(2.8f);
        Assert.Empty(chosen);
        play.Run(0.4f);
        Assert.Single(chosen);
    }

    [Fact]
    public void Cleared_markers_are_gone_and_their_offer_never_answers()
    {
        Offer();
        var markers = picker.Targets.ToList();
        picker.ClearTargets();
        play.Run(TargetPicker.CountdownSeconds + 1f);
        Assert.All(markers, m => Assert.True(m.Node.IsDestroyed));
        Assert.Empty(chosen);
    }
}

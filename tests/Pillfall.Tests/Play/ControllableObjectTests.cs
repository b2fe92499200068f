/*
 * Checks how a falling pill or half reacts to time and to the player's commands: when it locks
 * into the board, how it moves, drops, flips and halts, and where its landing ghost shows. Most
 * tests take the focused pill of a fresh PlayHarness, bring it into position with Lower or Slide,
 * give a command and run the clock. A piece is still in play while InPool is true, and once locked
 * it is found on the board instead. Tests that need a setting or a board in place before a pill
 * appears turn the automatic start off and spawn their own.
 */
using Game;
using Level;
using Level.Germs;
using Pillfall.Tests.Data;
using Services;
using Utils;

namespace Pillfall.Tests.Play;

public class ControllableObjectTests
{
    /// <summary>
    /// Builds a harness that spawns no pill by itself, with the driver's own board unless another
    /// is given.
    /// </summary>
    static PlayHarness WithoutAutoStart(Func<IList<ColorInfo>, Grid>? board = null) => new(d =>
    {
        d.autoStart = false;
        if (board is not null) d.board = board;
    });

    [Fact]
    public void A_resting_focused_pill_locks_after_three_quarters_of_a_second_without_moving_down()
    {
        using var h = new PlayHarness();
        var pill = h.FocusedPill;
        h.Run(0.7f);
        h.Lower(pill);
        h.Step();
        Assert.True(pill.SticksDown);
        // The count starts when the pill comes to rest: the 0.7 seconds run earlier are not
        // included, or the pill would be gone here. One frame plus 0.7 seconds is still short of
        // 0.75, and the next 0.1 goes past it.
        h.Run(0.7f);
        Assert.True(h.InPool(pill));
        h.Run(0.1f);
        Assert.False(h.InPool(pill));
    }

    [Fact]
    public void Pushing_down_locks_in_the_first_resting_frame()
    {
        using var h = new PlayHarness();
        var pill = h.FocusedPill;
        h.Lower(pill);
        // The push skips the three-quarter-second wait, so a single frame is enough to lock both
        // halves into row 0.
        pill.MoveDown();
        h.Step();
        Assert.False(h.InPool(pill));
        Assert.True(h.Board[new Coordinates(2, 0)].IsPresent());
        Assert.True(h.Board[new Coordinates(3, 0)].IsPresent());
    }

    [Fact]
    public void An_unfocused_unstacked_half_locks_in_its_first_resting_frame()
    {
        using var h = WithoutAutoStart();
        // Spawned on the bottom row, the half rests from the start. Without focus it gets no
        // waiting time and lands in one step.
        var frag = h.Grid.Pool.SpawnUnstackedObject(new PillFrag(new Coordinates(0, 0), h.Color(0)));
        h.Step();
        Assert.False(h.InPool(frag));
        Assert.IsType<PillFrag>(h.Board[new Coordinates(0, 0)].Get());
    }

    [Fact]
    public void Holding_left_against_the_wall_keeps_the_pill_on_its_column_centre()
    {
        using var h = new PlayHarness();
        var pill = h.FocusedPill;
        h.Slide(pill, -5);
        // Twenty frames of pushing against the wall would add up any small drift. The centre is
        // compared without a tolerance, so none is allowed.
        for (var i = 0; i < 20; i++)
        {
            pill.MoveLeft();
            h.Step();
        }
        Assert.Equal(0, pill.implicitPill.main.X);
        Assert.Equal(pill.ImplicitCenterX, pill.Position.X);
    }

    [Fact]
    public void A_dropped_pill_ignores_side_moves_and_falls_fifty_times_faster()
    {
        using var h = new PlayHarness();
        var pill = h.FocusedPill;
        h.Run(0.7f);
        pill.Drop();
        // Both side commands come after the drop and must leave no sideways acceleration behind.
        pill.MoveLeft();
        pill.DashRight();
        Assert.True(pill.Dropped);
        Assert.Equal(System.Numerics.Vector2.Zero, pill.Acceleration);
        Assert.Equal(50 * pill.InitialFallingSpeed, pill.FallingSpeed);
        Assert.True(h.Grid.Focused.IsEmpty() || pill.FreezeLimit == 0);
    }

    [Fact]
    public void A_locked_pill_slows_to_a_halt_never_locks_in_and_speeds_up_again_when_unlocked()
    {
        using var h = new PlayHarness();
        var pill = h.FocusedPill;
        h.Run(0.7f);
        pill.Lock();
        h.Run(0.5f);
        // The halt is gradual: after 0.5 seconds the pill is slower but still moving, and after
        // 1.05 seconds its speed is exactly 0.
        Assert.InRange(pill.FallingSpeed, 0.01f, pill.InitialFallingSpeed * 0.99f);
        h.Run(0.55f);
        Assert.Equal(0, pill.FallingSpeed);

        h.Lower(pill);
        // Pushing down normally locks a resting pill in one frame. Here it is held for 2 seconds
        // and the locked pill must stay in play.
        pill.MoveDown();
        h.Run(2f);
        Assert.True(h.InPool(pill));

        // The push is released before unlocking, since a pushed pill at rest would lock into the
        // board at once.
        pill.StopMovingDown();
        pill.Unlock();
        h.Run(0.2f);
        Assert.Equal(pill.InitialFallingSpeed, pill.FallingSpeed, 3);
    }

    [Fact]
    public void A_held_flip_turns_at_once_then_every_quarter_second_until_released()
    {
        using var h = new PlayHarness();
        var pill = h.FocusedPill;
        h.Lower(pill, 4);
        var flips = 0;
        pill.implicitPill.OnFlip.Add(() => flips++);
        // The first flip comes within the call, the next ones are due at 0.25 and 0.5 seconds. The
        // checks fall at 0.2, 0.3 and 0.55 seconds, giving 1, 2 and 3 flips.
        pill.FlipContinuously();
        Assert.Equal(1, flips);
        h.Run(0.2f);
        Assert.Equal(1, flips);
        h.Run(0.1f);
        Assert.Equal(2, flips);
        h.Run(0.25f);
        Assert.Equal(3, flips);
        pill.StopFlipping();
        h.Run(1f);
        Assert.Equal(3, flips);
    }

    [Fact]
    public void A_refused_flip_neither_turns_nor_sounds()
    {
        using var h = new PlayHarness(d => d.board = colors =>
        {
            var g = new Grid(6, 8);
            // These two germs lie right above the cells where the pill will rest, (0, 0) and (1,
            // 0). With the wall and the floor on the other sides, neither direction has room to
            // turn.
            g.Put(new BasicGerm(new Coordinates(0, 1), colors[0]));
            g.Put(new BasicGerm(new Coordinates(1, 1), colors[1]));
            return g;
        });
        var pill = h.FocusedPill;
        h.Lower(pill, 7);
        h.Slide(pill, -2);
        // Confirms the position first, as the refusals below would mean nothing if the pill were
        // elsewhere.
        Assert.Equal(new Coordinates(0, 0), pill.implicitPill.main.Coordinates);
        var rotation = pill.Node.Rotation;
        pill.TryFlipping(Rotation.Clockwise);
        pill.TryFlipping(Rotation.CounterClockwise);
        Assert.Equal(rotation, pill.Node.Rotation);
        Assert.DoesNotContain(SoundLabel.Flip, h.feedback.sounds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_landing_ghost_follows_the_preview_setting(bool showPreview)
    {
        using var h = WithoutAutoStart();
        // Set before the pill is spawned, which is why the automatic start is off.
        h.Profile.Parameters.showPreview = showPreview;
        var pill = h.Grid.SpawnPill(PlayHarness.MakePill(h.Grid.SpawnCoordinates, h.Color(0), h.Color(1)), []);
        var ghosts = h.Grid.TilesLayer.Columns.SelectMany(c => c).Where(b => b.PreviewShown).ToList();
        // One ghost tile for each half of the pill.
        Assert.Equal(showPreview ? 2 : 0, ghosts.Count);
        Assert.Equal(showPreview, pill.Preview.IsPresent());
        if (showPreview) Assert.All(ghosts, g => Assert.True(g.FlashShown));
    }

    [Fact]
    public void The_landing_ghost_stays_while_the_pill_falls_and_moves_up_when_the_board_fills_below()
    {
        using var h = WithoutAutoStart();
        h.Profile.Parameters.showPreview = true;
        var pill = h.Grid.SpawnPill(PlayHarness.MakePill(h.Grid.SpawnCoordinates, h.Color(0), h.Color(1)), []);
        var x = h.Grid.SpawnCoordinates.X;
        // Lists the ghost tiles by column and then by row, so the left half's tile comes first in
        // the expected lists.
        List<(int X, int Y)> Ghosts() => [.. h.Grid.TilesLayer.Columns.SelectMany((column, cx) => column.Select((b, cy) => (b, cx, cy)))
            .Where(t => t.b.PreviewShown).Select(t => (t.cx, t.cy))];

        Assert.Equal([(x, 0), (x + 1, 0)], Ghosts());
        pill.implicitPill.TryShifting(Direction.Down, h.Board);
        Assert.Equal([(x, 0), (x + 1, 0)], Ghosts());

        // Blocks the right half alone. The pill lies flat, so both ghosts must rise to row 1,
        // although the tile under the left half is still free. The result is read after the next
        // shift, not straight after the board changes.
        h.Board.Put(new PillFrag(new Coordinates(x + 1, 0), h.Color(2)));
        pill.implicitPill.TryShifting(Direction.Down, h.Board);
        Assert.Equal([(x, 1), (x + 1, 1)], Ghosts());
    }
}

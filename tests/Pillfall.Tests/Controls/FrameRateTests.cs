/*
 * Runs the real controls at 10, 30, 60 and 144 frames per second and checks that the pill ends up
 * in the same place. At builds a harness with the frame time for a rate, the tests feed keys to it
 * either across frames or between two frames, and Column and Settled read the result from the
 * pill. Holds are measured in seconds, so the number of frames differs from rate to rate while the
 * expected columns do not. The last tests send quick presses at 10 frames per second, where a key
 * can go down and up before the game looks.
 */
using Engine.Input;
using Game;
using Level;
using Pillfall.Tests.Data;

namespace Pillfall.Tests.Controls;

/// <summary>The keys steer the pill the same in real time at any frame rate, and no quick press is lost.</summary>
public sealed class FrameRateTests
{
    public static TheoryData<int> Rates => [10, 30, 60, 144];

    /// <summary>A level on a wide, tall board, stepped at <paramref name="fps"/> from the pill's spawn on.</summary>
    static ControlsHarness At(int fps, int teamSize = 0)
    {
        // On 10 columns, the three-column moves of these tests have room before the wall.
        var game = new ControlsHarness(teamSize: teamSize, board: _ => new Grid(10, 14));
        game.Host.TimeStep = 1f / fps;
        return game;
    }

    static int Column(ControllablePill pill) => pill.implicitPill.main.X;

    /// <summary>
    /// The position is compared exactly, so the pill has to be put on the column's centre; coming
    /// very close is not enough.
    /// </summary>
    static bool Settled(ControllablePill pill) =>
        pill.AimX is null && pill.Acceleration.X == 0 && pill.Position.X == pill.ImplicitCenterX;

    /// <summary>Holds the key for that much real time (as near as whole frames go), then lets go.</summary>
    static void HoldFor(ControlsHarness game, Key key, float seconds)
    {
        game.Feed.KeyDown(key);
        game.play.Run(seconds);
        game.Feed.KeyUp(key);
        // One more frame, so that the game sees the key let go before the test goes on.
        game.Step();
    }

    /// <summary>
    /// The last value is the signed number of columns: 1 is one to the right, -1 one to the left.
    /// Six kinds of tap at four rates make 24 cases.
    /// </summary>
    public static TheoryData<int, string, int> Taps
    {
        get
        {
            var data = new TheoryData<int, string, int>();
            foreach (var fps in new[] { 10, 30, 60, 144 })
            {
                data.Add(fps, "one-frame tap", 1);
                data.Add(fps, "tap between frames", 1);
                data.Add(fps, "three quick taps", 3);
                data.Add(fps, "two taps between the same two frames", 2);
                data.Add(fps, "tap left", -1);
                data.Add(fps, "gamepad tap between frames", 1);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_moves_exactly_one_column_and_settles_on_it(int fps, string tap, int columns)
    {
        using var game = At(fps);
        var pill = game.Pill;
        var start = Column(pill);

        switch (tap)
        {
            case "one-frame tap": game.Press(Key.Right); break;
            case "tap between frames": game.Host.TapKey(Key.D); break;
            case "three quick taps":
                for (var i = 0; i < 3; i++) game.Press(Key.Right);
                break;
            case "two taps between the same two frames":
                // The first tap is fed without a step, so both presses wait for the same frame.
                // Looking only at whether the key is down would see none, and a single "was
                // pressed" flag would give one column instead of two.
                game.Feed.KeyDown(Key.Right); game.Feed.KeyUp(Key.Right);
                game.Host.TapKey(Key.Right);
                break;
            case "tap left": game.Press(Key.Q); break;
            case "gamepad tap between frames": game.Host.TapButton(GamepadButton.DpadRight); break;
        }
        game.play.Run(0.6f);

        Assert.Equal(start + columns, Column(pill));
        Assert.True(Settled(pill));
    }

    [Fact]
    public void A_tap_against_the_wall_leaves_the_pill_settled_on_its_column()
    {
        using var game = At(10);
        var pill = game.Pill;
        // A slide of -10 on a board 10 wide brings the pill to column 0, so the next press pushes
        // against the wall.
        game.play.Slide(pill, -10);

        game.Press(Key.Left);
        game.play.Run(0.6f);

        Assert.Equal(0, Column(pill));
        Assert.True(Settled(pill));
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void A_hold_moves_the_same_columns_and_stops_in_the_same_time_at_any_frame_rate(int fps)
    {
        using var game = At(fps);
        var pill = game.Pill;
        var start = Column(pill);

        HoldFor(game, Key.Right, 0.4f);
        var stopping = 0f;
        // The limit of 2 s ends the loop for a pill that never settles, and the range check below
        // then fails. At 10 fps that range runs from 0.19 to 0.31 s.
        while (!Settled(pill) && stopping < 2f)
        {
            game.Step();
            stopping += game.Host.TimeStep;
        }

        // 23 pushes of 1/60 s carry the pill 3.24 columns at the default sensitivity.
        Assert.Equal(start + 3, Column(pill));
        // At 60 fps it settles 0.2 s after the release; other rates see that moment at their next frame.
        Assert.InRange(stopping, 0.2f - 0.01f, 0.2f + 1f / fps + 0.01f);
    }

    [Theory]
    [MemberData(nameof(Rates))]
    public void Space_while_the_pill_still_glides_drops_it_where_the_preview_showed_at_the_release(int fps)
    {
        using var game = At(fps);
        var pill = game.Pill;
        var start = Column(pill);
        HoldFor(game, Key.Right, 0.25f);
        // Makes sure that the pill is still moving; otherwise the drop would not test a glide at
        // all.
        Assert.False(Settled(pill));
        var ghost = new List<Coordinates>();
        // The cells are copied now, because the pill moves on before they are compared with the
        // board.
        pill.Preview.Get().Apply(half => ghost.Add(new Coordinates(half.X, half.Y)));

        // The player sees that picture a frame late: the pill glides on meanwhile.
        game.Step();
        game.Press(Key.Space);
        Assert.True(game.play.StepUntilLanded(pill));

        // The previewed cells must lie away from the starting column, so a drop straight down from
        // the start cannot pass.
        Assert.NotEqual(start, ghost.Min(c => c.X));
        Assert.All(ghost, c => Assert.True(game.Board[c].IsPresent()));
    }

    public static TheoryData<Key, string> KeyTable => new()
    {
        { Key.Left, "left" }, { Key.Q, "left" }, { Key.Right, "right" }, { Key.D, "right" },
        { Key.Up, "turned once" }, { Key.Z, "turned once" }, { Key.C, "turned once" }, { Key.L, "turned once" },
        { Key.V, "turned once" }, { Key.M, "turned once" }, { Key.Space, "dropped" }, { Key.H, "held" },
        { Key.Keypad1, "sidekick 0" }, { Key.Alpha1, "sidekick 0" }, { Key.Keypad2, "sidekick 1" }, { Key.Alpha2, "sidekick 1" },
        { Key.P, "paused" }, { Key.Escape, "paused" }, { Key.Down, "nothing" }, { Key.S, "nothing" },
        { Key.N, "nothing" }, { Key.W, "nothing" },
    };

    [Theory]
    [MemberData(nameof(KeyTable))]
    public void A_key_pressed_and_let_go_between_two_frames_at_10_fps_counts_once(Key key, string expected)
    {
        using var game = At(10, teamSize: 2);
        var pill = game.Pill;
        var column = Column(pill);
        var turns = 0;
        // Counts turns either way, so the table can use "turned once" for both directions.
        pill.implicitPill.OnFlip.Add(() => turns++);

        game.Host.TapKey(key);
        // One second is ten frames here, enough for a key wrongly taken as held to show up as
        // further turns or columns.
        game.play.Run(1f);

        // The first match wins, and the checks on the column come last. A sidekick asked twice
        // matches neither sidekick line and drops through to a later answer, which differs from
        // the expected one.
        var seen = game.Controller.Paused ? "paused"
            : pill.Dropped ? "dropped"
            : game.Driver.HeldPill.IsPresent() ? "held"
            : game.Team[0].activationRequests == 1 ? "sidekick 0"
            : game.Team[1].activationRequests == 1 ? "sidekick 1"
            : turns == 1 ? "turned once"
            : turns > 1 ? "kept turning"
            : Column(pill) == column - 1 ? "left"
            : Column(pill) == column + 1 ? "right"
            : Column(pill) == column && !pill.GoingDown ? "nothing"
            : "moved oddly";
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_quick_press_of_p_pauses_and_another_resumes()
    {
        using var game = At(10);

        game.Host.TapKey(Key.P);
        Assert.True(game.Controller.Paused);
        // The gamepad's Start undoes a pause made with the keyboard, so both work on the same
        // state, and input is still heard while paused.
        game.Host.TapButton(GamepadButton.Start);
        Assert.False(game.Controller.Paused);
    }
}

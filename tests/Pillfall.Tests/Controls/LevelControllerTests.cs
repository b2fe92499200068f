/*
 * Sends keys, gamepad input, touches and focus changes through a whole level and checks what
 * reaches the focused pill, the sidekicks and the pause. Input goes in through the harness's Feed
 * or its helpers such as Press, Hold, Tap and Flick, and time moves on by Step or play.Run.
 * Several tests take a state in which input must be ignored, such as a countdown, a pause, bullet
 * time or a finished level, and try many inputs against it. Tests set up their own harness and
 * dispose it, so no level outlives its test.
 */
using System.Numerics;
using Controls;
using Engine.Input;
using Game;
using Level;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;

namespace Pillfall.Tests.Controls;

public sealed class LevelControllerTests
{
    [Fact]
    public void Holding_a_move_key_moves_from_the_second_frame_on_and_releasing_down_stops_the_push()
    {
        using var game = new ControlsHarness();
        var pill = game.Pill;

        game.Feed.KeyDown(Key.Left);
        game.Step();
        // The frame that sees the press does not move the pill yet; the push starts with the first
        // held frame. That is why the tests below hold a move key for several frames.
        Assert.Equal(0f, pill.Acceleration.X);
        game.Step();
        Assert.True(pill.Acceleration.X < 0);

        game.Feed.KeyUp(Key.Left);
        game.Feed.KeyDown(Key.S);
        game.Step(2);
        Assert.True(pill.GoingDown);
        game.Feed.KeyUp(Key.S);
        game.Step();
        Assert.False(pill.GoingDown);
    }

    /// <summary>
    /// Pairs an input with the word the theory below derives from the pill's state. Moves are held
    /// for three frames, because one frame would show no acceleration, while turning, dropping and
    /// holding need a single press. The last two keys have no effect on the pill.
    /// </summary>
    public static TheoryData<string, Action<ControlsHarness>> SteeringInputs => new()
    {
        { "left", g => g.Hold(Key.Q, 3) },
        { "left", g => g.Hold(Key.Left, 3) },
        { "right", g => g.Hold(Key.D, 3) },
        { "right", g => { g.Feed.GamepadButtonChanged(GamepadButton.DpadRight, true); g.Step(3); } },
        { "right", g => { g.Feed.GamepadAxisChanged(GamepadAxis.LeftX, 0.8f); g.Step(3); } },
        { "left", g => { g.Feed.GamepadAxisChanged(GamepadAxis.LeftX, -0.8f); g.Step(3); } },
        { "down", g => { g.Feed.GamepadAxisChanged(GamepadAxis.LeftY, -0.9f); g.Step(3); } },
        { "turned", g => g.Press(Key.Up) },
        { "turned", g => g.Press(Key.Z) },
        { "turned", g => g.Press(Key.C) },
        { "turned", g => g.Press(Key.M) },
        { "turned", g => g.Button(GamepadButton.West) },
        { "turned", g => g.Button(GamepadButton.East) },
        { "turned", g => g.Button(GamepadButton.DpadUp) },
        { "dropped", g => g.Press(Key.Space) },
        { "dropped", g => g.Button(GamepadButton.South) },
        { "held", g => g.Press(Key.H) },
        { "held", g => g.Button(GamepadButton.North) },
        { "nothing", g => g.Press(Key.N) },
        { "nothing", g => g.Press(Key.W) },
    };

    [Theory]
    [MemberData(nameof(SteeringInputs))]
    public void Keys_and_gamepad_steer_the_focused_pill(string expected, Action<ControlsHarness> input)
    {
        using var game = new ControlsHarness();
        var pill = game.Pill;
        // Read before the input runs, as a turn can be seen only by comparing with it.
        var orientation = pill.implicitPill.main.orientation;

        input(game);

        // The first condition that is true gives the word, so a row expecting "left" also proves
        // that the pill was not dropped, held, turned or pushed down. A pill that turned while
        // moving left would read "turned" and fail that row.
        var seen = pill.Dropped ? "dropped"
            : game.Driver.HeldPill.IsPresent() ? "held"
            : pill.implicitPill.main.orientation != orientation ? "turned"
            : pill.GoingDown ? "down"
            : pill.Acceleration.X < 0 ? "left"
            : pill.Acceleration.X > 0 ? "right"
            : "nothing";
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_held_flip_key_keeps_turning_until_released()
    {
        using var game = new ControlsHarness();
        var pill = game.Pill;
        var turns = 0;
        // Counts turns through the pill's own event, since comparing orientations would miss a
        // pill that has come full circle.
        pill.implicitPill.OnFlip.Add(() => turns++);

        game.Feed.KeyDown(Key.V);
        game.play.Run(0.6f);
        game.Feed.KeyUp(Key.V);
        // The release takes effect in a step, so the count is taken after it. Holding for 0.6 s
        // gives three turns, and a further second must add none.
        game.Step();
        var whileHeld = turns;
        game.play.Run(1f);

        Assert.Equal(3, whileHeld);
        Assert.Equal(whileHeld, turns);
    }

    [Fact]
    public void After_a_landing_the_keys_move_only_the_new_pill()
    {
        using var game = new ControlsHarness();
        var first = game.Pill;
        game.Press(Key.Space);
        // Without a landing there would be no second pill, and the checks below would prove
        // nothing.
        Assert.True(game.play.StepUntilLanded(first));
        var second = game.Pill;
        Assert.NotSame(first, second);

        game.Hold(Key.Right, 4);

        Assert.True(second.Acceleration.X > 0);
        Assert.Same(second, game.Controller.Plugged);
    }

    [Fact]
    public void An_object_that_once_had_the_focus_landing_later_leaves_the_keys_on_the_player_pill()
    {
        using var game = new ControlsHarness();
        var pill = game.Pill;
        var half = game.play.Grid.Pool.SpawnUnstackedObject(new PillFrag(new Coordinates(0, 3), game.play.Color(0)));
        // The half takes the focus and hands it back, so the controller has known it before it
        // lands. Its landing must not unplug the pill that holds the focus by then.
        half.Focus();
        pill.Focus();
        Assert.Same(pill, game.Controller.Plugged);

        Assert.True(game.play.StepUntilLanded(half, 600));
        game.Hold(Key.Right, 4);

        Assert.True(pill.Acceleration.X > 0);
    }

    [Fact]
    public void The_countdown_ignores_every_key_and_the_pause_key_toggles_afterwards()
    {
        using var game = new ControlsHarness(countdown: 1f);
        // No pill has the focus while the countdown runs, so the pill is fetched only after it has
        // ended.
        Assert.True(game.Controller.Locked);
        Assert.False(game.HasFocusedPill);

        game.Press(Key.P);
        game.Press(Key.Space);
        game.Flick(new Vector2(540, 900), new Vector2(540, 500));
        game.Tap(ControlsHarness.OpenGround);
        Assert.False(game.Controller.Paused);

        game.play.Run(1f);
        var pill = game.Pill;
        game.Press(Key.Escape);
        Assert.True(game.Controller.Paused);
        Assert.True(pill.Locked);
        Assert.Contains(game.play.hud.calls, c => c == "pause");

        game.Press(Key.P);
        // Ending a pause starts the countdown again: the level is no longer paused but stays
        // locked, and a second press of the pause key in that time is ignored too. Running 1.1 s
        // takes it past the 1 s countdown, after which the pill is free.
        Assert.False(game.Controller.Paused);
        Assert.True(game.Controller.Locked);
        game.Press(Key.Space);
        game.Press(Key.P);
        game.Flick(new Vector2(540, 900), new Vector2(540, 500));
        Assert.False(pill.Dropped);
        Assert.False(game.Controller.Paused);
        game.play.Run(1.1f);
        Assert.False(game.Controller.Locked);
        Assert.False(pill.Locked);
    }

    [Fact]
    public void A_pause_ignores_steering_hold_and_sidekick_keys_and_touches()
    {
        using var game = new ControlsHarness(teamSize: 1);
        var pill = game.Pill;
        // The column is noted during play, so twenty frames of holding Left in the pause would
        // show up as a change.
        var column = pill.implicitPill.main.X;
        game.Button(GamepadButton.Start);
        Assert.True(game.Controller.Paused);

        game.Hold(Key.Left, 20);
        game.Press(Key.Space);
        game.Press(Key.H);
        game.Press(Key.Alpha1);
        game.Flick(new Vector2(540, 900), new Vector2(540, 500));
        game.Tap(ControlsHarness.OpenGround);

        Assert.Equal(column, pill.implicitPill.main.X);
        Assert.False(pill.Dropped);
        Assert.True(game.Driver.HeldPill.IsEmpty());
        Assert.Equal(0, game.Team[0].activationRequests);
    }

    [Fact]
    public void Bullet_time_ignores_every_key_and_touch_and_gives_the_controls_back_when_it_ends()
    {
        using var game = new ControlsHarness();
        var pill = game.Pill;
        var orientation = pill.implicitPill.main.orientation;
        var attacker = new ManualAttacker();
        // Starts bullet time, which lasts until the attacker finishes, so the test decides when it
        // ends.
        game.Driver.BeginAttackSequence(attacker);

        game.Press(Key.P);
        game.Press(Key.Space);
        game.Press(Key.H);
        game.Hold(Key.Right, 10);
        game.Flick(new Vector2(540, 900), new Vector2(540, 500));
        game.Tap(ControlsHarness.OpenGround);
        Assert.False(game.Controller.Paused);
        Assert.False(pill.Dropped);
        Assert.True(game.Driver.HeldPill.IsEmpty());
        Assert.Equal(orientation, pill.implicitPill.main.orientation);

        attacker.Finish();
        // The pill was still not dropped just before the attack finished, so the drop seen here
        // comes from this press and shows that the controls are back.
        game.Press(Key.Space);
        Assert.True(pill.Dropped);
    }

    [Fact]
    public void A_finished_level_ignores_every_input()
    {
        // Two sidekicks give both sidekick keys a slot to fire; with fewer, a count of zero would
        // say less about the keys.
        using var game = new ControlsHarness(teamSize: 2);
        var pill = game.Pill;
        game.Driver.TriggerGameOver();

        foreach (var key in new[] { Key.P, Key.Space, Key.H, Key.Up, Key.Alpha1, Key.Keypad2 }) game.Press(key);
        game.Hold(Key.Left, 5);
        game.Flick(new Vector2(540, 900), new Vector2(540, 500));
        game.Tap(ControlsHarness.OpenGround);
        // Losing the window focus pauses a running level, so it has to be tried as well as the
        // keys.
        game.Feed.FocusChanged(false);
        game.Step();

        Assert.False(game.Controller.Paused);
        Assert.False(pill.Dropped);
        Assert.All(game.Team, s => Assert.Equal(0, s.activationRequests));
        Assert.False(game.Controller.AllButtons.Single().Button.Interactable);
    }

    /// <summary>
    /// Slots count from 0. With one sidekick, key 2 also goes to slot 0; with two, key 1 goes to
    /// slot 0 and key 2 to slot 1. The row without a team checks that the key does no harm.
    /// </summary>
    [Theory]
    [InlineData(0, Key.Alpha1, 0)]
    [InlineData(1, Key.Alpha1, 0)]
    [InlineData(1, Key.Keypad2, 0)]
    [InlineData(2, Key.Keypad1, 0)]
    [InlineData(2, Key.Alpha2, 1)]
    public void Sidekick_keys_fire_their_slot_and_a_lone_sidekick_answers_both(int teamSize, Key key, int slot)
    {
        using var game = new ControlsHarness(teamSize: teamSize);

        game.Press(key);

        // The chosen slot must have exactly one request and the others none, so a key that fires
        // both sidekicks fails.
        for (var i = 0; i < game.Team.Count; i++)
            Assert.Equal(i == slot && i < teamSize ? 1 : 0, game.Team[i].activationRequests);
    }

    [Fact]
    public void A_level_without_a_team_forgets_the_sidekicks_an_earlier_level_bound()
    {
        TeamSidekick earlier;
        // The first level is disposed at once but its sidekick is kept, so a request that still
        // reaches it through an old binding can be counted.
        using (var first = new ControlsHarness(teamSize: 1)) earlier = first.Team[0];
        using var game = new ControlsHarness(teamSize: 0);

        game.Press(Key.Alpha1);
        game.Press(Key.Alpha2);

        Assert.Equal(0, earlier.activationRequests);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_silently_but_not_during_a_countdown()
    {
        // The level that is still counting down comes first and is disposed before the second one
        // is built, so the two never run side by side.
        using (var counting = new ControlsHarness(countdown: 1f))
        {
            counting.Feed.FocusChanged(false);
            counting.Step();
            Assert.False(counting.Controller.Paused);
        }
        using var game = new ControlsHarness();
        var audio = (Engine.Platform.NullAudioBackend)game.Host.Services.Audio;

        game.Feed.FocusChanged(false);
        game.Step();

        Assert.True(game.Controller.Paused);
        Assert.True(game.Pill.Locked);
        // The pause button plays a clip when tapped, while a pause by lost focus must leave the
        // log empty.
        Assert.Empty(audio.Log);
        // The pause key ends this pause although the focus was not reported back.
        game.Press(Key.P);
        Assert.False(game.Controller.Paused);
    }

    [Fact]
    public void The_pause_button_pauses_with_a_sound_and_is_disabled_while_locked()
    {
        using var game = new ControlsHarness(countdown: 0.5f);
        var button = game.Controller.PauseButton;
        Assert.False(button.Button.Interactable);
        game.play.Run(0.5f);
        var audio = (Engine.Platform.NullAudioBackend)game.Host.Services.Audio;

        // The button can be tapped only once the countdown has run out. Resuming starts a new one,
        // so the button is disabled for another 0.5 s.
        game.Tap(button.Node.WorldRect.Center);
        Assert.True(game.Controller.Paused);
        Assert.Equal("pause", audio.Log.Single().Clip.Name);

        game.Tap(button.Node.WorldRect.Center);
        Assert.False(game.Controller.Paused);
        Assert.False(button.Button.Interactable);
        game.play.Run(0.5f);
        Assert.True(button.Button.Interactable);
    }
}

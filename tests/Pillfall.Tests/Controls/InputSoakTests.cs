/*
 * Plays a level for up to 4000 frames on seeded random input and checks the grid's pool after
 * every step. A frame draws one number that picks at most one input, or starts or finishes an
 * attack, and then steps the game once. The seed is fixed per row, so a failure comes back at the
 * frame its message names. The two rows cover the slider and the joystick.
 */
using System.Numerics;
using Engine.Input;
using Level;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using ControlType = Controls.ControlType;

namespace Pillfall.Tests.Controls;

/// <summary>Random keys, buttons, clicks and drags through every state of a level, which must stay whole.</summary>
public sealed class InputSoakTests
{
    static readonly Key[] Keys = [Key.Left, Key.Right, Key.Down, Key.Up, Key.C, Key.V, Key.Space, Key.H, Key.Alpha1, Key.Alpha2, Key.P, Key.Escape, Key.N];
    static readonly GamepadButton[] Buttons = [GamepadButton.DpadLeft, GamepadButton.South, GamepadButton.East, GamepadButton.North, GamepadButton.Start];

    [Theory]
    [InlineData(1, ControlType.Slider)]
    [InlineData(2, ControlType.Joystick)]

    public void Random_input_in_every_state_never_breaks_the_level(int seed, ControlType controls)
    {
        using var game = new ControlsHarness(countdown: 0.3f, teamSize: 2, settings: p =>
        {
            p.additionalControls = controls;
            p.flipMode = Game.FlipMode.SplitScreen;
        });
        var random = new Random(seed);
        ManualAttacker? attack = null;

        for (var frame = 0; frame < 4000 && !game.Driver.IsOver; frame++)
        {
            // Draws 10 and 11, and a guard that fails, leave the frame without new input, so held
            // keys and drags also get to run on. The guards thin out the rare events: a focus
            // change comes about once in 12 * 200 = 2400 frames.
            switch (random.Next(12))
            {
                case 0: game.Feed.KeyDown(Keys[random.Next(Keys.Length)]); break;
                case 1: game.Feed.KeyUp(Keys[random.Next(Keys.Length)]); break;
                case 2: game.Feed.GamepadButtonChanged(Buttons[random.Next(Buttons.Length)], random.Next(2) == 0); break;
                // Maps 0 to 1 onto the stick's range of -1 to 1; a draw of 0.25 becomes -0.5.
                case 3: game.Feed.GamepadAxisChanged(GamepadAxis.LeftX, random.NextSingle() * 2 - 1); break;
                case 4: game.Feed.PointerDown(0, new Vector2(random.Next(1080), random.Next(1920))); break;
                case 5: game.Feed.PointerMove(0, new Vector2(random.Next(1080), random.Next(1920))); break;
                case 6: game.Feed.PointerUp(0, new Vector2(random.Next(1080), random.Next(1920))); break;
                // Attacks start the way the player starts them: never in a pause or a countdown.
                case 7 when random.Next(40) == 0 && attack is null && !game.Driver.InBulletTime && !game.Controller.Locked && !game.Controller.Paused:
                    attack = new ManualAttacker();
                    game.Driver.BeginAttackSequence(attack);
                    break;
                case 8 when attack is not null && random.Next(10) == 0:
                    attack.Finish();
                    // Forgetting the attack lets case 7 start another; while it is set, no second
                    // one can begin.
                    attack = null;
                    break;
                case 9 when random.Next(200) == 0: game.Feed.FocusChanged(random.Next(2) == 0); break;
            }
            game.Step();

            // The pool is read again after the step, as that step may have landed or spawned
            // objects. The focused object, if there is one, must be part of it.
            var pool = game.play.Grid.Pool.Objects;
            if (game.play.Grid.Focused.IsPresent()) Assert.Contains(game.play.Grid.Focused.Get(), pool);
            // A blocked spawn ends the game on top of the stack; until then nothing falling overlaps it.
            if (!game.Driver.IsOver)
                foreach (var obj in pool)
                    Assert.False(obj.ImplicitObj.AtLeastOneVerify(f => game.Board.IsInBounds(f.Coordinates) && !game.Board.IsEmptyTile(f.Coordinates)), $"overlap at frame {frame}");
            // While an attack or a pause runs, one unlocked object would be enough to fall or be
            // steered behind the player's back.
            if (game.Driver.InBulletTime || game.Controller.Paused) Assert.All(pool, o => Assert.True(o.Locked, $"unlocked at frame {frame}"));
        }
    }
}

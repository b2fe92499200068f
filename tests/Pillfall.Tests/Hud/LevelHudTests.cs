/*
 * Runs a real level with its interface and checks how the display follows the driver. Most tests
 * get past the start countdown first, since the first pill enters at its end, then call the driver
 * and step the clock by hand. Timed effects are sampled just before and just after their expected
 * end. A few tests go the other way and press the interface to see the driver or the controls
 * answer.
 */
using System.Globalization;
using Data;
using Engine.Input;
using Game;
using Pillfall.Tests.Data;
using Singletons;
using UI;
using LevelControls = Controls.LevelControls;
using LevelController = Controls.LevelController;

namespace Pillfall.Tests.Hud;

/// <summary>The level interface answering the driver: countdown, score, combo, hold slot, labels and colours.</summary>
public class LevelHudTests
{
    [Fact]
    public void The_start_countdown_counts_three_numbers_then_lets_the_first_pill_in_and_ends_on_a_start_message()
    {
        using var level = new HudLevel();
        var countdown = level.Hud.Parts.Countdown;
        var seen = new List<string>();
        // 3 numbers of 0.5 s (speed ratio 1 at start) plus their 0.15 s shrink.
        while (level.Driver.Grid.Focused.IsEmpty() && seen.Count < 400)
        {
            // Records the label when it changes, not at every frame, so the list is the sequence
            // of texts shown.
            if (seen.Count == 0 || seen[^1] != countdown.NumberLabel.Value) seen.Add(countdown.NumberLabel.Value);
            level.Host.Step();
        }
        // The label can be blank between numbers, so blanks and repeats are dropped before
        // comparing.
        Assert.Equal(["3", "2", "1"], seen.Distinct().Where(s => s.Length > 0).Take(3));
        // Three numbers at 0.5 + 0.15 s make 1.95 s; the range leaves a few frames of 1/60 s on
        // either side.
        Assert.InRange(level.Host.Loop.Clock.Time, 1.9f, 2.05f);
        Assert.Equal(3, level.Played("paint").Count);
        Assert.Single(level.Played("startlevel"));
        Assert.True(countdown.Node.ActiveSelf, "the start message is still on screen");
        level.Run(1f);
        Assert.False(countdown.Node.ActiveSelf);
    }

    [Fact]
    public void Resuming_counts_faster_in_silence_then_hides_the_number()
    {
        using var level = new HudLevel();
        level.PassCountdown();
        // Counted after the start countdown, whose own sounds would otherwise hide whether
        // resuming is silent.
        var sounds = level.Audio.Log.Count;
        var resumed = 0;
        level.Driver.onLevelResume.Add(() => resumed++);
        level.Driver.Pause();
        Assert.True(level.Hud.Parts.PauseScreen.Node.ActiveSelf);
        level.Driver.Resume();
        Assert.False(level.Hud.Parts.PauseScreen.Node.ActiveSelf);
        level.Run(1.1f);  // 3 × (0.25 + 0.15) = 1.2 s
        Assert.Equal(0, resumed);
        // Brings the total to 1.25 s, just past the 1.2 s the count takes.
        level.Run(0.15f);
        Assert.Equal(1, resumed);
        Assert.False(level.Hud.Parts.Countdown.Node.ActiveSelf);
        Assert.Equal(sounds, level.Audio.Log.Count);
    }

    /// <summary>
    /// The format has no mandatory digit, so zero gives an empty text, while 1234567 is grouped by
    /// the current culture's separator.
    /// </summary>
    [Theory]
    [InlineData(1234567)]
    [InlineData(0)]
    public void The_score_counts_up_in_one_second_with_thousands_grouped_and_zero_left_empty(int points)
    {
        using var level = new HudLevel();
        level.PassCountdown();
        var ended = 0;
        level.Hud.onScoreUpdated.Add(() => ended++);
        level.Driver.AddToScore(points);
        level.Run(0.5f);
        Assert.Equal(0, ended);
        // Totals 1.05 s, just past the one-second count, and the end is announced once, even for
        // zero points.
        level.Run(0.55f);
        Assert.Equal(1, ended);
        Assert.Equal(points.ToString("#,#", CultureInfo.CurrentCulture), level.Hud.Parts.ScoreLabel.Value);
        if (points == 0) Assert.Equal("", level.Hud.Parts.ScoreLabel.Value);
    }

    [Theory]
    [InlineData(1, false, false, "")]
    [InlineData(2, true, false, "2x")]
    [InlineData(3, true, true, "3x")]
    [InlineData(12, true, true, "12x")]
    public void The_combo_shows_from_two_and_shakes_its_widget_from_three(int combo, bool shown, bool shaken, string text)
    {
        using var level = new HudLevel();
        level.PassCountdown();
        for (var i = 0; i < combo; i++) level.Driver.IncreaseCombo();
        level.Host.Step();
        Assert.Equal(shown, level.Hud.Parts.ComboHint.IsShown);
        Assert.Equal(text, shown ? level.Hud.Parts.ComboHint.Parts.ValueText.Value : "");
        // Half the combo, rounded down, gives the exclamation marks: one for 2 or 3, six for 12.
        if (shown) Assert.Equal($"Combo {new string('!', combo / 2)}", level.Hud.Parts.ComboHint.Parts.LabelText.Value);
        Assert.Equal(shaken, !level.Hud.Parts.ComboShake.IsOver);
        // The shake moves the widget around this position, so offsets are measured from it over 20
        // frames and the widest one is kept.
        var rest = level.Hud.Parts.ComboShake.RestPosition;
        var widest = 0f;
        for (var i = 0; i < 20; i++)
        {
            level.Host.Step();
            var offset = level.Hud.Parts.ComboShake.Node.AnchoredPosition - rest;
            widest = MathF.Max(widest, MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)));
        }
        // The force is capped at 10 × 0.75.
        Assert.InRange(widest, 0f, MathF.Min(10, combo) * 0.75f);
    }

    /// <summary>
    /// Two passes in silence, three and four cheer at 0.3 of the channel's volume, and five reaches
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(2, null)]
    [InlineData(3, 0.3f)]
    [InlineData(4, 0.3f)]
    [InlineData(5, 0.75f)]
    public void Hiding_a_combo_of_three_or_more_cheers_louder_from_five(int combo, float? volume)
    {
        using var level = new HudLevel();
        level.PassCountdown();
        for (var i = 0; i < combo; i++) level.Driver.IncreaseCombo();
        level.Driver.ResetCombo();
        // Checked before any step, so the cheer has to start within the reset itself; the hint is
        // given 0.7 s to disappear.
        Assert.Equal(volume is { } v ? [v] : [], level.Played("wow"));
        level.Run(0.7f);
        Assert.False(level.Hud.Parts.ComboHint.IsShown);
    }

    [Fact]
    public void The_hold_slot_shows_the_held_pill_locked_until_the_next_pill_spawns()
    {
        using var level = new HudLevel();
        level.PassCountdown();
        var pill = (ControllablePill)level.Driver.Grid.Focused.Get();
        level.Driver.TryHolding();
        var slot = level.Hud.Parts.HoldSlot;
        Assert.Same(pill.implicitPill, slot.HeldImage.Pill);
        Assert.True(slot.IsLocked);
        Assert.Single(level.Played("hold"));
        Assert.Contains("pop", level.Vibration.Log);

        // Holding has already brought in this replacement, and the slot is still locked. Only the
        // pill after it unlocks the slot, so this one is dropped and the wait ends on a different
        // focused pill.
        var next = level.Driver.Grid.Focused.Get();
        level.Host.PressKey(Key.Space);
        Assert.True(level.Host.StepUntil(() => level.Driver.Grid.Focused.IsPresent() && level.Driver.Grid.Focused.Get() != next, 600));
        Assert.False(slot.IsLocked);
    }

    [Fact]
    public void A_press_on_the_hold_slot_asks_the_level_to_hold()
    {
        using var level = new HudLevel();
        level.PassCountdown();
        var pill = level.Driver.Grid.Focused.Get();
        // Goes through a simulated tap on the node, which covers the input path that calling the
        // driver directly would skip.
        level.Host.Tap(level.Hud.Parts.HoldSlot.Node);
        Assert.Same(pill, level.Driver.HeldPill.Get());
    }

    [Fact]
    public void The_next_pill_box_and_the_ghost_show_the_coming_pill()
    {
        using var level = new HudLevel();
        level.PassCountdown();
        var next = level.Driver.NextPill.Get();
        // Same instance, not an equal pill: the box and the ghost both follow the driver's own
        // next pill.
        Assert.Same(next, level.Hud.Parts.NextPreview.Preview.Pill);
        Assert.Same(next, level.Hud.Parts.NextHint.Pill);
        Assert.Equal(UI.Level.LevelUIController.GhostAlpha, level.Hud.Parts.NextHint.Alpha);
    }

    [Theory]
    [InlineData(Language.Eng, "endless")]
    [InlineData(Language.Fra, "arcade")]
    public void The_level_label_reads_the_endless_mode_in_the_current_language(Language language, string label)
    {
        // The callback runs after the fixture has set English, so the language chosen here is the
        // one the label is built with.
        using var level = new HudLevel(LevelScenes.EndlessGrid, profile: p => p.Preferences.language = language);
        Assert.Equal(label, level.Hud.Parts.LevelLabel.Value);
    }

    [Fact]
    public void The_endless_germ_counter_counts_the_germs_spawned()
    {
        using var level = new HudLevel(LevelScenes.EndlessGrid);
        var endless = (EndlessManager)level.Driver;
        Assert.True(endless.GermCount > 0);
        Assert.Equal(endless.GermCount.ToString(), level.Hud.Parts.GermCounter.Value);

        // Raising the limit by two leaves germs to spawn, and the counter must follow without a
        // step of the clock.
        endless.currentMax += 2;
        endless.SpawnRemainingGerms();
        Assert.Equal(endless.GermCount.ToString(), level.Hud.Parts.GermCounter.Value);
    }

    [Fact]
    public void The_level_label_reads_the_campaign_level_number()
    {
        using var level = new HudLevel(profile: p => p.SetCurrentLevel(7));
        Assert.Equal("1 - 7", level.Hud.Parts.LevelLabel.Value);
    }

    [Fact]
    public void Without_a_team_the_accent_colour_is_the_random_sidekick_colour_and_tints_the_bottom_panel()
    {
        using var level = new HudLevel();
        var random = Palette.Of(FullGameData.GetMaterializedColor(FullGameData.RandomSidekickData.ColorSerial));
        Assert.Equal(random, level.Hud.AccentColor);
        // The panel keeps its own transparency, so its alpha is copied into the expected colour
        // and just the tint is compared.
        Assert.Equal(Palette.Scaled(random, 0.35f) with { A = level.Hud.Parts.BottomPanel.Color.A }, level.Hud.Parts.BottomPanel.Color);
    }

    [Fact]
    public void A_hurt_germ_icon_shows_the_dead_look_for_a_moment()
    {
        using var level = new HudLevel();
        level.PassCountdown();
        level.Hud.HurtGermIcon();
        Assert.Same(level.Hud.Parts.DeadGermSprite, level.Hud.Parts.GermIcon.Sprite);
        // The dead look still holds at 0.75 s and is gone by 0.85 s.
        level.Run(0.75f);
        Assert.Same(level.Hud.Parts.DeadGermSprite, level.Hud.Parts.GermIcon.Sprite);
        level.Run(0.1f);
        Assert.Same(level.Hud.Parts.NormalGermSprite, level.Hud.Parts.GermIcon.Sprite);
    }

    [Fact]
    public void The_pause_screen_s_resume_button_resumes_through_the_controls()
    {
        // Adds the real controls to the level, because the pause state checked here belongs to
        // them.
        using var level = new HudLevel(parts: p => p with { Input = LevelControls.Build });
        level.PassCountdown();
        var controls = (LevelController)level.Driver.Input;
        controls.TogglePause();
        Assert.True(controls.Paused);
        Assert.True(level.Hud.Parts.PauseScreen.Node.ActiveSelf);
        // Resuming from the screen must clear the controls' own pause state as well as hide the
        // screen; otherwise the two would disagree at the next toggle.
        level.Hud.Parts.PauseScreen.Resume();
        Assert.False(controls.Paused);
        Assert.False(level.Hud.Parts.PauseScreen.Node.ActiveSelf);
    }
}

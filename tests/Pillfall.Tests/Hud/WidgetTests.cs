/*
 * Checks the HUD's small widgets one at a time, each built under a fresh shell fixture rather than
 * in a running level. A test sets the widget up with chosen numbers, runs the host for as long as
 * an animation needs, and compares sizes, texts, positions or tilt. The accolade tests also need
 * an accolade record among the current game services, which RecordScope puts there after the shell
 * is made and removes before the shell is disposed.
 */
using System.Numerics;
using Engine;
using Game;
using Level;
using Pillfall.Tests.Data;
using Pillfall.Tests.Germs;
using Pillfall.Tests.Shell;
using UI.Level;
using Utils;

namespace Pillfall.Tests.Hud;

/// <summary>The HUD's small widgets on their own: speed flames, accolade banners, floating scores.</summary>
public class WidgetTests
{
    static LevelUIController BuildHud(ShellFixture shell) => LevelHudBuilder.Build(shell.Root);

    /// <summary>
    /// Each row gives the speed gained, the index of the flame being filled and the three gauge
    /// values. A flame is full at 13, and the index stops at 2 when all are full, so the last row
    /// checks the white colour of the first two flames.
    /// </summary>
    [Theory]
    [InlineData(0.10f, 0, new[] { 0, 0, 0 })]
    [InlineData(0.20f, 0, new[] { 7, 0, 0 })]
    [InlineData(0.26f, 1, new[] { 13, 0, 0 })]
    [InlineData(0.33f, 1, new[] { 13, 7, 0 })]
    [InlineData(0.90f, 2, new[] { 13, 13, 13 })]
    public void Flames_fill_one_after_another_with_the_speed_gained(float gained, int lit, int[] values)
    {
        using var shell = new ShellFixture();
        var flames = BuildHud(shell).Parts.SpeedIndicator;
        flames.Init(() => gained);
        flames.UpdateFlames();
        Assert.Equal(lit, flames.CurrentFlame);
        Assert.Equal(values, flames.Flames.Select(f => f.Gauge.Value));
        // A filled flame turns white; the lit ones burn.
        for (var i = 0; i < lit; i++) Assert.Equal(Color.White, flames.Flames[i].Widget.Content.Color);
    }

    /// <summary>
    /// The bar is 400 wide and 40 high, and its gauge is full at 10. The plain content takes
    /// value/10 of the width; the rounded one starts at the bar's height and shares out the rest,
    /// so 5 gives 40 + 360 × 5/10 = 220.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 40f)]
    [InlineData(5, 200f, 220f)]
    [InlineData(10, 400f, 400f)]
    public void Bars_follow_their_gauge_and_a_rounded_bar_never_shrinks_below_a_circle(int value, float plain, float rounded)
    {
        using var shell = new ShellFixture(step: 0.1f);
        float Width(Func<Engine.UI.Image, UI.Gauges.GaugeController> make)
        {
            var bar = new Node("Bar", shell.Root) { SizeDelta = new Vector2(400, 40) };
            bar.AddComponent<Engine.UI.Image>();
            var content = new Node("Content", bar).AddComponent<Engine.UI.Image>();
            var widget = bar.AddComponent(make(content));
            var gauge = new Gauge(0, 10);
            widget.Init(gauge);
            // Set after Init, so the widget has to follow the change; the run below gives the
            // width time to settle.
            gauge.SetValue(value);
            shell.Host.Run(0.6f);
            return content.Node.Width;
        }
        Assert.Equal(plain, Width(c => new UI.Gauges.GaugeController(c)), 1);
        Assert.Equal(rounded, Width(c => new UI.Gauges.RoundedGaugeController(c)), 1);
    }

    /// <summary>
    /// Every accolade type gets the same entry, with severity 2 from an amount of 3 and severity 3
    /// from 6, so a test can pick any type and know its thresholds.
    /// </summary>
    static AccoladeRecord Record(int score = 50, bool relative = true) => new(
        Enum.GetValues<AccoladeType>().Select(t => new AccoladeInfo(t, new Rgba(1, 0.5f, 0), 3, 6, score, relative, new("X in a row", "X d'affilée"))),
        new("Nice", "Joli"), new("Great", "Super"), new("Wow", "Ouah"), new("Combo", "Combo"), new("Streak", "Série"));

    /// <summary>
    /// Works on whichever game services are current, both when made and when disposed. Disposing
    /// removes the record and does not bring back an earlier one.
    /// </summary>
    sealed class RecordScope : IDisposable
    {
        public RecordScope(AccoladeRecord record) => Engine.Hosting.GameServices.Current.Replace(record);
        public void Dispose() => Engine.Hosting.GameServices.Current.Remove<AccoladeRecord>();
    }

    /// <summary>
    /// Amounts 3 and 5 share severity 2, and 6 opens severity 3. Each severity above the first adds
    /// one exclamation mark and 8 to the font size.
    /// </summary>
    [Theory]
    [InlineData(2, "Nice !", 0f)]
    [InlineData(3, "Great !!", 8f)]
    [InlineData(5, "Great !!", 8f)]
    [InlineData(6, "Wow !!!", 16f)]
    public void A_banner_cheers_by_the_severity_of_the_amount(int amount, string label, float larger)
    {
        using var shell = new ShellFixture();
        using var records = new RecordScope(Record());
        var banner = ScoreAccoladeController.Create(shell.Root);
        // Read before Init, which enlarges the label.
        var size = banner.Parts.Label.FontSize;
        banner.Init(AccoladeType.Combo, amount, () => { });
        Assert.Equal(label, banner.Parts.Label.Value);
        Assert.Equal(label, banner.Parts.LabelBackdrop.Value);
        Assert.Equal(size + larger, banner.Parts.Label.FontSize);
        Assert.Equal(banner.Parts.Label.FontSize, banner.Parts.LabelBackdrop.FontSize);
        Assert.Contains($">{amount}<", banner.Parts.Description.Value);
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 50)]
    public void An_accolade_is_worth_its_score_times_the_amount_only_when_relative(bool relative, int points)
    {
        using var shell = new ShellFixture();
        using var records = new RecordScope(Record(50, relative));
        var hud = BuildHud(shell);
        Assert.Equal(points, hud.ShowAccolade(AccoladeType.BigMatch, 4));
    }

    [Fact]
    public void A_newer_accolade_pushes_the_rising_one_away_tilted_and_faded()
    {
        using var shell = new ShellFixture(step: 0.05f);
        using var records = new RecordScope(Record());
        var hud = BuildHud(shell);
        hud.ShowAccolade(AccoladeType.Combo, 3);
        var first = hud.CurrentAccolade.Get();
        shell.Host.Run(0.5f);
        hud.ShowAccolade(AccoladeType.KillStreak, 4);
        var second = hud.CurrentAccolade.Get();
        Assert.NotSame(first, second);
        Assert.True(first.IsHidden);

        // Counted from the push, the texts are gone by 0.55, the tilt is reached by 0.75 and the
        // node is destroyed by 1.55. IsHidden was already true at the push itself.
        shell.Host.Run(0.55f);
        Assert.All(first.FadingTexts, t => Assert.Equal(0f, t.Alpha));
        shell.Host.Run(0.2f);
        Assert.Equal(ScoreAccoladeController.SkippedTilt, first.Node.Rotation, 2);
        Assert.False(second.IsHidden);
        shell.Host.Run(0.8f);
        Assert.True(first.Node.IsDestroyed);
    }

    [Fact]
    public void An_accolade_left_alone_rises_tilts_and_clears_its_slot()
    {
        using var shell = new ShellFixture(step: 0.05f);
        using var records = new RecordScope(Record());
        var hud = BuildHud(shell);
        hud.ShowAccolade(AccoladeType.Combo, 3);
        var banner = hud.CurrentAccolade.Get();
        shell.Host.Run(1.55f);
        Assert.Equal(ScoreAccoladeController.ShowTilt, banner.Node.Rotation, 2);
        Assert.Equal(banner.Node.Height, banner.Node.AnchoredPosition.Y, 1);
        Assert.True(hud.CurrentAccolade.IsEmpty());
        shell.Host.Run(0.6f);
        Assert.True(banner.Node.IsDestroyed);
    }

    /// <summary>
    /// Cells are 100 wide, so the germ at (2, 3) puts its label at (200, 300). With a multiplier of
    /// 3, +75 means the germ itself is worth 25.
    /// </summary>
    [Fact]
    public void A_destroyed_object_floats_its_points_times_the_multiplier_drawn_larger_the_more_it_is_worth()
    {
        using var shell = new ShellFixture(step: 0.05f);
        var germ = new Level.Germs.BasicGerm(new Coordinates(2, 3), TestColors.Red);
        var effect = ScoreEffectController.Create(shell.Root);
        effect.Init(germ, 3, 100f);
        Assert.Equal("+75", effect.scoreLabel.Value);
        Assert.Equal(new Vector2(1.25f), effect.Node.LocalScale);
        Assert.Equal(new Vector2(200, 300), effect.Node.AnchoredPosition);
        shell.Host.Run(1.3f);
        Assert.True(effect.Node.IsDestroyed);
    }

    /// <summary>
    /// For a pill at (4, 3) the bonus stands one cell lower when vertical, 3 - 1 = 2, and half a
    /// cell lower when lying flat, 3 - 0.5 = 2.5; the cell size of 100 then scales both.
    /// </summary>
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 2.5f)]
    public void A_dropped_pill_shows_its_bonus_below_itself(bool vertical, float y)
    {
        using var shell = new ShellFixture(step: 0.05f);
        var effect = ScoreEffectController.Create(shell.Root);
        effect.InitDropped(new AcceptedControllableInfo(true, true, vertical, new Vector2(4, 3)), 20, Color.White, 100f);
        Assert.Equal("+20", effect.scoreLabel.Value);
        Assert.Equal(new Vector2(400, y * 100), effect.Node.AnchoredPosition);
        Assert.Equal(new Vector2(0.8f), effect.Node.LocalScale);
    }
}

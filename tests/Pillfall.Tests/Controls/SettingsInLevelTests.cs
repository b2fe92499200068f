/*
 * Opens the settings panel over a running level and taps its preview switch off and on, checking
 * that the falling pill's ghost follows at once, that the accent colour given to Init reaches the
 * controls and that the done button calls back once.
 */
using Engine;
using Pillfall.Tests.Data;
using UI.Parameters;

namespace Pillfall.Tests.Controls;

/// <summary>The settings panel opened from a paused level.</summary>
public sealed class SettingsInLevelTests
{
    [Fact]
    public void The_preview_switch_removes_and_restores_the_falling_pills_ghost_and_done_closes_the_panel()
    {
        using var game = new ControlsHarness();
        var accent = new Color(0.9f, 0.2f, 0.4f, 1f);
        var closed = 0;
        var panel = SettingsPanel.Build(game.Host.SceneRoot).Init(game.Driver, () => closed++, accent);
        game.Step();
        var pill = game.Pill;
        Assert.True(pill.Preview.IsPresent());
        // Looked up by label and not by title, so the test does not depend on the language.
        var preview = panel.Items.OfType<ToggleParameter>().Single(t => t.Data.label == Serializable.ParameterLabel.Preview);

        game.Host.Tap(preview.Node);
        Assert.True(pill.Preview.IsEmpty());
        game.Host.Tap(preview.Node);
        Assert.True(pill.Preview.IsPresent());

        // The switch image keeps an alpha of its own, so the expected colour borrows it and just
        // red, green and blue are compared. The slider's bar takes the accent whole.
        Assert.Equal(accent with { A = preview.SwitchImage.Color.A }, preview.SwitchImage.Color);
        Assert.Equal(accent, panel.Items.OfType<SliderParameter>().First().FilledBar.Color);
        game.Host.Tap(panel.doneButton!.Node);
        Assert.Equal(1, closed);
    }
}

/*
 * Checks how the level interface presents a team: ready hints, side panels, pause-screen boxes,
 * mana particles and the focus overlay. Each test hands HudLevel a factory for the team and keeps
 * the created members in a local variable, so it can fill their gauges and compare names and
 * colours with what the interface shows. Mostly the members are TestSidekick objects, whose gauge
 * moves only when the test or an arriving particle changes it.
 */
using Data;
using Engine;
using Game;
using Level;
using Level.Germs;
using Level.Sidekicks;
using Pillfall.Tests.Data;
using UI;
using UI.Level;

namespace Pillfall.Tests.Hud;

/// <summary>The team in the level interface: panels, ready hints, mana particles and the pause screen's boxes.</summary>
public class SidekickHudTests
{
    /// <summary>
    /// Takes the first non-random roster entry and the first one of another colour. The colours
    /// must differ because mana finds its sidekick by colour; with equal ones the particle counts
    /// could not be told apart.
    /// </summary>
    static TestSidekick[] Team(bool secondPassive = false)
    {
        var roster = FullGameData.SidekickList.Where(s => !s.IsRandom).ToList();
        var first = roster[0];
        var second = roster.First(s => s.ColorSerial != first.ColorSerial);
        return [new TestSidekick(first), new TestSidekick(second, secondPassive)];
    }

    [Fact]
    public void A_full_sidekick_shows_its_named_ready_hint_until_it_fires()
    {
        TestSidekick[] team = [];
        // The factory stores the team in the local while the level is being built, so the variable
        // holds the very objects the interface watches, not the empty array.
        using var level = new HudLevel(team: () => team = Team());
        var hint = level.Hud.ReadyHints[0];
        Assert.False(hint.Node.ActiveSelf);
        Assert.Equal($"{team[0].Data.Name.ToUpperInvariant()} is ready !", hint.Value);
        Assert.Equal(Palette.Of(team[0].Color) with { A = 0.75f }, hint.Color);

        team[0].ChargeGauge.Fill();
        Assert.True(hint.Node.ActiveSelf);
        Assert.False(level.Hud.ReadyHints[1].Node.ActiveSelf);
        // TestSidekick leaves its gauge full when it fires, so the hint must disappear because of
        // the activation event, not because the gauge dropped.
        team[0].TryActivating();
        Assert.False(hint.Node.ActiveSelf);
        Assert.Contains("pattern 0,50,50,75", level.Vibration.Log);
    }

    [Fact]
    public void A_passive_sidekick_s_ready_hint_shows_on_the_turn_it_becomes_ready()
    {
        PassiveSidekick? passive = null;
        using var level = new HudLevel(team: () =>
            [passive ??= new PassiveSidekick(FullGameData.SidekickList.OfType<PassiveSidekickData>().First(s => !s.IsRandom))]);
        var hint = level.Hud.ReadyHints[0];
        Assert.False(hint.Node.ActiveSelf);

        // One turn is enough here: the hint is hidden before the tick and shown after it, so the
        // roster's first passive sidekick has to become ready on its first turn.
        passive!.TickTurn();

        Assert.True(passive.Ready);
        Assert.True(hint.Node.ActiveSelf);
        Assert.Equal($"{passive.Data.Name.ToUpperInvariant()} is ready !", hint.Value);
    }

    [Fact]
    public void Each_panel_shows_its_team_member_and_the_pause_screen_its_boxes()
    {
        TestSidekick[] team = [];
        // A team of one leaves the second panel and the second info box without a member, which is
        // how the empty state gets tested.
        using var level = new HudLevel(team: () => team = [Team()[0]]);
        var panels = level.Hud.Parts.SidekickZone.GetComponentsInChildren<SidekickPanelController>();
        Assert.Same(team[0], panels[0].Sidekick);
        Assert.Null(panels[1].Sidekick);
        Assert.Equal(Palette.Of(team[0].Color), level.Hud.AccentColor);
        var boxes = level.Hud.Parts.PauseScreen.Parts.InfoBoxes;
        Assert.Equal(team[0].Data.Name, boxes[0].Parts.SdkName.Value);
        Assert.NotEmpty(boxes[0].Parts.Description.Value);
        Assert.False(boxes[0].Parts.IconPlaceholder.ActiveSelf);
        Assert.Equal(SidekickInfoController.BlankColor, boxes[1].Parts.Background.Color);
        Assert.True(boxes[1].Parts.IconPlaceholder.ActiveSelf);
        Assert.False(boxes[1].Parts.SdkName.Node.ActiveSelf);
    }

    static int Particles(HudLevel level) => level.Hud.Parts.ParticleLayer.GetComponentsInChildren<ManaParticleController>().Count;

    [Fact]
    public void A_destroyed_object_sends_its_mana_to_an_active_sidekick_and_one_particle_per_germ_to_a_passive_one()
    {
        TestSidekick[] team = [];
        using var level = new HudLevel(team: () => team = Team(secondPassive: true));
        level.PassCountdown();
        var active = team[0];
        var passive = team[1];

        // The running total goes 1, 2, 2, 4, 7. The active colour gets one particle for the
        // fragment and later three; the passive colour gets one for the germ, none for a plain
        // fragment, and two once blockPassive is false. An active sidekick is not held back by
        // blockPassive being true.
        level.Hud.SpawnManaParticle(new PillFrag(new Coordinates(1, 1), active.Color));
        Assert.Equal(1, Particles(level));
        var germ = new BasicGerm(new Coordinates(2, 2), passive.Color);
        level.Hud.SpawnManaParticle(germ);
        Assert.Equal(2, Particles(level));
        level.Hud.SpawnManaParticle(new PillFrag(new Coordinates(3, 1), passive.Color));
        Assert.Equal(2, Particles(level));
        level.Hud.SpawnManaParticle(new PillFrag(new Coordinates(3, 1), passive.Color), 2, blockPassive: false);
        Assert.Equal(4, Particles(level));
        level.Hud.SpawnManaParticle(new PillFrag(new Coordinates(3, 1), active.Color), 3, blockPassive: true);
        Assert.Equal(7, Particles(level));

        // Particles fly for at most 0.7 + 1 s, then charge their sidekick.
        passive.ChargeGauge.Fill();
        // Slightly longer than the longest flight of 1.7 s, so every particle has landed. The
        // active gauge goes from 0 to 1 + 3 = 4, below its maximum of 5 and so not clipped; the
        // passive one goes from 5 down by 1 + 2 to 2.
        level.Run(1.8f);
        Assert.Equal(0, Particles(level));
        Assert.Equal(4, active.ChargeGauge.Value);
        Assert.Equal(2, passive.ChargeGauge.Value);  // three turns counted off a full cooldown
    }

    [Fact]
    public void An_object_of_a_colour_without_a_team_member_sends_nothing()
    {
        TestSidekick[] team = [];
        using var level = new HudLevel(team: () => team = [Team()[0]]);
        // Picked from the colours in play in this level, so the colour is a valid one that merely
        // has no sidekick.
        var other = level.Driver.colors.First(c => c != team[0].Color);
        level.Hud.SpawnManaParticle(new PillFrag(new Coordinates(0, 0), other));
        Assert.Equal(0, Particles(level));
    }

    [Fact]
    public void Focus_tints_the_overlay_in_the_sidekick_s_colour_and_leaving_it_clears_the_overlay()
    {
        TestSidekick[] team = [];
        using var level = new HudLevel(team: () => team = Team());
        level.Hud.Focus(team[0]);
        // The overlay jumps to 0.4 opacity at once, before any time runs, and then reaches 0.5
        // within the next 0.55 s.
        Assert.Equal(0.4f, level.Hud.FocusScreen.Color.A);
        level.Run(0.55f);
        Assert.Equal(Palette.Of(team[0].Color) with { A = 0.5f }, level.Hud.FocusScreen.Color);
        level.Hud.LeaveFocus();
        level.Run(1.05f);
        Assert.Equal(0f, level.Hud.FocusScreen.Color.A);
    }
}

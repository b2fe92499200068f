/*
 * Builds the level interface directly on a play harness and checks what it is furnished with: the
 * sidekick panels and the player's booster deck.
 */
using Engine;
using Level.Items;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using UI.Level;

namespace Pillfall.Tests.Hud;

public sealed class HudFurnishingTests : IDisposable
{
    readonly PlayHarness play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void The_interface_has_a_sidekick_panel_per_slot_and_deals_the_player_s_boosters()
    {
        // Chosen before the interface is created, since the deck is dealt during creation.
        play.Profile.Preferences.boosterSet = [BoosterType.Axis];
        var ui = (LevelUIController)LevelHudBuilder.Create(new Node("Interface", play.Host.SceneRoot), play.driver);

        Assert.Equal(LevelHudBuilder.SidekickSlots, ui.Parts.SidekickZone.GetComponentsInChildren<SidekickPanelController>(true).Count);
        // Matching the child count too rules out stray nodes beside the panels.
        Assert.Equal(LevelHudBuilder.SidekickSlots, ui.Parts.SidekickZone.ChildCount);
        var deck = ui.Parts.InterfaceRoot.GetComponentInChildren<BoosterDeck>()!;
        Assert.Equal([BoosterType.Axis], deck.Buttons.Select(b => b.Booster.Type));
    }
}

using Engine;
using Level.Items;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using UI.Level;

namespace Pillfall.Tests.Hud;

[Collection(GameStateCollection.Name)]
public sealed class HudFurnishingTests : IDisposable
{
    readonly PlayHarness play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void The_interface_gets_sidekick_panels_in_place_of_its_plain_ones_and_a_booster_deck()
    {
        play.Profile.Preferences.boosterSet = [BoosterType.Axis];
        var ui = LevelHudBuilder.Build(new Node("Interface", play.Host.SceneRoot));
        var slots = ui.sidekickZone.ChildCount;

        SidekickHud.Furnish(ui, play.driver);

        Assert.Equal(slots, ui.sidekickZone.GetComponentsInChildren<SidekickPanelController>(true).Count);
        Assert.Empty(ui.sidekickZone.GetComponentsInChildren<SidekickPanelView>(true));
        var deck = ui.interfaceRoot.GetComponentInChildren<BoosterDeck>()!;
        Assert.Equal([BoosterType.Axis], deck.Buttons.Select(b => b.Booster.Type));
    }
}

/*
 * Drives the booster deck against a play harness with one booster in stock and one without. The
 * constructor writes the chosen set and the stock before it builds and initialises the deck, so
 * the tests start from known buttons. They press those buttons and follow the effect on the
 * inventory, the badges, the focused pill and the dialog.
 */
using Engine;
using Level.Items;
using Pillfall.Tests.Data;
using Pillfall.Tests.Play;
using UI;
using UI.Level;

namespace Pillfall.Tests.Hud;

public sealed class BoosterDeckTests : IDisposable
{
    readonly PlayHarness play = new();
    readonly BoosterDeck deck;

    public BoosterDeckTests()
    {
        play.Profile.Preferences.boosterSet = [BoosterType.PillNuke, BoosterType.FireBomb];
        // The empty stock leads to the offer dialog, while the other booster keeps the three the
        // profile starts with.
        play.Profile.Inventory.boosters[(int)BoosterType.FireBomb] = 0;
        deck = BoosterDeck.Build(play.Host.SceneRoot);
        deck.Init(play.driver);
    }

    public void Dispose() => play.Dispose();

    /// <summary>
    /// Single fails the test if the type has no button or has two.
    /// </summary>
    BadgedButton Button(BoosterType type) => deck.Buttons.Single(b => b.Booster.Type == type).Button;

    /// <summary>
    /// Searches the tree afresh at each read, so a dialog that has left the scene is no longer
    /// found.
    /// </summary>
    DialogController[] Dialogs => [.. play.Host.SceneRoot.SelfAndDescendants().Select(n => n.GetComponent<DialogController>()).OfType<DialogController>()];

    [Fact]
    public void The_deck_shows_the_chosen_boosters_in_order_with_their_stock()
    {
        Assert.Equal([BoosterType.PillNuke, BoosterType.FireBomb], deck.Buttons.Select(b => b.Booster.Type));
        Assert.Equal(("3", Color.White), (Button(BoosterType.PillNuke).BadgeText.Value, Button(BoosterType.PillNuke).BadgeText.Color));
        var empty = Button(BoosterType.FireBomb);
        Assert.Equal(("+", Color.White), (empty.BadgeText.Value, empty.BadgeImage.Color));
    }

    [Fact]
    public void A_booster_in_stock_starts_its_attack_and_costs_one()
    {
        var nuke = Button(BoosterType.PillNuke);
        nuke.Button.Press();
        Assert.Contains("focus", play.hud.calls);
        Assert.Equal(2, play.Profile.Inventory.GetAmount(BoosterType.PillNuke));
        Assert.Equal("2", nuke.BadgeText.Value);
    }

    /// <summary>
    /// Confirming and cancelling must end alike: the pill is unlocked, no bullet time starts and
    /// the stock stays at zero.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_stock_the_offer_only_gives_the_controls_back(bool confirm)
    {
        var pill = play.FocusedPill;
        Button(BoosterType.FireBomb).Button.Press();
        Assert.True(pill.Locked);
        var dialog = Assert.Single(Dialogs);

        (confirm ? dialog.ConfirmButton : dialog.CancelButton).Button.Press();
        // Gives the dialog time to close and leave the tree before the final checks.
        play.Run(1f);

        Assert.False(pill.Locked);
        Assert.False(play.driver.InBulletTime);
        Assert.Equal(0, play.Profile.Inventory.GetAmount(BoosterType.FireBomb));
        Assert.Empty(Dialogs);
    }
}

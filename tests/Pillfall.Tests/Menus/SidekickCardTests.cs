/*
 * Checks the card that the team menu shows for the picked sidekick: its fuel text, gauges, quote,
 * description, pages and entrance. Each test builds its own team menu, presses an avatar and reads
 * the banner's parts. Counts and slides advance only with the host's clock, so a test runs the
 * host for a set time before it reads a final value.
 */
using Level.Sidekicks;
using Menu;
using Pillfall.Tests.Data;
using Singletons;
using static Serializable.SidekickEnum;
using Data;

namespace Pillfall.Tests.Menus;

public sealed class SidekickCardTests
{
    [Theory]
    [InlineData(Language.Eng, "10 mana")]
    [InlineData(Language.Fra, "10 mana")]
    public void An_active_sidekicks_mana_counts_up_in_eight_tenths_of_a_second(Language language, string final)
    {
        using var game = new TeamMenuFixture(profile => profile.Preferences.language = language);
        var info = game.Menu.Banner.Info;

        game.Press(Orrin);
        // The count is sampled at three moments: near 0 just after the press, between 3 and 7 at
        // 0.3 s, and complete at 0.3 + 0.5 = 0.8 s. An even count would stand at 10 * 0.3 / 0.8 =
        // 3.75 at the middle one.
        Assert.InRange(info.FuelIndicator, 0, 2);
        game.Host.Run(0.3f);
        Assert.InRange(info.FuelIndicator, 3, 7);
        Assert.Equal($"{info.FuelIndicator} mana", info.Parts.FuelCost.Value);
        game.Host.Run(0.5f);

        Assert.Equal(final, info.Parts.FuelCost.Value);
    }

    [Theory]
    [InlineData(Language.Eng)]
    [InlineData(Language.Fra)]
    public void A_passive_sidekicks_fuel_is_its_cooldown_in_turns_and_its_speed_shows_in_hourglasses(Language language)
    {
        using var game = new TeamMenuFixture(profile => profile.Preferences.language = language);
        var info = game.Menu.Banner.Info;

        game.Press(Garrow);
        game.Host.Run(1f);

        Assert.Equal("5 turns", info.Parts.FuelCost.Value);
        var speed = ((PassiveSidekickData)TeamMenuFixture.Data(Garrow)).ComputeGrade(Stat.Speed).Value;
        // The gauge runs against the grade, because hourglasses stand for waiting: a speed of 7
        // shows 10 - 7 + 2 = 5 of them, and a speed of 4 shows 8.
        Assert.Equal(10 - speed + 2, info.Parts.SpeedGauge.BoundGauge!.Value);
        Assert.Same(TeamSprites.TimeGauge, info.Parts.SpeedGauge.Content.Sprite);
    }

    [Fact]
    public void An_aimed_sidekicks_precision_shows_in_targets_and_a_free_ones_in_dots()
    {
        using var game = new TeamMenuFixture();
        var info = game.Menu.Banner.Info;

        game.Press(Orrin);
        // UserInput decides the picture of the precision gauge: targets when the player aims, dots
        // when not.
        Assert.True(TeamMenuFixture.Data(Orrin).UserInput);
        Assert.Same(TeamSprites.TargetGauge, info.Parts.PrecisionGauge.Content.Sprite);

        game.Press(Garrow);
        Assert.False(TeamMenuFixture.Data(Garrow).UserInput);
        Assert.Same(TeamSprites.DotGauge, info.Parts.PrecisionGauge.Content.Sprite);
        Assert.Equal(TeamMenuFixture.Data(Garrow).Grade.Value, info.Parts.GradeGauge.BoundGauge!.Value);
    }

    [Fact]
    public void The_random_picks_card_has_no_quote_no_fuel_and_empty_gauges_and_says_what_the_pick_does_in_the_player_s_language()
    {
        using var game = new TeamMenuFixture();
        var banner = game.Menu.Banner;

        // Orrin is picked first, so the random pick has to clear a quote, a fuel cost and gauges
        // that were already filled.
        game.Press(Orrin);
        game.Press(Serializable.SidekickEnum.Random);
        game.Host.Run(1f);

        Assert.False(banner.Parts.Quote.Node.ActiveSelf);
        Assert.Equal("-", banner.Info.Parts.FuelCost.Value);
        Assert.Equal(BannerNavInfo.RandomDescription[Language.Eng], banner.Info.Parts.DescriptionText.Value);
        Assert.All(new[] { banner.Info.Parts.GradeGauge, banner.Info.Parts.DamageGauge, banner.Info.Parts.RangeGauge, banner.Info.Parts.PrecisionGauge, banner.Info.Parts.SpeedGauge },
            g => Assert.Equal(0, g.BoundGauge!.Value));

        game.Profile.Preferences.ToggleLanguage();
        // The card is already open, so the new language must reach it through this call and not
        // through another press.
        TextTranslator.OnLanguageUpdated();
        Assert.Equal(BannerNavInfo.RandomDescription[Language.Fra], banner.Info.Parts.DescriptionText.Value);
    }

    [Fact]
    public void A_real_sidekicks_card_quotes_it_and_renders_its_attack()
    {
        using var game = new TeamMenuFixture();
        var banner = game.Menu.Banner;

        game.Press(Orrin);

        Assert.Equal($"« {TeamMenuFixture.Data(Orrin).Quote} »", banner.Parts.Quote.Value);
        Assert.Contains("DMG.", banner.Info.Parts.DescriptionText.Value);
        // No opening bracket may be left in the description once it is rendered for the player.
        Assert.DoesNotContain("[", banner.Info.Parts.DescriptionText.Value);
    }

    [Fact]
    public void The_card_opens_on_its_stat_page_and_keeps_the_page_chosen_for_the_next_sidekick()
    {
        using var game = new TeamMenuFixture();
        var banner = game.Menu.Banner;
        game.Press(Orrin);
        // Pages count from 0, so the card opens on the middle one of three.
        Assert.Equal(1, banner.CurrentIndex);

        banner.NavButtons[2].Press();
        game.Press(Garrow);
        game.Host.Run(0.5f);

        Assert.Equal(2, banner.CurrentIndex);
        // The strip holds three pages side by side, each a third of its width. Page 2 therefore
        // rests two thirds to the left: a width of 900 gives -600.
        Assert.Equal(-banner.Parts.Screens.Width * 2 / 3, banner.Parts.Screens.AnchoredPosition.X, 1);
        Assert.True(banner.NavButtons[2].TargetGraphic!.Alpha > banner.NavButtons[0].TargetGraphic!.Alpha);
    }

    [Fact]
    public void Nothing_selected_shows_the_empty_state_and_a_pick_slides_card_and_illustration_to_rest()
    {
        using var game = new TeamMenuFixture();
        var menu = game.Menu;
        Assert.True(menu.Parts.EmptyState.ActiveSelf);
        Assert.False(menu.Parts.BannerZone.ActiveSelf);
        Assert.False(menu.Parts.Illustration.Node.ActiveSelf);
        // Read before the press, while the card is still hidden, because the pick moves the card
        // away from this position and lets it slide back.
        var rest = menu.Parts.BannerZone.AnchoredPosition;

        game.Press(Orrin);
        Assert.False(menu.Parts.EmptyState.ActiveSelf);
        Assert.NotEqual(rest, menu.Parts.BannerZone.AnchoredPosition);
        game.Host.Run(0.6f);

        Assert.Equal(rest, menu.Parts.BannerZone.AnchoredPosition);
        Assert.Same(TeamMenuFixture.Data(Orrin).Illustration, menu.Parts.Illustration.Sprite);
    }
}

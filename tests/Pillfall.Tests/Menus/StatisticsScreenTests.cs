/*
 * Checks the statistics screen and the parts it is made of. Screen tests fill the fixture's
 * profile, open the profile scene, and then find lines by their label and charts by their position
 * in the tree. The widget tests need neither scene nor profile: they build a chart from bare
 * nodes, or pass sidekick histories straight to the podium ordering.
 */
using Engine;
using Engine.UI;
using Menu;
using Pillfall.Tests.Data;
using Player;
using Serializable;
using Services;
using UI;

namespace Pillfall.Tests.Menus;

public sealed class StatisticsScreenTests : IDisposable
{
    readonly MenuFixture menu = new();

    public void Dispose() => menu.Dispose();

    /// <summary>
    /// The statistics must be in the profile before this call, since the tests read the screen as
    /// it stands after loading.
    /// </summary>
    void Open() => menu.Open(SceneLabel.Profile);

    /// <summary>The lines of the list (rows excepted), by label.</summary>
    StatController Line(string label) =>
        menu.Find<StatisticsListManager>().Scroller.Children.Select(c => c.GetComponent<StatController>())
            .Single(s => s is not null && s.Label.Value == label)!;

    /// <summary>
    /// The charts come in tree order, and the first one holds the victories and defeats of the
    /// missions.
    /// </summary>
    List<CircularChartController> Charts() => menu.Root.GetComponentsInChildren<CircularChartController>();

    [Fact]
    public void A_new_profile_shows_zeros_and_empty_records()
    {
        Open();

        // Opening the screen marks it as seen, which is the flag that hides the profile badge on
        // the main menu.
        Assert.True(menu.Profile.Preferences.profileChecked);
        Assert.All(Charts(), chart =>
        {
            Assert.Equal(("0", "0"), (chart.Left.Value.Value, chart.Right.Value.Value));
            // With nothing on either side the total is 0, and the shares must read 0% instead of
            // the result of a division by zero.
            Assert.Equal(("0%", "0%"), (chart.Left.Percent.Value, chart.Right.Percent.Value));
            Assert.Equal((0f, 0f), (chart.Left.Ring.FillAmount, chart.Right.Ring.FillAmount));
        });
        Assert.Equal("0", Line("Objects destroyed").Value.Value);
        foreach (var record in new[] { "Highest score", "Max. fails on same mission", "Min. pills to win a mission", "Avg. pills to win a mission" })
        {
            // A record not yet set reads as a dash, unlike a plain counter, which reads 0. The
            // level or sidekick beside it is hidden.
            Assert.Equal("-", Line(record).Value.Value);
            Assert.False(Line(record).Precision.Node.ActiveSelf);
        }
        foreach (var record in new[] { "Max. attacks during one mission", "Max. objects hit in one attack", "Max. objects destroyed in one attack", "Max. germs killed in one attack" })
        {
            Assert.Equal("-", Line(record).Value.Value);
            Assert.False(Line(record).Icon.Node.ActiveSelf);
        }
        Assert.All(menu.Root.GetComponentsInChildren<PodiumController>(), podium =>
            Assert.DoesNotContain(podium.Places, p => p.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 3, "-")]
    [InlineData(3, 5, "33")]
    public void The_average_to_win_divides_the_won_missions_pills_by_the_wins(int wins, int defeats, string shown)
    {
        menu.Profile.Statistics.levelPillsSpawned = 100;
        menu.Profile.MissionInfo[0].victories = wins;
        // The defeats belong to another level and must not enter the average: 100 / 3 gives 33,
        // while dividing by all 8 games would give 12.5. Without a win there is nothing to divide
        // by and the line shows a dash.
        menu.Profile.MissionInfo[1].defeats = defeats;
        Open();
        Assert.Equal(shown, Line("Avg. pills to win a mission").Value.Value);
    }

    [Fact]
    public void Lifetime_numbers_read_in_thousands_and_records_name_their_level_or_sidekicks()
    {
        var stats = menu.Profile.Statistics;
        stats.objectsDestroyed = 12500;
        stats.levelPillsSpawned = 100;
        stats.minPillsToComplete = 30;
        stats.minPillsLevel = 2;
        stats.maxSdkAttacks = 4;
        stats.maxSdkAttacksTeam = [SidekickEnum.Orrin, SidekickEnum.Quill];
        stats.maxHitsInOneAttack = 9;
        stats.maxHitsSidekick = SidekickEnum.Zeph;
        stats.maxKillsInOneAttack = 3;
        stats.maxGermsKilledSidekick = SidekickEnum.Dovo;
        menu.Record(0, 900);
        // Levels 1 and 2 tie at 1500, and levels 1 and 3 tie at 4 defeats below. In both cases the
        // line names the later level, (2) and (3).
        menu.Record(1, 1500);
        menu.Record(2, 1500);
        var levels = menu.Profile.MissionInfo;
        levels[0].victories = 2;
        levels[1].defeats = 4;
        levels[2].victories = 1;
        levels[3].defeats = 4;

        Open();

        Assert.Equal("12,500", Line("Objects destroyed").Value.Value);
        Assert.Equal(("1,500", "(2)"), (Line("Highest score").Value.Value, Line("Highest score").Precision.Value));
        Assert.Equal(("4", "(3)"), (Line("Max. fails on same mission").Value.Value, Line("Max. fails on same mission").Precision.Value));
        Assert.Equal(("30", "(2)"), (Line("Min. pills to win a mission").Value.Value, Line("Min. pills to win a mission").Precision.Value));
        Assert.Equal("33", Line("Avg. pills to win a mission").Value.Value); // 100 pills over 3 wins
        var team = Line("Max. attacks during one mission");
        // A team record shows one icon for each of its two sidekicks; a record held by a single
        // sidekick leaves the second icon hidden.
        Assert.True(team.Icon.Node.ActiveSelf && team.Icon2.Node.ActiveSelf);
        var single = Line("Max. objects hit in one attack");
        Assert.True(single.Icon.Node.ActiveSelf);
        Assert.False(single.Icon2.Node.ActiveSelf);
        Assert.Contains("zeph", single.Icon.Animator.Sprites[0].Name);
        var wins = Charts()[0];
        // The chart sums over the levels: 2 + 1 = 3 victories against 4 + 4 = 8 defeats.
        Assert.Equal(("3", "8"), (wins.Left.Value.Value, wins.Right.Value.Value));
    }

    [Fact]
    public void Sections_come_in_order_with_a_divider_before_all_but_the_first_and_the_podiums()
    {
        Open();
        var items = menu.Find<StatisticsListManager>().Scroller.Children.Select(n => n.Name).ToList();
        var titles = menu.Find<StatisticsListManager>().Scroller.Children.Where(n => n.Name == "Title")
            .Select(n => n.GetComponentInChildren<Text>()!.Value).ToList();
        Assert.Equal(["MISSIONS", "ENDLESS", "MATCHES", "SIDEKICKS", "YOUR TOP 3", "(YOUR FLOP 3)"], titles);
        // Six titles give three dividers, because the first section and the two podiums go
        // without: 6 - 1 - 2 = 3.
        Assert.Equal(3, items.Count(n => n == "Divider"));
        Assert.Equal(2, items.Count(n => n == "Podium"));
        Assert.Equal(["Classic Matches", "Big Matches", "SuperMatches"],
            menu.Root.GetComponentInChildren<StatRowController>()!.GetComponentsInChildren<StatController>().Select(s => s.Label.Value));
    }

    [Fact]
    public void The_french_screen_reads_its_own_labels()
    {
        // The language is set before opening, and the labels serve as search keys: Line throws if
        // no line carries the French text.
        menu.Language = Singletons.Language.Fra;
        Open();
        Assert.Equal("0", Line("Microbes dégommés").Value.Value);
        Assert.Equal("Victoires", Charts()[0].Left.Label.Value);
        Assert.Equal("Échecs", Charts()[0].Right.Label.Value);
    }
}

public sealed class StatWidgetTests
{
    /// <summary>
    /// Shares of 1 and 7 are 12.5% and 87.5%. Both halves go up, to 13% and 88%, so the texts may
    /// add up to 101 while the ring still fills exactly once. Rounding to even would give 12% for
    /// the first.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1f / 3, 2f / 3, "33%", "67%")]
    [InlineData(1, 1, 0.5f, 0.5f, "50%", "50%")]
    [InlineData(1, 7, 0.125f, 0.875f, "13%", "88%")]
    [InlineData(0, 0, 0f, 0f, "0%", "0%")]
    public void A_chart_shares_its_ring_and_rounds_halves_up(int left, int right, float fillLeft, float fillRight, string pLeft, string pRight)
    {
        var chart = new Node("Chart").AddComponent(new CircularChartController(Side("L"), Side("R")));

        chart.Init("a", "b", left, right, 0);

        Assert.Equal(fillLeft, chart.Left.Ring.FillAmount, 5);
        Assert.Equal(fillRight, chart.Right.Ring.FillAmount, 5);
        Assert.Equal((pLeft, pRight), (chart.Left.Percent.Value, chart.Right.Percent.Value));
    }

    static Text Text() => new Node("Text").AddComponent<Text>();

    static ChartSide Side(string ring) => new(Text(), Text(), Text(), new Node(ring).AddComponent<Image>());

    /// <summary>
    /// With the defaults, a sidekick has finished no game, and lastUse is 0, the most recent value.
    /// </summary>
    static SidekickInfo Info(SidekickEnum serial, int victories = 0, int defeats = 0, int lastUse = 0) =>
        new(serial) { victories = victories, defeats = defeats, lastUse = lastUse };

    [Fact]
    public void The_top_three_favour_use_then_wins_then_recency_and_the_flop_three_the_forgotten()
    {
        SidekickInfo[] history =
        [
            Info(SidekickEnum.Orrin, victories: 1, lastUse: 4),
            Info(SidekickEnum.Garrow, victories: 3, defeats: 1, lastUse: 0),
            Info(SidekickEnum.Random, victories: 9),
            Info(SidekickEnum.Wemba, victories: 2, defeats: 2, lastUse: 1),
            Info(SidekickEnum.Quill, victories: 1, lastUse: 2),
            Info(SidekickEnum.Dovo, lastUse: 4),
            Info(SidekickEnum.Fennick, lastUse: 4),
            Info(SidekickEnum.Brimble, defeats: 1, lastUse: 4),
        ];

        // Dovo and Fennick never finished a game: they stand on neither podium.
        Assert.Equal([SidekickEnum.Garrow, SidekickEnum.Wemba, SidekickEnum.Quill, SidekickEnum.Orrin, SidekickEnum.Brimble],
            PodiumOrders.Top(history));
        // The same five in exactly the opposite order: least used first, then fewest wins, then
        // longest unused.
        Assert.Equal([SidekickEnum.Brimble, SidekickEnum.Orrin, SidekickEnum.Quill, SidekickEnum.Wemba, SidekickEnum.Garrow],
            PodiumOrders.Flop(history));
        var (top, flop) = PodiumOrders.Podiums(history);
        Assert.Equal([SidekickEnum.Garrow, SidekickEnum.Wemba, SidekickEnum.Quill], top);
        // Five sidekicks qualify and three are already on the top podium, so only two are left for
        // the flop.
        Assert.Equal([SidekickEnum.Brimble, SidekickEnum.Orrin], flop);
    }

    [Fact]
    public void With_three_sidekicks_used_the_flop_podium_stays_empty_rather_than_repeat_one()
    {
        // Dovo has finished no game, so three sidekicks qualify and the top podium takes them all.
        // Orrin leads with 2 games, and Zeph's win puts him before Quill's defeat.
        SidekickInfo[] history = [Info(SidekickEnum.Orrin, victories: 2), Info(SidekickEnum.Quill, defeats: 1, lastUse: 3), Info(SidekickEnum.Zeph, victories: 1, lastUse: 1), Info(SidekickEnum.Dovo, lastUse: 9)];
        var (top, flop) = PodiumOrders.Podiums(history);
        Assert.Equal([SidekickEnum.Orrin, SidekickEnum.Zeph, SidekickEnum.Quill], top);
        Assert.Empty(flop);
    }
}

/*
 * Writes the statistics screen's list as children of one scroller node. Start fills it and asks
 * LanguageRefresh to clear and refill it when the language changes. Fill reads the profile and
 * calls the Add helpers one after another; each makes its item with a template and appends it to
 * the scroller, so the order of the calls is the order of the list. Plain numbers go straight to a
 * StatController, while records with a level or sidekicks pass through AddRecord, which withholds
 * these details when there is no value.
 */
using Engine;
using Engine.UI;
using Player;
using Serializable;
using UI;
using Utils;

namespace Menu;

/// <summary>
/// The statistics screen: titled sections of the profile's lifetime numbers, the charts of wins
/// and of match directions, and the podiums of the most and least used sidekicks. Opening it once
/// clears the main menu's badge on its key.
/// </summary>
public sealed class StatisticsListManager : Behaviour
{
    public const float DividerAlpha = 0.1f;

    readonly Node scroller;
    readonly Func<Node, Node> titleTemplate;
    readonly Func<Node, Image> dividerTemplate;
    readonly Func<Node, StatController> statTemplate;
    readonly Func<Node, StatRowController> statRowTemplate;
    readonly Func<Node, PodiumController> podiumTemplate;
    readonly Func<Node, CircularChartController> chartTemplate;

    /// <summary>The list written into <paramref name="scroller"/>, each kind of item made by its template.</summary>
    public StatisticsListManager(Node scroller, StatisticsTemplates templates)
    {
        this.scroller = scroller;
        (titleTemplate, dividerTemplate, statTemplate, statRowTemplate, chartTemplate, podiumTemplate) =
            (templates.Title, templates.Divider, templates.Stat, templates.StatRow, templates.Chart, templates.Podium);
    }

    /// <summary>The column the list is written into.</summary>
    internal Node Scroller => scroller;

    protected override void Start()
    {
        Fill();
        // The list is written in one language: a change of language writes it again.
        LanguageRefresh.On(Node, () =>
        {
            // Fill only appends, so without this the new texts would follow the old ones.
            scroller.DestroyChildren();
            Fill();
        });
    }

    void Fill()
    {
        var profile = PlayerDataContainer.PlayerData;
        profile.Preferences.profileChecked = true;
        // Copied to a list because the sums, maxima and searches below each run through it again.
        var levels = profile.MissionInfo.Values.ToList();
        var stats = profile.Statistics;

        AddTitle(new("Missions", "Missions"), "Germ", false);
        AddChart(new("Wins", "Victoires"), new("Defeats", "Échecs"), levels.Sum(l => l.Victories), levels.Sum(l => l.Defeats));
        AddStats([
            (new("Objects destroyed", "Objets détruits"), stats.objectsDestroyed),
            (new("Germs killed", "Microbes dégommés"), stats.germsKilled),
            (new("Pills Spawned", "Pilules générées"), stats.totalPillsSpawned),
            (new("Highest combo", "Combo le plus élevé"), stats.highestCombo),
        ]);
        // DefaultIfEmpty keeps Max from throwing on a profile without levels; the result is then 0
        // and AddRecord writes the label alone. With high scores 300, 500 and 500 on missions 1, 2
        // and 3, the line shows 500 and "(3)", since the last match wins a tie.
        var bestScore = levels.Select(l => l.HighScore).DefaultIfEmpty(0).Max();
        AddStat(new("Highest score", "Score le plus élevé"), bestScore, LastLevelWith(levels, l => l.HighScore == bestScore));
        var mostFails = levels.Select(l => l.Defeats).DefaultIfEmpty(0).Max();
        AddStat(new("Max. fails on same mission", "Max. d'échecs sur la même mission"), mostFails, LastLevelWith(levels, l => l.Defeats == mostFails));
        AddStat(new("Min. pills to win a mission", "Min. de pilules pour remporter une mission"), stats.minPillsToComplete, stats.minPillsLevel);
        // The pills of the won missions over the wins; without a win there is nothing to average ("-").
        var wins = levels.Sum(l => l.Victories);
        // Whole-number division: 47 pills over 10 wins shows 4. The -1 makes StatController return
        // before it writes a value, so the template's "-" stays.
        AddStat(new("Avg. pills to win a mission", "Moy. de pilules pour remporter une mission"), wins > 0 ? stats.levelPillsSpawned / wins : -1);

        AddTitle(new("Endless", "Arcade"), "Germ Dead", true);
        // Not a record line: a score of 0 is written as a number here, where a record of 0 would
        // keep the "-".
        AddStat(new("Highest score reached", "Meilleur score réalisé"), stats.endlessHighScore);

        AddTitle(new("Matches", "Matchs"), "Pill", true);
        AddRow([
            (new("Classic Matches", "Matchs basiques"), stats.classicMatches),
            (new("Big Matches", "Matchs Longs"), stats.bigMatches),
            (new("SuperMatches", "SuperMatchs"), stats.superMatches),
        ]);
        AddChart(new("Lines", "Lignes"), new("Columns", "Colonnes"), stats.lineMatches, stats.columnMatches);
        AddStat(new("Biggest match size", "Taille du plus gros match réalisé"), stats.biggestMatch);

        AddTitle(new("Sidekicks", "Sidekicks"), "Sidekicks", true);
        AddStats([
            (new("Sidekick Attacks", "Attaques déclenchées"), stats.totalSdkAttacks),
            (new("Simultaneous Attacks", "Attaques simultanées"), stats.simultaneousSdkAttacks),
        ]);
        // The team is read only if the value is above 0. StatController throws on an empty team,
        // so a profile without such an attack depends on AddRecord's check.
        AddStat(new("Max. attacks during one mission", "Max. d'attaques en une mission"), stats.maxSdkAttacks, stats.maxSdkAttacksTeam);
        AddStat(new("Max. objects hit in one attack", "Max. objets touchés en une attaque"), stats.maxHitsInOneAttack, stats.maxHitsSidekick);
        AddStat(new("Max. objects destroyed in one attack", "Max. objets détruits en une attaque"), stats.maxDestructionsInOneAttack, stats.maxObjDestroyedSidekick);
        AddStat(new("Max. germs killed in one attack", "Max. microbes dégommés en une attaque"), stats.maxKillsInOneAttack, stats.maxGermsKilledSidekick);

        var (top, flop) = PodiumOrders.Podiums(profile.SidekickInfo.Values);
        AddTitle(new("Your Top 3", "Ton Top 3"), "Trophy", false);
        podiumTemplate(scroller).Init(top);
        AddTitle(new("(Your Flop 3)", "(Ton Flop 3)"), "Arrow", false);
        podiumTemplate(scroller).Init(flop);

        // Comes last so that the layout counts every item just added; a scroller without a layout
        // group skips it.
        scroller.GetComponent<LayoutGroup>()?.Rebuild();
    }

    /// <summary>The number of the last level, in the profile's order, that matches.</summary>
    static int LastLevelWith(List<LevelData> levels, Func<LevelData, bool> match) =>
        levels.LastOrDefault(match)?.MissionNum ?? 0;

    public void AddTitle(TranslatableText title, string icon, bool divider)
    {
        // The divider is made before the title because it belongs above it. The first section and
        // the podiums pass false.
        if (divider)
        {
            var line = dividerTemplate(scroller);
            line.Alpha = DividerAlpha;
        }
        var node = titleTemplate(scroller);
        // The title template must hold a Text below its node; without one this line fails on null.
        node.GetComponentInChildren<Text>()!.Value = title.ToString().ToUpperInvariant();
        var sprite = Kit.Icon(icon);
        // Every image under the title takes the icon, inactive ones too, so a second picture added
        // to the title template would be overwritten.
        foreach (var image in node.GetComponentsInChildren<Image>(includeInactive: true)) image.Sprite = sprite;
    }

    /// <summary>
    /// Zero is shown as a value; a negative number leaves the value as the template drew it.
    /// </summary>
    public void AddStat(TranslatableText label, int value) => statTemplate(scroller).Init(label.ToString(), value);

    /// <summary>A record held on a level: below 1, the label alone.</summary>
    public void AddStat(TranslatableText label, int value, int level) =>
        AddRecord(label, value, stat => stat.Init(label.ToString(), value, level));

    public void AddStat(TranslatableText label, int value, SidekickEnum sidekick) =>
        AddRecord(label, value, stat => stat.Init(label.ToString(), value, sidekick));

    public void AddStat(TranslatableText label, int value, IEnumerable<SidekickEnum> sidekicks) =>
        AddRecord(label, value, stat => stat.Init(label.ToString(), value, sidekicks));

    /// <summary>
    /// Makes the line first, then chooses: at 0 or below only the label is set, so the value keeps
    /// its "-" and the precision and faces stay hidden. StatController by itself would accept 0 and
    /// show the level or sidekick beside it.
    /// </summary>
    void AddRecord(TranslatableText label, int value, Action<StatController> init)
    {
        var stat = statTemplate(scroller);
        if (value <= 0) stat.Init(label.ToString());
        else init(stat);
    }

    public void AddStats((TranslatableText label, int value)[] stats)
    {
        foreach (var (label, value) in stats) AddStat(label, value);
    }

    /// <summary>
    /// Each entry follows the record rule, so one without a value shows no level.
    /// </summary>
    public void AddStats((TranslatableText label, int value, int level)[] stats)
    {
        foreach (var (label, value, level) in stats) AddStat(label, value, level);
    }

    public void AddStats((TranslatableText label, int value, SidekickEnum sidekick)[] stats)
    {
        foreach (var (label, value, sidekick) in stats) AddStat(label, value, sidekick);
    }

    /// <summary>
    /// The whole row is one item of the scroller; its cells become children of the row.
    /// </summary>
    void AddRow((TranslatableText label, int value)[] stats) => statRowTemplate(scroller).Init(stats);

    void AddChart(TranslatableText left, TranslatableText right, int vLeft, int vRight) =>
        chartTemplate(scroller).Init(left.ToString(), right.ToString(), vLeft, vRight, 0);
}

/// <summary>How each kind of item of the statistics list is made under a parent.</summary>
public sealed record StatisticsTemplates(Func<Node, Node> Title, Func<Node, Image> Divider, Func<Node, StatController> Stat,
    Func<Node, StatRowController> StatRow, Func<Node, CircularChartController> Chart, Func<Node, PodiumController> Podium);

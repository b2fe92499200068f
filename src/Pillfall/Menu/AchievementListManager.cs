using Engine;
using Engine.Animation;
using Engine.UI;
using Player;
using Services;
using UI;
using Utils;

namespace Menu;

/// <summary>
/// The trophy gallery: every achievement of the record in its panel, locked ones masked, with the
/// count of those won. Listing an achievement marks it seen, which clears the main menu's badge.
/// The first visit opens with a word of welcome until the player takes its yellow key.
/// </summary>
public sealed class AchievementListManager : Behaviour
{
    public const string RevertTrigger = "Revert";
    public const float IntroHeight = 750f;
    public static readonly Color YellowKey = Palette.YellowKey;

    public static readonly TranslatableText IntroMessage = new(
        "Aaaah, yes. <b>The trophy gallery !</b> Plenty of cute challenges are waiting for you, with some trickier than others, hope you have fun with them ! <>\n\nDon't hesitate to snoop around, you'll have to find some of them on your own !",
        "Aaaah, nous y voilà. <b>La salle des trophées !</b> Plein de petits défis t'y attendent, certains un peu plus tordus que les autres, en espérant que tu t'éclates ! <3\n\nN'hésite pas à fouiller un peu partout, tu devras te débrouiller tout.e seul.e pour certains !");
    public static readonly TranslatableText IntroConfirm = new("ok but yellow", "ok mais en jaune");
    public static readonly TranslatableText IntroCancel = new("ok", "ok");

    readonly AchievementRecord record;
    readonly Node scroller, titleLine;
    readonly Text achCounter;
    readonly Func<Node, AchievementController> panelTemplate;
    readonly List<AchievementController> panels = [];

    /// <summary>
    /// The gallery of <paramref name="record"/>, its panels made by <paramref name="panelTemplate"/> in
    /// <paramref name="scroller"/>, under the title line and its counter.
    /// </summary>
    public AchievementListManager(AchievementRecord record, Node scroller, Node titleLine, Text counter, Func<Node, AchievementController> panelTemplate)
    {
        this.record = record;
        this.scroller = scroller;
        this.titleLine = titleLine;
        achCounter = counter;
        this.panelTemplate = panelTemplate;
    }

    /// <summary>The count of trophies won.</summary>
    internal Text Counter => achCounter;

    public IReadOnlyList<AchievementController> Panels => panels;
    public DialogController? Introduction { get; private set; }

    protected override void Start()
    {
        var profile = PlayerDataContainer.PlayerData;
        var progress = profile.Achievements;
        var unlocked = progress.Values.Count(p => p.Unlocked);
        foreach (var achievement in record.Achievements)
        {
            var panel = panelTemplate(scroller);
            panel.Init(achievement, popup: false);
            panels.Add(panel);
            progress[achievement.Label].Check();
        }
        titleLine.GetComponentInChildren<Animator>()?.SetTrigger(RevertTrigger);
        achCounter.Value = $"{unlocked} / {record.Achievements.Count}";
        titleLine.GetComponent<LayoutGroup>()?.Rebuild();
        scroller.GetComponent<LayoutGroup>()?.Rebuild();
        if (!profile.Preferences.achievementsChecked) ShowIntroduction();
    }

    /// <summary>Only the yellow key marks the welcome as read; "ok" or the backdrop let it greet again next time.</summary>
    void ShowIntroduction()
    {
        Introduction = DialogController.Create();
        Introduction.Show(IntroMessage,
            new DialogButton(IntroConfirm, () => PlayerDataContainer.Preferences.achievementsChecked = true, YellowKey),
            IntroCancel);
        Introduction.Resize(IntroHeight);
        // The welcome is long: it shrinks to stay clear of the keys.
        Kit.ShrinkToFit(Introduction.DialogText, oneLine: false);
    }
}

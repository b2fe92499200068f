using Data;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Engine.UI;
using Game;
using Singletons;
using UI;
using UI.Navigation;
using Utils;

namespace UI;

/// <summary>
/// The panel listing what changed in this version of the game, in four groups (the last update,
/// the discreet changes, this version, what is coming), with a welcome line naming the version
/// and a closing word. Shown after an update and from the main menu.
/// </summary>
public sealed class UpdateLogManager : CanvasPanelManager
{
    public const string TemplateName = "Update Screen";
    public const string VersionMark = "x.x";
    /// <summary>The scroll hint shows while the list is scrolled above this.</summary>
    public const float ScrollHintLimit = 0.05f;

    // Scene settings, filled by the template.
    public Func<Node, Text> featureLine = null!;
    public Node scrollHint = null!;
    public Text welcomeMessage = null!;
    public TranslatableText welcomeText = null!;
    public Text endMessage = null!;
    public Node lastContainer = null!, discreteContainer = null!, currentContainer = null!, futureContainer = null!;
    public ScrollView scrollView = null!;

    ScrollView? scroll;
    readonly List<TranslatableTextManager> managers = [];

    /// <summary>Creates "Update Screen" at the top level of the scene and shows its panel.</summary>
    public static UpdateLogManager ShowNew()
    {
        var node = GameLoop.Current.Templates.Instantiate(TemplateName, GameLoop.Current.Scenes.Root);
        var panel = node.GetComponentInChildren<UpdateLogManager>()
            ?? throw new InvalidOperationException($"Template '{TemplateName}' has no update log.");
        panel.Show();
        return panel;
    }

    /// <summary>The text managers bound inside the panel (the welcome line first).</summary>
    public IReadOnlyList<TranslatableTextManager> Managers => managers;

    /// <summary>Texts bound in the template follow the language while the panel lives.</summary>
    public void Track(TranslatableTextManager manager) => managers.Add(manager);

    protected override void StartUp()
    {
        base.StartUp();
        if (scroll is not null) return;
        scroll = scrollView;
        OnCanvasDestroy.Add(() => managers.ForEach(TextTranslator.Unsubscribe));

        var version = FullGameData.GameVersion;
        if (FindLog(version) is { } log)
        {
            foreach (var (container, lines) in new[]
            {
                (lastContainer, log.LastUpdates), (discreteContainer, log.DiscreteUpdates),
                (currentContainer, log.CurrentUpdates), (futureContainer, log.FutureUpdates),
            })
            {
                foreach (var line in lines) featureLine(container).Value = TextTranslator.GetText(line);
            }
            endMessage.Value = TextTranslator.GetText(log.EndMessage);
        }
        GameLoop.Current.ApplyLayouts();
        scroll.VerticalNormalizedPosition = 1f;
        managers.Insert(0, EngineTextField.Bind(welcomeMessage, welcomeText, text => text.Replace(VersionMark, version)));
    }

    /// <summary>
    /// The log written for <paramref name="version"/>. None, or two for one version, is an error of
    /// the data: it is logged and the panel stays empty.
    /// </summary>
    static UpdateLogData? FindLog(string version)
    {
        var logs = ResourceStore.Current.LoadAll<UpdateLogData>(UpdateLogData.Folder);
        var twice = logs.GroupBy(l => l.Version).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null)
        {
            GameLog.Error($"Two update logs in '{UpdateLogData.Folder}' are for version {twice.Key}.");
            return null;
        }
        var found = logs.FirstOrDefault(l => l.Version == version);
        if (found is null) GameLog.Error($"No update log in '{UpdateLogData.Folder}' is for version {version}.");
        return found;
    }

    protected override void Update()
    {
        if (scroll is null) return;
        scrollHint.SetActive(scroll.VerticalNormalizedPosition > ScrollHintLimit);
    }
}

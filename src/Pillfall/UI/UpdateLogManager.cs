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

    readonly UpdateLogParts parts;
    readonly List<TranslatableTextManager> managers;
    bool filled;

    /// <summary>The panel over the pieces the template made; <paramref name="bound"/> are the texts it already bound.</summary>
    public UpdateLogManager(UpdateLogParts parts, IEnumerable<TranslatableTextManager> bound)
    {
        this.parts = parts;
        managers = [.. bound];
    }

    /// <summary>The pieces, for the tests that read the panel.</summary>
    internal UpdateLogParts Parts => parts;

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

    protected override void StartUp()
    {
        base.StartUp();
        if (filled) return;
        filled = true;
        OnCanvasDestroy.Add(() => managers.ForEach(TextTranslator.Unsubscribe));

        var version = FullGameData.GameVersion;
        if (FindLog(version) is { } log)
        {
            foreach (var (container, lines) in new[]
            {
                (parts.Last, log.LastUpdates), (parts.Discrete, log.DiscreteUpdates),
                (parts.Current, log.CurrentUpdates), (parts.Future, log.FutureUpdates),
            })
            {
                foreach (var line in lines) parts.FeatureLine(container).Value = TextTranslator.GetText(line);
            }
            parts.EndMessage.Value = TextTranslator.GetText(log.EndMessage);
        }
        GameLoop.Current.ApplyLayouts();
        parts.Scroll.VerticalNormalizedPosition = 1f;
        managers.Insert(0, EngineTextField.Bind(parts.Welcome, parts.WelcomeText, text => text.Replace(VersionMark, version)));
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
        if (!filled) return;
        parts.ScrollHint.SetActive(parts.Scroll.VerticalNormalizedPosition > ScrollHintLimit);
    }
}

/// <summary>
/// The update panel's pieces, made by <see cref="UpdateScreen"/>: the welcome line and its text, the
/// scrolling list, the four groups, the closing word, the way a line of the list is made and the hint.
/// </summary>
public sealed record UpdateLogParts(Text Welcome, TranslatableText WelcomeText, ScrollView Scroll,
    Node Last, Node Discrete, Node Current, Node Future, Text EndMessage, Func<Node, Text> FeatureLine, Node ScrollHint);

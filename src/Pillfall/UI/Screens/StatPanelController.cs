/*
 * Fills a results panel from a LevelResults and stretches it to hold what was added. Init settles
 * the colours first, then calls Row, Divider, Chart and Triple in display order. Those helpers
 * build nodes under the body and read headerColor and defaultColor, so the colours must be set
 * before the first row. Label and value texts also go into a list that callers can read back.
 * Texts are written once in the current language, so a later language change shows only after
 * another Init.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game;
using Serializable;
using UI.Level;
using Utils;

namespace UI.Screens;

/// <summary>
/// The statistics of a cleared level: pills, objects, best combo, kills (with the extra percentage),
/// the share of lines and columns, the kinds of matches and the sidekicks' attacks. The header takes
/// the colour of the sidekick whose attacks destroyed the most, or the level's accent colour.
/// </summary>
public sealed class StatPanelController : Behaviour
{
    public const float RowHeight = 64f;
    /// <summary>
    /// The height sum in Init uses this gap, while the body's own layout group places the rows, so
    /// the two gaps must agree or the panel ends up too tall or too short.
    /// </summary>
    public const float Spacing = 10f;
    /// <summary>Room above and below the rows (the header band and the bottom margin).</summary>
    public const float Frame = 72f;

    public static readonly TranslatableText PillsSpawned = new("Pills Spawned", "Pilules Générées");
    public static readonly TranslatableText ObjectsDestroyed = new("Objects Destroyed", "Objets Détruits");
    public static readonly TranslatableText MaxCombo = new("Max. combo", "Combo max.");
    public static readonly TranslatableText GermsKilled = new("Germs Killed", "Microbes Dégommés");
    public static readonly TranslatableText Lines = new("Lines", "Lignes");
    public static readonly TranslatableText Columns = new("Columns", "Colonnes");
    static readonly TranslatableText OneLine = new("Line", "Ligne"), OneColumn = new("Column", "Colonne");
    public static readonly TranslatableText Classic = new("Classic", "Basiques");
    public static readonly TranslatableText Big = new("Big", "Longs");
    public static readonly TranslatableText Super = new("SuperMatches", "SuperMatchs");
    public static readonly TranslatableText BiggestMatch = new("Biggest Match Size", "Taille du plus gros Match");
    public static readonly TranslatableText SidekickAttacks = new("Sidekick Attacks", "Nb. d'attaques");
    public static readonly TranslatableText DestroyedByAttacks = new("Objects destroyed by Attacks", "Objets détruits par Attaque");

    readonly Image header;
    readonly Node body;
    /// <summary>
    /// Set by Init before any row is built: the accent or best sidekick's colour, and a shade of it
    /// shifted by −0.2 for the row backs.
    /// </summary>
    Color headerColor, defaultColor;
    /// <summary>The sidekick whose attacks destroyed the most objects, and how many (0 without activations).</summary>
    SidekickEnum bestSdk;
    int maxDestroyedObjs;

    /// <summary>The panel over its header band and the body its rows go in.</summary>
    public StatPanelController(Image headerBand, Node rows)
    {
        header = headerBand;
        body = rows;
    }

    /// <summary>The sidekick whose attacks destroyed the most objects (the default without activations).</summary>
    public SidekickEnum BestSidekick => bestSdk;
    /// <summary>How many objects that sidekick's attacks destroyed (0 without activations).</summary>
    public int MostDestroyedByAttacks => maxDestroyedObjs;
    public Color HeaderColor => headerColor;

    /// <summary>The rows as shown: label and value texts, in order (dividers and charts by their names).</summary>
    public IReadOnlyList<(string Label, string Value)> Rows => rows;
    /// <summary>
    /// Dividers add no entry; the chart adds two (lines, columns) and the match kinds add three. A
    /// value with an extra keeps its colour tag in the text.
    /// </summary>
    readonly List<(string Label, string Value)> rows = [];

    /// <summary>The header band, for what inspects it.</summary>
    internal Image Header => header;

    /// <summary>
    /// Looks the sidekick up by serial among the level's own; when none matches, the function gives
    /// null and the accent colour stays.
    /// </summary>
    public void Init(IHudLevel level, Color accent) =>
        Init(LevelResults.FromLevel(level), accent, serial => level.Sidekicks.FirstOrDefault(s => s.Serial == serial) is { } s ? Palette.Of(s.Color) : null);

    /// <summary>
    /// The colour lookup comes in as a function, so results can be shown without a running level;
    /// it is called at most once, for the best sidekick.
    /// </summary>
    public void Init(LevelResults results, Color accent, Func<SidekickEnum, Color?> sidekickColor)
    {
        // Nodes and recorded rows are cleared together, and the best sidekick is reset below, so a
        // second Init neither appends to nor inherits from the first.
        body.DestroyChildren();
        rows.Clear();
        headerColor = accent;
        bestSdk = default;
        maxDestroyedObjs = 0;
        // The pattern matches only when there is a best sidekick; otherwise the default serial,
        // the count of 0 and the accent colour set above remain.
        if (results.BestSidekick is var (best, destroyed))
        {
            bestSdk = best;
            maxDestroyedObjs = destroyed;
            headerColor = sidekickColor(best) ?? accent;
        }
        defaultColor = Palette.Added(headerColor, -0.2f);
        header.Color = headerColor;

        Row(PillsSpawned, results.PillsSpawned);
        Row(ObjectsDestroyed, results.ObjectsDestroyed);
        // A combo of 1 or less gets no row.
        if (results.MaxCombo > 1) Row(MaxCombo, results.MaxCombo);
        // A bonus of 25 shows as "+25%" after the kill count; a null bonus shows the count alone.
        Row(GermsKilled, results.Kills, results.KillBonusPercent is { } p ? $"+{p}%" : null);
        // Without a match the divider, chart, kinds and biggest size are all left out, so Chart
        // normally has something to share out.
        if (results.Matches.Count > 0)
        {
            Divider();
            Chart(results.LineMatches, results.ColumnMatches);
            Triple(results.ClassicMatches, results.BigMatches, results.SuperMatches);
            Row(BiggestMatch, results.BiggestMatch);
        }
        if (results.Activations > 0)
        {
            Divider();
            Row(SidekickAttacks, results.Activations);
            // Attacks that destroyed nothing still get their count row above, but no destroyed row
            // and no face.
            if (maxDestroyedObjs > 0) SidekickFace(Row(DestroyedByAttacks, maxDestroyedObjs), bestSdk);
        }
        // The panel grows to its rows, hanging from its top edge.
        var height = body.Children.Sum(c => c.Height) + Spacing * Math.Max(0, body.ChildCount - 1) + Frame;
        // With only the three unconditional rows this gives 3 × 64 + 2 × 10 + 72 = 284. The Max
        // guards the gap count against an empty body.
        Node.Height = height;
        body.GetComponent<LayoutGroup>()?.Rebuild();
    }

    /// <summary>
    /// Adds one full-width strip at the end of the body, so call order is display order. The width
    /// is read from the body at this moment.
    /// </summary>
    Node Line(string name, float height)
    {
        var node = new Node(name, body) { SizeDelta = new Vector2(body.Width, height) };
        return node;
    }

    /// <summary>
    /// Builds a label and number strip and returns its node, so that the caller can put more on it,
    /// as Init does with the sidekick's face.
    /// </summary>
    Node Row(TranslatableText label, int value, string? extra = null)
    {
        // The node is named by the English label whatever the current language, so its name stays
        // the same across languages.
        var node = Line(label[Singletons.Language.Eng], RowHeight);
        var back = node.AddComponent<Image>();
        back.Color = defaultColor with { A = 0.35f };
        back.CornerRadius = 22f;
        var name = Kit.Label(node, "Label", 32, TextAlignment.Left, Color.White, bold: false, oneLine: true);
        // The 200 on the right keeps the label clear of the number and of the face that may sit
        // beside it.
        name.Node.Stretch(28, 0, 200, 0);
        name.Value = label.ToString();
        // The extra is tinted with the header colour scaled by 1.4, through an inline colour tag,
        // to stand out from the white number.
        var shown = HudFormat.Plain(value) + (extra is null ? "" : $"  <color=#{Palette.ToRgba(Palette.Scaled(headerColor, 1.4f)).Hex}>{extra}</color>");
        var number = Kit.Label(node, "Value", 36, TextAlignment.Right, Color.White, bold: true, oneLine: true);
        number.Node.Stretch(28, 0, 28, 0);
        number.Value = shown;
        rows.Add((label.ToString(), shown));
        return node;
    }

    /// <summary>The sidekick's face just left of the row's number.</summary>
    static void SidekickFace(Node row, SidekickEnum sidekick)
    {
        var face = new Node("Sidekick Icon", row).Place(new Vector2(1f, 0.5f), new Vector2(RowHeight - 8f, RowHeight - 8f), new Vector2(-150f, 0f));
        // The image is added before the icon controller because its animator reuses an image
        // already on the node; this keeps the aspect setting on the one that shows the face.
        face.AddComponent<Image>().PreserveAspect = true;
        face.AddComponent<SidekickIconController>().Init(sidekick);
    }

    void Divider()
    {
        var node = Line("Divider", 14f);
        // Insets of 5 in a 14 high strip leave a bar 4 high, which the corner radius of 2 rounds
        // off fully at its ends.
        var bar = new Node("Bar", node).Stretch(40, 5, 40, 5);
        var image = bar.AddComponent<Image>();
        image.Color = headerColor with { A = 0.5f };
        image.CornerRadius = 2f;
    }

    /// <summary>
    /// Draws the split as a track in the header colour, standing for columns, with a darker fill
    /// over its left part for lines.
    /// </summary>
    void Chart(int lines, int columns)
    {
        var node = Line("Chart", RowHeight);
        // At least 1, so that 0 lines and 0 columns give a share of 0 rather than a division by
        // zero. With 3 lines and 1 column the share is 0.75.
        var total = Math.Max(1, lines + columns);
        var share = lines / (float)total;
        var track = new Node("Track", node).Stretch(0, 10, 0, 10);
        var back = track.AddComponent<Image>();
        back.Color = headerColor;
        back.CornerRadius = 28f;
        var left = new Node("Lines", track);
        left.AnchorMin = Vector2.Zero;
        // The fill's right anchor is the share itself, so with no extra size it covers that
        // fraction of the track at any width.
        left.AnchorMax = new Vector2(share, 1f);
        left.SizeDelta = Vector2.Zero;
        var fill = left.AddComponent<Image>();
        fill.Color = Palette.Added(defaultColor, -0.1f);
        fill.CornerRadius = 28f;
        left.SetActive(lines > 0);
        var l = Kit.Label(track, "Lines Text", 32, TextAlignment.Left, Color.White, bold: true, oneLine: true);
        l.Node.Stretch(24, 0, 0, 0);
        l.Value = Counted(lines, OneLine, Lines);
        var c = Kit.Label(track, "Columns Text", 32, TextAlignment.Right, Color.White, bold: true, oneLine: true);
        c.Node.Stretch(0, 0, 24, 0);
        c.Value = Counted(columns, OneColumn, Columns);
        rows.Add((Lines.ToString(), HudFormat.Plain(lines)));
        rows.Add((Columns.ToString(), HudFormat.Plain(columns)));
    }

    /// <summary>"3 Lines", "1 Line"; French keeps the singular for 0 too ("0 ligne").</summary>
    static string Counted(int count, TranslatableText one, TranslatableText many)
    {
        // For 0, French gives "0 Ligne" and English "0 Lines"; for 1, both use the singular.
        var singular = Singletons.TextTranslator.Language == Singletons.Language.Fra ? count <= 1 : count == 1;
        return $"{count} {(singular ? one : many)}";
    }

    /// <summary>
    /// Shows the three kinds side by side in one strip, a third of the width each.
    /// </summary>
    void Triple(int classic, int big, int super)
    {
        var node = Line("Match Kinds", RowHeight * 1.3f);
        (TranslatableText Label, int Value)[] cells = [(Classic, classic), (Big, big), (Super, super)];
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = new Node(cells[i].Label[Singletons.Language.Eng], node);
            cell.AnchorMin = new Vector2(i / 3f, 0f);
            cell.AnchorMax = new Vector2((i + 1) / 3f, 1f);
            // Each cell is 12 narrower than its third, which leaves a gap between neighbours.
            cell.SizeDelta = new Vector2(-12f, 0f);
            var back = cell.AddComponent<Image>();
            back.Color = defaultColor with { A = 0.35f };
            back.CornerRadius = 22f;
            var value = Kit.Label(cell, "Value", 40, TextAlignment.Center, Color.White, bold: true, oneLine: true);
            // In the 83.2 high strip the number gets 53.2 and the label below in code 23.2, which
            // leaves 6.8 between them.
            value.Node.Stretch(0, 30, 0, 0);
            value.Value = HudFormat.Plain(cells[i].Value);
            var label = Kit.Label(cell, "Label", 26, TextAlignment.Center, Color.White, bold: false, oneLine: true);
            label.Node.Stretch(0, 0, 0, 60);
            label.Color = Palette.Soft;
            label.Value = cells[i].Label.ToString();
            rows.Add((cells[i].Label.ToString(), HudFormat.Plain(cells[i].Value)));
        }
    }
}

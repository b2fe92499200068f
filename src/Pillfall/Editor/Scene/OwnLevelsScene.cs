/*
 * Builds the list screen in two stages. Build lays out the backdrop, the scrolling column and the
 * new-level key, and attaches an OwnLevelsList that holds the column. When that component starts,
 * it reads the levels folder and calls back into BuildCard once per entry, or shows a notice if
 * there are none. The keys pass their choice on through EditorSession.Instance, which has to be
 * filled before the next scene is loaded, because that scene takes its level from there.
 */
using UI.Navigation;
using System.Numerics;
using Editor.Files;
using Engine;
using Engine.Text;
using Engine.UI;
using Menu;
using Services;
using UI;

namespace Editor.Scene;

/// <summary>
/// "My levels": one card per file of the levels folder, with its miniature, title, author, verified
/// mark and best score, and keys to play or edit it; a file that cannot be played shows why. A key
/// at the bottom starts a new level in the editor.
/// </summary>
public static class OwnLevelsScene
{
    const float CardHeight = 260f;

    public static void Build(Node root)
    {
        Kit.Backdrop(root);
        var column = ScreenFrame.BuildColumn(root, EditorTexts.MyLevels);
        var list = new Node("Own Levels", root).AddComponent<OwnLevelsList>();
        // Start adds the cards to this column, so it must be set before the component starts.
        list.column = column;

        var size = new Vector2(620, 150);
        var create = Kit.Key(root, "New Level Button", size, Palette.Mint, out var label, 56f);
        create.Node.Place(new Vector2(0.5f, 0f), size, new Vector2(0, 50));
        create.Node.Pivot = new Vector2(0.5f, 0f);
        Kit.Shadow(create.Node);
        EngineTextField.Bind(label, EditorTexts.NewLevel);
        create.OnClick.AddListener(() =>
        {
            // The null file name marks a draft that does not come from a file in the folder yet.
            EditorSession.Instance.Edit(LevelDraft.Empty, null, verified: false);
            SceneNavigationManager.LoadScene(SceneLabel.LevelEditor, false);
        });
        // Cards take the column's width; the last one stays above the key.
        column.GetComponent<VerticalLayoutGroup>()!.ControlChildWidth = true;
        // The key spans 50 to 200 from the bottom edge, so a bottom inset of 230 leaves a gap of
        // 30 above it. Moving or resizing the key means changing this number too.
        column.Parent!.Stretch(0, 230, 0, ScreenFrame.HeaderHeight);
    }

    /// <summary>One card: the miniature on the left, the texts in the middle, the keys on the right.</summary>
    public static Node BuildCard(Node parent, OwnLevelEntry entry)
    {
        var card = new Node("Level Card " + entry.FileName, parent) { SizeDelta = new Vector2(0, CardHeight) };
        Kit.Panel(card, entry.Level is null ? Palette.CardDark : Palette.Card, 40f).RaycastTarget = false;

        var title = Kit.Label(card, "Title", 46f, TextAlignment.TopLeft, Color.White, bold: true);
        title.Node.Stretch(300, 170, 250, 24);
        Kit.ShrinkToFit(title);
        var details = Kit.Label(card, "Details", 32f, TextAlignment.TopLeft, Palette.Muted, bold: true);
        details.Node.Stretch(300, 20, 250, 96);
        details.Wrap = true;

        // An entry without a level gets neither preview nor keys, so the code below can rely on a
        // loaded level.
        if (entry.Level is not { } level)
        {
            title.Value = entry.FileName;
            // With no preview or keys beside them, the texts widen to 40 from both sides.
            title.Node.Stretch(40, 170, 40, 24);
            details.Node.Stretch(40, 20, 40, 96);
            details.Value = EditorTexts.Format(EditorTexts.Damaged, entry.Problem ?? "");
            details.Color = Palette.Coral;
            return card;
        }

        var inset = new Node("Preview Inset", card).Place(new Vector2(0f, 0.5f), new Vector2(250, 210), new Vector2(28, 0));
        Kit.Panel(inset, Palette.Inset, 20f).RaycastTarget = false;
        var preview = new Node("Grid Preview", inset).Stretch(8, 8, 8, 8).AddComponent<GridPreviewController>();
        preview.pairs = [.. Palette.GermColors];
        preview.Init(level.ToGridInfo());

        title.Value = level.Title;
        var lines = new List<string>();
        if (level.Author.Length > 0) lines.Add(EditorTexts.Format(EditorTexts.By, level.Author));
        lines.Add($"{level.Width} × {level.Height} · {(entry.Verified ? EditorTexts.Verified : EditorTexts.Unverified)}");
        // A best score of zero counts as none and shows a dash.
        lines.Add(EditorTexts.Format(EditorTexts.Best, entry.BestScore > 0 ? Kit.Grouped(entry.BestScore) : "-"));
        details.Value = string.Join('\n', lines);

        var keySize = new Vector2(210, 96);
        var play = Kit.Key(card, "Play Button", keySize, Palette.Mint, out var playLabel, 40f);
        // The keys' offsets of 56 and -56 put them 112 apart; at 96 high, that leaves 16 between
        // them.
        play.Node.Place(new Vector2(1f, 0.5f), keySize, new Vector2(-28, 56));
        EngineTextField.Bind(playLabel, EditorTexts.Play);
        // A level without germs can still be edited, but not played.
        play.Interactable = level.GermCount > 0;
        play.OnClick.AddListener(() =>
        {
            // TestPlay false makes a clear record its score under this file name, and makes the
            // end screen's Next lead back to this list.
            EditorSession.Instance.Playing = new OwnLevelPlay(level, entry.FileName, TestPlay: false);
            SceneNavigationManager.LoadScene(SceneLabel.OwnLevelGrid, false);
        });
        var edit = Kit.Key(card, "Edit Button", keySize, Palette.Sky, out var editLabel, 40f);
        edit.Node.Place(new Vector2(1f, 0.5f), keySize, new Vector2(-28, -56));
        EngineTextField.Bind(editLabel, EditorTexts.Edit);
        edit.OnClick.AddListener(() =>
        {
            EditorSession.Instance.Edit(level, entry.FileName, entry.Verified);
            SceneNavigationManager.LoadScene(SceneLabel.LevelEditor, false);
        });
        return card;
    }
}

/// <summary>Fills "My levels" from the folder when the scene starts, so files dropped in meanwhile show.</summary>
public sealed class OwnLevelsList : Behaviour
{
    public Node column = null!;

    public IReadOnlyList<OwnLevelEntry> Entries { get; private set; } = [];

    protected override void Start()
    {
        var folder = EditorSession.Folder;
        // With no levels folder the list is simply empty, and the notice below falls back to a
        // generic path.
        Entries = folder?.List() ?? [];
        foreach (var entry in Entries) OwnLevelsScene.BuildCard(column, entry);
        if (Entries.Count > 0) return;
        var empty = new Node("Empty", column) { SizeDelta = new Vector2(0, 300) };
        var text = Kit.Label(empty, "Text", 40f, TextAlignment.Center, Palette.Muted, bold: true);
        text.Value = EditorTexts.Format(EditorTexts.Empty, folder?.Path ?? "levels/");
    }
}

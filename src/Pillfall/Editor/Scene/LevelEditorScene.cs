/*
 * Builds the node tree of the editor screen and wires it to a LevelEditorController. Build creates
 * the controller first, and each helper then adds its part of the screen, stores the labels and
 * keys the controller needs in its fields, and sends clicks to its methods. The controller's first
 * Refresh reads those fields, so all of them must be filled before its Start runs. From then on
 * the scene does nothing itself: clicks change the document or the tools, and the controller
 * rewrites labels and colours. Most positions are measured from the top centre of the screen, with
 * y counted downwards.
 */
using UI.Navigation;
using Level;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Resources;
using Engine.Text;
using Engine.UI;
using Menu;
using Serializable;
using Services;
using UI;
using Utils;

namespace Editor.Scene;

/// <summary>
/// The "Level Editor" scene: the board on the left, the level's miniature, size and speeds on the
/// right, the palette of germs with a block's health and the colour choice under the board, and the
/// row of actions (undo, redo, clear, mirror, test, bot, save) at the bottom.
/// </summary>
public static class LevelEditorScene
{
    const float Width = 1080f;
    /// <summary>
    /// Size of the square stepper and palette keys; the spacings of 80 and 84 used below leave gaps
    /// of 4 and 8 between them.
    /// </summary>
    static readonly Vector2 Small = new(76, 76);

    public static void Build(Node root)
    {
        Kit.Backdrop(root);
        var editor = new Node("Level Editor", root).AddComponent<LevelEditorController>();
        var home = BuildHeader(root);

        var titleNode = At(root, "Level Title", new Vector2(1000, 80), 262);
        editor.titleLabel = Kit.ShrinkToFit(Kit.Label(titleNode, "Text", 56f, TextAlignment.Center, Color.White, bold: true));
        // The transparent image gives the button its whole 1000 by 80 area to be hit, not just the
        // letters.
        titleNode.AddComponent<Image>().Color = Color.Clear;
        titleNode.AddComponent<Button>().OnClick.AddListener(() => editor.StartNaming(NameField.Title));

        // Spans -510 to 210 across, while the side panel spans 260 to 510, which leaves 50 between
        // them. Down the screen it ends at 1320, above the palette keys that start at 1362.
        var boardArea = At(root, "Board Area", new Vector2(720, 1000), 820, -150);
        Kit.Panel(boardArea, Palette.CardDark, 36f).RaycastTarget = false;
        // The inset of 14 on each side leaves 692 by 972 units, which BoardView divides into
        // tiles.
        editor.board = new Node("Board", boardArea).Stretch(14, 14, 14, 14).AddComponent<BoardView>();
        // Invisible target behind the tiles: a press in the gap between two tiles still reaches
        // BoardView and opens a stroke, which paints once the drag enters a tile.
        var boardCatcher = editor.board.Node.AddComponent<Image>();
        boardCatcher.Color = Color.Clear;
        // Sits on the board's own node because its focus rectangle is that node's rectangle. It
        // refuses the focus until its editor is set.
        var boardKeys = editor.board.Node.AddComponent<BoardFocus>();
        boardKeys.editor = editor;

        BuildSidePanel(root, editor);
        BuildPalette(root, editor);

        var message = Kit.Label(At(root, "Message", new Vector2(1020, 70), 1612), "Text", 32f, TextAlignment.Center, Palette.Muted, bold: true);
        Kit.ShrinkToFit(message);
        editor.messageLabel = message;

        BuildActions(root, editor);
        // Comes last, when all keys exist. The controller's Update leaves Escape, the arrows,
        // Enter and Space to the focus, so the scope is given the home key's press and the board.
        FocusScreens.Scope(root, home.Press, boardKeys);
    }

    /// <summary>A node hanging from the top centre of the screen: <paramref name="y"/> down to its centre, <paramref name="x"/> from the middle.</summary>
    static Node At(Node parent, string name, Vector2 size, float y, float x = 0f) =>
        new Node(name, parent).Place(new Vector2(0.5f, 1f), size, new Vector2(x, -y)).Also(n => n.Pivot = new Vector2(0.5f, 0.5f));

    /// <summary>
    /// Runs a setter on a node and returns the node, so At can set the pivot and stay a single
    /// expression; a plain assignment would yield the pivot instead.
    /// </summary>
    static Node Also(this Node node, Action<Node> set)
    {
        set(node);
        return node;
    }

    /// <summary>
    /// Returns the home key so that Build can hand its press to the focus scope.
    /// </summary>
    static Button BuildHeader(Node root)
    {
        var home = Kit.Key(root, "Home Button", new Vector2(150, 150), Palette.Violet, out var homeLabel);
        homeLabel.Value = "";
        // Hangs from the top left corner: 75 is half the key's width, so its left edge stands
        // exactly at the screen margin.
        home.Node.Place(new Vector2(0f, 1f), new Vector2(150, 150), new Vector2(ScreenFrame.Margin + 75, -120));
        home.Node.Pivot = new Vector2(0.5f, 0.5f);
        Kit.Picture(home.Node, "Icon", Kit.Art("home"), Color.White).Node.Stretch(30, 34, 30, 26);
        home.OnClick.AddListener(() => SceneNavigationManager.MainMenu(false));
        var title = Kit.Label(At(root, "Title", new Vector2(600, 150), 120), "Text", 84f, TextAlignment.Center, Palette.Gold, bold: true);
        Kit.ShrinkToFit(title);
        // The capitals are made in the binding, so they apply to the text of either language:
        // "Créer" shows as "CRÉER".
        EngineTextField.Bind(title, EditorTexts.Title, s => s.ToUpperInvariant());
        return home;
    }

    static void BuildSidePanel(Node root, LevelEditorController editor)
    {
        const float x = 385f, w = 250f;
        var inset = At(root, "Miniature", new Vector2(w, 170), 410, x);
        Kit.Panel(inset, Palette.Inset, 20f).RaycastTarget = false;
        editor.miniature = new Node("Grid Preview", inset).Stretch(8, 8, 8, 8).AddComponent<GridPreviewController>();
        // The same colours BoardView uses, so a germ looks alike on the board and in the
        // miniature. The spread makes a separate collection.
        editor.miniature.pairs = [.. Palette.GermColors];

        Caption(root, EditorTexts.Size, 530, x);
        editor.sizeLabel = Value(root, "Size", 585, x);
        // The returned label is dropped for width and height, because it shows a fixed caption and
        // the controller writes both numbers into sizeLabel. The speed steppers pass no caption,
        // so their label is kept for the value.
        Stepper(root, "Width", EditorTexts.Width, 660, x, () => editor.Resize(-1, 0), () => editor.Resize(1, 0));
        Stepper(root, "Height", EditorTexts.Height, 750, x, () => editor.Resize(0, -1), () => editor.Resize(0, 1));
        Caption(root, EditorTexts.Speed, 850, x);
        // The arguments count steps, not speed: one press moves by LevelLimits.SpeedIncrement, so
        // 1 becomes 1.05.
        editor.speedLabel = Stepper(root, "Speed", null, 910, x, () => editor.ChangeSpeed(-1), () => editor.ChangeSpeed(1));
        Caption(root, EditorTexts.SpeedStep, 1000, x);
        editor.stepLabel = Stepper(root, "Speed Step", null, 1060, x, () => editor.ChangeSpeedStep(-1), () => editor.ChangeSpeedStep(1));

        var verified = Kit.Label(At(root, "Verified", new Vector2(w, 150), 1200, x), "Text", 34f, TextAlignment.Center, Palette.Muted, bold: true);
        // The unverified text is a whole sentence in a column 250 wide, so it may take several
        // lines.
        Kit.ShrinkToFit(verified, oneLine: false);
        editor.verifiedLabel = verified;
    }

    static void Caption(Node root, TranslatableText text, float y, float x)
    {
        var label = Kit.Label(At(root, "Caption", new Vector2(250, 50), y, x), "Text", 34f, TextAlignment.Center, Palette.Muted, bold: true);
        Kit.ShrinkToFit(label);
        EngineTextField.Bind(label, text);
    }

    /// <summary>
    /// Unlike Caption, binds no text: the label is returned for the controller to fill.
    /// </summary>
    static Text Value(Node root, string name, float y, float x)
    {
        var label = Kit.Label(At(root, name + " Value", new Vector2(250, 60), y, x), "Text", 48f, TextAlignment.Center, Color.White, bold: true);
        return Kit.ShrinkToFit(label);
    }

    /// <summary>A "−" key, a label between, a "+" key: the label is the caption given, or the value the editor writes.</summary>
    static Text Stepper(Node root, string name, TranslatableText? caption, float y, float x, Action less, Action more)
    {
        var minus = Kit.Key(root, name + " Less", Small, Palette.Sky, out var minusLabel, 52f);
        // The keys cover 47 to 123 units on either side of x, so the stepper is 246 wide, within
        // the 250 of the side column, and the label fits between them.
        minus.Node.Place(new Vector2(0.5f, 1f), Small, new Vector2(x - 85, -y)).Pivot = new Vector2(0.5f, 0.5f);
        minusLabel.Value = "−";
        minus.OnClick.AddListener(less);
        var plus = Kit.Key(root, name + " More", Small, Palette.Sky, out var plusLabel, 52f);
        plus.Node.Place(new Vector2(0.5f, 1f), Small, new Vector2(x + 85, -y)).Pivot = new Vector2(0.5f, 0.5f);
        plusLabel.Value = "+";
        plus.OnClick.AddListener(more);
        var label = Kit.Label(At(root, name + " Value", new Vector2(96, 60), y, x), "Text", caption is null ? 40f : 30f, TextAlignment.Center, Color.White, bold: true);
        Kit.ShrinkToFit(label);
        // Only a caption is bound to a translation; a value label stays unbound because the
        // controller writes its text.
        if (caption is not null) EngineTextField.Bind(label, caption);
        return label;
    }

    /// <summary>
    /// Adds three groups of keys: germ kinds, block healths and colours. RefreshPalette finds the
    /// chosen key by its position in each list, so keys must be added in the order of
    /// GermBrush.Kinds, of rising health and of the colours' numeric values.
    /// </summary>
    static void BuildPalette(Node root, LevelEditorController editor)
    {
        var kinds = GermBrush.Kinds;
        const float step = 84f;
        for (var i = 0; i < kinds.Count; i++)
        {
            // A copy for the click handler: the loop variable is shared by all handlers and ends
            // at kinds.Count, which PickKind would clamp to the last kind for every key.
            var index = i;
            var key = Kit.Key(root, $"Germ {kinds[i]}", Small, Palette.CardDark, out var label);
            // Centres the row whatever the number of kinds: three keys would stand at -84, 0 and
            // 84.
            key.Node.Place(new Vector2(0.5f, 1f), Small, new Vector2((i - (kinds.Count - 1) / 2f) * step, -1400)).Pivot = new Vector2(0.5f, 0.5f);
            label.Value = "";
            // The sprite's name is built from the kind's name, so renaming a kind means renaming
            // its image. First throws if the palette has no colour for a kind, so a new kind needs
            // an entry there.
            var icon = Kit.Picture(key.Node, "Icon", ResourceStore.Current.Load<Sprite>($"Images/Icons/{kinds[i]} Germ Silhouette"),
                Palette.GermColors.First(p => p.Item1 == kinds[index]).Item2);
            icon.Node.Stretch(10, 10, 10, 10);
            key.OnClick.AddListener(() => editor.PickKind(index));
            // The key's background is kept with it, since RefreshPalette paints it gold when the
            // kind is chosen.
            editor.kindKeys.Add((key, (Image)key.TargetGraphic!));
        }

        var healthCaption = Kit.Label(At(root, "Health Caption", new Vector2(130, 60), 1505, -440), "Text", 30f, TextAlignment.Right, Palette.Muted, bold: true);
        Kit.ShrinkToFit(healthCaption);
        EngineTextField.Bind(healthCaption, EditorTexts.Health);
        for (var h = GermBrush.MinBlockHealth; h <= GermBrush.MaxBlockHealth; h++)
        {
            // Copied for the same reason as the kind's index: the shared variable ends one above
            // the highest health.
            var health = h;
            var key = Kit.Key(root, $"Health {h}", Small, Palette.CardDark, out var label, 40f);
            key.Node.Place(new Vector2(0.5f, 1f), Small, new Vector2(-325 + (h - GermBrush.MinBlockHealth) * 80f, -1505)).Pivot = new Vector2(0.5f, 0.5f);
            label.Value = h.ToString(CultureInfo.InvariantCulture);
            key.OnClick.AddListener(() => editor.PickHealth(health));
            editor.healthKeys.Add((key, (Image)key.TargetGraphic!));
        }

        var colourCaption = Kit.Label(At(root, "Colour Caption", new Vector2(150, 60), 1505, -90), "Text", 30f, TextAlignment.Right, Palette.Muted, bold: true);
        Kit.ShrinkToFit(colourCaption);
        EngineTextField.Bind(colourCaption, EditorTexts.Colour);
        // GetValues returns the colours in numeric order. RefreshPalette compares list positions
        // with those numbers, which works while they run from 0 without gaps.
        foreach (var colour in Enum.GetValues<ColorSerial>())
        {
            var chosen = colour;
            var size = colour == ColorSerial.Random ? new Vector2(140, 76) : Small;
            // The wide key for any colour covers -15 to 125. Colour 1 stands at 85 + 80 = 165 with
            // its left edge at 127, just past it.
            var x = colour == ColorSerial.Random ? 55f : 85f + (int)colour * 80f;
            var key = Kit.Key(root, $"Colour {colour}", size, Palette.CardDark, out var label, 34f);
            key.Node.Place(new Vector2(0.5f, 1f), size, new Vector2(x, -1505)).Pivot = new Vector2(0.5f, 0.5f);
            if (colour == ColorSerial.Random) EngineTextField.Bind(Kit.ShrinkToFit(label), EditorTexts.Random);
            else label.Value = ((int)colour).ToString(CultureInfo.InvariantCulture);
            key.OnClick.AddListener(() => editor.PickColour(chosen));
            editor.colourKeys.Add((key, (Image)key.TargetGraphic!));
        }
    }

    /// <summary>
    /// Adds the bottom row from a table of name, text, colour and action. Undo, redo, clear and
    /// mirror are lambdas so that editor.Document is read at each click: while the scene is built
    /// the controller has no session yet, and reading the document then would fail. Test, bot and
    /// save are methods of the controller itself, so they can be passed directly.
    /// </summary>
    static void BuildActions(Node root, LevelEditorController editor)
    {
        (string Name, TranslatableText Text, Color Color, Action Press)[] actions =
        [
            ("Undo", EditorTexts.Undo, Palette.NavyLight, () => editor.Document.Undo()),
            ("Redo", EditorTexts.Redo, Palette.NavyLight, () => editor.Document.Redo()),
            ("Clear", EditorTexts.Clear, Palette.Coral, () => editor.Document.Clear()),
            ("Mirror", EditorTexts.Mirror, Palette.Violet, () => editor.Document.MirrorLeftRight()),
            ("Test", EditorTexts.TestPlay, Palette.Mint, editor.TestPlay),
            ("Bot", EditorTexts.Bot, Palette.Sky, editor.TryWithBot),
            ("Save", EditorTexts.Save, Palette.Gold, editor.Save),
        ];
        var size = new Vector2(140, 120);
        for (var i = 0; i < actions.Length; i++)
        {
            var (name, text, color, press) = actions[i];
            var key = Kit.Key(root, name + " Button", size, color, out var label, 34f);
            // Centres the row: seven keys 148 apart run from -444 to 444, with gaps of 8.
            key.Node.Place(new Vector2(0.5f, 1f), size, new Vector2((i - (actions.Length - 1) / 2f) * 148f, -1740)).Pivot = new Vector2(0.5f, 0.5f);
            Kit.ShrinkToFit(label);
            EngineTextField.Bind(label, text);
            key.OnClick.AddListener(press);
            // The controller enables these two by CanUndo and CanRedo. They are found by their
            // name in the table, not by the translated text, so the name must change in both
            // places.
            if (name == "Undo") editor.undoKey = key;
            if (name == "Redo") editor.redoKey = key;
        }
        var help = Kit.Label(At(root, "Help", new Vector2(1040, 60), 1860), "Text", 26f, TextAlignment.Center, Palette.Muted);
        Kit.ShrinkToFit(help);
        EngineTextField.Bind(help, EditorTexts.Help);
    }
}

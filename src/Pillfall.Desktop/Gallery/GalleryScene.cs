using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Resources;

namespace Pillfall.Desktop.Gallery;

/// <summary>
/// The gallery: a check of every way the backend draws, a sound board of every sound label and a
/// contact sheet of every procedural sprite with its path, in one scrolling column under a fixed header.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";
    public const string AccentTest = "Échec, déjà vu — à bientôt !";

    public const float HeaderHeight = 250;
    const float Margin = 40;
    const int SpriteColumns = 5;
    const float CellWidth = 200, CellHeight = 250, SpriteSide = 160;
    const float RowWidth = 490, RowHeight = 64;

    static readonly Color Navy = new(0.07f, 0.09f, 0.19f);
    static readonly Color HeaderNavy = new(0.04f, 0.05f, 0.12f);
    static readonly Color Cell = new(0.12f, 0.15f, 0.29f);
    static readonly Color Muted = new(0.62f, 0.68f, 0.85f);
    static readonly Color Accent = new(1f, 0.82f, 0.23f);
    static readonly Color[] GameTints =
    [
        new(0.94f, 0.24f, 0.30f), new(0.24f, 0.66f, 0.94f), new(1f, 0.82f, 0.23f), new(0.36f, 0.84f, 0.35f), new(0.69f, 0.36f, 0.94f),
    ];

    public static void Register(GameLoop loop, IReadOnlyList<IResourceProvider> providers, string status) =>
        loop.Scenes.Register(Name, root => Build(root, providers, status));

    static void Build(Node root, IReadOnlyList<IResourceProvider> providers, string status)
    {
        var canvas = root.Size;
        var viewport = new Rect(0, 0, canvas.X, canvas.Y - HeaderHeight);
        Fill(root, "Background", Navy);

        var scroller = Box(root, "Scroll area", 0, HeaderHeight, canvas.X, viewport.Height);
        scroller.AddComponent<ClipScope>();
        var content = Box(scroller, "Content", 0, 0, canvas.X, 0);

        var sprites = providers.SelectMany(p => p.List("", typeof(Sprite))).Distinct(StringComparer.Ordinal).ToList();
        var sounds = SoundBoard.Labels(providers);

        var y = 30f;
        y = DrawingCheck(content, y, sprites.FirstOrDefault(), () => viewport);
        var rows = new List<(Node Row, LabelGraphic Label, SoundLabel Sound)>();
        y = SoundSection(content, y, sounds, rows);
        y = SpriteSection(content, y, sprites, () => viewport);
        content.Height = y + Margin;

        var header = Box(root, "Header", 0, 0, canvas.X, HeaderHeight);
        Fill(header, "Header background", HeaderNavy);
        Label(header, "Title", "Pillfall — gallery", Margin, 24, 700, 80, 64, Color.White, bold: true);
        Label(header, "Accent test", AccentTest, Margin, 106, 1000, 56, 44, Accent);
        Label(header, "Status", status, Margin, 164, 1000, 36, 26, Muted);
        Label(header, "Hint", "Wheel or drag to scroll · Up and Down choose a sound · Enter or a click plays it", Margin, 200, 1000, 36, 26, Muted);

        var controller = root.AddComponent<GalleryController>();
        controller.Setup(content, viewport, rows, root.AddComponent<AudioSource>());
    }

    /// <summary>Every kind of drawing the backend does, side by side: styles, accents, rotation, mirroring, blur, cut-out.</summary>
    static float DrawingCheck(Node content, float y, string? firstSprite, Func<Rect> viewport)
    {
        y = Heading(content, "Drawing", y);
        var x = Margin;
        foreach (var (text, bold, italic, underline) in new[]
                 { ("Regular", false, false, false), ("Bold", true, false, false), ("Italic", false, true, false),
                   ("Underlined", false, false, true), ("Bold italic", true, true, false) })
        {
            var width = GameLoop.Current.Services.Fonts.MeasureWidth(text, 40, bold) + 30;
            Label(content, text, text, x, y, width, 56, 40, Color.White, bold, italic, underline);
            x += width;
        }
        y += 64;
        Label(content, "Colours", "« Guillemets » 1 234 € … ’apostrophe’ ŒŸŽ ąčęłńś ß", Margin, y, 1000, 56, 36, new Color(0.55f, 0.9f, 1f));
        y += 70;

        // Stripes under a cut-out (left) and a frosted panel (right).
        var stripes = Box(content, "Stripes", Margin, y, 1000, 240);
        for (var i = 0; i < 10; i++)
        {
            var bar = Box(stripes, $"Stripe {i}", i * 100, 0, 100, 240);
            bar.AddComponent<PanelGraphic>().Color = GameTints[i % GameTints.Length];
        }
        Label(stripes, "Under", "text under the glass", 560, 90, 420, 60, 40, Color.Black, bold: true);

        var hole = Box(stripes, "Cut-out hole", 140, 60, 200, 120);
        hole.AddComponent<ClipScope>().CutOut = true;
        var shade = Box(hole, "Shade", -140, -60, 480, 240);
        shade.AddComponent<PanelGraphic>().Color = new Color(0.02f, 0.03f, 0.08f, 0.8f);

        var glass = Box(stripes, "Frosted panel", 520, 30, 460, 180);
        var blur = glass.AddComponent<BlurGraphic>();
        blur.Strength = 28;
        blur.Tint = new Color(0.85f, 0.9f, 1f, 1f);
        var glassEdge = Box(glass, "Frosted label", 0, 130, 460, 50);
        glassEdge.AddComponent<PanelGraphic>().Color = new Color(0, 0, 0, 0.35f);
        Label(glassEdge, "Caption", "frosted glass", 16, 0, 420, 50, 30, Color.White);
        y += 260;

        var turned = Box(content, "Turned", Margin + 20, y + 20, 360, 70);
        turned.Rotation = 8;
        turned.AddComponent<PanelGraphic>().Color = new Color(1, 1, 1, 0.12f);
        Label(turned, "Turned label", "Turned 8°, italic", 16, 0, 340, 70, 40, Color.White, italic: true);
        var rounded = Box(content, "Rounded", 440, y + 10, 220, 90);
        rounded.AddComponent<PanelGraphic>().Radius = 45;
        rounded.GetComponent<PanelGraphic>()!.Color = new Color(0.36f, 0.84f, 0.35f);
        Label(rounded, "Rounded label", "rounded", 0, 0, 220, 90, 36, Navy, bold: true, centred: true);
        if (firstSprite is not null)
        {
            var plain = Box(content, "Sprite", 720, y, 120, 120).AddComponent<SpriteGraphic>();
            plain.Path = firstSprite;
            plain.Viewport = viewport;
            var mirrored = Box(content, "Mirrored sprite", 860, y, 120, 120).AddComponent<SpriteGraphic>();
            mirrored.Path = firstSprite;
            mirrored.Mirrored = true;
            mirrored.Viewport = viewport;
        }
        return y + 150;
    }

    static float SoundSection(Node content, float y, IReadOnlyList<SoundLabel> sounds, List<(Node, LabelGraphic, SoundLabel)> rows)
    {
        y = Heading(content, $"Sounds ({sounds.Count} labels)", y);
        if (sounds.Count == 0) return Empty(content, "No sounds are registered.", y);
        for (var i = 0; i < sounds.Count; i++)
        {
            var column = i % 2;
            var row = Box(content, $"Sound {sounds[i].Name}", Margin + column * (RowWidth + 20), y, RowWidth, RowHeight - 8);
            var panel = row.AddComponent<PanelGraphic>();
            panel.Color = Cell;
            panel.Radius = 14;
            var label = Label(row, "Label", Describe(sounds[i], 0), 18, 0, RowWidth - 36, RowHeight - 8, 26, Color.White);
            rows.Add((row, label, sounds[i]));
            if (column == 1 || i == sounds.Count - 1) y += RowHeight;
        }
        return y + 20;
    }

    public static string Describe(SoundLabel sound, int played) =>
        $"{sound.Name.Replace("Sounds/", "")}  ·  {(played == 0 ? sound.Clips.Count.ToString() : $"{(played - 1) % sound.Clips.Count + 1}/{sound.Clips.Count}")}";

    static float SpriteSection(Node content, float y, IReadOnlyList<string> sprites, Func<Rect> viewport)
    {
        y = Heading(content, $"Sprites ({sprites.Count})", y);
        if (sprites.Count == 0) return Empty(content, "No sprites are registered.", y);
        for (var i = 0; i < sprites.Count; i++)
        {
            var (column, row) = (i % SpriteColumns, i / SpriteColumns);
            var cell = Box(content, $"Cell {i}", Margin + column * (CellWidth + 0), y + row * CellHeight, CellWidth - 12, CellHeight - 12);
            var panel = cell.AddComponent<PanelGraphic>();
            panel.Color = Cell;
            panel.Radius = 16;
            var picture = Box(cell, "Picture", (CellWidth - 12 - SpriteSide) / 2, 10, SpriteSide, SpriteSide).AddComponent<SpriteGraphic>();
            picture.Path = sprites[i];
            picture.Viewport = viewport;
            if (sprites[i].Contains("/GridObj/", StringComparison.Ordinal)) picture.Tint = GameTints[i % GameTints.Length];
            var (folder, name) = SplitPath(sprites[i]);
            Label(cell, "Folder", folder, 8, 172, CellWidth - 28, 28, 17, Muted);
            Label(cell, "Name", name, 8, 198, CellWidth - 28, 32, 22, Color.White, bold: true);
        }
        return y + (sprites.Count + SpriteColumns - 1) / SpriteColumns * CellHeight;
    }

    /// <summary>"Sprites/GridObj/skin-base/germs/basic/alt1/idle_0" → ("…/basic/alt1", "idle_0").</summary>
    public static (string Folder, string Name) SplitPath(string path)
    {
        var slash = path.LastIndexOf('/');
        var folder = slash < 0 ? "" : path[..slash];
        if (folder.StartsWith("Sprites/", StringComparison.Ordinal)) folder = folder["Sprites/".Length..];
        var parts = folder.Split('/');
        if (parts.Length > 2) folder = $"…/{parts[^2]}/{parts[^1]}";
        return (folder, path[(slash + 1)..]);
    }

    static float Heading(Node content, string text, float y)
    {
        Label(content, "Heading " + text, text, Margin, y, 1000, 60, 44, Accent, bold: true);
        return y + 72;
    }

    static float Empty(Node content, string text, float y)
    {
        Label(content, "Empty", text, Margin, y, 1000, 50, 30, Muted, italic: true);
        return y + 70;
    }

    /// <summary>A node placed by its top-left corner, <paramref name="top"/> counted down from the parent's top edge.</summary>
    static Node Box(Node parent, string name, float left, float top, float width, float height)
    {
        var node = new Node(name, parent);
        node.Place(new Vector2(0, 1), new Vector2(width, height), new Vector2(left, -top));
        return node;
    }

    static void Fill(Node parent, string name, Color color)
    {
        var node = new Node(name, parent).Stretch();
        node.AddComponent<PanelGraphic>().Color = color;
    }

    static LabelGraphic Label(Node parent, string name, string text, float left, float top, float width, float height, float size,
        Color color, bool bold = false, bool italic = false, bool underline = false, bool centred = false)
    {
        var label = Box(parent, name, left, top, width, height).AddComponent<LabelGraphic>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        label.Italic = italic;
        label.Underline = underline;
        label.Centred = centred;
        return label;
    }
}

/*
 * Builds the gallery as one tall column of nodes inside a masked scroll view, under a header that
 * stays put. Register stores only a builder; Build then runs the sections from top to bottom, and
 * each takes the running offset y and returns the offset where the next one begins, so the last
 * value gives the column its height. Sounds become rows that are handed to the GalleryController,
 * which owns selection, playing and scrolling from the keys. Sprites go in as paths, which
 * LazySprite loads once they come into view. Box, Panel, Picture and Label do the placing for all
 * sections, measuring down from the parent's top-left corner.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Hosting;
using Engine.Resources;
using Engine.Text;
using Engine.UI;
using UI;

namespace Pillfall.Desktop.Gallery;

/// <summary>
/// The gallery: a check of every way the backend draws, a sound board of every sound label and a
/// contact sheet of every procedural sprite with its path, in one scrolling column under a fixed header.
/// Built from the engine's own widgets, so it shows them at work too.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";
    public const string AccentTest = "Échec, déjà vu — à bientôt !";

    public const float HeaderHeight = 250;
    const float Margin = 40;
    /// <summary>
    /// Five cells of 200 span 1000, and so do two sound rows of 490 with the gap of 20 between
    /// them; changing one of these widths alone breaks the shared right edge.
    /// </summary>
    const int SpriteColumns = 5;
    const float CellWidth = 200, CellHeight = 250, SpriteSide = 160;
    const float RowWidth = 490, RowHeight = 64;

    static readonly Color Navy = Palette.GalleryNavy;
    static readonly Color HeaderNavy = Palette.GalleryHeader;
    public static readonly Color RowColor = Palette.GalleryRow;
    public static readonly Color SelectedColor = Palette.GallerySelected;
    static readonly Color Muted = Palette.GalleryMuted;
    static readonly Color Accent = Palette.Saffron;
    /// <summary>
    /// DrawingCheck reads entries 0, 1 and 3 directly, so the palette must hold at least four
    /// tints; the loops wrap round with a modulo instead.
    /// </summary>
    static readonly Color[] GameTints = Palette.GalleryTints;

    /// <summary>
    /// The status and sound delegates are called when the scene is built, not when it is
    /// registered, so the header and the controller get the values of that moment and keep them
    /// until the next build.
    /// </summary>
    public static void Register(GameLoop loop, IReadOnlyList<IResourceProvider> providers, Func<string> status, Func<bool> soundOn) =>
        loop.Scenes.Register(Name, root => Build(root, providers, status(), soundOn()));

    static void Build(Node root, IReadOnlyList<IResourceProvider> providers, string status, bool soundOn)
    {
        var canvas = root.Size;
        // Y grows upwards in canvas space, so the visible area starts at 0 and ends HeaderHeight
        // below the top; LazySprite and the controller compare world rectangles with it.
        var viewport = new Rect(0, 0, canvas.X, canvas.Y - HeaderHeight);
        Panel(new Node("Background", root).Stretch(), Navy);

        var scroller = Box(root, "Scroll area", 0, HeaderHeight, canvas.X, viewport.Height);
        Panel(scroller, Color.Clear); // catches drags and the wheel on empty space
        scroller.AddComponent<Mask>();
        // The height is 0 for now because it depends on what the sections add; it is set once they
        // have all returned.
        var content = Box(scroller, "Content", 0, 0, canvas.X, 0);
        var scroll = scroller.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Movement = ScrollMovement.Clamped;
        scroll.ScrollSensitivity = 160;

        // A path listed by several providers gets one cell only, and the first listing decides its
        // place.
        var sprites = providers.SelectMany(p => p.List("", typeof(Sprite))).Distinct(StringComparer.Ordinal).ToList();
        var sounds = SoundBoard.Labels(providers);
        var controller = root.AddComponent<GalleryController>();

        var y = 30f;
        y = DrawingCheck(content, y, sprites, viewport);
        y = SoundSection(content, y, sounds, controller);
        y = SpriteSection(content, y, sprites, viewport);
        // The controller derives its scroll limit from this height, so a section whose returned y
        // is too small would leave its last lines out of reach.
        content.Height = y + Margin;

        var header = Box(root, "Header", 0, 0, canvas.X, HeaderHeight);
        Panel(header, HeaderNavy);
        Label(header, "Title", "<b>Pillfall</b> — gallery", Margin, 24, 1000, 80, 64, Color.White);
        Label(header, "Accent test", AccentTest, Margin, 106, 1000, 56, 44, Accent);
        Label(header, "Status", status, Margin, 164, 1000, 36, 26, Muted);
        Label(header, "Hint", "Wheel or drag to scroll · Up and Down choose a sound · Enter or a click plays it", Margin, 200, 1000, 36, 26, Muted);

        controller.Setup(content, viewport, root.AddComponent<AudioSource>(), soundOn);
    }

    /// <summary>Every kind of drawing the backend does: rich text, accents, rotation, mirroring, rounding, blur, cut-out.</summary>
    static float DrawingCheck(Node content, float y, IReadOnlyList<string> sprites, Rect viewport)
    {
        y = Heading(content, "Drawing", y);
        // With no bonus sprite the icon is null, and the styles line below leaves its sprite tag
        // out.
        var icon = sprites.FirstOrDefault(p => p.StartsWith("Sprites/Bonus/", StringComparison.Ordinal));
        var styles = Label(content, "Styles",
            "Regular <b>Bold</b> <i>Italic</i> <u>Underlined</u> <b><i>Bold italic</i></b> <color=#FF6B6B>red</color>"
            + (icon is null ? "" : $" <sprite name=\"{System.IO.Path.GetFileName(icon)}\"> icon"),
            Margin, y, 1000, 56, 38, Color.White);
        // The tag carries only the file name, so the folder is put back in front here; a name that
        // does not load gives null rather than an exception.
        styles.SpriteSet = name => ResourceStore.Current.TryLoad<Sprite>("Sprites/Bonus/" + name, out var s) ? s : null;
        y += 64;
        Label(content, "Punctuation", "« Guillemets » 1 234 € … ’apostrophe’ ŒŸŽ ąčęłńś ß", Margin, y, 1000, 56, 36, Palette.GalleryPunctuation);
        y += 70;

        // Stripes under a cut-out (left) and a frosted panel (right).
        var stripes = Box(content, "Stripes", Margin, y, 1000, 240);
        for (var i = 0; i < 10; i++) Panel(Box(stripes, $"Stripe {i}", i * 100, 0, 100, 240), GameTints[i % GameTints.Length]);
        Label(stripes, "Under the glass", "<b>text under the glass</b>", 560, 90, 420, 60, 40, Color.Black);

        // The shade is a child of the hole, and its offset of -140, -60 cancels the hole's own
        // 140, 60: it starts at the stripes' top-left corner and darkens 480 by 240 of them,
        // except for the 200 by 120 hole.
        var hole = Box(stripes, "Cut-out hole", 140, 60, 200, 120);
        var shade = Box(hole, "Shade", -140, -60, 480, 240);
        Panel(shade, Palette.Dim.WithAlpha(0.8f));
        shade.AddComponent<InvertedMask>().Hole = hole;

        // Spans 520 to 980 across the stripes, which takes in the whole label at 560 to 980, so
        // the blur has both edges and letters to work on.
        var glass = Box(stripes, "Frosted panel", 520, 30, 460, 180);
        var blur = glass.AddComponent<BlurPanel>();
        blur.Strength = 28;
        blur.Tint = Color.White.WithAlpha(0.18f);
        Panel(Box(glass, "Caption bar", 0, 130, 460, 50), Color.Black.WithAlpha(0.35f));
        Label(glass, "Caption", "frosted glass", 16, 130, 420, 50, 30, Color.White, TextAlignment.Left);
        y += 260;

        var turned = Box(content, "Turned", Margin + 20, y + 20, 360, 70);
        turned.Rotation = 8;
        Panel(turned, Color.White.WithAlpha(0.12f));
        Label(turned, "Turned label", "<i>Turned 8°, italic</i>", 16, 0, 340, 70, 40, Color.White, TextAlignment.Left);
        var rounded = Box(content, "Rounded", 440, y + 10, 220, 90);
        // A radius of 45 is half the height of 90, which makes both ends full half circles.
        Panel(rounded, GameTints[3], radius: 45);
        Label(rounded, "Rounded label", "<b>rounded</b>", 0, 0, 220, 90, 36, Navy, TextAlignment.Center);
        // Falls back to the first sprite of any kind, so germ is null only when the list is empty;
        // the plain, mirrored and radial pictures are then left out while the offsets stay the
        // same.
        var germ = sprites.FirstOrDefault(p => p.Contains("/germs/", StringComparison.Ordinal)) ?? (sprites.Count > 0 ? sprites[0] : null);
        if (germ is not null)
        {
            Picture(content, "Sprite", germ, 720, y, 120, 120, viewport, Color.White);
            var mirrored = Picture(content, "Mirrored sprite", germ, 860, y, 120, 120, viewport, GameTints[1]);
            mirrored.LocalScale = new Vector2(-1, 1);
        }
        y += 150;

        // A nine-sliced frame stretched wide, a radial fill and a bar filled from the left.
        var frame = Box(content, "Sliced frame", Margin, y, 320, 110).AddComponent<Image>();
        // The sprite is 48 pixels square and is stretched to 320 by 110 here, so a backend that
        // ignored its borders would show distorted corners.
        frame.Sprite = FrameSprite.Instance;
        frame.Type = ImageType.Sliced;
        frame.Color = Accent;
        Label(frame.Node, "Sliced label", "nine-sliced", 0, 0, 320, 110, 34, Color.White, TextAlignment.Center);
        if (germ is not null)
        {
            var radial = Picture(content, "Radial fill", germ, 420, y - 10, 130, 130, viewport, GameTints[3]).GetComponent<Image>()!;
            radial.Type = ImageType.Filled;
            radial.FillMethod = FillMethod.Radial360;
            radial.FillAmount = 0.65f;
        }
        var track = Box(content, "Bar track", 600, y + 35, 380, 40);
        Panel(track, Color.White.WithAlpha(0.12f), radius: 20);
        var bar = Box(track, "Bar", 0, 0, 380, 40).AddComponent<Image>();
        bar.Color = GameTints[0];
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        // Fills 152 of the track's 380 units.
        bar.FillAmount = 0.4f;
        return y + 140;
    }

    /// <summary>
    /// Rows are added in the order of the list, because the index given to Choose is a position in
    /// the controller's own rows.
    /// </summary>
    static float SoundSection(Node content, float y, IReadOnlyList<SoundLabel> sounds, GalleryController controller)
    {
        y = Heading(content, $"Sounds ({sounds.Count} labels)", y);
        if (sounds.Count == 0) return Empty(content, "No sounds are registered.", y);
        for (var i = 0; i < sounds.Count; i++)
        {
            var column = i % 2;
            var row = Box(content, $"Sound {sounds[i].Name}", Margin + column * (RowWidth + 20), y, RowWidth, RowHeight - 8);
            var panel = Panel(row, RowColor, radius: 14);
            var label = Label(row, "Label", Describe(sounds[i], 0), 18, 0, RowWidth - 36, RowHeight - 8, 26, Color.White, TextAlignment.Left);
            var button = row.AddComponent<Button>();
            button.TargetGraphic = panel;
            // A for loop has one variable shared by all its closures; without this copy every
            // button would pass the final value of i, which is past the last row.
            var index = i;
            button.OnClick.AddListener(() => controller.Choose(index, play: true));
            controller.AddRow(row, panel, label, sounds[i]);
            // Moves down after a right-hand row, or after the last one when it stands alone on the
            // left: five sounds take three lines.
            if (column == 1 || i == sounds.Count - 1) y += RowHeight;
        }
        return y + 20;
    }

    /// <summary>
    /// Before the first play this shows the number of clips, afterwards which clip was played last.
    /// The count passed in already includes that play, hence the minus one: with three clips the
    /// fourth play gives 3 % 3 + 1, shown as "1/3".
    /// </summary>
    public static string Describe(SoundLabel sound, int played) =>
        $"{sound.Name.Replace("Sounds/", "")}  ·  {(played == 0 ? sound.Clips.Count.ToString() : $"{(played - 1) % sound.Clips.Count + 1}/{sound.Clips.Count}")}";

    static float SpriteSection(Node content, float y, IReadOnlyList<string> sprites, Rect viewport)
    {
        y = Heading(content, $"Sprites ({sprites.Count})", y);
        if (sprites.Count == 0) return Empty(content, "No sprites are registered.", y);
        var fonts = GameLoop.Current.Services.Fonts;
        for (var i = 0; i < sprites.Count; i++)
        {
            // Sprite 7 lands in column 2 of row 1, both counted from 0.
            var (column, row) = (i % SpriteColumns, i / SpriteColumns);
            var cell = Box(content, $"Cell {i}", Margin + column * CellWidth, y + row * CellHeight, CellWidth - 12, CellHeight - 12);
            Panel(cell, RowColor, radius: 16);
            var tint = sprites[i].Contains("/GridObj/", StringComparison.Ordinal) ? GameTints[i % GameTints.Length] : Color.White;
            Picture(cell, "Picture", sprites[i], (CellWidth - 12 - SpriteSide) / 2, 10, SpriteSide, SpriteSide, viewport, tint);
            var (folder, name) = SplitPath(sprites[i]);
            Label(cell, "Folder", Ellipsize(fonts, folder, 17, CellWidth - 28, bold: false), 8, 172, CellWidth - 28, 28, 17, Muted, TextAlignment.Left);
            // The name is shortened before the bold tags go round it, so a cut can never fall
            // inside a tag, and it is measured as bold because that is how it is drawn.
            Label(cell, "Name", "<b>" + Ellipsize(fonts, name, 22, CellWidth - 28, bold: true) + "</b>", 8, 198, CellWidth - 28, 32, 22, Color.White, TextAlignment.Left);
        }
        // The integer division rounds up so that a part-filled last row counts in full: 11 sprites
        // give 15 / 5 = 3 rows.
        return y + (sprites.Count + SpriteColumns - 1) / SpriteColumns * CellHeight;
    }

    /// <summary>"Sprites/GridObj/skin-base/germs/basic/alt1/idle_0" → ("…/basic/alt1", "idle_0").</summary>
    public static (string Folder, string Name) SplitPath(string path)
    {
        // Without a slash this is -1: the folder is then empty and the name is the whole path.
        var slash = path.LastIndexOf('/');
        var folder = slash < 0 ? "" : path[..slash];
        if (folder.StartsWith("Sprites/", StringComparison.Ordinal)) folder = folder["Sprites/".Length..];
        var parts = folder.Split('/');
        // Only folders deeper than two levels are shortened; "Bonus" stays as it is.
        if (parts.Length > 2) folder = $"…/{parts[^2]}/{parts[^1]}";
        return (folder, path[(slash + 1)..]);
    }

    /// <summary>Cuts the text to fit <paramref name="room"/>, ending it with "…" when cut.</summary>
    static string Ellipsize(IFontMetrics fonts, string text, float size, float room, bool bold)
    {
        if (fonts.MeasureWidth(text, size, bold) <= room) return text;
        // Drops one character at a time and measures with the "…" included; if nothing fits, the
        // "…" alone is returned.
        var cut = text.Length;
        while (cut > 0 && fonts.MeasureWidth(string.Concat(text.AsSpan(0, cut), "…"), size, bold) > room) cut--;
        return string.Concat(text.AsSpan(0, cut), "…");
    }

    static float Heading(Node content, string text, float y)
    {
        Label(content, "Heading " + text, $"<b>{text}</b>", Margin, y, 1000, 60, 44, Accent);
        return y + 72;
    }

    static float Empty(Node content, string text, float y)
    {
        Label(content, "Empty", $"<i>{text}</i>", Margin, y, 1000, 50, 30, Muted);
        return y + 70;
    }

    /// <summary>A node placed by its top-left corner, <paramref name="top"/> counted down from the parent's top edge.</summary>
    static Node Box(Node parent, string name, float left, float top, float width, float height)
    {
        var node = new Node(name, parent);
        // Anchored to the parent's top-left corner; top is negated because y grows upwards.
        node.Place(new Vector2(0, 1), new Vector2(width, height), new Vector2(left, -top));
        return node;
    }

    static Image Panel(Node node, Color color, float radius = 0) => Kit.Panel(node, color, radius, PanelLook.Plain);

    static Node Picture(Node parent, string name, string path, float left, float top, float width, float height, Rect viewport, Color tint)
    {
        var node = Box(parent, name, left, top, width, height);
        // Turned about its centre, so a mirrored picture stays in its place.
        node.Pivot = new Vector2(0.5f, 0.5f);
        // The anchored position now refers to the centre, so half the size is added: a picture 120
        // wide at left 720 has its centre at 780.
        node.AnchoredPosition = new Vector2(left + width / 2, -top - height / 2);
        var image = node.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = tint;
        // Only the path and the viewport are set here, so a new cell stays without its sprite
        // until LazySprite finds it on screen.
        var lazy = node.AddComponent<LazySprite>();
        lazy.Path = path;
        lazy.Viewport = viewport;
        return node;
    }

    static Text Label(Node parent, string name, string text, float left, float top, float width, float height, float size,
        Color color, TextAlignment alignment = TextAlignment.Left)
    {
        var label = Kit.Label(parent, name, size, alignment, color, oneLine: true, fill: false);
        // Placed by the same rule as Box, since Kit.Label makes the node itself.
        label.Node.Place(new Vector2(0, 1), new Vector2(width, height), new Vector2(left, -top));
        label.Value = text;
        return label;
    }
}

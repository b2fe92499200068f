using System.Numerics;
using Engine.Drawing;
using Engine.Resources;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// Rich text in the node's rectangle. The tags are parsed once per change of <see cref="Value"/>;
/// the layout is redone when the text, its settings or the rectangle's size change.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    IReadOnlyList<RichSpan> spans = [];
    RichSpan[]? plain;
    TextLayoutResult? layout;
    (TextLayoutSettings Settings, IFontMetrics Metrics)? layoutKey;
    // The last frame's commands, reused while nothing that shapes them changed.
    readonly List<DrawCommand> drawn = [];
    (TextLayoutResult Layout, Matrix3x2 World, Color Color, Vector2 Size, float Alpha)? drawnKey;

    // Made once: a text laid out again at every change of a counting number would make it each time.
    readonly Func<string, float> spriteAspect;

    public Text()
    {
        RaycastTarget = false;
        spriteAspect = SpriteAspect;
    }

    /// <summary>Resolves &lt;sprite name="..."&gt; tags for every text without its own <see cref="SpriteSet"/>.</summary>
    public static Func<string, Sprite?>? DefaultSpriteSet { get; set; }

    public Func<string, Sprite?>? SpriteSet { get; set; }

    /// <summary>The text with its tags.</summary>
    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (this.value == value) return;
            this.value = value;
            if (value.Length > 0 && !value.Contains('<'))
            {
                // Plain text (a number counting up) keeps its one span in the same array from change to change.
                plain ??= new RichSpan[1];
                plain[0] = new RichSpan(value);
                spans = plain;
            }
            else spans = RichText.Parse(value);
            layout = null;
        }
    }

    public float FontSize { get; set; } = 36f;
    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;
    public bool Wrap { get; set; } = true;
    public bool AutoSize { get; set; }
    public float MinSize { get; set; } = 18f;
    public float MaxSize { get; set; } = 72f;
    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;
    public float LineSpacing { get; set; } = 1f;
    public bool Bold { get; set; }
    public bool Italic { get; set; }

    public IReadOnlyList<RichSpan> Spans => spans;

    /// <summary>The text as read, without tags.</summary>
    public string PlainText => string.Concat(spans.Select(s => s.Text));

    /// <summary>The layout for the current rectangle with the running loop's font metrics.</summary>
    public TextLayoutResult Layout(IFontMetrics? metrics = null) => Layout(metrics, Node.Size);

    TextLayoutResult Layout(IFontMetrics? metrics, Vector2 size)
    {
        metrics ??= Hosting.GameLoop.CurrentOrNull?.Services.Fonts ?? FixedAdvanceFontMetrics.Instance;
        if (layout is not null && layoutKey is { } last && last.Metrics == metrics && Unchanged(last.Settings, size)) return layout;
        // The same settings with a new text (a number counting up) are the last layout's own.
        var settings = layoutKey is { } kept && Unchanged(kept.Settings, size) ? kept.Settings : new TextLayoutSettings
        {
            Width = size.X, Height = size.Y, FontSize = FontSize, Alignment = Alignment, Wrap = Wrap, LineSpacing = LineSpacing,
            AutoSize = AutoSize, MinSize = MinSize, MaxSize = MaxSize, Overflow = Overflow, Bold = Bold, Italic = Italic,
        };
        layout = TextLayout.Layout(spans, settings, metrics, spriteAspect);
        layoutKey = (settings, metrics);
        return layout;
    }

    bool Unchanged(TextLayoutSettings s, Vector2 size) =>
        s.Width == size.X && s.Height == size.Y && s.FontSize == FontSize && s.Alignment == Alignment && s.Wrap == Wrap
        && s.LineSpacing == LineSpacing && s.AutoSize == AutoSize && s.MinSize == MinSize && s.MaxSize == MaxSize
        && s.Overflow == Overflow && s.Bold == Bold && s.Italic == Italic;

    /// <summary>The width and height the text takes at its current settings.</summary>
    public Vector2 PreferredSize => Layout() is var l ? new Vector2(l.Width, l.Height) : default;

    Sprite? ResolveSprite(string name) => (SpriteSet ?? DefaultSpriteSet)?.Invoke(name);

    float SpriteAspect(string name) => ResolveSprite(name) is { } s ? s.Width / (float)s.Height : 1f;

    public override void Draw(DrawContext context)
    {
        if (spans.Count == 0) return;
        var color = DrawColor(context);
        if (color.A <= 0f) return;
        var l = Layout(context.Fonts, context.Size);
        var key = (l, context.World, color, context.Size, context.Alpha);
        if (drawnKey != key)
        {
            drawn.Clear();
            // Room for exactly its runs: a label made per match would otherwise grow the list by doubling.
            if (drawn.Capacity < l.Runs.Count) drawn.Capacity = l.Runs.Count;
            Emit(l, context, color);
            drawnKey = key;
        }
        foreach (var command in drawn) context.Add(command);
    }

    void Emit(TextLayoutResult l, DrawContext context, Color color)
    {
        var rect = context.LocalRect;
        var world = context.World;
        var scale = new Vector2(world.M11, world.M12).Length();
        var rotation = MathF.Atan2(world.M12, world.M11) * 180f / MathF.PI;
        for (var i = 0; i < l.Runs.Count; i++)
        {
            var run = l.Runs[i];
            var runColor = run.Color is { } c ? (c * TransitionTint) with { A = c.A * color.A } : color;
            var topLeft = new Vector2(rect.X + run.X, rect.YMax - run.Top);
            if (run.Sprite is not null)
            {
                var sprite = ResolveSprite(run.Sprite);
                if (sprite is null) continue;
                var local = new Rect(topLeft.X, topLeft.Y - run.FontSize, run.Width, run.FontSize);
                drawn.Add(DrawCommand.TexturedQuad(sprite, context.ToWorld(local), DrawCommand.FullUv, Color.White with { A = color.A }, Node));
                continue;
            }
            drawn.Add(DrawCommand.TextRun(new TextDraw(run.Text, Vector2.Transform(topLeft, world), run.FontSize * scale, runColor,
                run.Bold, run.Italic, run.Underline, rotation), Node));
        }
    }
}

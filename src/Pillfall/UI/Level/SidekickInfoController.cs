/*
 * Builds a sidekick's box and fills it in two separate stages. The static Build assembles the node
 * tree and hands the pieces, as one SidekickInfoParts, to the private constructor, so an instance
 * holds its parts from the start. Init then writes a sidekick into those parts, or InitBlank turns
 * the box into an empty slot. Both finish in Show, which switches between the filled pieces and
 * the placeholder. Build leaves both sets active, so one of the two has to be called before the
 * box reads properly.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game;
using Level.Sidekicks;
using UI.Gauges;
using Utils;

namespace UI.Level;

/// <summary>
/// A team member's box on the pause screen: its face, name, grade on this level's board and what
/// its attack does; a faint empty box for a slot without a sidekick.
/// </summary>
public sealed class SidekickInfoController : Behaviour
{
    public static readonly Color BlankColor = Palette.Blank;
    public static readonly Rgba DamageColor = Palette.ToRgba(Palette.HudDamage);
    public static readonly Rgba CountColor = Palette.ToRgba(Palette.HudCount);

    readonly SidekickInfoParts parts;

    /// <summary>Takes the pieces from the builder that made them.</summary>
    SidekickInfoController(SidekickInfoParts made) => parts = made;

    /// <summary>The pieces, for what inspects them.</summary>
    internal SidekickInfoParts Parts => parts;

    /// <summary>
    /// The level is used for its grid's width and height alone, which the grade depends on. Calling
    /// this after InitBlank works, since Show(true) brings the hidden pieces back.
    /// </summary>
    public void Init(ISidekick sidekick, IHudLevel level)
    {
        // Replacing the alpha keeps the background a faint tint, while the grade dial below takes
        // the same colour undimmed.
        parts.Background.Color = Palette.Of(sidekick.Color) with { A = 0.35f };
        parts.SdkName.Value = sidekick.Data.Name;
        new AttackDescriptionDecoder(new RichTextField(parts.Description), DamageColor, CountColor).Init(sidekick.Data);
        parts.GradeGauge.Init(sidekick.Data.ComputeGrade(level.Grid.ImplicitGrid.width, level.Grid.ImplicitGrid.height));
        parts.GradeGauge.Content.Color = Palette.Of(sidekick.Color);
        parts.Icon.Init(sidekick.Data.Name);
        Show(true);
    }

    /// <summary>
    /// Texts and grade of an earlier sidekick stay in the hidden pieces until the next Init
    /// overwrites them.
    /// </summary>
    public void InitBlank()
    {
        parts.Background.Color = BlankColor;
        Show(false);
    }

    void Show(bool filled)
    {
        // The icon is a child of the dial and vanishes with it, but the placeholder hangs from the
        // root, so it can show while the dial is off.
        foreach (var node in new[] { parts.SdkName.Node, parts.Description.Node, parts.GradeGauge.Node, parts.Icon.Node }) node.SetActive(filled);
        parts.IconPlaceholder.SetActive(!filled);
    }

    /// <summary>A box of <paramref name="size"/>: the face and grade dial on the left, name and attack on the right.</summary>
    public static SidekickInfoController Build(Node parent, Vector2 size)
    {
        var root = new Node("Sidekick Info", parent) { SizeDelta = size };
        var background = root.AddComponent<Image>();
        background.CornerRadius = 36f;
        background.RaycastTarget = false;
        // Leaves 20 above and below the dial: a box 200 high gets a dial of 160.
        var side = size.Y - 40f;

        var dial = new Node("Grade", root).Place(new Vector2(0f, 0.5f), new Vector2(side), new Vector2(20, 0));
        // With the pivot on the left edge, the offset of 20 is the gap between the box and the
        // dial's edge.
        dial.Pivot = new Vector2(0f, 0.5f);
        var ring = dial.AddComponent<Image>();
        ring.Sprite = Kit.TryArt("gauge_ring");
        ring.Color = Palette.Well.WithAlpha(0.6f);
        var fill = new Node("Content", dial).Stretch().AddComponent<Image>();
        fill.Sprite = Kit.TryArt("gauge_ring_fill");
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        var grade = dial.AddComponent(new FillAmountGaugeController(fill));
        // The face is inset by 16% on each side, so a dial of 160 leaves it about 109 and the ring
        // stays visible around it.
        var faceNode = new Node("Icon", dial).Stretch(side * 0.16f, side * 0.16f, side * 0.16f, side * 0.16f);
        faceNode.AddComponent<Image>().PreserveAspect = true;
        var face = faceNode.AddComponent<SidekickIconController>();
        var placeholder = new Node("Icon Placeholder", root).Place(new Vector2(0f, 0.5f), new Vector2(side), new Vector2(20, 0));
        placeholder.Pivot = new Vector2(0f, 0.5f);
        var hole = placeholder.AddComponent<Image>();
        hole.CornerRadius = side / 2f;
        hole.Color = Color.White.WithAlpha(0.08f);

        // The dial's 20 margin, its width, then a gap of 24.
        var left = side + 44f;
        var name = Kit.Label(root, "Name", 44f, TextAlignment.Left, Color.White, bold: true, oneLine: true);
        // Insets run left, bottom, right, top, so the name gets a band 60 high, from 16 to 76
        // below the top; the description starts at 80.
        name.Node.Stretch(left, size.Y - 76f, 20, 16);
        var desc = Kit.Label(root, "Description", 30f, TextAlignment.TopLeft, Color.White, bold: false, oneLine: true).ShrinkingTo(16f).Wrapping();
        desc.Node.Stretch(left, 16, 20, 80);
        desc.Color = Palette.Frost;

        return root.AddComponent(new SidekickInfoController(new SidekickInfoParts(face, name, grade, desc, background, placeholder)));
    }
}

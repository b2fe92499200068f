using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace Pillfall.Tests.Layout;

/// <summary>
/// Looks over what a screen shows for layout faults a player sees: a text that does not fit its box,
/// a text that leaves the canvas, two buttons on top of each other. Only what is drawn counts: nodes
/// that are inactive, faded out by a canvas group or scaled to nothing are left out, and so is what a
/// mask clips (scrolled lists reach past the canvas by design). Buttons nested in one another (a badge
/// on a key) are one control, not an overlap. What lies wholly off the canvas is parked there out of
/// sight (a panel slid away) and a button covering the whole canvas is a backdrop catching presses
/// under a dialog: neither is checked against the canvas or the buttons.
/// </summary>
public static class LayoutProbe
{
    /// <summary>How far a box may run past another or the canvas before it counts, in canvas units.</summary>
    const float Slack = 1f;

    public static List<string> Faults(Node root, Vector2 canvas)
    {
        var faults = new List<string>();
        var whole = new Rect(0, 0, canvas.X, canvas.Y);
        var shown = root.SelfAndDescendants().Where(n => Shown(n) && Overlap(n.WorldRect, whole)).ToList();
        var buttons = shown.Where(n => n.GetComponent<Button>() is { Enabled: true, IsInteractable: true } && !Clipped(n) && !Inside(whole, n.WorldRect)).ToList();
        foreach (var node in shown)
        {
            if (node.GetComponent<Text>() is not { Enabled: true } text || string.IsNullOrWhiteSpace(text.Value)) continue;
            var layout = text.Layout(FixedAdvanceFontMetrics.Instance);
            if (!Fits(node, layout))
                faults.Add($"text '{text.Value}' ({node.Path}) does not fit its {node.Width:0}×{node.Height:0} box: {layout.LineCount} line(s) {layout.Width:0}×{layout.Height:0} at size {layout.FontSize:0}");
            if (Clipped(node)) continue;
            var drawn = Drawn(node, text.Alignment, layout);
            if (!Inside(drawn, canvas))
                faults.Add($"text '{text.Value}' ({node.Path}) leaves the canvas at {drawn}");
            foreach (var button in buttons)
                if (!IsAncestor(button, node) && Layer(button) == Layer(node) && Overlap(drawn, button.WorldRect))
                    faults.Add($"text '{text.Value}' ({node.Path}) runs under the button {button.Path}");
        }

        for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (buttons[i], buttons[j]);
                if (IsAncestor(a, b) || IsAncestor(b, a) || Layer(a) != Layer(b)) continue;
                if (Overlap(a.WorldRect, b.WorldRect))
                    faults.Add($"buttons {a.Path} and {b.Path} overlap");
            }
        return faults;
    }

    /// <summary>
    /// The overlay a node belongs to: its nearest ancestor that catches presses over the whole canvas
    /// (a dialog's backdrop), or none. What sits on a dialog is not laid out against what it covers.
    /// </summary>
    static Node? Layer(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetComponent<Button>() is not null && n.Parent is not null && n.Width >= n.Parent.Width && n.Height >= n.Parent.Height
                && n.AnchorMin == Vector2.Zero && n.AnchorMax == Vector2.One)
                return n;
        return null;
    }

    /// <summary>
    /// Whether the laid-out text fits its box. A single line may be taller than its box by the line's
    /// leading: what shows of it stands between the top of the line and its baseline.
    /// </summary>
    static bool Fits(Node node, TextLayoutResult layout) =>
        layout.Fits || (layout.LineCount == 1 && layout.Width <= node.Width + Slack
            && FixedAdvanceFontMetrics.Instance.Baseline(layout.FontSize) <= node.Height + Slack);

    static bool Shown(Node node)
    {
        if (!node.ActiveInHierarchy) return false;
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.LocalScale.X == 0f || n.LocalScale.Y == 0f) return false;
            if (n.GetComponent<CanvasGroup>() is { Alpha: <= 0f }) return false;
        }
        return true;
    }

    static bool Clipped(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<Mask>() is { Enabled: true }) return true;
        return false;
    }

    /// <summary>Where the laid-out lines stand: placed in the box by the text's alignment, past it when they do not fit.</summary>
    static Rect Drawn(Node node, TextAlignment alignment, TextLayoutResult layout)
    {
        var box = node.WorldRect;
        var (w, h) = (layout.Width, MathF.Min(layout.Height, FixedAdvanceFontMetrics.Instance.Baseline(layout.FontSize) * layout.LineCount));
        var x = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => box.X,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => box.XMax - w,
            _ => box.X + (box.Width - w) / 2f,
        };
        var y = alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => box.YMax - h,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => box.Y,
            _ => box.Y + (box.Height - h) / 2f,
        };
        return new Rect(x, y, w, h);
    }

    static bool Inside(Rect r, Vector2 canvas) => Inside(r, new Rect(0, 0, canvas.X, canvas.Y));

    static bool Inside(Rect r, Rect outer) =>
        r.X >= outer.X - Slack && r.Y >= outer.Y - Slack && r.XMax <= outer.XMax + Slack && r.YMax <= outer.YMax + Slack;

    static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax - Slack && b.X < a.XMax - Slack && a.Y < b.YMax - Slack && b.Y < a.YMax - Slack;

    static bool IsAncestor(Node ancestor, Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }
}

using Engine;
using Engine.UI;

namespace Menu;

/// <summary>
/// Where the level boxes sit in the scrolling list and which of them the view shows. Offsets are
/// measured down from the top of the list, in canvas units; they are taken once, after the layout,
/// since the boxes never move inside the list. Boxes out of sight are not drawn at all: with a
/// hundred levels the list is mostly off screen.
/// </summary>
public sealed class LevelListViewport
{
    /// <summary>Boxes this far beyond the view's edges still draw, so an elastic pull or a glide shows no holes.</summary>
    const float DrawMargin = 400f;

    readonly ScrollView scroll;
    readonly Node view, content;
    readonly List<(CanvasGroup Group, Node Face, float Top, float Bottom)> boxes = [];

    /// <param name="boxNodes">Each box with the node that holds what it draws over its background.</param>
    public LevelListViewport(ScrollView scroll, IEnumerable<(Node Box, Node Face)> boxNodes)
    {
        this.scroll = scroll;
        view = scroll.Viewport ?? scroll.Node;
        content = scroll.Content ?? throw new InvalidOperationException("The level list's scroll view has no content.");
        var top = content.WorldRect.YMax;
        foreach (var (node, face) in boxNodes)
        {
            var rect = node.WorldRect;
            boxes.Add((node.GetComponent<CanvasGroup>() ?? node.AddComponent<CanvasGroup>(), face, top - rect.YMax, top - rect.Y));
        }
    }

    public float ViewHeight => view.WorldRect.Height;

    /// <summary>How far the list can scroll.</summary>
    public float Range => Math.Max(0f, content.WorldRect.Height - ViewHeight);

    /// <summary>How far the list is scrolled down: 0 with its top in view.</summary>
    public float Scrolled
    {
        get => content.WorldRect.YMax - view.WorldRect.YMax;
        set { if (Range > 0f) scroll.VerticalNormalizedPosition = 1f - Math.Clamp(value, 0f, Range) / Range; }
    }

    /// <summary>The scroll that brings box <paramref name="index"/> fully into view with the least movement.</summary>
    public float ScrollShowing(int index, float padding)
    {
        var (_, _, top, bottom) = boxes[index];
        var from = Scrolled;
        var shown = Math.Clamp(from, bottom + padding - ViewHeight, top - padding);
        return Math.Clamp(shown, 0f, Range);
    }

    /// <summary>How many rows of boxes of this height the view holds.</summary>
    public int RowsInView(float rowHeight) => rowHeight <= 0f ? 1 : Math.Max(1, (int)(ViewHeight / rowHeight));

    public bool IsDrawn(int index) => boxes[index].Group.Alpha > 0f;

    /// <summary>Draws the boxes near the view and skips the others.</summary>
    public void Cull()
    {
        var from = Scrolled - DrawMargin;
        var to = Scrolled + ViewHeight + DrawMargin;
        foreach (var (group, face, top, bottom) in boxes)
        {
            var near = bottom >= from && top <= to;
            if (face.ActiveSelf == near) continue;
            // The group keeps the background from drawing; the inactive face also spares the frame's walk over the tree.
            group.Alpha = near ? 1f : 0f;
            face.SetActive(near);
        }
    }
}

/*
 * Checks where layout groups put their children and how a scroll view moves its content. The
 * layout tests add a group to a panel, run one frame so that it arranges the children, and compare
 * rectangles. The scroll tests feed wheel and drag input and read the content's anchored position.
 * Y grows upwards, so lower rows have smaller values.
 */
using System.Numerics;
using Engine.Text;
using Engine.UI;

namespace Engine.Tests;

public class LayoutGroupTests
{
    static (Fixture F, Node Panel, List<Node> Items) Panel(int count, float w = 400, float h = 400)
    {
        var f = new Fixture();
        var panel = f.Box("panel", 0, 0, w, h, image: false);
        // All items start at the same place, 100 by 50, so any spread seen later comes from the
        // group.
        var items = Enumerable.Range(0, count).Select(i => f.Box($"item{i}", 0, 0, 100, 50, parent: panel)).ToList();
        return (f, panel, items);
    }

    [Fact]
    public void A_vertical_group_stacks_from_the_top_with_padding_spacing_and_alignment()
    {
        var (f, panel, items) = Panel(3);
        var group = panel.AddComponent<VerticalLayoutGroup>();
        // The third number is the top: 400 - 20 - 50 puts the first item at y 330. Across, (400 -
        // 10 - 10 - 100) / 2 + 10 centres it at x 150.
        group.Padding = new Padding(10, 10, 20, 0);
        group.Spacing = 5;
        group.ChildAlignment = TextAlignment.Top;
        items[1].SetActive(false);                            // inactive children take no place
        // The preferred height replaces the box's 50. With the hidden item skipped, the next one
        // sits at 330 - 5 - 80 = 245.
        items[2].AddComponent<LayoutElement>().PreferredHeight = 80;
        f.Host.Step();
        Assert.Equal(new Rect(150, 330, 100, 50), items[0].WorldRect);
        Assert.Equal(new Rect(150, 245, 100, 80), items[2].WorldRect);
    }

    [Fact]
    public void A_horizontal_group_can_stretch_children_and_fit_its_width_to_them()
    {
        var (f, panel, items) = Panel(3);
        var group = panel.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ControlChildHeight = true;
        group.FitContent = true;
        f.Host.Step();
        // Three widths of 100 and two gaps of 10 make 320. The third item starts at 2 × 110 = 220,
        // its height stretched from 50 to the panel's 400.
        Assert.Equal(320f, panel.Width);
        Assert.Equal(new Rect(220, 0, 100, 400), items[2].WorldRect);
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 0, 3, 2)]         // 400 wide: three 100-cells with 20 spacing
    [InlineData(GridConstraint.FixedColumnCount, 2, 2, 3)]
    [InlineData(GridConstraint.FixedRowCount, 2, 3, 2)]
    public void A_grid_fills_rows_from_the_top_left(GridConstraint constraint, int count, int columns, int rows)
    {
        var (f, panel, items) = Panel(6);
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(20, 10);
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        grid.FitContent = true;
        f.Host.Step();
        Assert.Equal(columns, grid.Columns(items.Count));
        Assert.Equal(rows * 100 + (rows - 1) * 10, panel.Height);
        Assert.Equal(new Vector2(100, 100), items[5].Size);
        var last = items[5].WorldRect;
        // Cells repeat every 120 across and 110 down. With three columns item 5 is in column 2,
        // row 1, so x is 240 and its bottom 210 below the panel's top. With two columns it is in
        // column 1, row 2: 120 and 320.
        Assert.Equal(((5 % columns) * 120f, panel.WorldRect.YMax - (5 / columns) * 110f - 100f), (last.X, last.Y));
    }
}

public class ScrollViewTests
{
    static (Fixture F, ScrollView View, Node Content) List()
    {
        var f = new Fixture();
        var view = f.Box("view", 0, 0, 400, 400).AddComponent<ScrollView>();
        view.Node.AddComponent<Mask>();
        // Anchored and pivoted at the view's top edge, so Y is 0 at the start of the list and 1000
        // - 400 = 600 at its end. The width follows the view.
        var content = new Node("content", view.Node) { AnchorMin = new(0, 1), AnchorMax = new(1, 1), Pivot = new(0.5f, 1), SizeDelta = new(0, 1000) };
        view.Content = content;
        return (f, view, content);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_both_ends()
    {
        var (f, view, content) = List();
        Assert.Equal(1f, view.VerticalNormalizedPosition);    // the top shows first
        f.Loop.Feed.Wheel(new Vector2(200, 200), -3);         // down three notches
        f.Host.Step();
        // Three notches move 240, so 80 each. The hundred notches after that would go far past the
        // end and stop at 600.
        Assert.Equal(240f, content.AnchoredPosition.Y);
        f.Loop.Feed.Wheel(new Vector2(200, 200), -100);
        f.Host.Step();
        Assert.Equal(600f, content.AnchoredPosition.Y);
        Assert.Equal(0f, view.VerticalNormalizedPosition);
        f.Loop.Feed.Wheel(new Vector2(200, 200), 100);
        f.Host.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Dragging_past_the_end_stretches_less_than_the_pointer_and_springs_back()
    {
        var (f, view, content) = List();
        // Without inertia the content does not coast after the release, so the spring alone moves
        // it back.
        view.Inertia = false;
        f.Host.Drag(new Vector2(200, 300), new Vector2(200, 100));     // pull down past the top
        var pulled = content.AnchoredPosition.Y;
        // The pointer moves 200 down, and the content must follow by less than that. Y is negative
        // because the top is already showing.
        Assert.InRange(pulled, -199f, -1f);
        f.Host.Step(20);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Clamped_movement_never_leaves_the_ends_and_the_normalized_position_moves_the_content()
    {
        var (f, view, content) = List();
        view.Movement = ScrollMovement.Clamped;
        f.Host.Drag(new Vector2(200, 300), new Vector2(200, 100));
        Assert.Equal(0f, content.AnchoredPosition.Y);
        // 1 is the top and 0 the bottom, so 0.5 is half of the 600 units.
        view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, content.AnchoredPosition.Y, 3);
    }
}

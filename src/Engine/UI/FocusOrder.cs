using System.Numerics;

namespace Engine.UI;

/// <summary>How the focus finds its next control: by direction on the screen, in reading order, by pages, and which scope is drawn on top.</summary>
static class FocusOrder
{
    /// <summary>
    /// The control nearest that way from <paramref name="from"/>: the gap between the two edges facing
    /// each other (a little of the distance between middles breaks ties) plus twice the sideways gap
    /// (none when the two overlap sideways), so a control straight ahead wins over a closer one off to
    /// the side. A scrolling list keeps the focus until
    /// its end; coming from outside, only the part of a list in view counts. Null when there is none
    /// that way.
    /// </summary>
    public static IFocusable? Nearest(List<IFocusable> controls, IFocusable from, Vector2 direction)
    {
        var list = ListOf(from);
        if (list is not null && Nearest(controls, from, direction, c => ListOf(c) == list) is { } inList) return inList;
        return Nearest(controls, from, direction, c => ListOf(c) is not { } other ? true : other != list && InView(c, other));
    }

    /// <summary>The scrolling list a control sits in, or null.</summary>
    public static ScrollView? ListOf(IFocusable control) => control.Node.GetComponentInParent<ScrollView>();

    static bool InView(IFocusable control, ScrollView list) => (list.Viewport ?? list.Node).WorldRect.Contains(control.FocusRect.Center);

    /// <summary>The controls of the focused one's scrolling list, or all of them when it is in none.</summary>
    public static List<IFocusable> SameList(List<IFocusable> controls, IFocusable? from)
    {
        if (from is null || ListOf(from) is not { } list) return controls;
        return controls.Where(c => ListOf(c) == list).ToList();
    }

    static IFocusable? Nearest(List<IFocusable> controls, IFocusable from, Vector2 direction, Func<IFocusable, bool> allowed)
    {
        var a = from.FocusRect;
        IFocusable? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in controls)
        {
            if (c == from || !allowed(c)) continue;
            var b = c.FocusRect;
            var along = Vector2.Dot(b.Center - a.Center, direction);
            // Only what lies that way: it starts beyond this control's middle, or its middle is beyond
            // this control's edge (a wide row below is not "to the right"; a tall board beside is).
            if (along <= 1f || !Beyond(a, b, direction)) continue;
            var gap = direction.X != 0 ? Gap(a.Y, a.YMax, b.Y, b.YMax) : Gap(a.X, a.XMax, b.X, b.XMax);
            // Edge to edge, so a big control beside (the editor's board) is as near as it looks.
            var edges = direction.X > 0 ? b.X - a.XMax : direction.X < 0 ? a.X - b.XMax : direction.Y > 0 ? b.Y - a.YMax : a.Y - b.YMax;
            // Sideways the focus stays on its row, or goes to one barely off it; up and down it may
            // slant (from a list's top row to the key above its first column).
            if (direction.X != 0 ? gap > MathF.Max(0f, edges) : gap > along) continue;
            var sideways = gap * 2f + MathF.Abs(direction.X != 0 ? b.Center.Y - a.Center.Y : b.Center.X - a.Center.X) * 0.01f;
            var score = MathF.Max(0f, edges) + along * 0.1f + sideways;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    /// <summary>The control whose middle is nearest <paramref name="point"/>, or null.</summary>
    public static IFocusable? NearestTo(List<IFocusable> controls, Vector2 point)
    {
        IFocusable? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in controls)
        {
            var d = Vector2.DistanceSquared(c.FocusRect.Center, point);
            if (d < bestDistance) { bestDistance = d; best = c; }
        }
        return best;
    }

    static bool Beyond(Rect a, Rect b, Vector2 direction) =>
        direction.X > 0 ? b.X >= a.Center.X || b.Center.X >= a.XMax :
        direction.X < 0 ? b.XMax <= a.Center.X || b.Center.X <= a.X :
        direction.Y > 0 ? b.Y >= a.Center.Y || b.Center.Y >= a.YMax :
        b.YMax <= a.Center.Y || b.Center.Y <= a.Y;

    static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(bMin - aMax, aMin - bMax));

    /// <summary>Top row first, left to right; controls whose middles are within half a height of the row's first count as one row.</summary>
    public static List<IFocusable> Reading(List<IFocusable> controls)
    {
        var byHeight = controls.OrderByDescending(c => c.FocusRect.Center.Y).ToList();
        var ordered = new List<IFocusable>(byHeight.Count);
        var i = 0;
        while (i < byHeight.Count)
        {
            var first = byHeight[i].FocusRect;
            var j = i + 1;
            while (j < byHeight.Count && first.Center.Y - byHeight[j].FocusRect.Center.Y < MathF.Max(1f, first.Height / 2f)) j++;
            ordered.AddRange(byHeight.Skip(i).Take(j - i).OrderBy(c => c.FocusRect.Center.X));
            i = j;
        }
        return ordered;
    }

    public static IFocusable? First(List<IFocusable> controls) => controls.Count == 0 ? null : Reading(controls)[0];

    public static IFocusable? Last(List<IFocusable> controls) => controls.Count == 0 ? null : Reading(controls)[^1];

    /// <summary>The next (or, with -1, the previous) control in reading order, round the end.</summary>
    public static IFocusable? Next(List<IFocusable> controls, IFocusable? from, int step)
    {
        if (controls.Count == 0) return null;
        var order = Reading(controls);
        var at = from is null ? -1 : order.IndexOf(from);
        if (at < 0) return step > 0 ? order[0] : order[^1];
        return order[((at + step) % order.Count + order.Count) % order.Count];
    }

    /// <summary>
    /// A screenful up or down a scrolling list: the control nearest the point one view height (less
    /// one control) away, or the list's first or last control when that point is past its end.
    /// Without a scrolling list, the first or last control.
    /// </summary>
    public static IFocusable? Page(List<IFocusable> controls, IFocusable? from, bool up)
    {
        if (from is null) return First(controls);
        var scroll = from.Node.GetComponentInParent<ScrollView>();
        if (scroll is null) return up ? First(controls) : Last(controls);
        var rect = from.FocusRect;
        var view = (scroll.Viewport ?? scroll.Node).WorldRect;
        var rowStep = MathF.Max(rect.Height, MathF.Floor(view.Height / rect.Height - 1f) * rect.Height);
        var target = rect.Center + new Vector2(0, up ? rowStep : -rowStep);
        IFocusable? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in controls)
        {
            if (c.Node.GetComponentInParent<ScrollView>() != scroll) continue;
            var center = c.FocusRect.Center;
            // Past the list's end, the nearest row to the target is as far as the page goes.
            var dy = MathF.Abs(center.Y - target.Y);
            var score = dy * 4f + MathF.Abs(center.X - target.X);
            if (up ? center.Y < rect.Center.Y - 1f : center.Y > rect.Center.Y + 1f) continue;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    /// <summary>Whether <paramref name="a"/> draws after (over) <paramref name="b"/>: later in the tree walk, the kept nodes after the scene.</summary>
    public static bool DrawnAfter(Node a, Node b)
    {
        var pathA = Ancestry(a);
        var pathB = Ancestry(b);
        if (pathA[0] != pathB[0]) return pathA[0].Name != pathB[0].Name && IsKept(pathA[0]);
        var depth = 1;
        while (depth < pathA.Count && depth < pathB.Count && pathA[depth] == pathB[depth]) depth++;
        if (depth == pathA.Count) return false;
        if (depth == pathB.Count) return true;
        return pathA[depth].SiblingIndex > pathB[depth].SiblingIndex;
    }

    static bool IsKept(Node root) => Hosting.GameLoop.CurrentOrNull?.Scenes.KeptRoot == root;

    static List<Node> Ancestry(Node node)
    {
        var list = new List<Node>();
        for (var n = node; n is not null; n = n.Parent) list.Add(n);
        list.Reverse();
        return list;
    }
}

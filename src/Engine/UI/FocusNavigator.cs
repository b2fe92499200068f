using System.Numerics;
using Engine.Drawing;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Menus without a mouse, one per game loop. Each frame, before the behaviours update, it finds the
/// topmost open <see cref="FocusScope"/> and lets the keyboard and the gamepad drive its controls:
/// arrows, the D-pad or the left stick move the focus to the nearest control that way (held, they
/// repeat), Tab and Shift+Tab go in reading order, Home and End to the first and last control (of the
/// scrolling list the focus is in), Page
/// Up and Page Down a screenful through a scrolling list; Enter, Space or South press the focused
/// control, Escape or East run the scope's back action, Start its start action. A focused slider
/// takes Left and Right, and any control may take the arrows (<see cref="IFocusable.Steer"/>) or
/// keep other keys (<see cref="IKeyCapture"/>). Keys it acts on are consumed, so the screen's own code does not see them
/// again; with no open scope (a level being played) it reads nothing.
/// </summary>
/// <remarks>
/// The focus ring shows once the player uses the keys or the pad and hides when the pointer moves.
/// Until the player moves it, the focus follows the scope's default (a screen may name it in its
/// Start, after the scope first took the keys). A control listening for a key to bind takes every
/// key through <see cref="Suspend"/>.
/// </remarks>
public sealed class FocusNavigator
{
    /// <summary>A held direction first repeats after this many seconds, then every <see cref="RepeatInterval"/>.</summary>
    public const float RepeatDelay = 0.4f, RepeatInterval = 0.09f;
    /// <summary>How far the stick must lean to count as a direction, and how far back it must come to count again.</summary>
    public const float StickPush = 0.5f, StickRest = 0.3f;

    static readonly Vector2[] Directions = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1)];
    static readonly Key[] DirectionKeys = [Key.Left, Key.Right, Key.Up, Key.Down];
    static readonly GamepadButton[] DirectionPads = [GamepadButton.DpadLeft, GamepadButton.DpadRight, GamepadButton.DpadUp, GamepadButton.DpadDown];

    readonly Func<Vector2> canvasSize;
    readonly List<FocusScope> scopes = [];
    readonly List<IFocusable> controls = [];
    readonly float[] held = new float[4];
    readonly int[] steps = new int[4];
    readonly bool[] repeats = new bool[4];
    int stickDirection = -1;
    int suspensions;
    /// <summary>Frames the navigator has read, and the one in which its last suspension ended.</summary>
    int frame, resumedInFrame = -1;
    Vector2 lastPointer;
    FocusScope? scope;
    /// <summary>The player has moved the focus in this scope: its default no longer pulls it back.</summary>
    bool moved;
    /// <summary>Where the focused control was last frame, for when it goes.</summary>
    Vector2? lastPlace;

    public FocusNavigator(Func<Vector2> canvasSize) => this.canvasSize = canvasSize;

    /// <summary>The scope that has the keys this frame, or null.</summary>
    public FocusScope? ActiveScope => scope;

    /// <summary>The focused control of the active scope, or null.</summary>
    public IFocusable? Focused { get; private set; }

    /// <summary>Whether the ring is drawn: after a key or the pad, until the pointer moves.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>While suspended (a control waiting for a key to bind), the navigator reads and consumes nothing.</summary>
    public bool IsSuspended => suspensions > 0;

    /// <summary>
    /// A control has the raw keys: while suspended, and for the rest of the frame the suspension
    /// ends in, so the key that ended it (given to the control) does not also reach the screen's own
    /// key handling (the level's pause key, say).
    /// </summary>
    public bool HoldsKeys => IsSuspended || resumedInFrame == frame;

    public Color RingColor { get; set; } = new(1f, 0.8f, 0.25f);
    public float RingThickness { get; set; } = 8f;
    /// <summary>The gap between a control's edge and its ring.</summary>
    public float RingGap { get; set; } = 8f;

    /// <summary>Runs whenever the focus moves to another control (or to none).</summary>
    public EngineEvent<IFocusable?> OnFocusChanged { get; } = new();

    /// <summary>Hands every key to the caller until the returned token is disposed; tokens nest.</summary>
    public IDisposable Suspend()
    {
        suspensions++;
        return new Suspension(this);
    }

    sealed class Suspension(FocusNavigator navigator) : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            if (--navigator.suspensions == 0) navigator.resumedInFrame = navigator.frame;
        }
    }

    internal void Register(FocusScope s)
    {
        if (!scopes.Contains(s)) scopes.Add(s);
    }

    internal void Unregister(FocusScope s)
    {
        scopes.Remove(s);
        if (scope == s) { scope = null; SetFocus(null); }
    }

    /// <summary>Focuses <paramref name="control"/> (when it belongs to the active scope); the ring shows only if it already did.</summary>
    public void Focus(IFocusable control)
    {
        Refresh();
        if (!controls.Contains(control)) return;
        moved = true;
        SetFocus(control, scroll: true);
    }

    /// <summary>Reads the frame's keys and pad for the topmost open scope; called by the loop before the behaviours update.</summary>
    internal void Update(InputState input, float unscaledDeltaTime)
    {
        frame++;
        if (input.PointerPosition != lastPointer || input.PointerPressed())
        {
            lastPointer = input.PointerPosition;
            RingVisible = false;
        }
        Refresh();
        if (scope is null || IsSuspended)
        {
            Array.Clear(held);
            return;
        }
        if (Back(input) || Start(input) || Submit(input)) return;
        Move(input, Steps(input, unscaledDeltaTime));
        Jumps(input);
    }

    /// <summary>Finds the active scope and its controls; keeps the focus when it is still there, else falls back.</summary>
    void Refresh()
    {
        var top = TopScope();
        if (top != scope)
        {
            if (scope is not null) scope.Remembered = Focused;
            scope = top;
            Focused = null;
            moved = false;
            lastPlace = null;
        }
        controls.Clear();
        if (scope is null) { SetFocus(null); return; }
        Collect(scope.Node, scope.Node);
        var preferred = Choose(scope.Remembered) ?? ChooseDefault(scope);
        if (!moved && preferred is not null) { SetFocus(preferred); return; }
        if (Focused is { } f && controls.Contains(f))
        {
            lastPlace = f.FocusRect.Center;
            return;
        }
        // The focused control went (disabled, hidden): the one nearest where it was.
        var near = moved && lastPlace is { } place ? FocusOrder.NearestTo(controls, place) : null;
        SetFocus(near ?? preferred ?? FocusOrder.First(controls));
    }

    IFocusable? Choose(IFocusable? candidate) => candidate is not null && controls.Contains(candidate) ? candidate : null;

    IFocusable? ChooseDefault(FocusScope s)
    {
        foreach (var choice in s.DefaultFocusChoices)
            if (Choose(choice) is { } found) return found;
        return null;
    }

    FocusScope? TopScope()
    {
        var size = canvasSize();
        var canvas = new Rect(0, 0, size.X, size.Y);
        FocusScope? top = null;
        for (var i = scopes.Count - 1; i >= 0; i--)
        {
            var s = scopes[i];
            if (s.IsDestroyed) { scopes.RemoveAt(i); continue; }
            if (!s.IsCapturing(canvas)) continue;
            if (top is null || FocusOrder.DrawnAfter(s.Node, top.Node)) top = s;
        }
        return top;
    }

    /// <summary>The scope's reachable controls; a nested scope keeps its own, the scope's node itself (a backdrop) is no control.</summary>
    void Collect(Node node, Node root)
    {
        if (!node.ActiveSelf) return;
        if (node != root)
        {
            var components = node.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is FocusScope) return;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IFocusable { CanFocus: true } f && OnCanvas(f)) controls.Add(f);
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i], root);
    }

    /// <summary>A control counts while its middle is on the canvas, or inside a scrolling list that is.</summary>
    bool OnCanvas(IFocusable control)
    {
        var size = canvasSize();
        var canvas = new Rect(0, 0, size.X, size.Y);
        var scroll = control.Node.GetComponentInParent<ScrollView>();
        var where = scroll is not null ? (scroll.Viewport ?? scroll.Node).WorldRect : control.FocusRect;
        return canvas.Contains(where.Center);
    }

    /// <param name="scroll">A move by the player: a scrolling list glides to show the control (a screen shows its default itself).</param>
    void SetFocus(IFocusable? control, bool scroll = false)
    {
        if (scroll && control is not null) control.Node.GetComponentInParent<ScrollView>()?.ScrollToShow(control.FocusRect);
        if (control is not null) lastPlace = control.FocusRect.Center;
        if (Focused == control) return;
        Focused = control;
        OnFocusChanged.Invoke(control);
    }

    /// <summary>The player moves the focus (to the same control when there is nothing that way).</summary>
    void MoveTo(IFocusable? control)
    {
        if (control is null) return;
        moved = true;
        SetFocus(control, scroll: true);
    }

    /// <summary>Escape or East, when the scope has a back action (otherwise the keys go on to the screen's code).</summary>
    bool Back(InputState input)
    {
        if (scope!.Back is not { } back) return false;
        if (!Pressed(input, Key.Escape) && !Pressed(input, GamepadButton.East)) return false;
        input.Consume(Key.Escape);
        input.Consume(GamepadButton.East);
        back();
        return true;
    }

    bool Start(InputState input)
    {
        if (!Pressed(input, GamepadButton.Start)) return false;
        if (scope!.StartAction is { } start) start();
        else if (Focused is { } focused) { RingVisible = true; focused.Submit(); }
        else return false;
        input.Consume(GamepadButton.Start);
        return true;
    }

    /// <summary>One press of the focused control, however many presses landed between two frames: the first may close the screen.</summary>
    bool Submit(InputState input)
    {
        if (Focused is not { } focused) return false;
        if (!Pressed(input, Key.Enter) && !Pressed(input, Key.KeypadEnter) && !Pressed(input, Key.Space) && !Pressed(input, GamepadButton.South)) return false;
        input.Consume(Key.Enter);
        input.Consume(Key.KeypadEnter);
        input.Consume(Key.Space);
        input.Consume(GamepadButton.South);
        RingVisible = true;
        focused.Submit();
        return true;
    }

    /// <summary>The moves asked for this frame per direction: presses (none lost between frames), held repeats and the stick.</summary>
    int[] Steps(InputState input, float dt)
    {
        Array.Clear(steps);
        Array.Clear(repeats);
        var stick = StickDirection(input);
        for (var d = 0; d < 4; d++)
        {
            var presses = Count(input, DirectionKeys[d]) + Count(input, DirectionPads[d]);
            if (stick == d && stickDirection != d) presses++;
            var down = input.IsHeld(DirectionKeys[d]) || input.IsHeld(DirectionPads[d]) || stick == d;
            if (presses > 0)
            {
                steps[d] = presses;
                held[d] = -RepeatDelay;
            }
            else if (down)
            {
                held[d] += dt;
                while (held[d] >= 0f) { steps[d]++; held[d] -= RepeatInterval; }
                repeats[d] = true;
            }
            else held[d] = -RepeatDelay;
        }
        stickDirection = stick;
        return steps;
    }

    /// <summary>The stick's direction (its stronger axis), with some give so it does not flicker at the threshold.</summary>
    int StickDirection(InputState input)
    {
        var x = input.Axis(GamepadAxis.LeftX);
        var y = input.Axis(GamepadAxis.LeftY);
        var reach = stickDirection >= 0 ? StickRest : StickPush;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < reach) return -1;
        return MathF.Abs(x) >= MathF.Abs(y) ? (x < 0 ? 0 : 1) : (y > 0 ? 2 : 3);
    }

    void Move(InputState input, int[] steps)
    {
        var tabs = Captured(Key.Tab) ? 0 : Count(input, Key.Tab);
        var any = tabs > 0;
        foreach (var s in steps) any |= s > 0;
        if (!any) return;
        RingVisible = true;
        var backwards = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift);
        for (var i = 0; i < tabs; i++) MoveTo(FocusOrder.Next(controls, Focused, backwards ? -1 : 1));
        for (var d = 0; d < 4; d++)
            for (var i = 0; i < steps[d]; i++)
            {
                var (dx, dy) = ((int)Directions[d].X, (int)Directions[d].Y);
                if (Focused is { } f && f.Steer(dx, dy, repeats[d] || i > 0)) continue;
                if (Focused is null) { MoveTo(FocusOrder.First(controls)); continue; }
                if (FocusOrder.Nearest(controls, Focused, Directions[d]) is { } next) MoveTo(next);
                // Nothing that way: a list of text (trophies, statistics, news) scrolls instead.
                else if (d >= 2) ListOfScope()?.ScrollByViews(d == 3 ? ScrollStep : -ScrollStep);
            }
    }

    /// <summary>Home, End, Page Up and Page Down.</summary>
    void Jumps(InputState input)
    {
        var home = Take(input, Key.Home);
        var end = Take(input, Key.End);
        var pageUp = Count(input, Key.PageUp);
        var pageDown = Count(input, Key.PageDown);
        if (!home && !end && pageUp == 0 && pageDown == 0) return;
        RingVisible = true;
        // In a scrolling list, its first and last control.
        if (home) MoveTo(FocusOrder.First(FocusOrder.SameList(controls, Focused)));
        if (end) MoveTo(FocusOrder.Last(FocusOrder.SameList(controls, Focused)));
        // In a list of controls a page moves the focus; in a list of text it scrolls a page.
        var list = Focused is null ? null : FocusOrder.ListOf(Focused);
        var text = list is null ? ListOfScope() : null;
        for (var i = 0; i < pageUp; i++)
            if (text is not null) text.ScrollByViews(-0.9f);
            else MoveTo(FocusOrder.Page(controls, Focused, up: true) ?? Focused);
        for (var i = 0; i < pageDown; i++)
            if (text is not null) text.ScrollByViews(0.9f);
            else MoveTo(FocusOrder.Page(controls, Focused, up: false) ?? Focused);
    }

    /// <summary>A held arrow or a press scrolls a list of text by this much of its view.</summary>
    const float ScrollStep = 0.25f;

    /// <summary>The scope's first vertical list that holds no controls (trophies, statistics, news), or null.</summary>
    ScrollView? ListOfScope()
    {
        if (scope is null) return null;
        foreach (var list in scope.Node.GetComponentsInChildren<ScrollView>())
        {
            if (!list.Vertical || !list.IsActiveAndEnabled) continue;
            var holdsControls = false;
            foreach (var c in controls) holdsControls |= FocusOrder.ListOf(c) == list;
            if (!holdsControls) return list;
        }
        return null;
    }

    bool Captured(Key key) => Focused is IKeyCapture capture && capture.Captures(key);

    static int Count(InputState input, Key key)
    {
        var n = input.PressCount(key);
        if (n > 0) input.Consume(key);
        return n;
    }

    static int Count(InputState input, GamepadButton button)
    {
        var n = input.PressCount(button);
        if (n > 0) input.Consume(button);
        return n;
    }

    static bool Take(InputState input, Key key) => Count(input, key) > 0;
    static bool Pressed(InputState input, Key key) => input.PressCount(key) > 0;
    static bool Pressed(InputState input, GamepadButton button) => input.PressCount(button) > 0;

    /// <summary>Adds the focus ring over everything drawn, around the focused control.</summary>
    internal void DrawRing(DrawList list)
    {
        if (!RingVisible || scope is null || Focused is not { } f || !f.CanFocus) return;
        FocusRing.Add(list, f.FocusRect, f.FocusCornerRadius, RingGap, RingThickness, RingColor, f.Node);
    }
}

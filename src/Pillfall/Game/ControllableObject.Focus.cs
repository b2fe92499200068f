using System.Numerics;
using Engine.Input;
using Engine.Tweens;
using Level;

namespace Game;

// Focus and selection (the finger), freezing and releasing, and the landing ghost of a moving object.
public abstract partial class ControllableObject
{
    public void Focus() => onFocus.Invoke(this);

    public void Unfocus() => onFocusExit.Invoke(this);

    void ShowFocus(ControllableObject self)
    {
        gameGrid.ForEachControllable(o => o != this, o => o.onFocusExit.Invoke(o));
        focusOutline?.SetActive(true);
        ImplicitObj.OnShift.Add(UpdatePreview);
        ImplicitObj.OnFlip.Add(UpdatePreview);
        UpdatePreview();
    }

    void RemoveFocus(ControllableObject self)
    {
        HidePreview();
        focusOutline?.SetActive(false);
        ImplicitObj.OnShift.Remove(UpdatePreview);
        ImplicitObj.OnFlip.Remove(UpdatePreview);
        freezeLimit = 0;
    }

    void Select()
    {
        Focus();
        selectionOutline?.SetActive(true);
        selected = true;
    }

    void EndSelection()
    {
        selectionOutline?.SetActive(false);
        selected = false;
    }

    public void OnPointerDown(PointerEventData e)
    {
        pointer = e.Position;
        onSelect.Invoke();
    }

    public void OnDrag(PointerEventData e) => pointer = e.Position;

    public void OnPointerUp(PointerEventData e) => onSelectExit.Invoke();

    void FollowPointer()
    {
        var local = gameGrid.ToGridPoint(pointer);
        Translate(new Vector2(local.X - Position.X, local.Y - Position.Y + 0.75f * HalfTile));
    }

    public void Lock()
    {
        if (!locked)
        {
            locked = true;
            onFocus.Remove(ShowFocus);
            onSelect.Remove(Select);
            ImplicitObj.OnShift.Remove(UpdatePreview);
            ImplicitObj.OnFlip.Remove(UpdatePreview);
            swipeActions.Reset();
            onPillSticksDown.Remove(CountFreeze);
        }
        HidePreview();
        // A frozen pill neither keeps turning nor finishes its entrance speed-up.
        StopFlipping();
        fallingTween?.Kill();
        pausingTween?.Kill();
        pausingTween = Tween.To(() => fallingSpeed, v => fallingSpeed = v, 0f, 1f).SetTarget(Node);
        goingDown = false;
    }

    public void Unlock()
    {
        if (locked)
        {
            locked = false;
            onFocus.Add(ShowFocus);
            onSelect.Add(Select);
            ImplicitObj.OnShift.Add(UpdatePreview);
            ImplicitObj.OnFlip.Add(UpdatePreview);
            BindSwipes();
            onPillSticksDown.Add(CountFreeze);
        }
        pausingTween?.Kill();
        pausingTween = Tween.To(() => fallingSpeed, v => fallingSpeed = v, initialFallingSpeed, 0.2f).SetTarget(Node);
    }

    public void UpdatePreview()
    {
        if (!ShowsPreview) return;
        if (preview.IsPresent() && GhostStillFits(ImplicitObj, preview.Get(), gameGrid.ImplicitGrid)) return;
        HidePreview();
        var copy = ReusedGhost() ?? ImplicitObj.Copy();
        while (copy.TryShifting(Direction.Down, gameGrid.ImplicitGrid)) { }
        preview.Set(copy);
        gameGrid.ShowPreviewOf(copy);
    }

    /// <summary>
    /// The ghost shown is already where the object would land now, and looks the same: a shift down,
    /// the common case while falling, leaves it in place without a new copy.
    /// </summary>
    static bool GhostStillFits(IPillObject obj, IPillObject ghost, Grid grid) => (obj, ghost) switch
    {
        (Pill p, Pill g) => p.main.orientation == g.main.orientation && SameLook(p.main, g.main)
            && SameLook(p.main.linked, g.main.linked) && LandsOn(grid, p.main, p.main.linked, g.main, g.main.linked),
        (PillFrag f, PillFrag g) when f is not LinkedPillFrag && g is not LinkedPillFrag => SameLook(f, g) && LandsOn(grid, f, f, g, g),
        _ => false,
    };

    static bool SameLook(PillFrag a, PillFrag b) =>
        a.Color == b.Color && a.bonus.IsPresent() == b.bonus.IsPresent() && (a.bonus.IsEmpty() || ReferenceEquals(a.bonus.Get(), b.bonus.Get()));

    /// <summary>Both halves shifted down for as long as both tiles below are free end on the ghost's halves.</summary>
    static bool LandsOn(Grid grid, PillFrag a, PillFrag b, PillFrag ghostA, PillFrag ghostB)
    {
        if (ghostA.X != a.X || ghostB.X != b.X) return false;
        var drop = a.Y - ghostA.Y;
        if (drop < 0 || b.Y - ghostB.Y != drop) return false;
        for (var k = 1; k <= drop; k++)
            if (!grid.IsEmptyTile(a.X, a.Y - k) || !grid.IsEmptyTile(b.X, b.Y - k)) return false;
        return !(grid.IsEmptyTile(a.X, ghostA.Y - 1) && grid.IsEmptyTile(b.X, ghostB.Y - 1));
    }

    public void DisablePreview() => HidePreview();

    void HidePreview()
    {
        if (preview.IsEmpty()) return;
        gameGrid.HidePreview(preview.Get());
        spareGhost = preview.Get();
        preview.Clear();
    }

    // The last ghost hidden: a pill moved sideways or turned looks the same, so its ghost is that one moved.
    IPillObject? spareGhost;

    /// <summary>The hidden ghost set where the object is now, when it looks the same; null otherwise.</summary>
    Pill? ReusedGhost()
    {
        if (spareGhost is not Pill ghost || ImplicitObj is not Pill pill) return null;
        spareGhost = null;
        if (!SameLook(pill.main, ghost.main) || !SameLook(pill.main.linked, ghost.main.linked)) return null;
        return ghost.MovedTo(pill);
    }
}

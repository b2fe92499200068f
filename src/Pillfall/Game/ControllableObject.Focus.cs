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
        HidePreview();
        var copy = ImplicitObj.Copy();
        while (copy.TryShifting(Direction.Down, gameGrid.ImplicitGrid)) { }
        preview.Set(copy);
        copy.Apply(gameGrid.ShowPreview);
    }

    public void DisablePreview() => HidePreview();

    void HidePreview()
    {
        if (preview.IsEmpty()) return;
        gameGrid.HidePreview(preview.Get());
        preview.Clear();
    }
}

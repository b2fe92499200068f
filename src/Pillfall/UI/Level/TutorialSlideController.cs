using Engine;
using Engine.Input;
using Engine.Resources;
using Engine.UI;
using UI.Parameters;
using Utils;

namespace UI.Level;

/// <summary>One slide of a tutorial: a picture and its description; a horizontal swipe turns the page.</summary>
public sealed class TutorialSlideController : Behaviour, IEndDragHandler, IBeginDragHandler, IDragHandler
{
    /// <summary>How far (canvas units) a drag must go sideways to count as a swipe.</summary>
    public const float SwipeDistance = 120f;

    public Text descriptionLabel = null!;
    public Image illustration = null!;
    readonly GameEvent onSwipeLeft = new(), onSwipeRight = new();

    /// <summary>Shows the picture and the description, whose keys follow the player's bindings and whose words follow the language.</summary>
    public TutorialSlideController Init(TranslatableText description, Sprite? sprite)
    {
        KeyTextRefresh.Write(descriptionLabel, description);
        illustration.Sprite = sprite;
        illustration.PreserveAspect = true;
        if (sprite is null) illustration.Color = Palette.HudNavyLight;
        return this;
    }

    public void OnSwipeLeft(Action action) => onSwipeLeft.Add(action);

    public void OnSwipeRight(Action action) => onSwipeRight.Add(action);

    public void SwipeLeft() => onSwipeLeft.Invoke();

    public void SwipeRight() => onSwipeRight.Invoke();

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e)
    {
        var dx = e.Position.X - e.PressPosition.X;
        if (MathF.Abs(dx) < SwipeDistance || MathF.Abs(dx) < MathF.Abs(e.Position.Y - e.PressPosition.Y)) return;
        if (dx < 0) SwipeLeft();
        else SwipeRight();
    }
}

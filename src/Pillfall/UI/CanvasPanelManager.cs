using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Tweens;
using Engine.UI;
using Utils;

namespace UI;

/// <summary>
/// A pop-up panel over a darkened backdrop (the panel's parent). Shown, it rises from below while
/// the backdrop darkens; closed, it bounces up, drops away while the backdrop clears, and the
/// backdrop is destroyed with it. Panels are made for one use.
/// </summary>
public class CanvasPanelManager : Behaviour, IPointerClickHandler
{
    public const float ShowFadeSeconds = 0.2f, ShowSlideSeconds = 0.5f;
    public const float BounceSeconds = 0.1f, DropSeconds = 0.2f, CloseFadeSeconds = 0.3f;

    bool bound, closing, destroying;

    /// <summary>The backdrop, parent of the panel.</summary>
    public Node Parent { get; private set; } = null!;
    /// <summary>The panel itself.</summary>
    public Node Rect { get; private set; } = null!;
    /// <summary>The running show or close sequence.</summary>
    public Sequence? TweenSeq { get; private set; }
    /// <summary>The first button under the backdrop: a press on the backdrop.</summary>
    public Button? Background { get; private set; }
    /// <summary>The backdrop's image; its alpha is the darkening.</summary>
    public Image? ParentImg { get; private set; }

    /// <summary>Runs after the panel has been destroyed by <see cref="Close"/>.</summary>
    public readonly GameEvent OnCanvasDestroy = new();

    public virtual float Bounce => 100f;
    public virtual float OriginPos => Parent.Height;
    public Vector2 OriginVect => new(0f, OriginPos);

    /// <summary>Binds the panel, the backdrop, its image and its button.</summary>
    protected virtual void StartUp()
    {
        bound = true;
        Rect = Node;
        Parent = Node.Parent ?? throw new InvalidOperationException($"The panel '{Node.Path}' has no backdrop.");
        ParentImg = Parent.GetComponent<Image>();
        Background = Parent.GetComponentInChildren<Button>();
    }

    /// <summary>Whether the start-up has bound the panel.</summary>
    protected bool IsBound => bound;

    public void Show()
    {
        StartUp();
        var alpha = ParentImg?.Alpha ?? 0f;
        var position = Rect.AnchoredPosition;
        Rect.AnchoredPosition = position - OriginVect;
        if (ParentImg is not null) ParentImg.Alpha = 0f;
        TweenSeq?.Kill();
        var sequence = Tween.Sequence();
        if (ParentImg is not null) sequence.Append(ParentImg.DOFade(alpha, ShowFadeSeconds));
        sequence.Join(Rect.DOAnchorPos(position, ShowSlideSeconds));
        TweenSeq = sequence;
    }

    /// <summary>Bounces the panel, drops it, clears the backdrop, then destroys both. A second call does nothing.</summary>
    public void Close()
    {
        if (closing) return;
        closing = true;
        if (!bound) StartUp();
        // A closing panel no longer takes the keys: they go back to the screen under it.
        if (Parent.GetComponent<FocusScope>() is { } keys) keys.Enabled = false;
        var position = Rect.AnchoredPosition;
        TweenSeq?.Kill();
        var sequence = Tween.Sequence()
            .Append(Rect.DOAnchorPos(position + new Vector2(0f, MathF.Sign(OriginPos) * Bounce), BounceSeconds))
            .Append(Rect.DOAnchorPos(position - OriginVect, DropSeconds));
        if (ParentImg is not null) sequence.Join(ParentImg.DOFade(0f, CloseFadeSeconds));
        sequence.OnComplete(() =>
        {
            if (!destroying) Parent.Destroy();
            OnCanvasDestroy.Invoke();
        });
        TweenSeq = sequence;
    }

    /// <summary>Destroyed otherwise (a scene change): the running sequence ends at once.</summary>
    protected override void OnDestroy()
    {
        destroying = true;
        if (TweenSeq is { IsActive: true } running) running.Complete();
    }

    /// <summary>A press on the panel itself stays on the panel: only the backdrop around it answers.</summary>
    public void OnPointerClick(PointerEventData e) { }
}

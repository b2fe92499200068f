using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweens;
using Engine.UI;
using Game;
using Level;
using Utils;

namespace UI.Level;

/// <summary>
/// A marker on a tile the player may pick as an attack's target. A press picks it while it is
/// offered; once the choice is made (here or elsewhere) it is selected or hidden and presses on it
/// do nothing. Markers pulse slightly out of step with each other.
/// </summary>
public sealed class TargetEffectController : Behaviour
{
    public const string ShowTrigger = "Show", HideTrigger = "Hide", SelectTrigger = "Select";
    public const string SpriteName = "target";
    public const float FadeSeconds = 0.3f;

    readonly Animator animator;
    public Coordinates coordinates = Coordinates.Zero;
    public readonly GameEvent onClick = new();
    bool offered;

    TargetEffectController(Animator animator) => this.animator = animator;

    public bool Offered => offered;

    public static TargetEffectController Create(Node layer)
    {
        var node = new Node("Target", layer);
        var image = node.AddComponent<Image>();
        image.Sprite = Kit.TryArt(SpriteName);
        image.CornerRadius = image.Sprite is null ? 50f : 0f;
        image.Color = Palette.Target;
        var marker = node.AddComponent(new TargetEffectController(Animate(node)));
        node.AddComponent<Button>().OnClick.AddListener(marker.Press);
        return marker;
    }

    /// <summary>One tile at c of the grid, centred; a press runs <paramref name="action"/> with c.</summary>
    public TargetEffectController Init(Coordinates c, Action<Coordinates> action, GameGrid grid)
    {
        coordinates = c.Copy();
        onClick.Add(() => action(coordinates));
        animator.Speed = RandomUtils.InRandomRange(1f, 0.1f);
        var tile = grid.TileSize;
        Node.AnchorMin = Node.AnchorMax = Vector2.Zero;
        Node.Pivot = new Vector2(0.5f);
        Node.SizeDelta = new Vector2(tile);
        Node.AnchoredPosition = (c.Vector + new Vector2(0.5f)) * tile;
        return this;
    }

    public bool Worth(Coordinates c) => coordinates.Equals(c);

    public void Show()
    {
        offered = true;
        animator.SetTrigger(ShowTrigger);
    }

    /// <summary>Another target was chosen: the marker fades away.</summary>
    public void Hide() => Close(HideTrigger);

    /// <summary>This target was chosen: the marker closes on it, then goes.</summary>
    public void Select() => Close(SelectTrigger);

    void Close(string trigger)
    {
        offered = false;
        animator.SetTrigger(trigger);
        Node.DOKill();
        Tween.DelayedCall(FadeSeconds, Destroy).SetTarget(Node);
    }

    /// <summary>Removes the marker with its node.</summary>
    public new void Destroy()
    {
        offered = false;
        if (!Node.IsDestroyed) Node.Destroy();
    }

    /// <summary>A press counts only while the marker is offered, and only once.</summary>
    public void Press()
    {
        if (!offered) return;
        offered = false;
        onClick.Invoke();
    }

    static Animator Animate(Node node)
    {
        var animator = node.AddComponent<Animator>();
        animator.AddState("Idle", new AnimationClip("Idle", 0.1f, (n, _) => n.LocalScale = Vector2.Zero));
        animator.AddState("Show", new AnimationClip("Show", 0.25f, (n, t) => n.LocalScale = new Vector2(Easing.Evaluate(Ease.OutBack, t))), "Pulse");
        animator.AddState("Pulse", new AnimationClip("Pulse", 1f, (n, t) =>
        {
            n.LocalScale = new Vector2(1f - 0.12f * MathF.Sin(t * MathF.PI));
            n.Rotation = 90f * t;
        }, loop: true));
        animator.AddState("Hide", new AnimationClip("Hide", FadeSeconds, (n, t) => n.LocalScale = new Vector2(1f - t)));
        animator.AddState("Select", new AnimationClip("Select", FadeSeconds, (n, t) =>
        {
            n.LocalScale = new Vector2(1f + 0.6f * (1f - (1f - t) * (1f - t)) - 0.6f * t * t);
            n.Rotation = 180f * t;
        }));
        animator.OnTrigger(ShowTrigger, "Show");
        animator.OnTrigger(HideTrigger, "Hide");
        animator.OnTrigger(SelectTrigger, "Select");
        return animator;
    }
}

using System.Numerics;
using Engine;
using Engine.Tweens;
using Level.Sidekicks;
using UI;

namespace Menu;

/// <summary>
/// One slot of the team shown on the main menu: the sidekick's animated face at 0.8 of the slot,
/// turned to face the middle (the random pick keeps its way), sliding in from the right.
/// </summary>
public sealed class MenuTeamSlot : Behaviour
{
    public const float IconShare = 0.8f, SlideShare = 0.7f, SlideSeconds = 0.075f;

    public SidekickData? Content { get; private set; }
    public SidekickIconController? Icon { get; private set; }

    public void Fill(SidekickData sidekick)
    {
        Clear();
        Content = sidekick;
        var node = new Node("Sidekick Icon", Node);
        var size = Node.Size * IconShare;
        node.Place(new Vector2(0.5f), size);
        if (!sidekick.IsRandom) node.LocalScale = new Vector2(-1f, 1f);
        Icon = node.AddComponent<SidekickIconController>();
        Icon.Init(sidekick);
        Icon.Animator.Image.PreserveAspect = true;
        Icon.Animator.Image.RaycastTarget = false;
        node.AnchoredPosition = new Vector2(size.X * SlideShare, 0f);
        node.DOAnchorPos(Vector2.Zero, SlideSeconds).SetEase(Ease.OutCirc);
    }

    /// <summary>Empties the slot, silently.</summary>
    public void Clear()
    {
        Content = null;
        Icon = null;
        Node.DestroyChildren();
    }

    public bool IsEmpty() => Content is null;
}

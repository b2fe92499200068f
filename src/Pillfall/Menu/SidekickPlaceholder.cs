using System.Numerics;
using Data;
using Engine;
using Engine.Tweens;
using Level.Sidekicks;
using UI;
using Utils;

namespace Menu;

/// <summary>One slot of the sidekick team: empty, or showing the face of the sidekick it holds.</summary>
public sealed class SidekickPlaceholder : Behaviour
{
    public const float IconShare = 0.8f;

    /// <summary>Builds the face shown in the slot; set by the menu's layout.</summary>
    public Func<Node, SidekickData, Node> iconTemplate = SidekickFace.Build;

    Optional<SidekickData> content = new();
    Tween? animation;

    /// <summary>Runs when the slot is emptied; the flag says whether to play a sound.</summary>
    public List<Action<bool>> onContentRemove = [_ => { }];

    public Optional<SidekickData> Content => content;

    /// <summary>
    /// Shows <paramref name="sidekick"/> in the slot. The newest pick pulses; a sidekick moved from
    /// the next slot slides in from the right.
    /// </summary>
    public void Fill(SidekickData sidekick, bool newest)
    {
        content = new Optional<SidekickData>(sidekick);
        animation?.Kill();
        Node.DestroyChildren();
        var icon = iconTemplate(Node, sidekick);
        var side = MathF.Min(Node.Width, Node.Height) * IconShare;
        icon.Place(new Vector2(0.5f), new Vector2(side));
        // Faces look left; in the slots they turn to face the grid.
        if (!sidekick.IsRandom) SidekickFace.Mirror(icon);
        ColourSymbolBadge.On(Node, new Vector2(0.66f, 0f), new Vector2(1f, 0.34f)).Show(sidekick.IsRandom ? null : sidekick.Color);
        if (newest)
        {
            animation = icon.DOScale(1.5f, 0.1f).SetLoops(2, LoopType.Yoyo);
        }
        else
        {
            icon.AnchoredPosition = new Vector2(side * 0.7f, 0f);
            animation = icon.DOAnchorPos(Vector2.Zero, 0.075f).SetEase(Ease.OutCirc);
        }
    }

    /// <summary>Empties the slot; <paramref name="sound"/> says whether the team plays its cancel sound.</summary>
    public void Clear(bool sound)
    {
        if (!content.IsPresent()) return;
        animation?.Kill();
        content = new Optional<SidekickData>();
        Node.DestroyChildren();
        foreach (var listener in onContentRemove.ToArray()) listener(sound);
    }

    public bool IsEmpty() => !content.IsPresent();

    public void IfPresent(Action<SidekickData> action) => content.IfPresent(action);

    public SidekickData GetSidekick() => content.Get();

    protected override void OnDestroy() => animation?.Kill();
}

using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Level;
using Utils;

namespace UI.Level;

/// <summary>The next-pill box: the coming pill, swapped with a pop, and a sparkle when it is special.</summary>
public sealed class NextPlaceholderController : Behaviour
{
    readonly PillImage preview;
    /// <summary>Where sparkles are drawn (over the preview).</summary>
    readonly Node effectHolder;
    readonly Vector2 initialScale;
    Sequence? sequence;

    public NextPlaceholderController(PillImage image, Node holder)
    {
        preview = image;
        effectHolder = holder;
        initialScale = image.Node.LocalScale;
    }

    /// <summary>The coming pill's image, for what inspects it.</summary>
    internal PillImage Preview => preview;

    public void UpdateContent(Pill pill)
    {
        sequence?.Complete();
        var node = preview.Node;
        sequence = Tween.Sequence()
            .Append(node.DOScale(Vector2.Zero, 0.1f))
            .AppendCallback(() => preview.Show(pill))
            .Append(node.DOScale(initialScale * 1.2f, 0.1f))
            .Append(node.DOScale(initialScale, 0.2f));
    }

    /// <summary>A burst of the colour of one of the pill's halves (chosen at random), brightened.</summary>
    public void PlayGeneratedAnimation(Pill pill)
    {
        var half = RandomUtils.RandomBool ? pill.main : pill.main.linked;
        var color = Palette.Scaled(Palette.Of(half.Color), 1.4f);
        Sparkle.Play(effectHolder, color);
    }

    protected override void OnDestroy() => sequence?.Kill();
}

/// <summary>A short magic burst: a ring that widens and stars that fly out, all fading, then gone.</summary>
public static class Sparkle
{
    public const float Seconds = 0.7f;

    public static Node Play(Node parent, Color color)
    {
        var root = new Node("Sparkle", parent).Stretch();
        var ring = new Node("Ring", root).Place(new Vector2(0.5f), new Vector2(parent.Height));
        var ringImage = ring.AddComponent<Image>();
        ringImage.Sprite = Kit.Ring;
        ringImage.Color = color;
        ringImage.RaycastTarget = false;
        ring.LocalScale = new Vector2(0.3f);
        var s = Tween.Sequence()
            .Append(ring.DOScale(1.6f, Seconds).SetEase(Ease.OutCubic))
            .Join(ringImage.DOFade(0f, Seconds));
        for (var i = 0; i < 6; i++)
        {
            var star = new Node("Star", root).Place(new Vector2(0.5f), new Vector2(parent.Height * 0.28f));
            var image = star.AddComponent<Image>();
            image.Sprite = Kit.Star;
            image.Color = color;
            image.RaycastTarget = false;
            var angle = i * MathF.PI / 3f + RandomUtils.RandomFloat(0.5f);
            var reach = parent.Height * (0.55f + RandomUtils.RandomFloat(0.25f));
            s.Insert(0f, star.DOAnchorPos(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, Seconds).SetEase(Ease.OutCubic));
            s.Insert(0f, star.DORotate(90f, Seconds));
            s.Insert(Seconds * 0.4f, image.DOFade(0f, Seconds * 0.6f));
        }
        s.OnComplete(root.Destroy);
        return root;
    }
}

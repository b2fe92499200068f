using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Level;
using Utils;

namespace UI.Level;

/// <summary>
/// A mana particle: it pops out of a destroyed object, drifts a little, then flies to the sidekick
/// panel of the object's colour, where it is absorbed.
/// </summary>
public sealed class ManaParticleController : Behaviour
{
    readonly Image outline;
    readonly Image core;
    Sequence? sequence;

    ManaParticleController(Image outline, Image core)
    {
        this.outline = outline;
        this.core = core;
    }

    /// <summary>Builds a particle under <paramref name="parent"/> (the layer over the grid).</summary>
    public static ManaParticleController Create(Node parent, float tileSize)
    {
        var node = new Node("Mana Particle", parent);
        node.AnchorMin = node.AnchorMax = Vector2.Zero;
        node.SizeDelta = new Vector2(tileSize * 0.5f);
        var glow = new Node("Outline", node).Stretch(-tileSize * 0.2f, -tileSize * 0.2f, -tileSize * 0.2f, -tileSize * 0.2f);
        var outline = glow.AddComponent<Image>();
        outline.Sprite = Kit.SoftDot;
        outline.Color = Color.White.WithAlpha(0.7f);
        outline.RaycastTarget = false;
        var heart = new Node("Core", node).Stretch(tileSize * 0.12f, tileSize * 0.12f, tileSize * 0.12f, tileSize * 0.12f);
        var core = heart.AddComponent<Image>();
        core.Sprite = Kit.SoftDot;
        core.RaycastTarget = false;
        return node.AddComponent(new ManaParticleController(outline, core));
    }

    /// <param name="obj">The destroyed object (its colour and tile).</param>
    /// <param name="target">Where the panel's icon stands, in canvas space.</param>
    /// <param name="onArrival">The panel absorbs one mana.</param>
    public void Init(GridObject obj, Func<Vector2> target, Action onArrival, float tileSize)
    {
        var color = Palette.Of(obj.Color);
        core.Color = color with { A = core.Color.A };
        outline.Color = Palette.Scaled(color, 1.3f) with { A = outline.Color.A };
        Node.AnchoredPosition = obj.Coordinates.Vector * tileSize + new Vector2(tileSize / 4f);
        var size = Node.Width;
        var drift = Node.AnchoredPosition + new Vector2(RandomUtils.InRandomRange(size * 2f), RandomUtils.InRandomRange(size * 2f));
        Node.LocalScale = new Vector2(0.2f);
        sequence = Tween.Sequence()
            .Append(Node.DOAnchorPos(drift, RandomUtils.InRandomRange(0.5f, 0.2f)).SetEase(Ease.OutCubic))
            .Join(Node.DOScale(1f, 0.3f).SetEase(Ease.OutBack));
        var fly = RandomUtils.InRandomRange(0.75f, 0.25f);
        sequence.Append(Tween.To(() => 0f, t =>
            {
                // Follows the panel even if it moves (shakes) while the particle flies.
                Node.WorldPosition = Vector2.Lerp(flyStart, target(), t);
            }, 1f, fly).SetEase(Ease.InCubic).OnStart(() => flyStart = Node.WorldPosition).SetTarget(Node))
            .Join(Node.DOScale(0.6f, fly))
            .OnComplete(() =>
            {
                onArrival();
                Node.Destroy();
            });
    }

    Vector2 flyStart;

    protected override void OnDestroy() => sequence?.Kill();
}

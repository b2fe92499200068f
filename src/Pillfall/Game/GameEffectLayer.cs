using Data;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Level.Effects;
using Utils;

namespace Game;

/// <summary>
/// The animated overlay of one status effect over a grid object: eight looping frames of
/// "Sprites/Effects/Layers/{effect}_". Without frames the layer is a soft pulse of the effect's colour.
/// </summary>
public sealed class GameEffectLayer : Behaviour
{
    public const string SpriteFolder = "Sprites/Effects/Layers/";
    public const int FrameCount = 8;
    const float BurnAlpha = 0.8f;
    const float PulseAlpha = 0.35f;

    readonly Image image;

    GameEffectLayer(Image image) => this.image = image;

    /// <summary>The overlay's picture, for what inspects it.</summary>
    internal Image Image => image;

    public static GameEffectLayer Create(Node parent)
    {
        var node = new Node("Effect Layer", parent).Stretch();
        var image = node.AddComponent<Image>();
        image.RaycastTarget = false;
        return node.AddComponent(new GameEffectLayer(image));
    }

    public void Init(Effect effect)
    {
        var prefix = SpriteFolder + effect.Name.ToLowerInvariant() + "_";
        if (GridSprites.CountFrames(prefix, FrameCount) > 0)
        {
            Node.GetOrAddComponent<SpriteFrames>().Play(image, prefix, FrameCount, true);
            if (effect is BurnEffect) image.Alpha = BurnAlpha;
            return;
        }
        var color = EffectRecord.Get().Effects.GetValueOrDefault(effect.Name)?.Color ?? new Rgba(1, 1, 1);
        image.Color = GridSprites.ToEngine(ColorUtils.SetAlpha(color, PulseAlpha));
        image.CornerRadius = 12f;
        image.DOFade(PulseAlpha * 0.4f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetTarget(Node);
    }
}

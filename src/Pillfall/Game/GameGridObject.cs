using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Level;
using Level.Effects;

namespace Game;

/// <summary>The picture of one board object on its tile.</summary>
public class GameGridObject : Behaviour
{
    public Image image = null!;
    public GridObject gridObj = null!;
    protected IObjectEffectStack? effectStack;
    protected Tween? mvtTween;
    protected Tween? fadingTween;

    /// <summary>The colour-assist symbol over the picture.</summary>
    public ColourSymbolMark ColourSymbol { get; private set; } = null!;

    public GridObject GridObj => gridObj;

    /// <summary>Builds the node of a visual object for the board object, sized to a tile.</summary>
    public static GameGridObject Create(Node parent, GridObject obj, float size)
    {
        var node = new Node(obj.GetType().Name, parent);
        node.AnchorMin = node.AnchorMax = node.Pivot = new Vector2(0.5f);
        node.SizeDelta = new Vector2(size);
        GameGridObject visual = obj switch
        {
            Level.Germs.CooldownGerm => node.AddComponent<GameCooldownGerm>(),
            Level.Germs.Germ => node.AddComponent<GameGerm>(),
            LinkedPillFrag => node.AddComponent<GameLinkedFrag>(),
            _ => node.AddComponent<GameFrag>(),
        };
        visual.image = node.AddComponent<Image>();
        visual.image.RaycastTarget = false;
        visual.Init(obj);
        return visual;
    }

    public virtual void Init(GridObject obj)
    {
        gridObj = obj;
        image.Sprite = GridSprites.Load(obj.SpritePath + SpriteName);
        effectStack = LevelParts.Current.EffectStack(this);
        ColourSymbol = ColourSymbolMark.Attach(this);
        UpdateColor();
    }

    protected virtual string SpriteName => "unlinked";

    public virtual void UpdateColor()
    {
        image.Color = GridSprites.ToEngine(gridObj.Color.ColorValue);
        ColourSymbol.Refresh();
    }

    public virtual void Fade()
    {
        fadingTween?.Complete();
        fadingTween = image.DOFade(0.5f, 0.4f).SetTarget(Node);
    }

    public virtual void FadeOut()
    {
        fadingTween?.Complete();
        fadingTween = image.DOFade(1f, 0.2f).SetTarget(Node).OnComplete(AfterFadeOut);
    }

    protected virtual void AfterFadeOut() { }

    public virtual void StackEffect(Effect effect)
    {
        if (effect is not FogEffect) effectStack?.AddBadge(effect);
        effectStack?.AddLayer(effect);
    }

    /// <summary>Moves in from an offset to the tile's centre (a swap of tiles).</summary>
    public void AnimateFrom(Vector2 offset)
    {
        mvtTween?.Kill();
        Node.AnchoredPosition = offset;
        mvtTween = Node.DOAnchorPos(Vector2.Zero, 0.4f).SetEase(Ease.InOutElastic).SetTarget(Node);
    }
}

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
    // The stack of badges and layers is made with the first effect (most pieces never carry one),
    // in the place among the children it would have taken when the object was made.
    Func<GameGridObject, IObjectEffectStack?>? makeEffectStack;
    int effectStackPlace;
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
        makeEffectStack = LevelParts.Current.EffectStack;
        effectStackPlace = Node.ChildCount;
        ColourSymbol = ColourSymbolMark.Attach(this);
        UpdateColor();
    }

    /// <summary>Nothing has happened to the picture since it was made: no effect stack, no move, no fade.</summary>
    protected bool AsMade => effectStack is null && mvtTween is null && fadingTween is null;

    /// <summary>The object's effect stack, made now if it was not yet (null when the level shows none).</summary>
    protected IObjectEffectStack? EffectStack()
    {
        if (makeEffectStack is not { } make) return effectStack;
        makeEffectStack = null;
        var before = Node.ChildCount;
        effectStack = make(this);
        var place = Math.Min(effectStackPlace, before);
        for (var i = before; i < Node.ChildCount; i++) Node.GetChild(i).SiblingIndex = place++;
        return effectStack;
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
        var stack = EffectStack();
        if (effect is not FogEffect) stack?.AddBadge(effect);
        stack?.AddLayer(effect);
    }

    /// <summary>Moves in from an offset to the tile's centre (a swap of tiles).</summary>
    public void AnimateFrom(Vector2 offset)
    {
        mvtTween?.Kill();
        Node.AnchoredPosition = offset;
        mvtTween = Node.DOAnchorPos(Vector2.Zero, 0.4f).SetEase(Ease.InOutElastic).SetTarget(Node);
    }
}

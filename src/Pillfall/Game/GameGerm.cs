/*
 * Drives a germ's sprite animation on top of the base picture and its colour. Init subscribes to
 * the germ's own events, so hits and health changes reach the picture directly, while the grid
 * passes effects in through StackEffect. Freezing and fading both stop the same animator and
 * resume it later. The spawn, hit and effect callbacks may run late, so they check IsDestroyed
 * first.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Level;
using Level.Effects;
using Level.Germs;

namespace Game;

/// <summary>A germ's picture: idle frames (after a spawn animation for basic and virus germs), a life bar for block germs.</summary>
public class GameGerm : GameGridObject
{
    public const float InitialSpeed = 0.1f;
    const float SlowFrameTime = 0.4f;

    public Image? lifeBar;
    public SpriteFrames spriteAnimator = null!;
    public Germ germ = null!;
    Tween? shake;

    protected override string SpriteName => "idle_0";

    public override void Init(GridObject obj)
    {
        germ = (Germ)obj;
        base.Init(obj);
        spriteAnimator = Node.AddComponent<SpriteFrames>();
        spriteAnimator.FrameTime = InitialSpeed;
        if (germ is BlockGerm) AddLifeBar();
        if (germ.Type is GermType.Basic or GermType.Virus) PlaySpawn();
        else PlayIdle();
        if (germ is BlockGerm) germ.OnHit.Add(OnBlockHit);
    }

    void PlaySpawn()
    {
        var prefix = germ.PopPath + "spawn_";
        var frames = GridSprites.CountFrames(prefix, 32);
        // A germ with no spawn frames goes straight to idle; otherwise PlayIdle is handed over to
        // follow the spawn animation.
        if (frames == 0) PlayIdle();
        else spriteAnimator.Play(image, prefix, frames, false, PlayIdle);
    }

    void PlayIdle()
    {
        if (IsDestroyed) return;
        spriteAnimator.Play(image, germ.SpritePath + "idle_", Math.Max(1, germ.MaxFrames), true);
    }

    void AddLifeBar()
    {
        var bar = new Node("Life Bar", Node);
        bar.AnchorMin = new Vector2(0.1f, 0f);
        bar.AnchorMax = new Vector2(0.9f, 0.1f);
        // With a zero size delta the bar follows its anchors: on a 100-unit tile it is 80 wide and
        // 10 high, along the bottom edge.
        bar.SizeDelta = Vector2.Zero;
        lifeBar = bar.AddComponent<Image>();
        lifeBar.RaycastTarget = false;
        lifeBar.Type = ImageType.Filled;
        lifeBar.Color = new Color(0.95f, 0.3f, 0.35f);
        UpdateLifeBar();
        germ.health.OnValueUpdated.Add(() => UpdateLifeBar());
    }

    void UpdateLifeBar()
    {
        if (lifeBar is not null) lifeBar.FillAmount = germ.health.Ratio;
    }

    void OnBlockHit(GridObject _)
    {
        if (IsDestroyed || germ.IsDestroyed) return;
        // Ends a running shake first, so hits in quick succession don't pile up their offsets.
        shake?.Complete();
        shake = Node.DOShakeAnchorPos(0.6f, 20f).SetTarget(Node);
        image.Sprite = GridSprites.Load(germ.SpritePath + "idle_0");
        PlayIdle();
        // Set after PlayIdle has restarted the loop: a germ with 8 frames goes from 0.1 to 0.4 per
        // frame, one with 7 keeps its pace.
        if (germ.MaxFrames >= 8) spriteAnimator.FrameTime = SlowFrameTime;
    }

    public override void StackEffect(Effect effect)
    {
        base.StackEffect(effect);
        if (effect is FreezeEffect)
        {
            spriteAnimator.Stop();
            effect.onComplete.Add(_ => { if (!IsDestroyed) spriteAnimator.Resume(); });
        }
        else if (effect is FogEffect)
        {
            // Unlike freezing, fog leaves the animator alone, so only visibility has to be
            // restored when it ends.
            image.Enabled = false;
            ColourSymbol.SetHidden(true);
            effect.onComplete.Add(_ =>
            {
                if (IsDestroyed) return;
                image.Enabled = true;
                ColourSymbol.SetHidden(false);
            });
        }
    }

    public override void Fade()
    {
        spriteAnimator.Stop();
        base.Fade();
    }

    protected override void AfterFadeOut() => spriteAnimator.Resume();
}

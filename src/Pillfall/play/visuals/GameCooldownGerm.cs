/*
 * Draws a cooldown germ's countdown and its ready state. Init subscribes to the germ's events:
 * value changes refill the radial gauge, readiness starts the blink and activation stops it.
 * Update animates the alpha only while Blinking is set.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Level;
using Level.Germs;
using Utils;

namespace Game;

/// <summary>A cooldown germ's picture: its countdown gauge, and a blink while it is ready to attack.</summary>
public sealed class GameCooldownGerm : GameGerm
{
    public Image cooldownGauge = null!;
    public CooldownGerm cooldownGerm = null!;
    float baseSpeed;
    float blinkTime;

    public bool Blinking { get; private set; }

    public override void Init(GridObject obj)
    {
        // Set before base.Init, so an override reached from there finds the germ.
        cooldownGerm = (CooldownGerm)obj;
        base.Init(obj);
        baseSpeed = spriteAnimator.FrameTime;
        var gauge = new Node("Cooldown", Node);
        gauge.AnchorMin = new Vector2(0.7f, 0.7f);
        gauge.AnchorMax = Vector2.One;
        gauge.SizeDelta = Vector2.Zero;
        cooldownGauge = gauge.AddComponent<Image>();
        cooldownGauge.RaycastTarget = false;
        cooldownGauge.Type = ImageType.Filled;
        cooldownGauge.FillMethod = FillMethod.Radial360;
        cooldownGauge.Color = new Color(1f, 1f, 1f, 0.85f);
        UpdateGauge();
        cooldownGerm.Cooldown.OnValueUpdated.Add(() => UpdateGauge());
        cooldownGerm.onGermReady.Add(StartBlinking);
        cooldownGerm.onGermActivation.Add(StopBlinking);
    }

    void UpdateGauge()
    {
        // The handlers stay subscribed, so a change may arrive after this picture is destroyed.
        if (!IsDestroyed) cooldownGauge.FillAmount = cooldownGerm.Cooldown.Ratio;
    }

    void StartBlinking()
    {
        if (IsDestroyed) return;
        Blinking = true;
        // Computed from baseSpeed, so repeated starts don't compound; a draw of 0.05 shortens
        // frames by about 5%.
        spriteAnimator.FrameTime = baseSpeed / (1f + RandomUtils.InRandomRange(0.05f, 0.025f));
    }

    void StopBlinking()
    {
        if (IsDestroyed) return;
        Blinking = false;
        spriteAnimator.FrameTime = baseSpeed;
        image.Alpha = 1f;
    }

    protected override void Update()
    {
        if (!Blinking) return;
        blinkTime += Time.DeltaTime;
        // Swings between 1 and 0.6 twice a second: 1 at 0 s, 0.6 at 0.25 s, 1 at 0.5 s.
        image.Alpha = 0.6f + 0.4f * MathF.Abs(MathF.Cos(blinkTime * MathF.PI * 2));
    }

    protected override void AfterFadeOut()
    {
        base.AfterFadeOut();
        // Covers a germ that became ready before the fade ended.
        if (cooldownGerm.IsReady) StartBlinking();
    }
}

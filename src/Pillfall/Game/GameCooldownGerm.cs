/*
 * Ties a cooldown germ's picture to its model through callbacks. Init builds the gauge and
 * subscribes to the cooldown's value changes and to the germ's ready and activation events. Ready
 * sets Blinking, which lets Update vary the picture's alpha each frame, and activation clears it
 * and restores alpha and frame time.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Level;
using Level.Germs;
using Utils;

namespace Game;

/// <summary>A cooldown germ's picture: its countdown gauge, and a blink while it is ready to attack.</summary>
public sealed class GameCooldownGerm : GameGerm
{
    float baseSpeed;
    float blinkTime;

    public bool Blinking { get; private set; }

    public override void Init(GridObject obj)
    {
        // Any other kind of object fails on this cast, before anything is built.
        var cooldownGerm = (CooldownGerm)obj;
        base.Init(obj);
        baseSpeed = spriteAnimator.FrameTime;
        // A round badge in the top-right corner: a ring that empties with the countdown and the turns left.
        var gauge = new Node("Cooldown", Node);
        // With a zero SizeDelta the anchors alone set the size: 40% of the tile each way,
        // overhanging the corner by 2%.
        gauge.AnchorMin = new Vector2(0.62f, 0.62f);
        gauge.AnchorMax = new Vector2(1.02f, 1.02f);
        gauge.SizeDelta = Vector2.Zero;
        var disc = gauge.AddComponent<Image>();
        disc.RaycastTarget = false;
        disc.Color = new Color(0.1f, 0.12f, 0.25f, 0.9f);
        disc.CornerRadius = 100f;
        var ring = new Node("Ring", gauge).Stretch();
        var cooldownGauge = ring.AddComponent<Image>();
        cooldownGauge.RaycastTarget = false;
        cooldownGauge.Type = ImageType.Filled;
        cooldownGauge.FillMethod = FillMethod.Radial360;
        cooldownGauge.Color = new Color(1f, 0.8f, 0.35f, 0.5f);
        var label = new Node("Turns", gauge).Stretch();
        var turnsLabel = label.AddComponent<Text>();
        turnsLabel.Alignment = TextAlignment.Center;
        turnsLabel.Bold = true;
        turnsLabel.FontSize = 28f;
        turnsLabel.Color = Color.White;
        // Showing the germ fills its countdown: it enters play with all its turns to go.
        void UpdateGauge()
        {
            // The subscriptions are not removed here, so the germ can still call back after this
            // picture is destroyed.
            if (IsDestroyed) return;
            cooldownGauge.FillAmount = cooldownGerm.Cooldown.Ratio;
            turnsLabel.Value = cooldownGerm.Cooldown.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        cooldownGerm.Cooldown.OnValueUpdated.Add(UpdateGauge);
        cooldownGerm.Cooldown.Fill();
        UpdateGauge();
        cooldownGerm.onGermReady.Add(StartBlinking);
        cooldownGerm.onGermActivation.Add(StopBlinking);
    }

    void StartBlinking()
    {
        if (IsDestroyed) return;
        Blinking = true;
        // Dividing baseSpeed, not the current frame time, keeps repeated starts from compounding.
        spriteAnimator.FrameTime = baseSpeed / (1f + RandomUtils.InRandomRange(0.05f, 0.025f));
    }

    void StopBlinking()
    {
        if (IsDestroyed) return;
        Blinking = false;
        spriteAnimator.FrameTime = baseSpeed;
        // Update no longer touches alpha once Blinking is false, so a half-dimmed picture would
        // stay dimmed.
        image.Alpha = 1f;
    }

    protected override void Update()
    {
        if (!Blinking) return;
        blinkTime += Time.DeltaTime;
        // Alpha runs between 0.6 and 1, twice per unit of blinkTime: 1 at 0, 0.6 at 0.25, 1 again
        // at 0.5.
        image.Alpha = 0.6f + 0.4f * MathF.Abs(MathF.Cos(blinkTime * MathF.PI * 2));
    }

    protected override void AfterFadeOut()
    {
        base.AfterFadeOut();
        if (GridObj is CooldownGerm { IsReady: true }) StartBlinking();
    }
}

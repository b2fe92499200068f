/*
 * Turns play events from the level into changes on the HUD: labels, hints, the ghost pill,
 * overlays, particles, sounds and shakes. Most methods read the current figures from level and act
 * on the pieces in parts, so both Init calls must come first. Running animations are kept in tween
 * fields shared with the rest of the class; a new call completes or kills the earlier one so the
 * two don't fight over the same node, and OnDestroy kills what is left.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;
using Game;
using Level;
using Level.Attacks;
using Level.Germs;
using Level.Sidekicks;
using Player;
using Serializable;
using Services;
using UI.Screens;
using Utils;

namespace UI.Level;

// What the level's play asks of the interface: score, germs, combo, next pill, hold, countdown, attacks, mana, accolades.
public sealed partial class LevelUIController
{
    // ---- score and germs ----

    public void UpdateScore()
    {
        // A running kill streak takes precedence over a combo; with neither, the flash is white.
        var flash = level.KillStreak > 0 ? parts.KillStreakHint.AccentColor
            : level.Combo > 0 ? parts.ComboHint.AccentColor
            : Color.White;
        // Finishing the old count and flash first brings the label back to its resting colour.
        // Read in mid-flash, the colour below would be a tint, and the new flash would end on it
        // for good.
        scoreTween?.Complete();
        scoreFlashTween?.Complete();
        var target = level.Score;
        scoreTween = Tween.To(readScore ??= () => displayedScore, showScore ??= ShowScore, target, 1f).SetTarget(parts.ScoreLabel.Node)
            .OnComplete(scoreUpdated ??= onScoreUpdated.Invoke);
        var node = parts.ScoreLabel.Node;
        var color = parts.ScoreLabel.Color;
        // The punch grows with the multiplier: 4 swells the label to 1.2 times its size, then back
        // to 1, in 0.3 seconds overall.
        var punch = 1f + 0.05f * level.ScoreMultiplier;
        scoreFlashTween = Tween.Sequence()
            .Append(parts.ScoreLabel.DOColor(flash, 0.1f)).Append(parts.ScoreLabel.DOColor(color, 0.1f))
            .Insert(0f, node.DOScale(punch, 0.15f)).Insert(0.15f, node.DOScale(1f, 0.15f));
    }

    // The counter's callbacks, made once: the score changes with every object destroyed.
    Func<int>? readScore;
    Action<int>? showScore;
    Action? scoreUpdated;

    void ShowScore(int v)
    {
        displayedScore = v;
        // The counter runs every frame of its second: text only for a new number.
        if (v == groupedScore) return;
        // This starts as null after Init, so the first count-up writes the grouped form even if
        // the number hasn't changed.
        groupedScore = v;
        parts.ScoreLabel.Value = HudFormat.Grouped(v);
    }

    public void UpdateGermCount()
    {
        parts.GermCounter.Value = HudFormat.Plain(level.GermCount);
        germCountTween?.Kill();
        // Killing a pulse halfway leaves the counter enlarged, so the scale is reset before the
        // next one starts.
        parts.GermCounter.Node.LocalScale = Vector2.One;
        germCountTween = Tween.Sequence()
            .Append(parts.GermCounter.Node.DOScale(2f, 0.2f))
            .Append(parts.GermCounter.Node.DOScale(1f, 0.2f));
    }

    public void HurtGermIcon()
    {
        parts.GermIconShake.Shake(10f, 0.7f);
        if (parts.DeadGermSprite is not null) parts.GermIcon.Sprite = parts.DeadGermSprite;
        // A second hit restarts the 0.8 second wait; otherwise the first timer would bring the
        // normal face back too early.
        germIconTween?.Kill();
        germIconTween = Tween.DelayedCall(0.8f, () =>
        {
            // The count is read when the timer fires, not when the germ is hurt, so once no germs
            // remain the icon keeps its dead face.
            if (level.GermCount > 0 && parts.NormalGermSprite is not null) parts.GermIcon.Sprite = parts.NormalGermSprite;
        }).SetTarget(parts.GermIcon.Node);
    }

    // ---- combo ----

    public void ShowCombo()
    {
        parts.ComboHint.UpdateCombo(level.Combo, "x");
        // Shaking starts at a combo of 3 with force 2.25 and stops growing at 10, with 7.5.
        if (level.Combo > 2 && ScreenShakes) parts.ComboShake.Shake(MathF.Min(10, level.Combo) * 0.75f, 0.5f);
    }

    public void HideCombo()
    {
        parts.ComboHint.Hide();
        parts.ComboShake.StopShaking();
        // The ended combo is read from the level here, so the level must still hold its count when
        // it calls this; after a reset to zero no sound would play.
        if (level.Combo >= 3) LevelPlayer.Play(SoundLabel.Wow, level.Combo >= 5 ? 0.75f : 0.3f);
    }

    public void ShowKillStreak() => parts.KillStreakHint.UpdateCombo(level.KillStreak, "");

    public void HideKillStreak() => parts.KillStreakHint.Hide();

    public void UpdateSpeedIndicator() => parts.SpeedIndicator.UpdateFlames();

    // ---- next pill and hold ----

    public void UpdateNext(Pill pill)
    {
        parts.NextPreview.UpdateContent(pill);
        // The ghost's node is sized before the pill is shown on it, because a PillImage works out
        // the size of its halves from its node.
        PlaceGhost(pill);
        parts.NextHint.Show(pill);
        parts.NextHint.Node.DOKill();
        // The scale returns to 1 so that each new pill shrinks visibly to 0.8, where the previous
        // ghost came to rest.
        parts.NextHint.Node.LocalScale = Vector2.One;
        parts.NextHint.Node.DOScale(0.8f, 0.35f);
    }

    /// <summary>The ghost lies on the grid where the pill will enter.</summary>
    void PlaceGhost(Pill pill)
    {
        var tile = level.Grid?.ImplicitGrid is null ? 100f : level.Grid.TileSize;
        var ghost = parts.NextHint.Node;
        ghost.AnchorMin = ghost.AnchorMax = Vector2.Zero;
        ghost.SizeDelta = new Vector2(tile * 2f, tile);
        // The point lies one tile right of the main half's corner and half a tile up, which is the
        // middle of a flat pill: coordinates (3, 10) with 100-unit tiles give (400, 1050).
        ghost.AnchoredPosition = (pill.main.Coordinates.Vector + new Vector2(1f, 0.5f)) * tile;
    }

    public void GenerateSpecialPill(Pill pill) => parts.NextPreview.PlayGeneratedAnimation(pill);

    public void UpdateHold(Pill pill)
    {
        LevelPlayer.Play(SoundLabel.Hold);
        parts.HoldSlot.UpdateContent(pill);
        // Locking only dims the slot. A press still reaches level.TryHolding, so refusing a second
        // hold is the level's decision.
        parts.HoldSlot.Lock();
        parts.Vibration.Vibrate();
    }

    public void UnlockHold() => parts.HoldSlot.Unlock();

    // ---- countdown ----

    public void StartCountdown(Action onComplete, bool levelStart) =>
        parts.Countdown.Begin(3, (levelStart ? 0.5f : 0.25f) * level.SpeedRatio, levelStart, onComplete);

    // ---- attacks ----

    public void Focus(IAttackingEntity entity)
    {
        // The second value is the overlay's final alpha. From the 0.4 set below, a sidekick's
        // overlay deepens to 0.5 and a germ's thins to 0.2; -1 marks an attacker that leaves the
        // overlay untouched.
        var (color, target) = entity switch
        {
            ISidekick s => (Palette.Of(s.Color), 0.5f),
            Germ => (Palette.GermFlash, 0.2f),
            _ => (Color.Clear, -1f),
        };
        if (target < 0f) return;
        focusTween?.Complete();
        focusScreen.Color = color with { A = 0.4f };
        focusTween = focusScreen.DOFade(target, 0.5f);
    }

    public void LeaveFocus()
    {
        // Killed rather than completed, so the fade to clear starts from the alpha reached so far,
        // without a jump.
        focusTween?.Kill();
        focusTween = focusScreen.DOFade(0f, 1f);
    }

    /// <summary>An attack is triggered: the tiles dim; the select-a-target message shows when the player must aim.</summary>
    public void FadeGridOut(bool userInput)
    {
        attackTween?.Kill();
        if (TilesGroup is { } group) attackTween = group.DOFade(0.45f, 0.3f);
        parts.SelectTargetMessage.SetActive(userInput);
    }

    public void FadeGridIn()
    {
        attackTween?.Kill();
        if (TilesGroup is { } group) attackTween = group.DOFade(1f, 0.3f);
        parts.SelectTargetMessage.SetActive(false);
    }

    CanvasGroup? TilesGroup => level.Grid?.TilesLayer.Node.GetOrAddComponent<CanvasGroup>();

    public void SuggestSecondChance() => level.TriggerGameOver();

    // ---- mana ----

    public void SpawnManaParticle(GridObject obj) => SpawnManaParticle(obj, obj.Mana, true);

    public void SpawnManaParticle(GridObject obj, int amount, bool blockPassive)
    {
        // Objects whose colour matches no bound sidekick give no mana.
        if (!sidekicks.TryGetValue(obj.Color, out var sidekick)) return;
        var count = ManaParticleCount(sidekick.IsPassive, obj is Germ, amount, blockPassive);
        var panel = sidekickPanels[sidekick.Serial];
        var tile = level.Grid?.ImplicitGrid is null ? 100f : level.Grid.TileSize;
        // Each particle calls AbsorbMana once on landing, so the count is also the mana delivered.
        // The icon's position is passed as a function to be read again during the flight.
        for (var i = 0; i < count; i++)
            ManaParticleController.Create(parts.ParticleLayer, tile).Init(obj, () => panel.IconPosition, panel.AbsorbMana, tile);
    }

    /// <summary>
    /// A passive sidekick takes one particle per germ and, unless blocked, the given amount of any
    /// other object; an active one always takes the amount.
    /// </summary>
    public static int ManaParticleCount(bool passive, bool germ, int amount, bool blockPassive) =>
        !passive ? amount : germ ? 1 : blockPassive ? 0 : amount;

    // ---- accolades, shakes, sounds ----

    public int ShowAccolade(AccoladeType type, int amount)
    {
        // The old banner goes first because hiding it runs its callback, which clears
        // currentAccolade; done after Set, that would wipe out the new banner. Hide runs the
        // callback only once, so the old banner's later fade can't do so either.
        currentAccolade.IfPresent(a => a.Hide(true));
        var accolade = parts.AccoladeTemplate(parts.ScorePanel);
        accolade.Init(type, amount, () => currentAccolade.Clear());
        currentAccolade.Set(accolade);
        return accolade.ComputeScore(type, amount);
    }

    public void Shake(float force, float duration)
    {
        if (ScreenShakes) parts.InterfaceShake.Shake(force, duration);
    }

    public void PlaySound(params SoundLabel[] labels) => LevelPlayer.Play(labels);
}

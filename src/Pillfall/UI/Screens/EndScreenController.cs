using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Game;
using UI.Level;

namespace UI.Screens;

/// <summary>
/// The game-over screen: over a blurred, tinted backdrop the text panel slides in from the right,
/// the home button and the row of buttons from the left, once a short delay has passed.
/// </summary>
public class EndScreenController : Behaviour
{
    public const float EndBlur = 15f;

    EndScreenParts parts = null!;
    protected IHudLevel level = null!;
    Color accent = Color.White;
    protected BadgedButton? lastButton;
    protected Sequence? sequence;
    /// <summary>Team selection over the screen, made on its first opening.</summary>
    ITeamMenuPanel? sidekickMenuCanvas;

    /// <summary>Takes the screen's pieces from its builder.</summary>
    public void Init(EndScreenParts made) => parts = made;

    /// <summary>The screen's pieces, for the level-cleared screen and what inspects them.</summary>
    protected internal EndScreenParts Parts => parts;

    public BadgedButton? LastButton => lastButton;
    public IHudLevel? Level => level;
    public bool Triggered { get; private set; }
    public ITeamMenuPanel? SidekickMenu => sidekickMenuCanvas;

    /// <summary>The HUD's accent colour, given when the screen opens.</summary>
    protected Color Accent => accent;

    public virtual void Trigger(IHudLevel driver, Color hudAccent, float delay)
    {
        Triggered = true;
        level = driver;
        accent = hudAccent;
        Node.SetActive(true);
        if (parts.ScoreLabel is not null) parts.ScoreLabel.Value = HudFormat.Plain(driver.Score);

        var textRest = parts.TextPanel.AnchoredPosition;
        var homeRest = parts.HomeButton.AnchoredPosition;
        var rowRest = parts.ButtonsRow.AnchoredPosition;
        var screenAlpha = parts.ScreenGroup.Alpha;
        var titleAlpha = parts.TitleGroup.Alpha;
        parts.ScreenGroup.Alpha = parts.TitleGroup.Alpha = 0f;
        parts.Blur.Strength = 0f;

        parts.TextPanel.AnchoredPosition += new Vector2(parts.TextPanel.Width * 2f, 0f);
        parts.HomeButton.AnchoredPosition -= new Vector2(parts.HomeButton.Width * 2f, 0f);
        parts.ButtonsRow.AnchoredPosition -= new Vector2(parts.ButtonsRow.Width * 1.5f, 0f);

        lastButton = null;
        foreach (var button in parts.ButtonsRow.GetComponentsInChildren<BadgedButton>(true))
        {
            button.Icon.Color = Accent;
            button.Image.Color = Color.White;
            button.Text.Color = Palette.ReadableOnWhite(Accent);
            lastButton = button;
        }

        sequence?.Kill();
        sequence = Tween.Sequence().AppendInterval(delay)
            .Append(parts.ScreenGroup.DOFade(screenAlpha, 1f))
            .Join(parts.TitleGroup.DOFade(titleAlpha, 1f))
            .Join(parts.Blur.DOBlur(EndBlur, 1f))
            .Join(parts.TextPanel.DOAnchorPos(textRest, 0.6f).SetEase(Ease.OutBack))
            .Join(parts.HomeButton.DOAnchorPos(homeRest, 0.4f).SetEase(Ease.OutBack))
            .Join(parts.ButtonsRow.DOAnchorPos(rowRest, 0.6f).SetEase(Ease.OutBack));
    }

    /// <summary>Opens team selection over the screen; confirming stores the team and slides the menu away.</summary>
    public void ShowSidekickMenu()
    {
        sidekickMenuCanvas ??= TeamMenuOver(Node);
        sidekickMenuCanvas.Show(HideSidekickMenu, null);
    }

    public void HideSidekickMenu() => sidekickMenuCanvas?.Hide();

    /// <summary>A fresh team-selection panel over <paramref name="screen"/>, from the running game's menus.</summary>
    internal static ITeamMenuPanel TeamMenuOver(Node screen) =>
        (TeamMenus.Current ?? throw new InvalidOperationException("This game has no team selection to open: its menus were not started."))
            .Build(screen);

    protected override void OnDestroy() => sequence?.Kill();
}

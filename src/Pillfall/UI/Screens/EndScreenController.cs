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

    public Node textPanel = null!;
    public Node buttonsRow = null!;
    public Node homeButton = null!;
    public Text levelClearedTxt = null!;
    /// <summary>The final score, on the plain game-over screen.</summary>
    public Text? scoreLabel;
    public BlurPanel blur = null!;
    public CanvasGroup screenGroup = null!;
    public CanvasGroup titleGroup = null!;
    protected GridManager level = null!;
    protected LevelUIController? hud;
    protected BadgedButton? lastButton;
    protected Sequence? sequence;
    /// <summary>Team selection over the screen, made on its first opening.</summary>
    ITeamMenuPanel? sidekickMenuCanvas;

    public BadgedButton? LastButton => lastButton;
    public GridManager? Level => level;
    public bool Triggered { get; private set; }
    public ITeamMenuPanel? SidekickMenu => sidekickMenuCanvas;

    protected Color Accent => hud?.AccentColor ?? Color.White;

    public virtual void Trigger(GridManager driver, float delay)
    {
        Triggered = true;
        level = driver;
        hud = driver.levelUI as LevelUIController;
        Node.SetActive(true);
        if (scoreLabel is not null) scoreLabel.Value = HudFormat.Plain(driver.Score);

        var textRest = textPanel.AnchoredPosition;
        var homeRest = homeButton.AnchoredPosition;
        var rowRest = buttonsRow.AnchoredPosition;
        var screenAlpha = screenGroup.Alpha;
        var titleAlpha = titleGroup.Alpha;
        screenGroup.Alpha = titleGroup.Alpha = 0f;
        blur.Strength = 0f;

        textPanel.AnchoredPosition += new Vector2(textPanel.Width * 2f, 0f);
        homeButton.AnchoredPosition -= new Vector2(homeButton.Width * 2f, 0f);
        buttonsRow.AnchoredPosition -= new Vector2(buttonsRow.Width * 1.5f, 0f);

        lastButton = null;
        foreach (var button in buttonsRow.GetComponentsInChildren<BadgedButton>(true))
        {
            button.Icon.Color = Accent;
            button.Image.Color = Color.White;
            button.Text.Color = Palette.ReadableOnWhite(Accent);
            lastButton = button;
        }

        sequence?.Kill();
        sequence = Tween.Sequence().AppendInterval(delay)
            .Append(screenGroup.DOFade(screenAlpha, 1f))
            .Join(titleGroup.DOFade(titleAlpha, 1f))
            .Join(blur.DOBlur(EndBlur, 1f))
            .Join(textPanel.DOAnchorPos(textRest, 0.6f).SetEase(Ease.OutBack))
            .Join(homeButton.DOAnchorPos(homeRest, 0.4f).SetEase(Ease.OutBack))
            .Join(buttonsRow.DOAnchorPos(rowRest, 0.6f).SetEase(Ease.OutBack));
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

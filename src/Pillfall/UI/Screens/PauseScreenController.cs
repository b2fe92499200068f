using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Game;
using Level.Sidekicks;
using UI.Level;
using UI.Parameters;

namespace UI.Screens;

/// <summary>
/// The pause screen: a blurred backdrop, the "paused" title, one information box per team member and
/// the buttons; a second page, beside the first, holds the settings panel.
/// </summary>
public sealed class PauseScreenController : Behaviour
{
    public const string ClickTrigger = "Click";
    public const float PauseBlur = 25f;

    PauseScreenParts parts = null!;
    float screenWidth;
    float backgroundAlpha;
    Vector2 firstPage;
    ISidekick[] team = [];
    Sequence? showSequence, swapSequence;
    IHudLevel? level;
    /// <summary>Team selection over the screen, made on its first opening.</summary>
    ITeamMenuPanel? sidekickMenuCanvas;

    public ITeamMenuPanel? SidekickMenu => sidekickMenuCanvas;

    /// <summary>Takes the screen's pieces from its builder.</summary>
    public void Init(PauseScreenParts made) => parts = made;

    /// <summary>The screen's pieces, for what inspects them.</summary>
    internal PauseScreenParts Parts => parts;

    /// <summary>Builds the settings panel on the settings page with the level, its back action and the accent colour.</summary>
    static void BuildSettings(Node page, IHudLevel level, Action back, Color accent) =>
        SettingsPanel.Build(page).Init(level, back, Palette.Luminance(accent) > 0.62f ? ParametersController.AccentOf(level) : accent);

    public bool OnSettingsPage => parts.Content.AnchoredPosition.X < firstPage.X - screenWidth / 2f;

    /// <summary>Binds the screen to the level; its buttons take the HUD's accent colour.</summary>
    public void Init(IHudLevel driver, Color accent)
    {
        level = driver;
        screenWidth = parts.Content.Parent!.Width;
        firstPage = parts.Content.AnchoredPosition;
        backgroundAlpha = parts.BackgroundImage.Alpha;
        team = [.. driver.Sidekicks];
        BuildSettings(parts.SettingsPage, driver, HideSettings, accent);
        var badged = parts.ButtonZone.GetComponentsInChildren<BadgedButton>(true);
        if (badged.Count > 0) badged[0].Image.Color = accent with { A = 0.8f };
        if (badged.Count > 1) badged[1].Image.Color = accent with { A = 0.4f };
        foreach (var button in badged.Take(2)) button.Text.Color = Palette.TextOn(accent);
        foreach (var button in Node.GetComponentsInChildren<BadgedButton>(true)) button.Icon.Color = accent;

        for (var i = 0; i < parts.InfoBoxes.Count; i++)
        {
            if (i < team.Length) parts.InfoBoxes[i].Init(team[i], driver);
            else parts.InfoBoxes[i].InitBlank();
        }
    }

    public void Show()
    {
        Node.SetActive(true);
        showSequence?.Kill(true);
        parts.Title.DOKill(true);
        parts.Title.LocalScale = new Vector2(0.6f);
        var s = Tween.Sequence()
            .Append(parts.Title.DOScale(1f, 0.45f).SetEase(Ease.OutBack))
            .Join(parts.BackgroundImage.DOFade(backgroundAlpha, 1f).From(0f))
            .Join(parts.Blur.DOBlur(PauseBlur, 0.75f).From(0f));
        foreach (var box in parts.InfoBoxes)
        {
            var rest = box.Node.AnchoredPosition;
            s.Join(box.Node.DOAnchorPos(rest, 0.6f).SetEase(Ease.OutCubic).From(rest + new Vector2(box.Node.Width * box.Node.LocalScale.X, 0f)));
        }
        var buttons = parts.ButtonZone.Children.Append(parts.HomeButton).Append(parts.EditTeamButton);
        foreach (var button in buttons)
            s.Join(button.DOScale(1f, 0.4f).SetEase(Ease.OutBack).From(Vector2.Zero));
        showSequence = s;
    }

    public void Hide()
    {
        showSequence?.Complete();
        swapSequence?.Complete();
        parts.Blur.Strength = 0f;
        parts.Content.AnchoredPosition = firstPage;
        Node.SetActive(false);
    }

    public void ShowSettings() => Swap(-1f);

    public void HideSettings() => Swap(1f);

    /// <summary>A small run-up the other way, then one page over.</summary>
    void Swap(float direction)
    {
        swapSequence?.Complete();
        var start = parts.Content.AnchoredPosition.X;
        swapSequence = Tween.Sequence()
            .Append(parts.Content.DOAnchorPosX(start - direction * screenWidth / 8f, 0.1f))
            .Append(parts.Content.DOAnchorPosX(start + direction * screenWidth, 0.35f).SetEase(Ease.OutCubic));
    }

    /// <summary>
    /// Opens team selection over the screen. Confirming a new team stores it and replays the level
    /// with it, asking first while the level still runs.
    /// </summary>
    public void ShowSidekickMenu()
    {
        sidekickMenuCanvas ??= EndScreenController.TeamMenuOver(Node);
        sidekickMenuCanvas.Show(HideSidekickMenu, ReplayWithNewTeam);
    }

    public void HideSidekickMenu() => sidekickMenuCanvas?.Hide();

    void ReplayWithNewTeam()
    {
        if (level is null) return;
        ScreenNavigation.Replay(level.IsEndless, levelRunning: !level.IsOver);
    }

    /// <summary>The resume button: through the controls when there are some (they keep the paused state), else the level itself.</summary>
    public void Resume()
    {
        if (level?.Input is Controls.LevelController controls) controls.Resume();
        else level?.Resume();
    }

    protected override void OnDestroy()
    {
        showSequence?.Kill();
        swapSequence?.Kill();
    }
}

using System.Numerics;
using Engine;
using Engine.Tweens;
using UI.Screens;

namespace Menu;

/// <summary>
/// Team selection as the level's end and pause screens host it: the panel waits above the screen,
/// slides to the centre when shown and back up by one and a half of its heights when left.
/// </summary>
public sealed class SidekickMenuPanel : ITeamMenuPanel
{
    public const float SlideSeconds = 0.6f;
    public const float HiddenHeights = 1.5f;

    SidekickMenuPanel(SidekickMenuCanvas menu) => Menu = menu;

    public SidekickMenuCanvas Menu { get; }

    /// <summary>The sliding rectangle: the panel's own node.</summary>
    public Node Rect => Menu.Node;

    public bool Active => Menu.Active;

    /// <summary>Builds the panel over <paramref name="parent"/>, put away above it.</summary>
    public static SidekickMenuPanel Build(Node parent)
    {
        var panel = new SidekickMenuPanel(SidekickMenuTemplate.Build(parent));
        panel.Rect.AnchoredPosition = panel.HiddenPosition;
        panel.Rect.SetActive(false);
        return panel;
    }

    Vector2 HiddenPosition => new(0f, HiddenHeights * Rect.Height);

    /// <summary>
    /// Opens the menu and slides it in. Without <paramref name="confirm"/> (an end screen) confirming
    /// stores the team and leaves; the pause screen passes the replay of its level, which runs once
    /// the team is stored.
    /// </summary>
    public void Show(Action exit, Action? confirm)
    {
        Rect.SetActive(true);
        Menu.Enable(exit, confirm);
        Rect.DOKill();
        Rect.DOAnchorPos(Vector2.Zero, SlideSeconds).SetEase(Ease.OutCubic);
    }

    /// <summary>Slides the menu up and away.</summary>
    public void Hide()
    {
        Rect.DOKill();
        Rect.DOAnchorPos(HiddenPosition, SlideSeconds).SetEase(Ease.InCubic);
    }
}

using Engine;
using Engine.UI;
using Game;
using Level;
using Utils;

namespace UI.Level;

/// <summary>The hold slot: shows the held pill, faded while locked; a press asks the level to hold.</summary>
public sealed class PillHolder : Behaviour
{
    public const float LockedAlpha = 0.5f;

    readonly PillImage image;
    public readonly GameEvent onClick = new();

    /// <summary>The held pill's image, for what inspects it.</summary>
    internal PillImage HeldImage => image;

    public bool IsLocked => image.Alpha < 1f;

    public void Init(IHudLevel level) => onClick.Add(level.TryHolding);

    /// <summary>Shows the held pill in <paramref name="pillImage"/>; the slot's <paramref name="button"/> presses it.</summary>
    public PillHolder(PillImage pillImage, Button button)
    {
        image = pillImage;
        button.OnClick.AddListener(Press);
    }

    public void UpdateContent(Pill pill) => image.Show(pill);

    public void Lock() => image.Alpha = LockedAlpha;

    public void Unlock() => image.Alpha = 1f;

    public void Press() => onClick.Invoke();
}

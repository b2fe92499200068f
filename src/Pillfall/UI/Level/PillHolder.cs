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

    public PillImage image = null!;
    public readonly GameEvent onClick = new();

    public bool IsLocked => image.Alpha < 1f;

    public void Init(IHudLevel level) => onClick.Add(level.TryHolding);

    /// <summary>Binds the slot's button to <see cref="Press"/>.</summary>
    public void Bind(PillImage pillImage, Button button)
    {
        image = pillImage;
        button.OnClick.AddListener(Press);
    }

    public void UpdateContent(Pill pill) => image.Show(pill);

    public void Lock() => image.Alpha = LockedAlpha;

    public void Unlock() => image.Alpha = 1f;

    public void Press() => onClick.Invoke();
}

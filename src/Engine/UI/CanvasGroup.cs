using Engine.Drawing;

namespace Engine.UI;

/// <summary>Fades a whole subtree and can make it ignore the pointer.</summary>
public sealed class CanvasGroup : Behaviour, IGroupAlpha
{
    float alpha = 1f;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }

    /// <summary>False: buttons and other controls below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: the pointer goes through the subtree as if it were not there.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    float IGroupAlpha.GroupAlpha => alpha;
}

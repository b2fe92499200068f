using System.Numerics;
using Data;
using Engine;
using Engine.Resources;
using Engine.UI;
using Level.Sidekicks;
using UI;

namespace Menu;

/// <summary>
/// A sidekick's face for the menu: a holder node (which the menu scales and moves) with the face
/// inside it (which can be mirrored). Real sidekicks blink through their four frames; the random
/// pick shows its one face.
/// </summary>
public static class SidekickFace
{
    public const string FaceName = "Face";

    public static Node Build(Node parent, SidekickData sidekick)
    {
        var holder = new Node($"{sidekick.Name} Icon", parent);
        var face = new Node(FaceName, holder).Stretch();
        var image = face.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (sidekick.IsRandom) image.Sprite = sidekick.Sprite ?? ResourceStore.Current.Load<Sprite>(RandomSidekickData.FacePath);
        else
        {
            var icon = face.AddComponent<SidekickIconController>();
            icon.Animator.framesPerSeconds = 4f;
            icon.Animator.randomRange = 0.05f;
            icon.Init(sidekick);
        }
        return holder;
    }

    /// <summary>Turns the face about the vertical axis.</summary>
    public static void Mirror(Node holder)
    {
        if (holder.FindChild(FaceName) is { } face) face.LocalScale = new Vector2(-1f, 1f);
    }
}

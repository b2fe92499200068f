using Data;
using Engine;
using Level.Sidekicks;
using Serializable;

namespace UI;

/// <summary>A sidekick's face, blinking and smiling: its four face sprites played in a loop.</summary>
public sealed class SidekickIconController : Behaviour
{
    public const string FacesPath = "Sprites/Sidekicks/";
    public const int FrameCount = 4;

    SpriteAnimator? animator;

    public SpriteAnimator Animator => animator ??= GetComponent<SpriteAnimator>() ?? Node.AddComponent<SpriteAnimator>();

    public void Init(SidekickData data) => Init(data.Name);

    public void Init(ILevelSidekick sidekick) => Init(sidekick.Serial);

    public void Init(SidekickEnum serial) => Init(serial.ToString());

    /// <summary>Plays "Sprites/Sidekicks/" + the name in lower case + the frame number 0–3.</summary>
    public void Init(string name) => Animator.Play(FacesPath + name.ToLowerInvariant(), FrameCount);
}

using Game;
using Level;
using Level.Sidekicks;
using Serializable;
using Utils;

namespace Data;

/// <summary>A sidekick that counts turns down and fires by itself.</summary>
public sealed class PassiveSidekickData(
    SidekickEnum serial,
    ColorEnum colorSerial,
    SidekickClass @class,
    int damage,
    bool userInput,
    int cooldown,
    SidekickAttackData attackData,
    TranslatableText catchphrase,
    TranslatableText? failedAttemptMessages = null)
    : SidekickData(serial, colorSerial, @class, damage, userInput, attackData, catchphrase, failedAttemptMessages)
{
    /// <summary>Turns between two attacks.</summary>
    public int Cooldown { get; } = cooldown;

    public override ILevelSidekick Sidekick => LevelSidekicks.Make(this);
}

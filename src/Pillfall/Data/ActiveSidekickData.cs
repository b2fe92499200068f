using Game;
using Level;
using Level.Sidekicks;
using Serializable;
using Utils;

namespace Data;

/// <summary>A sidekick that fills a mana gauge from destroyed objects of its colour and fires when the player says.</summary>
public sealed class ActiveSidekickData(
    SidekickEnum serial,
    ColorEnum colorSerial,
    SidekickClass @class,
    int damage,
    bool userInput,
    int mana,
    SidekickAttackData attackData,
    TranslatableText catchphrase,
    TranslatableText? failedAttemptMessages = null)
    : SidekickData(serial, colorSerial, @class, damage, userInput, attackData, catchphrase, failedAttemptMessages)
{
    /// <summary>The size of the mana gauge.</summary>
    public int Mana { get; } = mana;

    public override ILevelSidekick Sidekick => LevelSidekicks.Make(this);
}

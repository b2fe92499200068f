using Utils;

namespace Data;

/// <summary>How one status effect is presented: its name as the effects know it, its name for players, its colour.</summary>
public sealed class EffectInfo(string name, TranslatableText literalName, Rgba color)
{
    /// <summary>The effect's kind name (Burn, Freeze, ...).</summary>
    public readonly string name = name;

    public TranslatableText LiteralNameText { get; } = literalName;

    /// <summary>The name shown to the player, in the current language.</summary>
    public string LiteralName => LiteralNameText.ToString();

    public Rgba Color { get; } = color;
}

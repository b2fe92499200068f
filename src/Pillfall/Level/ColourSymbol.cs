namespace Level;

/// <summary>The outline of a colour-assist symbol. Every shape reads upright at a dozen pixels.</summary>
public enum SymbolShape
{
    Circle, Triangle, Square, Diamond, Star, Plus, Crown, Heart, Moon, Bolt, Bar, Pillar, Arrow, Hourglass, Drop,
}

/// <summary>
/// How a symbol is inked: <see cref="Light"/> white with a dark outline, <see cref="Dark"/> the reverse
/// (dark with a white outline), <see cref="Ringed"/> a small white shape inside a white ring.
/// </summary>
public enum SymbolInk { Light, Dark, Ringed }

/// <summary>The symbol a colour carries beside its hue when colour assist is on.</summary>
public readonly record struct ColourSymbol(SymbolShape Shape, SymbolInk Ink)
{
    /// <summary>The symbol's picture name: shape and ink in lower case, "star-dark".</summary>
    public string Name => $"{Shape.ToString().ToLowerInvariant()}-{Ink.ToString().ToLowerInvariant()}";

    public override string ToString() => Name;
}

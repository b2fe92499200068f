using Engine;
using Level;
using Serializable;

namespace UI;

/// <summary>A sidekick class with the colour its icon takes in one screen.</summary>
public readonly record struct ColorPair(SidekickClass Class, Color Color);

/*
 * Builds germ descriptions at position (2, 3), varying only type and health.
 */
using Level;
using Level.Germs;
using Serializable;

namespace Pillfall.Tests.Germs;

internal static class GermPlacements
{
    public static GermInfo Of(GermType type, int health = 1) => new(2, 3, type, health);
}

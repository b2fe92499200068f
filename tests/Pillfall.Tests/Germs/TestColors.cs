/*
 * Supplies two fixed colours whose serials differ, so germ tests can tell them apart.
 */
using Level;
using Serializable;
using Utils;

namespace Pillfall.Tests.Germs;

internal static class TestColors
{
    public static readonly ColorInfo Red = new(new Rgba(1, 0, 0), ColorEnum.Orrin);
    public static readonly ColorInfo Blue = new(new Rgba(0, 0, 1), ColorEnum.Garrow);
}

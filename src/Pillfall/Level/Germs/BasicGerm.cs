using Serializable;
using Utils;

namespace Level.Germs;

/// <summary>The plain germ, drawn in one of two variants chosen at random.</summary>
public class BasicGerm : Germ
{
    public const int MaxHealth = 1;

    private readonly int variant;

    public BasicGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, MaxHealth)
    {
        variant = DrawVariant();
    }

    public BasicGerm(Coordinates coordinates, ColorInfo color) : base(coordinates, color)
    {
        variant = DrawVariant();
    }

    public override GermType Type => GermType.Basic;

    public override string SubFolder => $"basic/alt{variant}/";

    public override string PopPath => BasePath + Folder + "basic/";

    // Drawn after the colour: a level's random draws pick the colour first.
    private static int DrawVariant() => RandomUtils.RandomInt(2) + 1;
}

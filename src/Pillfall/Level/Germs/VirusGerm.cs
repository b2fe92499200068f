using Serializable;
using Services;
using Utils;

namespace Level.Germs;

/// <summary>Turns pill frags into more viruses; worth more than other germs.</summary>
public class VirusGerm : CooldownGerm
{
    public const int CooldownTurns = 8;

    public VirusGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, CooldownTurns)
    {
    }

    /// <summary>A virus in place of an object, on the object's own position record and in its colour.</summary>
    public VirusGerm(GridObject gridObject) : base(gridObject.Coordinates, gridObject.Color, CooldownTurns)
    {
    }

    public override GermType Type => GermType.Virus;

    public override int Mana => 3;

    public override int Score => 35;

    public override SoundLabel AttackSound => SoundLabel.Virus;
}

using Serializable;

namespace Level.Germs;

/// <summary>A germ that dodges every attack: only a match destroys it.</summary>
public class NinjooGerm : Germ
{
    public const int MaxHealth = 1;

    public NinjooGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, MaxHealth)
    {
    }

    public override GermType Type => GermType.Ninjoo;

    public override string SubFolder => "ninjoo/";

    public override string PopPath => BasePath + Folder + "ninjoo/";

    /// <summary>Attacks, bonus explosions and whatever strikes through the attack path leave it untouched.</summary>
    public override void TakeAttack(int damage, DestroyData data)
    {
    }
}

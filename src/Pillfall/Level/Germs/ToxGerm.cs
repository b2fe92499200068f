using Serializable;
using Services;
using Utils;

namespace Level.Germs;

/// <summary>Paralyses a sidekick, and paralyses one once more when it dies.</summary>
public class ToxGerm : CooldownGerm
{
    public const int CooldownTurns = 9;

    private bool deathAttackLaunched;

    public ToxGerm(GermInfo placement, IList<ColorInfo> colorSet) : base(placement, colorSet, CooldownTurns)
    {
        ListenForDeath();
    }

    public ToxGerm(Coordinates coordinates, ColorInfo color) : base(coordinates, color, CooldownTurns)
    {
        ListenForDeath();
    }

    /// <summary>Raised when the germ dies: its second attack is launched at once, outside the attack queue.</summary>
    public GameEvent onDeathAttack = new();

    public override GermType Type => GermType.Tox;

    public override SoundLabel AttackSound => SoundLabel.Tox;

    // Own listener, added before anyone else's destruction listener. A germ dies once, even if a
    // dead germ is struck again in the same attack.
    private void ListenForDeath() => OnDestruction.Add(_ =>
    {
        if (deathAttackLaunched)
            return;
        deathAttackLaunched = true;
        onDeathAttack.Invoke();
    });
}

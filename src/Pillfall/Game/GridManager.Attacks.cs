using Level;
using Level.Attacks;
using Level.Germs;
using Level.Sidekicks;

namespace Game;

/// <summary>The level as its attacks see it: nothing of the driver but what they strike and announce.</summary>
public abstract partial class GridManager : IAttackLevel
{
    IAttackBoard IAttackLevel.Board => grid;
    IReadOnlyList<ColorInfo> IAttackLevel.Colors => colors;
    IReadOnlyList<ISidekick> IAttackLevel.Sidekicks => sidekicks;

    /// <summary>The attack side of the level's HUD (a headless one when the HUD has none).</summary>
    public IAttackHud AttackUI() => UI as IAttackHud ?? HeadlessAttackHud.Instance;

    void IAttackLevel.Shake(float strength, float duration) => UI.Shake(strength, duration);

    void IAttackLevel.AnnounceGermAttackEnd(GermType type, LevelAttack attack) => LevelParts.Current.GermAttackNotice(type, attack);

    void IAttackLevel.AnnounceSidekickAttackStart() => Observe(o => o.OnSidekickAttackStart(InAttackWindow));

    void IAttackLevel.AnnounceSidekickAttackEnd(ISidekick sidekick, LevelAttack attack) => Observe(o => o.OnSidekickAttackEnd(sidekick, attack));
}

namespace Level.Effects;

/// <summary>Hurts its object every few turns, through the hit path, until the object is destroyed.</summary>
public class BurnEffect : Effect
{
    public const int MaxDamage = 4;

    private readonly GridObject target;
    private readonly int frequency;

    public BurnEffect(GridObject target, int damage, int frequency) : base(() => target.TakeHit(damage), frequency)
    {
        this.target = target;
        Damage = damage;
        this.frequency = frequency;
    }

    public int Damage { get; }

    /// <summary>Burn, Burn2, Burn3, Burn4: the pictures show the level of the burn.</summary>
    public override string Name => Damage == 1 ? KindName : KindName + Damage;

    /// <summary>A newcomer replaces this burn by one a level stronger, whose rhythm starts afresh.</summary>
    public override void Stack(Effect effect)
    {
        if (Damage >= MaxDamage)
            return;
        target.RemoveEffect(this);
        target.AddEffect(new BurnEffect(target, Damage + 1, frequency));
    }
}

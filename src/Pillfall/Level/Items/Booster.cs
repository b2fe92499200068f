using Engine.Hosting;
using Game;
using Level.Attacks;
using Utils;

namespace Level.Items;

/// <summary>
/// A consumable item that plays one attack on the grid without a sidekick; its targets are always the
/// player's to choose. The seven boosters exist once in a running game; a level binds them to itself
/// when it starts.
/// </summary>
public sealed class Booster : IAttackingEntity
{
    /// <summary>The running game's boosters, by kind.</summary>
    public static IReadOnlyDictionary<BoosterType, Booster> Boosters =>
        GameServices.Current.GetOrAdd(() => new Set()).All;

    /// <summary>The seven boosters of one game.</summary>
    sealed class Set
    {
        public readonly IReadOnlyDictionary<BoosterType, Booster> All = Make();
    }

    static Dictionary<BoosterType, Booster> Make() => new()
    {
        [BoosterType.CancelHammer] = new(BoosterType.CancelHammer, BoosterAttack.DeleteObject, new Rgba(0.65f, 0.9f, 0.95f)),
        [BoosterType.Blizzard] = new(BoosterType.Blizzard, BoosterAttack.FreezeAllGerms, new Rgba(0.65f, 1f, 0.95f)),
        [BoosterType.FireBomb] = new(BoosterType.FireBomb, BoosterAttack.HitAndBurnObjectAndSurrounding, new Rgba(1f, 0.6f, 0.45f)),
        [BoosterType.Axis] = new(BoosterType.Axis, BoosterAttack.HitColumnAndLine, new Rgba(0.65f, 0.75f, 0.95f)),
        [BoosterType.PillNuke] = new(BoosterType.PillNuke, BoosterAttack.HitAllFrags, new Rgba(0.75f, 1f, 0.25f)),
        [BoosterType.SecondChance] = new(BoosterType.SecondChance, BoosterAttack.SecondChance, new Rgba(0.8f, 0.9f, 1f)),
        [BoosterType.ColorBomb] = new(BoosterType.ColorBomb, BoosterAttack.HitAllFragsOfColor, new Rgba(0.8f, 0.9f, 1f)),
    };

    readonly AttackHandler<Booster> attackHandler;
    public readonly Rgba color;
    public readonly string spriteName;

    Booster(BoosterType type, BoosterAttack attack, Rgba color)
    {
        Type = type;
        this.color = color;
        spriteName = SpriteName(type);
        attackHandler = new AttackHandler<Booster>(attack, this, true);
    }

    public BoosterType Type { get; }

    public static int Count => Boosters.Count;

    /// <summary>The booster of a kind; <see cref="BoosterType.PilletTime"/> has none.</summary>
    public static Booster Get(BoosterType type) =>
        Boosters.TryGetValue(type, out var booster) ? booster : throw new KeyNotFoundException($"There is no {type} booster.");

    public static Booster SecondChance => Get(BoosterType.SecondChance);

    /// <summary>The booster's icon under "Sprites/Boosters/".</summary>
    public string SpritePath => "Sprites/Boosters/" + spriteName;

    /// <summary>Binds every booster to the level that starts.</summary>
    public static void Init(IAttackLevel level)
    {
        foreach (var booster in Boosters.Values) booster.InitAttackHandler(level);
    }

    public void InitAttackHandler(IAttackLevel level) => attackHandler.Init(level);

    public bool IsBoundTo(IAttackLevel level) => attackHandler.IsBoundTo(level);

    public bool CantAttack() => attackHandler.CantAttack();

    public void TriggerAttack(Action onComplete) => attackHandler.TriggerAttack(onComplete);

    /// <summary>"CancelHammer" gives "Cancel Hammer Booster": a space before each capital inside a word.</summary>
    static string SpriteName(BoosterType type) => NameWords.Spaced(type.ToString()) + " Booster";

    public override string ToString() => spriteName;
}

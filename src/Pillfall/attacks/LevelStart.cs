using System.Runtime.CompilerServices;
using Engine.Hosting;
using Game;
using Level.Germs;
using Level.Sidekicks;
using Player;

namespace Level;

/// <summary>
/// What the attacks add to a starting level: the sidekick team, and the binding of every cooldown
/// germ's attack. The driver asks for its team during its start-up; this is the moment the level
/// is also found and its board watched, so that each cooldown germ is bound to the level (its
/// attack queued when its countdown runs out, a tox germ's last attack launched when it dies)
/// before the first turn ticks, and every germ that enters the board later too.
/// </summary>
public static class LevelStart
{
    static readonly ConditionalWeakTable<GridManager, object> watched = new();

    public static IReadOnlyList<ISidekick> Team(PlayerData playerData)
    {
        foreach (var level in StartingLevels()) Watch(level);
        return LevelTeam.Of(playerData);
    }

    // The drivers of the running scene whose board is not built yet: the one starting now.
    static IEnumerable<GridManager> StartingLevels() =>
        GameLoop.CurrentOrNull?.Scenes.Root.GetComponentsInChildren<GridManager>(true)
            .Where(l => l.grid is not null && l.grid.ImplicitGrid is null && !watched.TryGetValue(l, out _)) ?? [];

    /// <summary>
    /// Binds the level's cooldown germs before every turn tick and as they enter the board. Germs
    /// that attack on their own (an <see cref="IAttackingEntity"/>) are bound by the game grid.
    /// </summary>
    public static void Watch(GridManager level)
    {
        if (!watched.TryAdd(level, level)) return;
        var bound = new HashSet<CooldownGerm>(ReferenceEqualityComparer.Instance);
        Grid? watchedBoard = null;
        void BindAll()
        {
            var board = level.grid.ImplicitGrid;
            if (board is null) return;
            if (!ReferenceEquals(board, watchedBoard))
            {
                watchedBoard = board;
                board.onObjectPut.Add(obj => Bind(level, bound, obj));
            }
            foreach (var germ in board.CooldownGermStack.ToList()) Bind(level, bound, germ);
        }
        // The first pill's spawn comes before any landing; the turn listener is added before the
        // driver's own, so it runs first at every turn.
        level.grid.onObjectSpawned.Add(_ => BindAll());
        level.grid.onNoPillInGrid.Add(BindAll);
    }

    static void Bind(GridManager level, HashSet<CooldownGerm> bound, GridObject obj)
    {
        if (obj is not CooldownGerm germ || obj is IAttackingEntity || !bound.Add(germ)) return;
        var attacker = germ.Attacker();
        attacker.InitAttackHandler(level);
        germ.onGermActivation.Add(() =>
        {
            if (!level.IsOver) level.EnqueueAttack(attacker);
        });
        if (germ is ToxGerm tox) tox.onDeathAttack.Add(() => attacker.TriggerAttack(GermAttack.ParalyzeSidekick2Turns));
    }
}

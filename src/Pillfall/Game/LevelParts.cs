using Engine;
using Engine.Hosting;
using Level.Attacks;
using Level.Germs;
using Level.Sidekicks;
using Player;

namespace Game;

/// <summary>
/// How a level scene gets its parts: the HUD, the input controller, the grid's effects layer and
/// feedback, the effect stack of each board picture, the team, the attacker of each cooldown germ,
/// the achievement observer and who hears of germ attacks. The composition root makes the game's
/// one; a loop started without one plays a bare level (no HUD, keyboard only, no achievements).
/// </summary>
public sealed record LevelParts
{
    public static readonly LevelParts Bare = new();

    /// <summary>The parts of the game running on this thread.</summary>
    public static LevelParts Current => GameServices.CurrentOrNull?.Find<LevelParts>() ?? Bare;

    /// <summary>Makes the HUD under the scene root for the driver.</summary>
    public Func<Node, IHudLevel, ILevelHud> Hud { get; init; } = (_, _) => new NullLevelHud();

    /// <summary>Makes the input controller on the driver's node.</summary>
    public Func<Node, GridManager, ILevelInput> Input { get; init; } = (node, _) => node.AddComponent<BasicKeyboardInput>();

    /// <summary>Makes the grid's effects layer (pops, hits, floating scores).</summary>
    public Func<Node, IGridEffects> Effects { get; init; } = _ => new NullGridEffects();

    /// <summary>Makes the grid's sounds, vibrations and shakes.</summary>
    public Func<Node, IGridFeedback> Feedback { get; init; } = grid => new ShellGridFeedback(grid);

    /// <summary>Makes the effect stack (badges and layers) of a new board picture.</summary>
    public Func<GameGridObject, IObjectEffectStack?> EffectStack { get; init; } = _ => null;

    /// <summary>Builds the team of a level from the profile.</summary>
    public Func<PlayerData, IReadOnlyList<ISidekick>> Team { get; init; } = StartingTeam.Of;

    /// <summary>The attacking side of a cooldown germ, which the grid binds to the level and queues when the countdown runs out.</summary>
    public Func<CooldownGerm, IAttackingEntity?> AttackerOf { get; init; } = germ => germ as IAttackingEntity ?? germ.Attacker();

    /// <summary>The achievement observer of a level, registered right after the data tracker.</summary>
    public Func<GridManager, ILevelObserver?> AchievementObserver { get; init; } = _ => null;

    /// <summary>Told when a germ's attack ended, queued or not (the achievements watch the spike germs).</summary>
    public Action<GermType, LevelAttack> GermAttackNotice { get; init; } = (_, _) => { };
}

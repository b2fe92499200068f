using Data;
using Engine.Hosting;
using Engine.Resources;
using Game;
using Level;
using Level.Attacks;
using Level.Sidekicks;
using Pillfall.Tests.Play;
using Serializable;
using Services;
using Shell;
using Singletons;
using Utils;

namespace Pillfall.Tests.Attacks;

/// <summary>A HUD that writes down what attacks ask of it and keeps the targets it was offered.</summary>
public sealed class AttackHudLog : NullLevelHud, IAttackHud
{
    public readonly List<string> calls = [];
    public IReadOnlyList<Coordinates> offered = [];
    public IReadOnlyList<Coordinates> highlighted = [];
    Action<Coordinates>? choose;

    public void FadeGridOut(bool userInput) => calls.Add(userInput ? "fade out, aim" : "fade out");

    public void AddTargets(IReadOnlyList<Coordinates> filter, Action<Coordinates> action)
    {
        calls.Add("offer");
        offered = filter;
        choose = action;
    }

    public void HideTargets(Coordinates chosen) => calls.Add($"chosen {chosen}");
    public void ClearTargets() => calls.Add("clear targets");

    public void Highlight(IReadOnlyList<Coordinates> filter)
    {
        calls.Add("highlight");
        highlighted = filter;
    }

    public void ResetHighlight() => calls.Add("reset highlight");
    public void PlaySound(params SoundLabel[] labels) => calls.AddRange(labels.Select(l => $"sound {l}"));
    public void PlaySidekickSound(AudioClip clip) => calls.Add("voice");
    public override void Focus(IAttackingEntity entity) => calls.Add("focus");
    public override void SpawnManaParticle(GridObject obj) => calls.Add("mana");

    /// <summary>The player taps one of the offered targets.</summary>
    public void Choose(Coordinates c) => choose!(c);

    public int Count(string call) => calls.Count(c => c == call);
}

/// <summary>Writes the spawns and the sidekick attack events into the same list as the HUD.</summary>
public sealed class OrderLog(List<string> into) : ILevelObserver
{
    public void OnPillSpawned(Pill pill) => into.Add("spawned");
    public void OnSidekickAttackStart(bool simultaneous) => into.Add(simultaneous ? "sidekick starts, together" : "sidekick starts");
    public void OnSidekickAttackEnd(ISidekick sdk, ILevelAttack attack) => into.Add($"sidekick ends, {attack.HitCount} hits");
    public void OnComboUpdated(int combo) => into.Add($"combo {combo}");
}

/// <summary>
/// A level in a headless host for attack tests: the board the test gives, the delayed-action
/// service, a HUD that records the attack calls, and the falling pill locked unless asked.
/// </summary>
public sealed class AttackFixture : IDisposable
{
    public readonly PlayHarness play;
    public readonly AttackHudLog hud = new();

    public AttackFixture(Func<IList<ColorInfo>, Grid>? board = null, bool lockPill = true, int seed = 7, LevelParts? parts = null)
    {
        play = new PlayHarness(d =>
        {
            if (board is not null) d.board = board;
            d.extraObservers.Add(new OrderLog(hud.calls));
        }, seed, parts, levelHud: hud);
        if (lockPill) Driver.LockControllables();
        hud.calls.Clear();
    }

    public TestDriver Driver => play.driver;
    public Grid Board => play.Board;
    public ColorInfo Color(int i) => play.Color(i);
    public float Now => play.host.Loop.Clock.Time;

    public void Run(float seconds) => play.Run(seconds);

    public LevelAttack Attack(params IMoveSet[] moveSets) => new(Driver, moveSets);

    /// <summary>A sidekick of the level team whose attack is the given one.</summary>
    public T Join<T>(T sidekick) where T : Sidekick
    {
        sidekick.SetAttackContext(Driver);
        sidekick.OnActivation.Add(() => Driver.BeginAttackSequence(sidekick));
        Driver.sidekicks.Add(sidekick);
        return sidekick;
    }

    public ActiveSidekick Active(Func<IAttackLevel, Sidekick, LevelAttack> attack, int mana = 5, bool input = false,
        SidekickEnum serial = SidekickEnum.Orrin, int color = 0, int damage = 2) =>
        WithBuilder(attack, () => new ActiveSidekick(new ActiveSidekickData(serial, Color(color).Serial, SidekickClass.Melee,
            damage, input, mana, AttackData, NoText)));

    public PassiveSidekick Passive(Func<IAttackLevel, Sidekick, LevelAttack> attack, int cooldown = 3,
        SidekickEnum serial = SidekickEnum.Garrow, int color = 1) =>
        WithBuilder(attack, () => new PassiveSidekick(new PassiveSidekickData(serial, Color(color).Serial, SidekickClass.Slice,
            1, false, cooldown, AttackData, NoText)));

    /// <summary>An attack of one step that always has a target.</summary>
    public static LevelAttack Harmless(IAttackLevel level, Sidekick _) => new(level, new MoveSet(() => { }));

    /// <summary>An attack that never has a target.</summary>
    public static LevelAttack Impossible(IAttackLevel level, Sidekick _) =>
        new(level, new TargMoveSet(_ => [], _ => { }));

    static readonly TranslatableText NoText = new("", "");

    static SidekickAttackData AttackData =>
        new(SidekickAttackLabel.ThrowStone, PrecisionFilter.Random, TargetType.Frags, 1, "1", NoText);

    /// <summary>Every roster attack is <paramref name="attack"/>.</summary>
    public static AttackBuilders Builders(Func<IAttackLevel, Sidekick, LevelAttack> attack) => new(_ => new SidekickAttackBuilder(attack));

    /// <summary>While <paramref name="make"/> runs, the current game builds every roster attack with <paramref name="attack"/>.</summary>
    public static T WithBuilder<T>(Func<IAttackLevel, Sidekick, LevelAttack> attack, Func<T> make)
    {
        var services = GameServices.Current;
        var previous = services.Get<AttackBuilders>();
        services.Replace(Builders(attack));
        try
        {
            return make();
        }
        finally
        {
            services.Replace(previous);
        }
    }

    public void Dispose() => play.Dispose();
}

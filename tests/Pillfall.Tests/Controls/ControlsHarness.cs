using System.Numerics;
using Controls;
using Data;
using Engine.Input;
using Engine.Resources;
using Game;
using Level;
using Level.Attacks;
using Level.Effects;
using Level.Sidekicks;
using Pillfall.Tests.Play;
using Pillfall.Tests.Shell;
using Serializable;
using Services;
using Utils;

namespace Pillfall.Tests.Controls;

/// <summary>
/// A level scene with the real controls (key table, touch zone, pause button) over the play harness,
/// the shell's services for sounds and an optional countdown. The clock moves only when the test steps.
/// </summary>
public sealed class ControlsHarness : IDisposable
{
    /// <summary>A point of the touch zone below the board, away from any falling object.</summary>
    public static readonly Vector2 OpenGround = new(300, 120);

    public readonly PlayHarness play;
    public ControlsHarness(float countdown = 0f, int teamSize = 0, Action<LevelParameters>? settings = null, Func<IList<ColorInfo>, Grid>? board = null)
    {
        play = new PlayHarness(driver =>
        {
            if (board is not null) driver.board = board;
            ResourceStore.Current.AddProvider(new FakeResources("Sounds/Interface/pause", "Sounds/Interface/togglebutton", LevelControls.PauseIcon));
            ((NullLevelHud)driver.UI).CountdownSeconds = countdown;
            settings?.Invoke(Player.PlayerDataContainer.Parameters);
        }, parts: LevelParts.Bare with { Team = _ => [.. Team.Take(teamSize)] }, input: LevelControls.Build);
    }

    public readonly List<TeamSidekick> Team = [new(SidekickEnum.Orrin), new(SidekickEnum.Garrow)];

    public TestDriver Driver => play.driver;
    public LevelController Controller => (LevelController)Driver.Input;
    public Engine.Hosting.HeadlessHost Host => play.host;
    public InputFeed Feed => Host.Loop.Feed;
    public Grid Board => play.Board;
    public ControllablePill Pill => play.FocusedPill;
    public bool HasFocusedPill => play.Grid.Focused.IsPresent();

    public void Step(int frames = 1) => play.Step(frames);

    public void Press(Key key) => Host.PressKey(key);

    /// <summary>Holds the key down for that many frames, then lets go.</summary>
    public void Hold(Key key, int frames)
    {
        Feed.KeyDown(key);
        Step(frames);
        Feed.KeyUp(key);
        Step();
    }

    public void Button(GamepadButton button)
    {
        Feed.GamepadButtonChanged(button, true);
        Step();
        Feed.GamepadButtonChanged(button, false);
        Step();
    }

    /// <summary>A quick drag on the touch zone, in three frames.</summary>
    public void Flick(Vector2 from, Vector2 to) => Host.Drag(from, to, frames: 3);

    public void Tap(Vector2 at) => Host.Tap(at);

    public void Dispose() => play.Dispose();
}

/// <summary>A team member that only counts the player's requests to fire it.</summary>
public sealed class TeamSidekick(SidekickEnum serial) : ISidekick
{
    readonly EffectHandler effects = new();

    public int activationRequests;

    public SidekickEnum Serial => serial;
    public SidekickData Data => null!;
    public ColorInfo Color => FullGameData.ColorRecord[(int)serial % FullGameData.ColorRecord.Count];
    public bool HasUnvaryingRange => false;
    public GameEvent OnActivation { get; } = new();
    public bool IsPassive => false;
    public bool Paralyzed { get; set; }
    public Gauge ChargeGauge { get; } = new(0, 10);
    public Gauge Cooldown { get; } = new(0, 1);
    public bool IsReady => false;

    public void SetAttackContext(IAttackLevel level) { }
    public void TryActivating() => activationRequests++;
    public void InitAttackHandler(IAttackLevel level) { }
    public bool CantAttack() => true;
    public void TriggerAttack(Action onComplete) => onComplete();
    public void Tick() { }
    public void StopTurnCounting() { }
    public void ResumeTurnCounting() { }
    public bool HasEffect(Effect effect) => effects.HasEffect(effect);
    public void AddEffect(Effect effect) => effects.AddEffect(effect);
    public void FindEffect(Effect effect, Action<Effect> action) => effects.FindEffect(effect, action);
    public void RemoveEffect(Effect effect) => effects.RemoveEffect(effect);
    public void ForEachEffect(Action<Effect> action) => effects.ForEachEffect(action);
    public void TickEffects() => effects.TickEffects();
}

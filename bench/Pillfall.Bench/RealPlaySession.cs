using Engine.Hosting;
using Engine.Input;
using Engine.Resources;
using Game;
using Pillfall.Content;
using Player;
using Shell;
using Singletons;
using Utils;

namespace Pillfall.Bench;

/// <summary>
/// A campaign level as the desktop game plays it (its controls, effect display, interface and
/// achievements, the procedural art and sounds), in a headless host, with the bot at the keys.
/// The same seed gives the same game.
/// </summary>
public sealed class RealPlaySession
{
    const string SceneName = "Real Play";
    /// <summary>The procedural art and sounds are made once and shared by every session's game.</summary>
    static ResourceStore? content;

    public readonly HeadlessHost host = new(timeStep: 1f / 60f);
    public GridManager driver = null!;
    public LevelBot bot = null!;
    /// <summary>Objects destroyed so far: matches cleared, effects and tweens set off.</summary>
    public int Destroyed => driver.DataTracker.ObjDestroyed;

    public RealPlaySession(int level, int seed)
    {
        content ??= new ResourceStore(Path.Combine(AppContext.BaseDirectory, "Resources"),
            [new ProceduralSprites(), new SynthesisedSounds()]);
        // Each session's loop keeps its own store: the new loop is the current one here.
        ResourceStore.Current = content;
        RandomUtils.Seed(seed);
        var profile = new PlayerData();
        PlayerDataContainer.UseDebugProfile(profile);
        profile.ResetData();
        profile.SetCurrentLevel(level);
        profile.CurrentMission.Unlock();
        profile.CurrentMission.HideTutorial();

        PillfallGame.Start(host.Loop);
        host.Loop.Scenes.Register(SceneName, root => driver = LevelScenes.Build<LevelManager>(root));
        host.LoadScene(SceneName);
        host.Step();
        bot = new LevelBot(driver, host.Loop.Feed);
        if (!host.StepUntil(() => driver.Grid.Focused.IsPresent(), 600))
            throw new InvalidOperationException($"Level {level} never spawned its first pill.");
    }

    /// <summary>One frame of play: the bot presses its keys, the game runs the frame and builds its draw list.</summary>
    public int Frame()
    {
        bot.Update();
        host.Step();
        return host.Draw().Commands.Count;
    }

    /// <summary>
    /// The keys the bot presses in the frames given, frame by frame. The bot plans with its own models of
    /// the board, whose cost is no part of the game's: a recorded game is replayed without it.
    /// </summary>
    public List<InputEvent[]> Record(int frames)
    {
        var keys = new InputFeed();
        var bot = new LevelBot(driver, keys);
        var recorded = new List<InputEvent[]>(frames);
        for (var i = 0; i < frames; i++)
        {
            bot.Update();
            var events = keys.TakeAll().ToArray();
            recorded.Add(events);
            Replay(events);
        }
        return recorded;
    }

    /// <summary>One frame of a recorded game: its keys, the frame, its draw list.</summary>
    public int Replay(InputEvent[] keys)
    {
        foreach (var e in keys) host.Loop.Feed.Push(e);
        host.Step();
        return host.Draw().Commands.Count;
    }
}

/*
 * Plays the shipped level scenes in a HeadlessHost, with key presses as the player's only input.
 * NewHost starts the game services, then each test opens a GameDataScope on that host's loop,
 * resets the profile, adds blank sprites and loads a scene. One host.Step() follows before the
 * focused pill is read. Nothing moves between steps, so the assertions see exactly the state the
 * last stepped frame left.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Resources;
using Game;
using Pillfall.Tests.Data;
using Shell;

namespace Pillfall.Tests.Play;

/// <summary>Whole levels played through the scene registry and the keyboard, the clock stepped by hand.</summary>
public sealed class HeadlessLevelTests
{
    static HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        // The shipped sounds are not in the test data: the grid stays silent.
        PillfallGame.StartServices(host.Loop, LevelParts.Bare with { Feedback = _ => new NullGridFeedback() });
        return host;
    }

    [Theory]
    [InlineData(LevelScenes.LevelGrid)]
    [InlineData(LevelScenes.EndlessGrid)]
    public void Dropping_every_pill_in_the_middle_fills_the_grid_and_ends_the_game(string scene)
    {
        var host = NewHost();
        using var scope = new GameDataScope(seed: 3, loop: host.Loop);
        scope.LoadShippedRoot();
        scope.Profile.ResetData();
        ResourceStore.Current.AddProvider(new BlankGridSprites());
        host.LoadScene(scene);
        host.Step();
        var driver = host.SceneRoot.GetComponentInChildren<GridManager>()!;
        Assert.True(driver.Grid.Focused.IsPresent());

        var drops = 0;
        // The cap of 200 drops ends the loop if the game never does; IsOver is then false and the
        // assertion below fails instead of hanging.
        while (!driver.IsOver && drops < 200)
        {
            host.PressKey(Key.Space);
            host.Step(30);
            drops++;
        }

        Assert.True(driver.IsOver);
        Assert.InRange(drops, 4, 199);
        Assert.All(driver.Grid.Pool.Objects, o => Assert.True(o.Locked));
        // A pill is two tiles wide at the spawn, so the game may end with either the spawn tile or
        // its right neighbour taken.
        Assert.True(driver.ImplicitGrid[driver.Grid.SpawnCoordinates].IsPresent() || driver.ImplicitGrid[driver.Grid.SpawnCoordinates + (1, 0)].IsPresent());
        if (scene == LevelScenes.LevelGrid) Assert.Equal(1, scope.Profile.CurrentMission.Defeats);
    }

    [Fact]
    public void Keys_move_rotate_hold_and_pause_the_pill()
    {
        var host = NewHost();
        using var scope = new GameDataScope(seed: 5, loop: host.Loop);
        scope.LoadShippedRoot();
        scope.Profile.ResetData();
        ResourceStore.Current.AddProvider(new BlankGridSprites());
        host.LoadScene(LevelScenes.LevelGrid);
        host.Step();
        var driver = host.SceneRoot.GetComponentInChildren<LevelManager>()!;
        var pill = (ControllablePill)driver.Grid.Focused.Get();
        var startColumn = pill.implicitPill.main.X;

        // A half landing elsewhere leaves the keys on the player's pill.
        var half = driver.Grid.Pool.SpawnUnstackedObject(new Level.PillFrag(new Level.Coordinates(0, 2), driver.colors[0]));
        Assert.True(host.StepUntil(() => !driver.Grid.Pool.Objects.Contains(half), 600));

        // The key is held over 20 frames, so the number of columns moved depends on the key
        // repeat; only the direction is asserted.
        host.Loop.Feed.KeyDown(Key.Left);
        host.Step(20);
        host.Loop.Feed.KeyUp(Key.Left);
        host.Step();
        Assert.True(pill.implicitPill.main.X < startColumn);

        var orientation = pill.implicitPill.main.orientation;
        host.PressKey(Key.Up);
        Assert.NotEqual(orientation, pill.implicitPill.main.orientation);

        host.PressKey(Key.H);
        Assert.Same(pill, driver.HeldPill.Get());

        host.PressKey(Key.P);
        // Holding put another pill in focus, so the pause is checked on a freshly fetched one and
        // not on the held pill.
        var paused = (ControllablePill)driver.Grid.Focused.Get();
        Assert.True(paused.Locked);
        host.PressKey(Key.P);
        Assert.False(paused.Locked);
    }
}

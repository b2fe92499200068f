using System.Numerics;
using Engine.Drawing;
using Engine.Input;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>
/// Runs the game loop without a window: a fixed time step, input pushed by hand, the node tree
/// and the draw list open to inspection. Tests and tools drive the game through it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(PlatformServices? services = null, float timeStep = 1f / 60f)
    {
        Loop = new GameLoop(services);
        TimeStep = timeStep;
    }

    public GameLoop Loop { get; }
    public float TimeStep { get; set; }
    public Node SceneRoot => Loop.Scenes.Root;
    public Node KeptRoot => Loop.Scenes.KeptRoot;
    public PlatformServices Services => Loop.Services;

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="TimeStep"/>.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Loop.Step(TimeStep);
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / TimeStep - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void LoadScene(string name)
    {
        Loop.MakeCurrent();
        Loop.Scenes.Load(name);
    }

    /// <summary>Presses a key for one frame and releases it the next.</summary>
    public void PressKey(Key key)
    {
        Loop.Feed.KeyDown(key);
        Step();
        Loop.Feed.KeyUp(key);
        Step();
    }

    /// <summary>Presses and lets go of a key between two frames (a tap quicker than a frame), then runs one frame.</summary>
    public void TapKey(Key key)
    {
        Loop.Feed.KeyDown(key);
        Loop.Feed.KeyUp(key);
        Step();
    }

    /// <summary>Presses and lets go of a gamepad button between two frames, then runs one frame.</summary>
    public void TapButton(GamepadButton button)
    {
        Loop.Feed.GamepadButtonChanged(button, true);
        Loop.Feed.GamepadButtonChanged(button, false);
        Step();
    }

    /// <summary>Taps a canvas point: down, one frame, up, one frame.</summary>
    public void Tap(Vector2 position, int pointerId = 0)
    {
        Loop.Feed.PointerDown(pointerId, position);
        Step();
        Loop.Feed.PointerUp(pointerId, position);
        Step();
    }

    /// <summary>Taps the centre of a node's rectangle.</summary>
    public void Tap(Node node) => Tap(node.WorldRect.Center);

    /// <summary>Drags from one point to another over <paramref name="frames"/> frames of moves, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int pointerId = 0)
    {
        Loop.Feed.PointerDown(pointerId, from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Loop.Feed.PointerMove(pointerId, Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Loop.Feed.PointerUp(pointerId, to);
        Step();
    }

    public DrawList Draw() => Loop.BuildDrawList();

    /// <summary>The first active node called <paramref name="name"/> in the scene or the kept nodes, or null.</summary>
    public Node? FindNode(string name) =>
        SceneRoot.SelfAndDescendants().Concat(KeptRoot.SelfAndDescendants()).FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy);
}

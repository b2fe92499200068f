using Engine.Hosting;
using Engine.Platform;
using Engine.Raylib.Audio;
using Engine.Raylib.Drawing;
using Engine.Raylib.Fonts;
using Engine.Raylib.Input;
using Engine.Raylib.Window;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs the engine's game loop in a desktop window: each frame it feeds the input in, steps the loop
/// (the same loop the headless host steps), draws the loop's draw list into the canvas and shows it.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    static readonly Raylib_cs.Color CanvasClear = Raylib_cs.Color.Black;

    readonly RaylibWindow window;
    readonly RaylibFonts fonts;
    readonly RaylibSoundDevice sound;
    readonly RaylibAudioBackend audio;
    readonly DrawListRenderer renderer;
    readonly RaylibInput input;
    readonly DesktopToast toast = new();
    bool disposed;

    public RaylibHost(RaylibHostOptions options)
    {
        // The font is found and rasterised while the window opens; only its atlas waits for the window.
        var rasterising = System.Threading.Tasks.Task.Run(() => RaylibFonts.RasteriseInBackground(FontLocator.ForThisMachine()));
        _ = KeyMap.WarmInBackground();
        window = new RaylibWindow(options.Window, options.Display);
        try
        {
            if (options.OpeningColour is { } opening) ShowOpening(opening);
            sound = RaylibSoundDevice.Open(options.Mute, options.Log);
            fonts = RaylibFonts.Upload(rasterising.GetAwaiter().GetResult());
            if (fonts.Regular.IsBuiltIn)
                options.Log("Pillfall: no rounded font found (install fonts-quicksand); using raylib's own font.");
            audio = new RaylibAudioBackend(sound);
            renderer = new DrawListRenderer(window, fonts);
            Services = new PlatformServices
            {
                Audio = audio,
                Fonts = fonts,
                Storage = options.Storage ?? new MemoryStorage(),
                Links = new SystemLinkOpener(),
                Clipboard = new RaylibClipboard(),
                Toast = toast,
                Vibration = options.Vibration ?? new NullVibration(),
            };
            Loop = new GameLoop(Services, WindowSettings.CanvasSize);
            // A new scene's pictures are made and uploaded in its first frames: what that left behind goes back soon after.
            Loop.Scenes.SceneLoaded += _ => framesUntilSettled = FramesBeforeSettling;
            input = new RaylibInput(Loop.Feed, new PointerMapping(new CanvasSpace(window.Width, window.Height)), X11ButtonWatcher.TryStart(Environment.GetEnvironmentVariable("DISPLAY")));
        }
        catch
        {
            sound?.Dispose();
            window.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The canvas in the first screen's backdrop colour, shown as every frame is: a window that opens
    /// empty shows whatever the display had there until the first frame, some tens of milliseconds later.
    /// </summary>
    void ShowOpening(Color colour)
    {
        window.BeginCanvas(Colours.ToRaylib(colour));
        window.EndCanvas();
        window.Present();
        OpeningShownAt = DateTime.Now;
    }

    /// <summary>When the window showed the opening colour; null when it was not asked for.</summary>
    public DateTime? OpeningShownAt { get; private set; }

    public GameLoop Loop { get; }
    public RaylibWindow Window => window;
    public PlatformServices Services { get; }
    public RaylibFonts Fonts => fonts;
    /// <summary>Whether sound comes out (waits for the device to open or fail).</summary>
    public bool SoundIsOn => sound.Opened.GetAwaiter().GetResult();
    /// <summary>Whether sound comes out, once the device has opened or failed to (it opens on a worker).</summary>
    public System.Threading.Tasks.Task<bool> SoundOpened => sound.Opened;

    /// <summary>Raised after each frame is shown (measuring tools watch it).</summary>
    public event Action? FramePresented;

    /// <summary>Draw as fast as the machine allows rather than at the game's frame rate.</summary>
    public bool Uncapped { get; set; }

    bool stopRequested;
    const int FramesBeforeSettling = 5;
    int framesUntilSettled = -1;

    /// <summary>Ends <see cref="Run"/> after the frame being drawn.</summary>
    public void RequestStop() => stopRequested = true;

    /// <summary>
    /// Runs until the game quits or the window is closed; with <paramref name="frames"/>, for exactly
    /// that many frames of a fixed 1/60 s (as the headless host steps), then saves the canvas to
    /// <paramref name="screenshotFile"/> when given.
    /// </summary>
    public void Run(int? frames = null, string? screenshotFile = null)
    {
        var throttled = screenshotFile is null && !Uncapped;
        // A screenshot is the canvas at its full size, whatever the window's.
        window.FullResolution = screenshotFile is not null;
        var fps = Loop.TargetFrameRate;
        SetTargetFPS(throttled ? fps : 0);
        for (var frame = 0; frames is null || frame < frames; frame++)
        {
            input.Poll(window.Letterbox, window.CloseRequested);
            window.HandleWindowKeys();
            var seconds = frames is null ? GetFrameTime() : 1f / Math.Max(Loop.TargetFrameRate, 1);
            Loop.Step(seconds);
            audio.Update();
            if (throttled && Loop.TargetFrameRate != fps) SetTargetFPS(fps = Loop.TargetFrameRate);

            window.BeginCanvas(CanvasClear);
            renderer.Render(Loop.BuildDrawList());
            toast.Draw(renderer, Loop.Clock.UnscaledTime);
            window.EndCanvas();
            window.Present();
            FramePresented?.Invoke();
            if (framesUntilSettled >= 0 && framesUntilSettled-- == 0) LoadingMemory.GiveBack();
            if (Loop.ExitRequested || stopRequested) break;
        }
        if (screenshotFile is not null) CanvasScreenshot.Save(window.Texture, screenshotFile);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        input.Dispose();
        sound.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        window.Dispose();
    }
}

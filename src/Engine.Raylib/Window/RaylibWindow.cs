using System.Numerics;
using Engine.Raylib.Drawing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

using Color = Raylib_cs.Color;

/// <summary>
/// The desktop window: a resizable window that shows the portrait canvas letterboxed. Everything is
/// drawn into an off-screen canvas of fixed size first, so the game never sees the window's size and
/// a screenshot is the canvas itself. F11 toggles full screen.
/// </summary>
public sealed class RaylibWindow : ICanvasTarget, IDisposable
{
    static readonly Color BarColour = new(6, 8, 18, 255);

    RenderTexture2D canvas;
    readonly HalvingChain halves;
    bool disposed;

    public RaylibWindow(WindowSettings settings)
    {
        Settings = settings;
        EnsureDisplay();
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        InitWindow(settings.Width, settings.Height, settings.Title);
        if (!IsWindowReady())
            throw new NoDisplayException("no window could be opened (no usable display or OpenGL driver)");
        SetWindowMinSize(135, 240);
        // Escape belongs to the game (back, pause), not to raylib's quit shortcut.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(settings.TargetFps);

        canvas = LoadRenderTexture((int)WindowSettings.CanvasSize.X, (int)WindowSettings.CanvasSize.Y);
        SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        SetTextureWrap(canvas.Texture, TextureWrap.Clamp);
        halves = new HalvingChain(canvas.Texture.Width, canvas.Texture.Height);
        if (settings.Fullscreen) ToggleFullscreen();
    }

    public WindowSettings Settings { get; }

    public Texture2D Texture => canvas.Texture;
    public int Width => canvas.Texture.Width;
    public int Height => canvas.Texture.Height;

    /// <summary>Where the canvas sits in the window right now.</summary>
    public Letterbox Letterbox => Letterbox.Fit(WindowSettings.CanvasSize, new Vector2(GetScreenWidth(), GetScreenHeight()));

    public bool CloseRequested => WindowShouldClose();

    /// <summary>
    /// Full screen as a borderless window over the whole monitor: no change of video mode, so the
    /// switch is instant and the letterbox simply grows.
    /// </summary>
    public void ToggleFullscreen() => ToggleBorderlessWindowed();

    /// <summary>Handles the window's own keys (F11); call once a frame after input is polled.</summary>
    public void HandleWindowKeys()
    {
        if (IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
    }

    /// <summary>Starts drawing into the canvas, cleared to <paramref name="clear"/>.</summary>
    public void BeginCanvas(Color clear)
    {
        BeginTextureMode(canvas);
        ClearBackground(clear);
        CanvasBlend.Begin();
    }

    public void EndCanvas() => EndPass();

    public void EndPass()
    {
        CanvasBlend.End();
        EndTextureMode();
    }

    public void ResumePass()
    {
        BeginTextureMode(canvas);
        CanvasBlend.Begin();
    }

    /// <summary>Shows the canvas in the window, scaled to fit with bars around it, and swaps buffers.</summary>
    public void Present()
    {
        BeginDrawing();
        ClearBackground(BarColour);
        var box = Letterbox;
        // Bilinear sampling down to half size still reads every canvas pixel; a smaller window first
        // halves the canvas as often as needed, so nothing is skipped and no mipmaps are rebuilt.
        var picture = halves.Shrink(canvas.Texture, HalvingChain.LevelFor(box.Scale));
        var (x, y, w, h) = box.Destination;
        // Render textures are stored bottom row first: flip the source rectangle.
        var source = new Rectangle(0, 0, picture.Width, -picture.Height);
        DrawTexturePro(picture, source, new Rectangle(x, y, w, h), Vector2.Zero, 0, Color.White);
        EndDrawing();
    }

    /// <summary>The picture of the window in the task bar and title bar.</summary>
    public unsafe void SetIcon(Engine.Resources.Sprite icon)
    {
        fixed (byte* data = icon.Pixels)
        {
            // The windowing library copies the pixels before this returns.
            SetWindowIcon(new Image
            {
                Data = data, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        halves.Dispose();
        UnloadRenderTexture(canvas);
        CloseWindow();
    }

    /// <summary>
    /// GLFW without a display prints a page of warnings and leaves raylib half initialised; telling
    /// the player plainly is kinder. Only Linux and the BSDs need a display variable.
    /// </summary>
    static void EnsureDisplay()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland))
            throw new NoDisplayException("no display available (is DISPLAY set?)");
    }
}

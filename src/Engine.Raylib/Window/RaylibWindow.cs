using System.Numerics;
using Engine.Raylib.Drawing;
using Engine.Raylib.Textures;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

using Color = Raylib_cs.Color;

/// <summary>
/// The desktop window: a resizable window that shows the portrait canvas letterboxed. Everything is
/// drawn into an off-screen canvas first, so the game never sees the window's size. The canvas keeps
/// its fixed size in canvas units but is drawn at the size it is shown (never above full size):
/// a half-size window costs a quarter of the pixels, and the picture is shown one to one. With
/// <see cref="FullResolution"/> it is drawn at full size (a screenshot is the canvas itself).
/// F11 toggles full screen.
/// </summary>
public sealed class RaylibWindow : ICanvasTarget, IDisposable
{
    static readonly Color BarColour = new(6, 8, 18, 255);

    RenderTexture2D canvas;
    bool disposed;

    /// <param name="display">The display check started earlier (see <see cref="DisplayCheck"/>); asked now when null.</param>
    public RaylibWindow(WindowSettings settings, DisplayCheck? display = null)
    {
        Settings = settings;
        using ((display ?? DisplayCheck.Start()).WaitForDisplay())
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
            SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
            SoftwareRasteriser.LimitThreads();
            InitWindow(settings.Width, settings.Height, settings.Title);
        }
        if (!IsWindowReady())
            throw new NoDisplayException("no window could be opened (no usable display or OpenGL driver)");
        SetWindowMinSize(135, 240);
        // Escape belongs to the game (back, pause), not to raylib's quit shortcut.
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(settings.TargetFps);

        if (settings.Fullscreen) ToggleFullscreen();
        canvas = LoadCanvas(PixelSize());
    }

    public WindowSettings Settings { get; }

    /// <summary>The canvas as drawn: <see cref="PixelScale"/> target pixels per canvas unit.</summary>
    public Texture2D Texture => canvas.Texture;
    /// <summary>The canvas's size in canvas units, whatever its pixel size.</summary>
    public int Width => (int)WindowSettings.CanvasSize.X;
    public int Height => (int)WindowSettings.CanvasSize.Y;
    public Vector2 PixelScale => new((float)canvas.Texture.Width / Width, (float)canvas.Texture.Height / Height);

    /// <summary>Draw the canvas at its full size whatever the window (for screenshots).</summary>
    public bool FullResolution { get; set; }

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
        var size = PixelSize();
        if (size.Width != canvas.Texture.Width || size.Height != canvas.Texture.Height)
        {
            UnloadRenderTexture(canvas);
            canvas = LoadCanvas(size);
        }
        BeginTextureMode(canvas);
        ClearBackground(clear);
        ScaleToPixels();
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
        ScaleToPixels();
        CanvasBlend.Begin();
    }

    public void BlendAsCanvas() => CanvasBlend.Begin();

    /// <summary>Everything is given in canvas units: the pass scales it to the canvas's pixels.</summary>
    void ScaleToPixels()
    {
        var scale = PixelScale;
        if (scale == Vector2.One) return;
        Rlgl.LoadIdentity();
        Rlgl.Scalef(scale.X, scale.Y, 1f);
    }

    /// <summary>The canvas's pixel size: the picture's size in the window, at most full size.</summary>
    (int Width, int Height) PixelSize()
    {
        var scale = FullResolution ? 1f : Math.Clamp(Letterbox.Scale, 0.05f, 1f);
        return (Math.Max((int)MathF.Round(Width * scale), 1), Math.Max((int)MathF.Round(Height * scale), 1));
    }

    static RenderTexture2D LoadCanvas((int Width, int Height) size)
    {
        return ColourTarget.Load(size.Width, size.Height);
    }

    /// <summary>Shows the canvas in the window, scaled to fit with bars around it, and swaps buffers.</summary>
    public void Present()
    {
        BeginDrawing();
        ClearBackground(BarColour);
        var box = Letterbox;
        // The canvas was drawn at the picture's size: it is shown one to one (or enlarged past full size).
        var picture = canvas.Texture;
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
        UnloadRenderTexture(canvas);
        CloseWindow();
    }

    public const string NoDisplayMessage = "no display available (is DISPLAY set?)";
}

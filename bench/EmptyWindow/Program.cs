using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The least a window of the game's shape can cost: a 1080 × 1920 canvas, cleared each frame and
// scaled into a 540 × 960 window. It prints the same "probe" lines as the game under PILLFALL_PROBE,
// so the windowed benchmark can divide one by the other.
var warmFrames = int.TryParse(Environment.GetEnvironmentVariable("PILLFALL_PROBE_WARM"), out var w) ? w : 30;
var frames = int.TryParse(Environment.GetEnvironmentVariable("PILLFALL_PROBE_FRAMES"), out var n) ? n : 600;
var uncapped = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PILLFALL_PROBE_UNCAPPED"));
var start = Process.GetCurrentProcess().StartTime;

SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(540, 960, "Empty window");
SetTargetFPS(uncapped ? 0 : 60);
var canvas = LoadRenderTexture(1080, 1920);
SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);

var warmCpu = TimeSpan.Zero;
for (var frame = 1; frame <= frames && !WindowShouldClose(); frame++)
{
    BeginTextureMode(canvas);
    ClearBackground(Color.Black);
    EndTextureMode();
    BeginDrawing();
    ClearBackground(new Color(6, 8, 18, 255));
    var source = new Rectangle(0, 0, canvas.Texture.Width, -canvas.Texture.Height);
    DrawTexturePro(canvas.Texture, source, new Rectangle(0, 0, GetScreenWidth(), GetScreenHeight()), Vector2.Zero, 0, Color.White);
    EndDrawing();
    if (frame == 1) Report("first-frame-ms", (DateTime.Now - start).TotalMilliseconds);
    if (frame == warmFrames) warmCpu = Process.GetCurrentProcess().TotalProcessorTime;
}
Report("frame-cpu-ms", (Process.GetCurrentProcess().TotalProcessorTime - warmCpu).TotalMilliseconds / (frames - warmFrames));
var hwm = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
Report("peak-rss-kib", double.Parse(hwm["VmHWM:".Length..].Trim().Split(' ')[0]));
UnloadRenderTexture(canvas);
CloseWindow();

static void Report(string name, double value) =>
    Console.Error.WriteLine(FormattableString.Invariant($"probe {name} {value:0.###}"));

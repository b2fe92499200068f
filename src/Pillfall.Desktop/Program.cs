using System.Numerics;
using Engine.Raylib.Fonts;
using Engine.Raylib.Window;
using Raylib_cs;
using static Raylib_cs.Raylib;

using var window = new RaylibWindow(new WindowSettings());
using var audio = Engine.Raylib.Audio.RaylibSoundDevice.Open(false, Console.Error.WriteLine);
Console.WriteLine($"audio ready {audio.IsReady}");
audio.Play(new Engine.Resources.AudioClip("x", 44100, new float[4410]));
var locator = FontLocator.ForThisMachine();
using var regular = RaylibFontFace.Load(locator, bold: false);
using var bold = RaylibFontFace.Load(locator, bold: true);
Console.WriteLine($"fonts: {regular.Family} {regular.File} / {bold.Family} {bold.File}");
for (var f = 0; f < 10; f++)
{
    window.BeginCanvas(new Color(20, 24, 48, 255));
    DrawRectangle(100, 100, 400, 300, new Color(255, 80, 80, 128));
    DrawTextEx(bold.Font, "Échec, déjà vu — à bientôt !", new Vector2(60, 600), 64, 0, Color.White);
    DrawTextEx(regular.Font, "« Pillfall » 1 234 € … ’", new Vector2(60, 700), 40, 0, Color.White);
    window.EndCanvas();
    window.Present();
}
CanvasScreenshot.Save(window.Texture, "/tmp/first.png");

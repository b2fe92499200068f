namespace Engine.Hosting;

/// <summary>The running application, for game code.</summary>
public static class Application
{
    public static int TargetFrameRate
    {
        get => GameLoop.Current.TargetFrameRate;
        set => GameLoop.Current.TargetFrameRate = value;
    }

    /// <summary>Ends the application: behaviours and <see cref="GameLoop.Quitting"/> listeners hear of it, then the host closes.</summary>
    public static void Quit() => GameLoop.Current.Quit();

    public static bool IsQuitting => GameLoop.CurrentOrNull?.ExitRequested ?? false;
}

namespace Pillfall.Desktop;

/// <summary>How the executable ends; listed in the help text and the README.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>No window could be opened (no display, no OpenGL), or the screenshot could not be written.</summary>
    public const int NoDisplay = 1;

    /// <summary>The command line asks for something that does not exist: an unknown option, level or sidekick.</summary>
    public const int Usage = 2;

    /// <summary>A data file of the game is damaged; the one line printed names the file and the fault.</summary>
    public const int BadData = 3;

    /// <summary>Another copy of the game holds the profile folder; this one leaves without writing anything.</summary>
    public const int ProfileInUse = 75;
}

namespace Mosslark.Desktop;

/// <summary>How the game's process ends, so a script can tell a refused start from a normal quit.</summary>
public static class ExitCodes
{
    public const int Quit = 0;

    /// <summary>No window could be opened: no display, or no OpenGL for it.</summary>
    public const int NoDisplay = 1;

    /// <summary>Left for mistakes on the command line.</summary>
    public const int Usage = 2;

    /// <summary>The data folder cannot be made, written to or locked.</summary>
    public const int DataFolderUnusable = 3;

    /// <summary>Another copy of the game is running on the same data folder.</summary>
    public const int AlreadyRunning = 4;
}

namespace Mosslark.Desktop;

/// <summary>The data folder was refused while the window opened: the start ends before the window is shown.</summary>
public sealed class StartRefusedException : Exception
{
    public StartRefusedException()
        : this("The data folder cannot be used for this start.")
    {
    }

    public StartRefusedException(string message)
        : base(message)
    {
    }

    public StartRefusedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}

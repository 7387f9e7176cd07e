namespace Mosslark.Desktop.Windowing;

/// <summary>No window could be opened: there is no display, or no OpenGL for it.</summary>
public sealed class DisplayUnavailableException : Exception
{
    public const string Advice =
        "On Linux without a desktop, install a virtual display and a software OpenGL driver " +
        "(apt-get install -y xvfb libgl1-mesa-dri) and run under xvfb-run -a.";

    public DisplayUnavailableException()
        : this("No window could be opened.")
    {
    }

    public DisplayUnavailableException(string message)
        : base($"{message} {Advice}")
    {
    }

    /// <param name="advice">What to do, in place of the advice for a machine without a desktop.</param>
    public DisplayUnavailableException(string message, string advice)
        : base($"{message} {advice}")
    {
    }

    public DisplayUnavailableException(string message, Exception inner)
        : base($"{message} {Advice}", inner)
    {
    }
}

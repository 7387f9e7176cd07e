namespace Mosslark.Desktop.Windowing;

/// <summary>
/// Whether the display the environment names can take a window, asked before the windowing
/// library is: on an X server it cannot reach, or one without OpenGL, it crashes instead of failing.
/// </summary>
internal static class DisplayCheck
{
    public const string WaylandAdvice =
        "Start the game in a desktop session with XWayland (most Wayland desktops start it by themselves " +
        "and set DISPLAY), or log in to an X11 session.";

    /// <summary>Why no window can be opened on this display, or null when one may be.</summary>
    public static DisplayUnavailableException? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            // The windowing library is built for X11 alone: on a Wayland socket it has nothing to open a window on, and crashes.
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? new DisplayUnavailableException("There is no display: DISPLAY is not set.")
                : new DisplayUnavailableException("This is a Wayland session without X: the game opens X11 windows only, so it needs X11 or XWayland, and DISPLAY is not set.", WaylandAdvice);
        }
        if (!X11Connection.Hold())
        {
            return new DisplayUnavailableException($"The X display {x} cannot be reached.");
        }
        return X11Connection.HasGlx() ? null : new DisplayUnavailableException($"The X display {x} offers no OpenGL: its server lacks the GLX extension.");
    }
}

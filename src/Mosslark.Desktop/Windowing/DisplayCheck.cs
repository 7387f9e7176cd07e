namespace Mosslark.Desktop.Windowing;

/// <summary>
/// Whether the display the environment names can take a window, asked before the windowing
/// library is: on an X server it cannot reach, or one without OpenGL, it crashes instead of failing.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>Why no window can be opened on this display, or null when one may be.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "There is no display: DISPLAY is not set." : null;
        }
        if (!X11Connection.Hold())
        {
            return $"The X display {x} cannot be reached.";
        }
        return X11Connection.HasGlx() ? null : $"The X display {x} offers no OpenGL: its server lacks the GLX extension.";
    }
}

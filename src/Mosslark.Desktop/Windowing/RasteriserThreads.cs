namespace Mosslark.Desktop.Windowing;

/// <summary>
/// Keeps the software rasteriser's threads few. Without a GPU driver (virtual machines, remote
/// desktops, CI) OpenGL draws on the processor, by default with a thread for every core, which for
/// a game of a few flat shapes costs far more in waking and handing work about than it saves. The
/// rasteriser reads <see cref="Variable"/> when the window's context is made, from the native
/// environment (the runtime's own copy is not it), so this runs before the window opens; a value the
/// player has set stays. GPU drivers never read it.
/// </summary>
internal static class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>Enough for any window up to 2560 × 1600 at the speed game's frame rate; more cost more than they save.</summary>
    public const int Count = 2;

    /// <summary>For a larger screen, where a window filling it needs them (a 4K one).</summary>
    public const int LargeScreenCount = 4;

    private const long LargeScreenPixels = 2560 * 1600;

    /// <summary>Sets the variable unless the player has; returns the value now in effect.</summary>
    public static string Limit() => Limit(OperatingSystem.IsLinux() ? X11Connection.ScreenPixels() : null);

    /// <param name="screenPixels">The screen's size, which a window may fill; null when it is not known (as large).</param>
    public static string Limit(long? screenPixels)
    {
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } chosen)
        {
            return chosen;
        }
        var wanted = screenPixels is { } pixels && pixels <= LargeScreenPixels ? Count : LargeScreenCount;
        var count = Math.Min(wanted, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
        NativeEnvironment.Set(Variable, count);
        return count;
    }
}

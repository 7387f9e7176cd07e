using System.Globalization;
using System.Runtime.InteropServices;

namespace Mosslark.Desktop.Fonts;

/// <summary>
/// Caps how much more memory this process may map, so that a font whose numbers make the
/// rasteriser ask for ever larger glyphs meets a failed allocation instead of filling the machine.
/// Linux only: elsewhere the font check's time limit is the only bound.
/// </summary>
internal static partial class AddressSpaceCap
{
    private const int AddressSpace = 9;

    /// <summary>Nearer the cap than this, an allocation that failed may well have been refused by it.</summary>
    private const long Margin = 64L << 20;

    private static ulong cap;

    /// <summary>Whether the process came so near its cap that an allocation may have failed for it.</summary>
    public static bool Reached()
    {
        if (cap == 0)
        {
            return false;
        }
        try
        {
            var peak = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("VmPeak:", StringComparison.Ordinal));
            return peak != null && ulong.Parse(peak["VmPeak:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024 + Margin >= cap;
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            return false;
        }
    }

    /// <summary>Lets the process map at most <paramref name="moreBytes"/> beyond what it has mapped now; false where that cannot be done.</summary>
    public static bool Apply(long moreBytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        try
        {
            // The runtime has reserved its ranges by now: the cap is counted from them.
            var pages = long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[0], CultureInfo.InvariantCulture);
            var wanted = (ulong)((pages * Environment.SystemPageSize) + moreBytes);
            if (SetLimit(AddressSpace, [wanted, wanted]) != 0)
            {
                return false;
            }
            cap = wanted;
            return true;
        }
        catch (Exception e) when (e is IOException or FormatException or DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "setrlimit")]
    private static partial int SetLimit(int resource, ulong[] limit);
}

namespace Mosslark.Desktop.Tests.Support;

/// <summary>A test that opens the real window; skipped only when MOSSLARK_SKIP_WINDOW_TESTS=1 says window tests are not wanted.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("MOSSLARK_SKIP_WINDOW_TESTS") == "1")
        {
            Skip = "MOSSLARK_SKIP_WINDOW_TESTS=1: window tests are not wanted here.";
        }
    }
}

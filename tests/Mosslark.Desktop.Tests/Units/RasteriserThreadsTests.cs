using System.Globalization;
using System.Runtime.InteropServices;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Desktop.Windowing;

namespace Mosslark.Desktop.Tests.Units;

/// <summary>
/// The software rasteriser reads its thread count from the native environment, which the runtime's
/// own copy does not reach: few threads, more on a screen a window filling it would need them for,
/// and a count the player set stays.
/// </summary>
// With the windows: they read the variable as they open.
[Collection(WindowCollection.Name)]
public sealed partial class RasteriserThreadsTests
{
    [Theory]
    [InlineData(1280L * 1024, RasteriserThreads.Count)]
    [InlineData(2560L * 1600, RasteriserThreads.Count)]
    [InlineData(3840L * 2160, RasteriserThreads.LargeScreenCount)]
    [InlineData(null, RasteriserThreads.LargeScreenCount)]
    public void TheRasteriserGetsItsThreadsInTheNativeEnvironment(long? screenPixels, int threads)
    {
        var before = Environment.GetEnvironmentVariable(RasteriserThreads.Variable);
        try
        {
            Environment.SetEnvironmentVariable(RasteriserThreads.Variable, null);
            var set = RasteriserThreads.Limit(screenPixels);
            Assert.Equal(Math.Min(threads, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture), set);
            Assert.Equal(set, Native(RasteriserThreads.Variable));
        }
        finally
        {
            Environment.SetEnvironmentVariable(RasteriserThreads.Variable, before);
        }
    }

    [Fact]
    public void ACountThePlayerSetStays()
    {
        var before = Environment.GetEnvironmentVariable(RasteriserThreads.Variable);
        try
        {
            Environment.SetEnvironmentVariable(RasteriserThreads.Variable, "7");
            Assert.Equal("7", RasteriserThreads.Limit(1280L * 1024));
            Assert.Equal("7", Environment.GetEnvironmentVariable(RasteriserThreads.Variable));
        }
        finally
        {
            Environment.SetEnvironmentVariable(RasteriserThreads.Variable, before);
        }
    }

    private static string? Native(string name) => Marshal.PtrToStringUTF8(GetEnv(name));

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnv(string name);
}

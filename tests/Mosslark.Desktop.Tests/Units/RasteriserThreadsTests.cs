using System.Runtime.InteropServices;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Desktop.Windowing;

namespace Mosslark.Desktop.Tests.Units;

/// <summary>
/// The software rasteriser reads its thread count from the native environment, which the runtime's
/// own copy does not reach; a count the player set stays.
/// </summary>
// With the windows: they read the variable as they open.
[Collection(WindowCollection.Name)]
public sealed partial class RasteriserThreadsTests
{
    [Fact]
    public void The_rasteriser_gets_few_threads_in_the_native_environment_unless_the_player_chose()
    {
        var before = Environment.GetEnvironmentVariable(RasteriserThreads.Variable);
        try
        {
            Environment.SetEnvironmentVariable(RasteriserThreads.Variable, null);
            var set = RasteriserThreads.Limit();
            Assert.Equal(Math.Min(RasteriserThreads.Count, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture), set);
            Assert.Equal(set, Native(RasteriserThreads.Variable));

            Environment.SetEnvironmentVariable(RasteriserThreads.Variable, "7");
            Assert.Equal("7", RasteriserThreads.Limit());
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

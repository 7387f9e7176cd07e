using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>
/// Finds the window tests. When they cannot or should not run, a skip line for each would bury the rest
/// of the run, so the first one found becomes a single skipped entry that counts them all and says why;
/// the others are left out.
/// </summary>
public sealed class WindowFactDiscoverer(IMessageSink diagnosticMessageSink) : IXunitTestCaseDiscoverer
{
    private static int standInGiven;

    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        var display = discoveryOptions.MethodDisplayOrDefault();
        var displayOptions = discoveryOptions.MethodDisplayOptionsOrDefault();
        var reason = WhyNotRun();
        if (reason == null || factAttribute.GetNamedArgument<string>(nameof(FactAttribute.Skip)) != null)
        {
            return [new WindowTestCase(diagnosticMessageSink, display, displayOptions, testMethod)];
        }
        if (Interlocked.Exchange(ref standInGiven, 1) == 1)
        {
            return [];
        }
        return [new WindowTestsStandIn(diagnosticMessageSink, display, displayOptions, testMethod, $"{WindowTestCount()} window tests, {reason}")];
    }

    /// <summary>Null when the window tests can run here.</summary>
    public static string? WhyNotRun()
    {
        if (Environment.GetEnvironmentVariable("MOSSLARK_SKIP_WINDOW_TESTS") == "1")
        {
            return "not wanted here (MOSSLARK_SKIP_WINDOW_TESTS=1)";
        }
        // The game opens X11 windows only, so a Wayland session without XWayland is no display for it.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return "which need a display: run them with xvfb-run -a dotnet test";
        }
        return null;
    }

    private static int WindowTestCount() =>
        typeof(WindowFactAttribute).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Count(method => method.IsDefined(typeof(WindowFactAttribute)));
}

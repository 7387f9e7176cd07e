/*
 * Wraps xunit's own run of a test case between TestRun.StartShots and TestRun.EndShots, and uses
 * the summary of that run to decide whether the shots are kept.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>A window test: its screenshots are kept for a person to look at only when it fails.</summary>
public sealed class WindowTestCase : XunitTestCase
{
    [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
    public WindowTestCase()
    {
    }

    public WindowTestCase(IMessageSink diagnosticMessageSink, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod testMethod)
        : base(diagnosticMessageSink, display, displayOptions, testMethod)
    {
    }

    public override async Task<RunSummary> RunAsync(IMessageSink diagnosticMessageSink, IMessageBus messageBus, object[] constructorArguments, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
    {
        TestRun.StartShots();
        var summary = await base.RunAsync(diagnosticMessageSink, messageBus, constructorArguments, aggregator, cancellationTokenSource);
        // Needs the finished summary, so it comes after the awaited base run. A passing or skipped
        // case has Failed at 0 and gives keep: false; the shots go under the test's class and
        // method name.
        TestRun.EndShots(keep: summary.Failed > 0, $"{TestMethod.TestClass.Class.Name}.{TestMethod.Method.Name}");
        return summary;
    }
}

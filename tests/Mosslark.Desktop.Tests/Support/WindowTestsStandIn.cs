using Xunit.Abstractions;
using Xunit.Sdk;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>The one skipped entry that stands for every window test when they cannot or should not run; its name is the reason.</summary>
public sealed class WindowTestsStandIn : XunitSkippedDataRowTestCase
{
    [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
    public WindowTestsStandIn()
    {
    }

    public WindowTestsStandIn(IMessageSink diagnosticMessageSink, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod testMethod, string reason)
        : base(diagnosticMessageSink, display, displayOptions, testMethod, reason)
    {
    }

    protected override void Initialize()
    {
        base.Initialize();
        DisplayName = SkipReason;
    }
}

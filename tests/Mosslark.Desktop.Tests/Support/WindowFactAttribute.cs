using Xunit.Sdk;

namespace Mosslark.Desktop.Tests.Support;

/// <summary>
/// A test that opens the real window. Without a display, or when MOSSLARK_SKIP_WINDOW_TESTS=1 says window
/// tests are not wanted, they all stand aside behind one skipped entry that says why.
/// </summary>
[XunitTestCaseDiscoverer("Mosslark.Desktop.Tests.Support.WindowFactDiscoverer", "Mosslark.Desktop.Tests")]
public sealed class WindowFactAttribute : FactAttribute;

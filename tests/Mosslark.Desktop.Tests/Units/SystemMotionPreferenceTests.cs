/*
 * Checks that "1" or "0" in the variable decides alone, and that a null or empty one leaves it to
 * the desktop's text, where false means reduced motion and null does not.
 */
using Mosslark.Desktop.Windowing;

namespace Mosslark.Desktop.Tests.Units;

public sealed class SystemMotionPreferenceTests
{
    [Theory]
    [InlineData("1", "true\n", true)]
    [InlineData("0", "false\n", false)]
    [InlineData(null, "false\n", true)]
    [InlineData(null, "true\n", false)]
    [InlineData(null, null, false)]
    [InlineData("", "false", true)]
    public void TheVariableWinsOverTheDesktopSwitch(string? variable, string? enableAnimations, bool reduced) =>
        Assert.Equal(reduced, SystemMotionPreference.Decide(variable, () => enableAnimations));
}

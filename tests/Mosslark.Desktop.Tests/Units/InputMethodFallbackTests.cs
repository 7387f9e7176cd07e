using Mosslark.Desktop.Windowing;

namespace Mosslark.Desktop.Tests.Units;

public sealed class InputMethodFallbackTests
{
    public static TheoryData<string?, string[]?, string?> Cases => new()
    {
        // The environment's input method is left to the window while its server runs, or when none is named.
        { "@im=ibus", ["@server=ibus"], null },
        { "@im=fcitx", ["@server=ibus", "@server=fcitx"], null },
        { null, [], null },
        { "", [], null },
        { "@im=", [], null },
        { "@im=none", [], null },
        { "@im=local", [], null },
        // Named but not running: dead keys would type their accents alone, so the X library's own is used.
        { "@im=ibus", [], InputMethodFallback.OwnMethod },
        { "@im=ibus", ["@server=fcitx"], InputMethodFallback.OwnMethod },
        { "@im=ibus@other=x", ["@server=ib"], InputMethodFallback.OwnMethod },
        { "@im=ibus@other=x", ["@server=ibus"], null },
        // A display that cannot be asked keeps what the player set.
        { "@im=ibus", null, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnInputMethodThatIsNotRunningGivesWayToTheXLibrarysOwn(string? modifiers, string[]? servers, string? expected) =>
        Assert.Equal(expected, InputMethodFallback.Replacement(modifiers, servers));
}

/*
 * Checks the two ways input reaches the game: FromKey for named keys and FromCharacter for typed
 * text. Null from either means the game gets no input, and the tables list such cases beside the
 * ones that map.
 */
using Mosslark.Desktop.Input;
using Mosslark.Engine.Input;
using Raylib_cs;

namespace Mosslark.Desktop.Tests.Units;

public sealed class KeyMapTests
{
    /// <summary>
    /// Both Enter keys give the same input. Shift is expected in the result for Tab, and holding it
    /// does not turn the Shift key itself into input.
    /// </summary>
    public static TheoryData<KeyboardKey, bool, KeyInput?> Keys => new()
    {
        { KeyboardKey.Backspace, false, KeyInput.Of(KeyCode.Backspace) },
        { KeyboardKey.Enter, false, KeyInput.Of(KeyCode.Enter) },
        { KeyboardKey.KpEnter, false, KeyInput.Of(KeyCode.Enter) },
        { KeyboardKey.Escape, false, KeyInput.Of(KeyCode.Escape) },
        { KeyboardKey.Tab, false, KeyInput.Of(KeyCode.Tab) },
        { KeyboardKey.Tab, true, KeyInput.Of(KeyCode.Tab, shift: true) },
        { KeyboardKey.Space, false, KeyInput.Of(KeyCode.Space) },
        { KeyboardKey.Up, false, KeyInput.Of(KeyCode.Up) },
        { KeyboardKey.Down, false, KeyInput.Of(KeyCode.Down) },
        { KeyboardKey.Left, false, KeyInput.Of(KeyCode.Left) },
        { KeyboardKey.Right, false, KeyInput.Of(KeyCode.Right) },
        // Letters come from typed characters, so the key codes of letters give nothing.
        { KeyboardKey.A, false, null },
        { KeyboardKey.F12, false, null },
        { KeyboardKey.LeftShift, true, null },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void NamedKeysMapToTheGameKeys(KeyboardKey key, bool shift, KeyInput? expected) =>
        Assert.Equal(expected, KeyMap.FromKey(key, shift));

    /// <summary>
    /// A null letter means that no input at all is expected, not an input without a letter.
    /// </summary>
    [Theory]
    [InlineData('a', 'a')]
    [InlineData('z', 'z')]
    [InlineData('Q', 'q')]
    [InlineData('1', null)]
    [InlineData(' ', null)]
    [InlineData('[', null)]
    // Any letter passes as typed, in lower case: the game writes it in its language's letters.
    [InlineData('é', 'é')]
    [InlineData('É', 'é')]
    [InlineData('Ä', 'ä')]
    [InlineData('Ñ', 'ñ')]
    [InlineData('Œ', 'œ')]
    [InlineData('ß', 'ß')]
    [InlineData('ẞ', 'ß')]
    [InlineData('д', 'д')]
    // Signs and a lone accent are no letters.
    [InlineData('×', null)]
    [InlineData('´', null)]
    [InlineData('¨', null)]
    [InlineData('\u0301', null)]
    [InlineData('¿', null)]
    public void TypedCharactersGiveLowerCaseLettersOnly(char typed, char? letter) =>
        Assert.Equal(letter is { } l ? KeyInput.ForLetter(l) : null, KeyMap.FromCharacter(typed));

    /// <summary>
    /// The value needs more than 16 bits, so it is passed as a number and not as a char. Cut down
    /// to 16 bits it would be 0xD400, a Korean syllable that counts as a letter, and the test would
    /// catch that.
    /// </summary>
    [Fact]
    public void ACharacterBeyondTheBasicPlaneIsNoLetterOfTheGame() =>
        Assert.Null(KeyMap.FromCharacter(0x1D400));
}

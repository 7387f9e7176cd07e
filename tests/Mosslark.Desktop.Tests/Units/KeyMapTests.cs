using Mosslark.Desktop.Input;
using Mosslark.Engine.Input;
using Raylib_cs;

namespace Mosslark.Desktop.Tests.Units;

public sealed class KeyMapTests
{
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

    [Theory]
    [InlineData('a', 'a')]
    [InlineData('z', 'z')]
    [InlineData('Q', 'q')]
    [InlineData('1', null)]
    [InlineData(' ', null)]
    [InlineData('[', null)]
    // Accented letters are typed as their plain letter; letters with no plain form, and marks, are not.
    [InlineData('é', 'e')]
    [InlineData('É', 'e')]
    [InlineData('ç', 'c')]
    [InlineData('ñ', 'n')]
    [InlineData('Å', 'a')]
    [InlineData('ü', 'u')]
    [InlineData('ÿ', 'y')]
    [InlineData('Ł', 'l')]
    [InlineData('ž', 'z')]
    [InlineData('×', null)]
    [InlineData('ſ', null)]
    [InlineData('ø', 'o')]
    [InlineData('æ', null)]
    [InlineData('ß', null)]
    [InlineData('д', null)]
    [InlineData('´', null)]
    [InlineData('\u0301', null)]
    public void TypedCharactersGiveLowerCaseLettersOnly(char typed, char? letter) =>
        Assert.Equal(letter is { } l ? KeyInput.ForLetter(l) : null, KeyMap.FromCharacter(typed));
}

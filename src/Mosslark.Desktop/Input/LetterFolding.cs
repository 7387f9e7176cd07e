namespace Mosslark.Desktop.Input;

/// <summary>
/// The plain letter of a Latin letter with an accent (é → e, Ł → l), for keyboards that type them.
/// Works without the system's Unicode tables, which the game runs without.
/// </summary>
internal static class LetterFolding
{
    private const int First = 0xC0;

    // U+00C0 to U+017F, one character each: its plain letter (the letter of Ø, Đ, Ħ, Ł and Ŧ
    // too), or '.' for a letter that has none (Æ, ß, Þ…) and for × and ÷.
    private const string PlainLetters =
        "aaaaaa.ceeeeiiii.nooooo.ouuuuy.." +
        "aaaaaa.ceeeeiiii.nooooo.ouuuuy.y" +
        "aaaaaaccccccccddddeeeeeeeeeegggg" +
        "gggghhhhiiiiiiiii...jjkk.llllll." +
        ".llnnnnnn...oooooo..rrrrrrssssss" +
        "ssttttttuuuuuuuuuuuuwwyyyzzzzzz.";

    /// <summary>The lower-case letter a–z <paramref name="codepoint"/> stands for, or null when it is no such letter.</summary>
    public static char? Plain(int codepoint)
    {
        if (codepoint is >= 'a' and <= 'z' or >= 'A' and <= 'Z')
        {
            return char.ToLowerInvariant((char)codepoint);
        }
        var index = codepoint - First;
        if (index < 0 || index >= PlainLetters.Length || PlainLetters[index] == '.')
        {
            return null;
        }
        return PlainLetters[index];
    }
}

using System.Collections.ObjectModel;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Classic;

/// <summary>
/// The letter keys of a language's on-screen keyboard, row by row as its players' keyboards have
/// them: QWERTY, QWERTZ with Ü, Ö and Ä, AZERTY, QWERTY with Ñ. Submit and delete are not letters:
/// they take the ends of the last row.
/// </summary>
public sealed class KeyboardLayout
{
    public static readonly KeyboardLayout English = new("qwertyuiop", "asdfghjkl", "zxcvbnm");
    public static readonly KeyboardLayout German = new("qwertzuiopü", "asdfghjklöä", "yxcvbnm");
    public static readonly KeyboardLayout Spanish = new("qwertyuiop", "asdfghjklñ", "zxcvbnm");
    public static readonly KeyboardLayout French = new("azertyuiop", "qsdfghjklm", "wxcvbn");

    private KeyboardLayout(params string[] rows)
    {
        Rows = rows;
        Keys = Array.AsReadOnly(rows.SelectMany(row => row).Select(letter => letter.ToString()).ToArray());
        WidestRow = rows.Max(row => row.Length);
    }

    /// <summary>The letters of each row, top row first.</summary>
    public IReadOnlyList<string> Rows { get; }

    /// <summary>Every key's letter in the order the keys are made: row by row, left to right.</summary>
    public ReadOnlyCollection<string> Keys { get; }

    /// <summary>How many letter keys the longest row holds.</summary>
    public int WidestRow { get; }

    public static KeyboardLayout Of(WordLanguage language)
    {
        if (language == WordLanguage.German)
        {
            return German;
        }
        if (language == WordLanguage.Spanish)
        {
            return Spanish;
        }
        return language == WordLanguage.French ? French : English;
    }
}

using System.Globalization;
using System.Text;
using Mosslark.Game.Core;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Classic;

/// <summary>
/// A finished board as text to paste elsewhere: a score line, a blank line, then one row of coloured
/// squares per guess, the absent letters dark or light as the board was. A game played in hard mode
/// has a star after its score. A board played in another language than English names it after the
/// game's name ("Mosslark DE #123 4/6"), so a daily is never compared with another language's.
/// </summary>
public static class ShareGrid
{
    public const string Right = "🟩";
    public const string Elsewhere = "🟨";
    public const string RightBlind = "🟧";
    public const string ElsewhereBlind = "🟦";
    public const string Absent = "⬛";
    public const string AbsentLight = "⬜";

    /// <param name="guesses">The scored rows, top to bottom.</param>
    /// <param name="rows">How many rows the board has.</param>
    /// <param name="dailyNumber">The daily challenge's number, which names it in place of the word length; null for a classic game.</param>
    public static string Build(IReadOnlyList<IReadOnlyList<StateLetter>> guesses, int letters, int rows, bool isWin, int? dailyNumber, bool isColorBlind, bool isHardMode = false, bool isDark = true, WordLanguage? language = null)
    {
        ArgumentNullException.ThrowIfNull(guesses);
        var text = new StringBuilder("Mosslark ");
        if (language != null && language != WordLanguage.English)
        {
            text.Append(language.code.ToUpperInvariant()).Append(' ');
        }
        if (dailyNumber is { } number)
        {
            text.Append(CultureInfo.InvariantCulture, $"#{number} ");
        }
        else
        {
            text.Append(CultureInfo.InvariantCulture, $"{letters} letters ");
        }
        text.Append(isWin ? guesses.Count.ToString(CultureInfo.InvariantCulture) : "X");
        text.Append(CultureInfo.InvariantCulture, $"/{rows}");
        if (isHardMode)
        {
            text.Append('*');
        }
        if (guesses.Count > 0)
        {
            text.Append('\n');
        }
        foreach (var guess in guesses)
        {
            text.Append('\n');
            foreach (var state in guess)
            {
                text.Append(state switch
                {
                    StateLetter.CORRENT => isColorBlind ? RightBlind : Right,
                    StateLetter.EXIST => isColorBlind ? ElsewhereBlind : Elsewhere,
                    _ => isDark ? Absent : AbsentLight,
                });
            }
        }
        return text.ToString();
    }
}

using Mosslark.Game.Languages;

namespace Mosslark.Game.Core;

/// <summary>
/// One parsed word list: its targets in their stored order, and a set for the dictionary test that
/// also holds the words accepted only as guesses.
/// </summary>
public sealed class WordListData
{
    private readonly HashSet<string> lookup;

    public WordListData(string source, IReadOnlyList<string> words, IEnumerable<string>? guesses = null, WordLanguage? language = null)
    {
        this.source = source;
        this.words = words;
        Language = language ?? WordLanguage.English;
        lookup = new HashSet<string>(words, StringComparer.Ordinal);
        lookup.UnionWith(guesses ?? []);
    }

    /// <summary>The text the list was read from, so a changed resource is read again.</summary>
    internal string source { get; }

    /// <summary>The targets, shared by every board of this list: nothing in the game changes a word list once read.</summary>
    public IReadOnlyList<string> words { get; }

    /// <summary>The language whose letters the list's words are spelled with.</summary>
    public WordLanguage Language { get; }

    /// <summary>The place of <paramref name="word"/> among the targets; −1 when it is none of them.</summary>
    public int IndexOf(string word)
    {
        for (var i = 0; i < words.Count; i++)
        {
            if (words[i] == word)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The dictionary test: a target or a word accepted as a guess.</summary>
    public bool Contains(string word) => lookup.Contains(word);

    /// <summary>A word a board of <paramref name="length"/> cells can show and score: that many letters of the language (English when none is given).</summary>
    public static bool IsPlayable(string? word, int length, WordLanguage? language = null)
    {
        if (word == null || word.Length != length)
        {
            return false;
        }
        var letters = language ?? WordLanguage.English;
        foreach (var c in word)
        {
            if (!letters.IsLetter(c))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A word a board of <paramref name="length"/> cells can show and score in the list's language.</summary>
    public bool Plays(string? word, int length) => IsPlayable(word, length, Language);

    /// <summary>The index of the first playable word at or after <paramref name="start"/>, wrapping round; −1 when there is none.</summary>
    public int NextPlayable(int start, int length)
    {
        var count = words.Count;
        for (var step = 0; step < count; step++)
        {
            var index = (start + step) % count;
            if (Plays(words[index], length))
            {
                return index;
            }
        }
        return -1;
    }
}

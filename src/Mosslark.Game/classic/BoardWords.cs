using Mosslark.Engine.Platform;
using Mosslark.Game.Core;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Classic;

/// <summary>The dictionary of the board in play: the word list of its length, and a restored target the list no longer holds.</summary>
public sealed class BoardWords
{
    private WordListData? list;
    private string targetOutsideList = "";

    /// <summary>A list was read that holds a word a board of its length can show.</summary>
    public bool IsLoaded => list != null;

    /// <summary>The list read, or null.</summary>
    public WordListData? List => list;

    /// <summary>The words in their stored order, shared by every board of the list.</summary>
    public IReadOnlyList<string> words => list?.words ?? [];

    /// <summary>Reads the list of a board of <paramref name="letters"/> cells, spelled in <paramref name="language"/>; false when it is missing, malformed or holds no playable word.</summary>
    public bool Load(TextResource? resource, int letters, WordLanguage language)
    {
        targetOutsideList = "";
        list = WordListReader.Read(resource, language);
        if (list != null && list.NextPlayable(0, letters) < 0)
        {
            list = null;
        }
        return list != null;
    }

    /// <summary>The dictionary test of a guess: exact, case-sensitive.</summary>
    public bool Contains(string word) =>
        list != null && (list.Contains(word) || (targetOutsideList.Length > 0 && word == targetOutsideList));

    /// <summary>A saved target that the list no longer holds can still be guessed.</summary>
    public void AcceptTarget(string target) => targetOutsideList = list == null || list.Contains(target) ? "" : target;

    /// <summary>
    /// <paramref name="drawn"/> when a board of <paramref name="letters"/> cells can show it; a word it
    /// cannot (another length, capitals) can never be guessed, so the next one that can is taken.
    /// </summary>
    public string Playable(string drawn, int letters)
    {
        if (list == null || list.Plays(drawn, letters))
        {
            return drawn;
        }
        var next = list.NextPlayable(Math.Max(0, list.IndexOf(drawn)), letters);
        return list.words[next];
    }
}

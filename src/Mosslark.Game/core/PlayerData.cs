namespace Mosslark.Game.Core;

/// <summary>
/// The one stored record of games in progress, the daily challenge and the best speed scores.
/// Its JSON form lists the members in the order declared here; the names and the order are the stored form.
/// </summary>
public sealed class PlayerData
{
    public List<string> listStringFourWord = [];
    public string wordFourTarget = "";
    public bool isDoingFour;
    public List<int> listIndexHintWord4 = [];

    public List<string> listStringFiveWord = [];
    public string wordFiveTarget = "";
    public bool isDoingFive;
    public List<int> listIndexHintWord5 = [];

    public List<string> listStringSixWord = [];
    public string wordSixTarget = "";
    public bool isDoingSix;
    public List<int> listIndexHintWord6 = [];

    public List<string> listStringSeven = [];
    public string wordSevenTarget = "";
    public bool isDoingSeven;
    public int indexSuggest = -1;
    public string letterSuggest = "";
    public List<int> listIndexHintWord7 = [];

    public DateTime timePlayChallenge = DateTime.MinValue;
    public bool isPlayChallenge;
    public bool isWinChanllenge;
    public List<string> listStringChallenge = [];
    public string wordChallengeTarget = "";
    public bool isDoingChallenge;

    public int bestSpeedModeWord4;
    public int bestSpeedModeWord5;
    public int bestSpeedModeWord6;
    public int bestSpeedModeWord7;

    public int GetBestAllSpeedMode() => Math.Max(Math.Max(bestSpeedModeWord4, bestSpeedModeWord5), Math.Max(bestSpeedModeWord6, bestSpeedModeWord7));

    /// <summary>The best speed score of a length, 0 for a value outside the four lengths.</summary>
    public int GetBestSpeedMode(int typeMode) => typeMode switch
    {
        0 => bestSpeedModeWord4,
        1 => bestSpeedModeWord5,
        2 => bestSpeedModeWord6,
        3 => bestSpeedModeWord7,
        _ => 0,
    };

    /// <summary>A JSON null in place of a list or text reads as empty, so no caller meets a null.</summary>
    internal void FillNulls()
    {
        listStringFourWord ??= [];
        wordFourTarget ??= "";
        listIndexHintWord4 ??= [];
        listStringFiveWord ??= [];
        wordFiveTarget ??= "";
        listIndexHintWord5 ??= [];
        listStringSixWord ??= [];
        wordSixTarget ??= "";
        listIndexHintWord6 ??= [];
        listStringSeven ??= [];
        wordSevenTarget ??= "";
        letterSuggest ??= "";
        listIndexHintWord7 ??= [];
        listStringChallenge ??= [];
        wordChallengeTarget ??= "";
        RemoveNullEntries(listStringFourWord);
        RemoveNullEntries(listStringFiveWord);
        RemoveNullEntries(listStringSixWord);
        RemoveNullEntries(listStringSeven);
        RemoveNullEntries(listStringChallenge);
    }

    /// <summary>A best score below zero, which only a hand-edited record holds, reads as zero.</summary>
    internal void ClampScores()
    {
        bestSpeedModeWord4 = Math.Max(0, bestSpeedModeWord4);
        bestSpeedModeWord5 = Math.Max(0, bestSpeedModeWord5);
        bestSpeedModeWord6 = Math.Max(0, bestSpeedModeWord6);
        bestSpeedModeWord7 = Math.Max(0, bestSpeedModeWord7);
    }

    private static void RemoveNullEntries(List<string> list) => list.RemoveAll(s => s == null);
}

using System.Text.Json.Serialization;

namespace Mosslark.Game.Core;

/// <summary>
/// The one stored record of games in progress, the daily challenge, every day's result and the
/// best speed scores. Its JSON form lists the members in the order declared here; the names and
/// the order are the stored form. That form names each word length's members one by one; in
/// memory they are one <see cref="SavedGame"/> and one best score per length.
/// </summary>
public sealed class PlayerData
{
    /// <summary>The game in progress of each word length, indexed by <see cref="TypeModeWordDaily"/>.</summary>
    [JsonIgnore]
    public SavedGame[] savedGames { get; } = [new(), new(), new(), new()];

    /// <summary>The best speed score of each word length, indexed by <see cref="TypeModeWordDaily"/>.</summary>
    [JsonIgnore]
    public int[] bestSpeedMode { get; } = new int[4];

    public List<string> listStringFourWord { get => savedGames[0].guesses; set => savedGames[0].guesses = value; }
    public string wordFourTarget { get => savedGames[0].target; set => savedGames[0].target = value; }
    public bool isDoingFour { get => savedGames[0].isDoing; set => savedGames[0].isDoing = value; }
    public List<int> listIndexHintWord4 { get => savedGames[0].hintPositions; set => savedGames[0].hintPositions = value; }

    public List<string> listStringFiveWord { get => savedGames[1].guesses; set => savedGames[1].guesses = value; }
    public string wordFiveTarget { get => savedGames[1].target; set => savedGames[1].target = value; }
    public bool isDoingFive { get => savedGames[1].isDoing; set => savedGames[1].isDoing = value; }
    public List<int> listIndexHintWord5 { get => savedGames[1].hintPositions; set => savedGames[1].hintPositions = value; }

    public List<string> listStringSixWord { get => savedGames[2].guesses; set => savedGames[2].guesses = value; }
    public string wordSixTarget { get => savedGames[2].target; set => savedGames[2].target = value; }
    public bool isDoingSix { get => savedGames[2].isDoing; set => savedGames[2].isDoing = value; }
    public List<int> listIndexHintWord6 { get => savedGames[2].hintPositions; set => savedGames[2].hintPositions = value; }

    public List<string> listStringSeven { get => savedGames[3].guesses; set => savedGames[3].guesses = value; }
    public string wordSevenTarget { get => savedGames[3].target; set => savedGames[3].target = value; }
    public bool isDoingSeven { get => savedGames[3].isDoing; set => savedGames[3].isDoing = value; }

    /// <summary>Carried in the record; nothing reads or changes it.</summary>
    public int indexSuggest { get; set; } = -1;

    /// <summary>Carried in the record; nothing reads or changes it.</summary>
    public string letterSuggest { get; set; } = "";

    public List<int> listIndexHintWord7 { get => savedGames[3].hintPositions; set => savedGames[3].hintPositions = value; }

    public DateTime timePlayChallenge { get; set; } = DateTime.MinValue;
    public bool isPlayChallenge { get; set; }
    public bool isWinChanllenge { get; set; }
    public List<string> listStringChallenge { get; set; } = [];
    public string wordChallengeTarget { get; set; } = "";
    public bool isDoingChallenge { get; set; }

    public int bestSpeedModeWord4 { get => bestSpeedMode[0]; set => bestSpeedMode[0] = value; }
    public int bestSpeedModeWord5 { get => bestSpeedMode[1]; set => bestSpeedMode[1] = value; }
    public int bestSpeedModeWord6 { get => bestSpeedMode[2]; set => bestSpeedMode[2] = value; }
    public int bestSpeedModeWord7 { get => bestSpeedMode[3]; set => bestSpeedMode[3] = value; }

    // Which games in progress are played in hard mode; a record written before hard mode reads as off.
    public bool isHardModeFour { get => savedGames[0].isHardMode; set => savedGames[0].isHardMode = value; }
    public bool isHardModeFive { get => savedGames[1].isHardMode; set => savedGames[1].isHardMode = value; }
    public bool isHardModeSix { get => savedGames[2].isHardMode; set => savedGames[2].isHardMode = value; }
    public bool isHardModeSeven { get => savedGames[3].isHardMode; set => savedGames[3].isHardMode = value; }
    public bool isHardModeChallenge { get; set; }

    /// <summary>How each day's challenge ended, today's included.</summary>
    [JsonIgnore]
    public List<DailyResult> dailyResults { get; private set; } = [];

    /// <summary>The earlier days' challenges in progress.</summary>
    [JsonIgnore]
    public List<PastChallenge> pastChallenges { get; private set; } = [];

    // The daily history is left out of the stored form while it is empty, so a record that never
    // held any is stored as it always was.
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<DailyResult>? listDailyResults { get => dailyResults.Count > 0 ? dailyResults : null; set => dailyResults = value ?? []; }

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<PastChallenge>? listPastChallenges { get => pastChallenges.Count > 0 ? pastChallenges : null; set => pastChallenges = value ?? []; }

    public int GetBestAllSpeedMode() => bestSpeedMode.Max();

    /// <summary>The best speed score of a length, 0 for a value outside the four lengths.</summary>
    public int GetBestSpeedMode(int typeMode) => typeMode >= 0 && typeMode < bestSpeedMode.Length ? bestSpeedMode[typeMode] : 0;

    /// <summary>A JSON null in place of a list or text reads as empty, so no caller meets a null.</summary>
    internal void FillNulls()
    {
        foreach (var game in savedGames)
        {
            game.guesses ??= [];
            game.target ??= "";
            game.hintPositions ??= [];
            RemoveNullEntries(game.guesses);
        }
        letterSuggest ??= "";
        listStringChallenge ??= [];
        wordChallengeTarget ??= "";
        RemoveNullEntries(listStringChallenge);
        dailyResults.RemoveAll(result => result == null);
        pastChallenges.RemoveAll(past => past == null);
        foreach (var result in dailyResults)
        {
            result.board ??= [];
            result.target ??= "";
            RemoveNullEntries(result.board);
        }
        foreach (var past in pastChallenges)
        {
            past.guesses ??= [];
            past.target ??= "";
            RemoveNullEntries(past.guesses);
        }
    }

    /// <summary>A best score below zero, which only a hand-edited record holds, reads as zero.</summary>
    internal void ClampScores()
    {
        for (var i = 0; i < bestSpeedMode.Length; i++)
        {
            bestSpeedMode[i] = Math.Max(0, bestSpeedMode[i]);
        }
    }

    private static void RemoveNullEntries(List<string> list) => list.RemoveAll(s => s == null);
}

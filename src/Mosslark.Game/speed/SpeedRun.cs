using Mosslark.Engine.Platform;
using Mosslark.Game.Core;

namespace Mosslark.Game.Speed;

/// <summary>
/// The rules and state of a speed run, apart from any screen: the word list of the chosen length,
/// the target and its shuffled letters, the word's clock, the score, and the one continue that
/// costs nothing where no ad network answers.
/// </summary>
public sealed class SpeedRun(IReadOnlyList<float> timeGames, IRandomSource random, ICryptoRandom shuffle)
{
    // Whole steps of half a degree: the ring still moves by less than a pixel at a time, and the
    // frames in between, which would show nothing new, are not drawn.
    private const float RingSteps = 720f;

    // Redraws before a word list whose leading words are few gives up and takes the word after the last one.
    private const int RedrawsForANewWord = 8;

    private readonly List<string> dictionary = [];
    private readonly List<string> letters = [];
    private WordListData? words;
    private bool freeContinueUsed;

    /// <summary>The chosen length, 0 for four letters.</summary>
    public int modeCurrent { get; private set; }

    /// <summary>The target exactly as the list stores it.</summary>
    public string wordTarget { get; private set; } = "says";

    /// <summary>The seconds the current word has.</summary>
    public float timeGame { get; private set; } = 4;

    /// <summary>The seconds spent on the current word.</summary>
    public float timeCountCurrent { get; private set; }

    /// <summary>The clock runs from the first word drawn on.</summary>
    public bool isCountTime { get; private set; }

    /// <summary>The run is stopped: its time ran out, or it was left.</summary>
    public bool isEndGame { get; private set; }

    public int scoreCurrent { get; private set; }

    /// <summary>This length's best score, and the best over all lengths, as the game began.</summary>
    public int BestAtStart { get; private set; }

    public int BestAllAtStart { get; private set; }

    /// <summary>The targets of the current length.</summary>
    public IReadOnlyList<string> dataDictionary => dictionary;

    /// <summary>The target's letters in the order the tiles show them.</summary>
    public IReadOnlyList<string> listLetterTarget => letters;

    /// <summary>The part of the word's time gone, in the ring's whole steps.</summary>
    public float RingFill => MathF.Floor(timeCountCurrent / timeGame * RingSteps) / RingSteps;

    /// <summary>The seconds until the ring's next step, a little after it so the step is already due.</summary>
    public double SecondsToNextStep => ((RingFill + (1 / RingSteps)) * timeGame) - timeCountCurrent + 0.002;

    /// <summary>The clock counts this frame: it runs and the run is not stopped.</summary>
    public bool IsTicking => isCountTime && !isEndGame;

    public void Choose(int mode) => modeCurrent = mode;

    /// <summary>A new game of the chosen length, measured on its end panel against the bests it began with.</summary>
    public void NewGame(int best, int bestAll)
    {
        scoreCurrent = 0;
        freeContinueUsed = false;
        BestAtStart = best;
        BestAllAtStart = bestAll;
        isEndGame = false;
    }

    /// <summary>
    /// Reads <paramref name="list"/> as the length's words and draws a target other than the last
    /// one, with its letters shuffled and its clock at zero; <paramref name="played"/> is the classic
    /// games played at this length. Returns false, the run stopped, when the list has no words.
    /// </summary>
    public bool DrawWord(WordListData? list, int played)
    {
        isEndGame = false;
        words = list;
        dictionary.Clear();
        dictionary.AddRange(list?.words ?? []);
        if (dictionary.Count == 0)
        {
            isEndGame = true;
            return false;
        }
        wordTarget = DrawOtherThan(wordTarget, played);
        timeGame = timeGames[modeCurrent];
        GenerateListTarget(wordTarget);
        timeCountCurrent = 0;
        isCountTime = true;
        return true;
    }

    /// <summary>A target drawn from the leading words of the list, more of them the more classic games were played.</summary>
    public string GetWordTarget(int played) => dictionary[TargetPicker.Speed.Draw(played, dictionary.Count, random)];

    public void GenerateListTarget(string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        letters.Clear();
        foreach (var letter in target)
        {
            letters.Add(letter.ToString());
        }
        if (!target.Distinct().Skip(1).Any())
        {
            // Letters all alike have no other order to offer; shuffling for one would never end.
            return;
        }
        // The word-list rebuild makes sure every target has an order that is neither its own nor an avoided row.
        string row;
        do
        {
            letters.Shuffle(shuffle);
            row = string.Concat(letters);
        }
        while (row == target || AvoidedRows.Spells(row, words?.Language));
    }

    /// <summary>Whether a spelled row solves the current word: the target, or another word of its letters.</summary>
    public bool Solves(string row) => SpeedAnswer.Solves(row, wordTarget, words);

    /// <summary>Whether a refused row as long as the target is a word of the list at all; the slots show capitals while the lists hold lower case.</summary>
    public bool IsNoWord(string row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return row.Length == wordTarget.Length && words?.Contains(row.ToLowerInvariant()) != true;
    }

    /// <summary>One more word solved; returns the score.</summary>
    public int Score() => ++scoreCurrent;

    /// <summary>Counts a frame's time while the clock runs; returns true in the frame the word's time runs out.</summary>
    public bool Tick(float deltaTime)
    {
        if (!IsTicking)
        {
            return false;
        }
        timeCountCurrent += deltaTime;
        if (timeCountCurrent < timeGame)
        {
            return false;
        }
        isEndGame = true;
        return true;
    }

    /// <summary>The word's clock back to zero; the word, its letters and the score stay.</summary>
    public void RestartClock() => timeCountCurrent = 0;

    public void Stop() => isEndGame = true;

    /// <summary>A known target in place of the one drawn, for a test's fixture.</summary>
    internal void UseTarget(string target) => wordTarget = target;

    /// <summary>Whether the word whose time ran out may go on: after an ad, or once a run where no ad network answers.</summary>
    public bool CanContinue(bool hasNetwork) => hasNetwork || !freeContinueUsed;

    /// <summary>The word whose time ran out goes on with its clock at zero.</summary>
    public void Continue(bool hasNetwork)
    {
        freeContinueUsed |= !hasNetwork;
        timeCountCurrent = 0;
        isEndGame = false;
    }

    /// <summary>A target other than <paramref name="last"/>, the word just played, wherever the list holds another.</summary>
    private string DrawOtherThan(string last, int played)
    {
        var drawn = GetWordTarget(played);
        for (var i = 0; i < RedrawsForANewWord && drawn == last; i++)
        {
            drawn = GetWordTarget(played);
        }
        if (drawn == last && dictionary.Count > 1)
        {
            drawn = dictionary[(dictionary.IndexOf(last) + 1) % dictionary.Count];
        }
        return drawn;
    }
}

/*
 * Drives the rules object of a classic game directly: refusing guesses, fixing hard mode, choosing
 * the target and tracking the state. The Round helper begins a five-letter game, loads a word list
 * and sets the target "crane", in that order. The tests change the hard mode setting through a
 * field that the round reads by a delegate, so a change is visible to it at once unless the mode
 * is already fixed.
 */
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Languages;
using Mosslark.Game.Texts;

namespace Mosslark.Game.Tests.Classic;

/// <summary>The rules and state of one game, driven without a screen.</summary>
public class ClassicRoundTests
{
    private static readonly IEnumerable<IEnumerable<(string, StateLetter)>> EmptyBoard = [];

    /// <summary>
    /// xUnit makes a new instance for each test, so this starts out false every time.
    /// </summary>
    private bool hardModeSetting;

    private ClassicRound Round(params string[] words)
    {
        var round = new ClassicRound(() => hardModeSetting);
        round.Begin(TypeModeWordDaily.FIVE);
        Assert.True(round.Words.Load(ClassicPlay.List(words), 5, WordLanguage.English));
        round.SetTarget("crane", null, 5);
        return round;
    }

    /// <summary>What a board shows after <paramref name="guess"/> was scored against "crane".</summary>
    private static IEnumerable<IEnumerable<(string, StateLetter)>> After(string guess) =>
        [guess.Select((c, i) => (c.ToString(), GuessScoring.ScoreLetter(c.ToString(), i, guess, "crane")))];

    /// <summary>
    /// The word, the earlier guess on the board and the expected refusal, where null means
    /// accepted. A null word stands for a row not yet full. "cramp" shows C, R and A in place, so
    /// in hard mode "trace" breaks the first letter while "craft" keeps all three.
    /// </summary>
    public static TheoryData<bool, string?, string, string?> Refusals => new()
    {
        { false, null, "", "Word not correct length" },
        { false, "zzzzz", "", "Word not in dictionary" },
        // The dictionary is exact: a word in capitals is not the word.
        { false, "CRAMP", "", "Word not in dictionary" },
        { false, "trace", "cramp", null },
        { true, "trace", "cramp", "1st letter must be C" },
        { true, "craft", "cramp", null },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AGuessIsRefusedForTheFirstRuleItBreaks(bool hard, string? word, string earlier, string? refusal)
    {
        hardModeSetting = hard;
        var round = Round("crane", "cramp", "trace", "craft");
        var shown = earlier.Length == 0 ? EmptyBoard : After(earlier);
        Assert.Equal(refusal, round.Refusal(word, shown, EnglishTexts.Table.Board));
    }

    [Fact]
    public void TheFirstGuessFixesTheModeUntilTheGameEnds()
    {
        hardModeSetting = true;
        var round = Round("crane", "cramp", "trace");
        Assert.False(round.IsHardModeLocked);
        // Accept returns whether the guess is the target. This one is not, but it still fixes the
        // mode.
        Assert.False(round.Accept("cramp"));
        hardModeSetting = false;
        Assert.True(round.IsHardMode);
        Assert.True(round.IsHardModeLocked);
        Assert.Equal("1st letter must be C", round.Refusal("trace", After("cramp"), EnglishTexts.Table.Board));

        round.End();
        Assert.Equal(StateGame.END_GAME, round.state);
        Assert.False(round.IsHardModeLocked);
        // The ended game keeps the mode it was played in; the next Begin reads the setting again.
        Assert.True(round.IsHardMode);

        round.Begin(TypeModeWordDaily.FIVE);
        Assert.False(round.IsHardMode);
    }

    [Fact]
    public void AGameWithoutAGuessTakesTheModeItEndsIn()
    {
        var round = Round("crane");
        // Ending fixes the mode just as a first guess does, so switching the setting on afterwards
        // changes nothing.
        round.End();
        hardModeSetting = true;
        Assert.False(round.IsHardMode);
    }

    [Fact]
    public void TheTargetIsTheSavedOneOrAWordTheBoardCanShow()
    {
        var round = Round("crane", "cramp");
        // "harp" has four letters and cannot fill a five-letter row, so it is not taken as the
        // target.
        round.SetTarget("harp", null, 5);
        Assert.Equal("crane", round.wordTarget);

        // A saved target the list no longer holds can still be guessed, in any case.
        round.SetTarget("cramp", "toast", 5);
        Assert.Equal("toast", round.wordTarget);
        Assert.Null(round.Refusal("toast", EmptyBoard, EnglishTexts.Table.Board));
        Assert.True(round.Accept("TOAST"));

        // The exception for "toast" lasts as long as it is the target; with a new one the list
        // decides again.
        round.SetTarget("cramp", null, 5);
        Assert.Equal("Word not in dictionary", round.Refusal("toast", EmptyBoard, EnglishTexts.Table.Board));
    }

    [Fact]
    public void MovesWaitOnlyWhileAPlayedGuessIsChecked()
    {
        var round = Round("crane");
        round.state = StateGame.CHECK_WORD;
        Assert.True(round.IsCheckingGuess);
        // Replaying saved guesses passes through the same state, but must not hold moves back.
        round.IsRestoring = true;
        Assert.False(round.IsCheckingGuess);

        // A letter typed ahead is dropped at the end, so it cannot land on the next board.
        round.TypeAhead.Letter("c");
        round.End();
        Assert.Equal(0, round.TypeAhead.Count);
    }
}

/*
 * Checks how guesses colour the board's cells and the on-screen keys. The table-driven test plays
 * whole guesses on a booted board and compares them with letter codes that Parse turns into
 * states. Other tests offer states to one key directly, repeat the colouring with the colour-blind
 * palette, and call the list helper in GuessScoring on its own.
 */
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

namespace Mosslark.Game.Tests.Classic;

public class ScoringTests
{
    // Cells: C right place, E elsewhere, F absent. Keys: letter and final state; every other key stays unscored.
    public static TheoryData<string, string[], string[], string> Games => new()
    {
        { "abbey", ["babes"], ["EECCF"], "bC aE eC sF" },
        { "crane", ["eerie"], ["FFEFC"], "eC rE iF" },
        { "apple", ["paper"], ["EECEF"], "pC aE eE rF" },
        { "crane", ["linen"], ["FFEEF"], "lF iF nE eE" },
        { "stone", ["toast", "stone"], ["EEFEF", "CCCCC"], "sC tC oC nC eC aF" },
        { "level", ["eerie", "level"], ["ECFFF", "CCCCC"], "lC eC vC rF iF" },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void GuessesColourCellsAndKeys(string target, string[] guesses, string[] cells, string keys)
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget(target);
        foreach (var guess in guesses)
        {
            game.Guess(guess);
        }
        for (var row = 0; row < guesses.Length; row++)
        {
            // Repeated letters are where scoring is easily broken. For "eerie" against "crane" the
            // only e is claimed by the last cell, so the first two e cells are absent, yet the e
            // key still ends as correct.
            Assert.Equal(cells[row].Select(Parse), controller.listElementWord[row].States());
        }
        // Each entry is a letter followed by its state code, so "bC" expects the b key to be
        // correct. A letter listed twice would make ToDictionary throw.
        var expectedKeys = keys.Split(' ').ToDictionary(k => k[0], k => Parse(k[1]));
        foreach (var letter in "abcdefghijklmnopqrstuvwxyz")
        {
            var key = controller.KeyOf(letter);
            var expected = expectedKeys.GetValueOrDefault(letter, StateLetter.NONE);
            Assert.True(expected == key.stateLetter, $"key {letter}: expected {expected}, was {key.stateLetter}");
            // Unscored keys are checked by state only, since they carry no state colour.
            if (expected != StateLetter.NONE)
            {
                Assert.Equal(controller.DarkKeyColour(expected), key.imgBg!.color);
            }
        }
    }

    [Theory]
    [InlineData(StateLetter.NONE, StateLetter.EXIST, StateLetter.EXIST)]
    [InlineData(StateLetter.NONE, StateLetter.CORRENT, StateLetter.CORRENT)]
    [InlineData(StateLetter.NONE, StateLetter.FAIL, StateLetter.FAIL)]
    [InlineData(StateLetter.EXIST, StateLetter.EXIST, StateLetter.EXIST)]
    [InlineData(StateLetter.EXIST, StateLetter.CORRENT, StateLetter.CORRENT)]
    [InlineData(StateLetter.EXIST, StateLetter.FAIL, StateLetter.EXIST)]
    [InlineData(StateLetter.CORRENT, StateLetter.EXIST, StateLetter.CORRENT)]
    [InlineData(StateLetter.CORRENT, StateLetter.CORRENT, StateLetter.CORRENT)]
    [InlineData(StateLetter.CORRENT, StateLetter.FAIL, StateLetter.CORRENT)]
    [InlineData(StateLetter.FAIL, StateLetter.EXIST, StateLetter.EXIST)]
    [InlineData(StateLetter.FAIL, StateLetter.CORRENT, StateLetter.CORRENT)]
    [InlineData(StateLetter.FAIL, StateLetter.FAIL, StateLetter.FAIL)]
    public void KeyKeepsTheBestStateItWasGiven(StateLetter current, StateLetter offered, StateLetter result)
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassic();
        var key = controller.KeyOf('q');
        var palette = controller.listColor;
        // NONE is the state a key starts in, so there is nothing to apply first.
        if (current != StateLetter.NONE)
        {
            key.SetColorBg(palette[(int)current], current);
        }
        key.SetColorBg(palette[(int)offered], offered);
        Assert.Equal(result, key.stateLetter);
        // A refused offer must leave the colour alone as well: offering FAIL to an EXIST key
        // passes in the FAIL colour, but the key keeps the one for EXIST.
        Assert.Equal(controller.DarkKeyColour(result), key.imgBg!.color);
    }

    [Fact]
    public void ColourBlindPaletteColoursByTheSameStates()
    {
        using var game = ClassicPlay.Boot();
        game.Context.settings.isColorBlinkMode.Value = true;
        var controller = game.OpenClassicWithTarget("crane");
        game.Guess("linen");
        var cells = controller.listElementWord[0].listElementFullText;
        Assert.All(cells, c => Assert.Equal(controller.listColorBlink[(int)c.stateLetter], c.imgBg!.color));
        // The two n's of "linen" score EXIST and then FAIL, because "crane" has one n. The key
        // keeps the better state.
        Assert.Equal(controller.listColorBlink[(int)StateLetter.EXIST], controller.KeyOf('n').imgBg!.color);
    }

    [Fact]
    public void SwapMovesOneElementToTheFront()
    {
        var list = new List<int> { 10, 11, 12, 13 };
        GuessScoring.SwapIndexInList(list, 2);
        // Despite its name the helper does not swap: 12 moves to the front and 10 and 11 each
        // shift back one place. A swap would give 12, 11, 10, 13.
        Assert.Equal([12, 10, 11, 13], list);
        GuessScoring.SwapIndexInList(list, 0);
        Assert.Equal([12, 10, 11, 13], list);
    }

    /// <summary>
    /// An unknown code becomes NONE instead of throwing, so a wrong letter in the table shows up as
    /// a state mismatch.
    /// </summary>
    private static StateLetter Parse(char code) => code switch
    {
        'C' => StateLetter.CORRENT,
        'E' => StateLetter.EXIST,
        'F' => StateLetter.FAIL,
        _ => StateLetter.NONE,
    };
}

/*
 * Plays whole games in each language and checks that words, progress and figures stay apart. The
 * language comes from the system at the first start, is kept in the store, and can be switched in
 * the settings while the game runs. English uses the plain storage keys and the other languages
 * add their code to them, so the tests look at the screen and at the keys in the store. The daily
 * word, the share line and the speed game are then checked against the word data of the language.
 */
using Mosslark.Engine.Storage;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Daily;
using Mosslark.Game.Languages;
using Mosslark.Game.Screens;
using Mosslark.Game.Speed;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Daily;
using Mosslark.Game.Tests.Speed;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Languages;

/// <summary>The game played in each language: the first start's choice, a switch on the settings screen, the daily and the speed game.</summary>
public sealed class LanguagePlayTests
{
    /// <summary>
    /// Reads the shipped list itself, not the one the running game holds, so a game that loaded the
    /// wrong language is found out.
    /// </summary>
    private static WordListData Targets(WordLanguage language, int mode) => WordListReader.Read(WordLists.Shipped(language)[mode])!;

    /// <summary>
    /// An empty system language, or one the game does not have, such as "it", falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("es", "es")]
    [InlineData("fr", "fr")]
    [InlineData("en", "en")]
    [InlineData("", "en")]
    [InlineData("it", "en")]
    public void TheFirstStartSpeaksTheSystemsLanguageAndKeepsItAfterwards(string system, string expected)
    {
        var store = TutorialSeen();
        using (var game = new GameHarness(store, systemLanguage: system).Boot())
        {
            Assert.Equal(expected, game.Context.Language.code);
            var board = game.OpenClassic();
            Assert.Contains(board.wordTarget, Targets(game.Context.Language, (int)TypeModeWordDaily.FIVE).words);
        }
        // The choice is stored even when the player never made one, which is what lets the next
        // start ignore the system.
        Assert.Equal(expected, store.GetString("Language"));

        // The second start gets a system language that differs from the expected one in each case:
        // "de" for French and "fr" for the others.
        using var later = new GameHarness(store, systemLanguage: expected == "fr" ? "de" : "fr").Boot();
        Assert.Equal(expected, later.Context.Language.code);
    }

    [Fact]
    public void ASwitchPlaysTheOtherLanguageAtOnceAndEachGameInProgressWaitsForItsLanguage()
    {
        var store = TutorialSeen();
        using var game = new GameHarness(store, systemLanguage: "en").Boot();
        var english = game.OpenClassic();
        var englishTarget = english.wordTarget;
        // The guess must not be the target, or the board would be won and there would be no game
        // in progress to come back to.
        var englishGuess = englishTarget == "crane" ? "slate" : "crane";
        game.Guess(englishGuess);
        game.Leave();

        SwitchTo(game, WordLanguage.German);
        var german = game.OpenClassic();
        var germanTarget = german.wordTarget;
        Assert.Contains(germanTarget, Targets(WordLanguage.German, (int)TypeModeWordDaily.FIVE).words);
        // The German board starts empty, so the English guess has not been carried over.
        Assert.Equal("", german.listElementWord[0].Shown());
        // A word only the German dictionary holds.
        var germanGuess = germanTarget == "unter" ? "ruten" : "unter";
        game.Guess(germanGuess);
        Assert.Equal(germanGuess.ToUpperInvariant(), german.listElementWord[0].Shown());
        // The second row is now the current one, so the German word was accepted as a guess and
        // not just typed.
        Assert.Same(german.listElementWord[1], german.elementWordCurrent);
        game.Leave();

        SwitchTo(game, WordLanguage.English);
        var back = game.OpenClassic();
        Assert.Equal(englishTarget, back.wordTarget);
        Assert.Equal(englishGuess.ToUpperInvariant(), back.listElementWord[0].Shown());
        game.Leave();

        SwitchTo(game, WordLanguage.German);
        var again = game.OpenClassic();
        Assert.Equal(germanTarget, again.wordTarget);
        Assert.Equal(germanGuess.ToUpperInvariant(), again.listElementWord[0].Shown());

        // English stays where it always was; German is stored beside it.
        Assert.Contains($"\"{englishTarget}\"", store.GetString(PlayerRecord.keyDataPlayer), StringComparison.Ordinal);
        Assert.Contains($"\"{germanTarget}\"", store.GetString("DataPlayer_de"), StringComparison.Ordinal);
        // The German board must not have been written into the English record as well.
        Assert.DoesNotContain($"\"{germanTarget}\"", store.GetString(PlayerRecord.keyDataPlayer), StringComparison.Ordinal);
    }

    [Fact]
    public void EachLanguageCountsItsOwnGamesStreaksAndSpeedBestsAndEnglishKeepsItsKeys()
    {
        var store = TutorialSeen();
        // Figures under the plain keys belong to English. Spanish must start from 0 beside them
        // and leave them alone.
        store.SetInt("quantityPlay", 7);
        store.SetInt("maxStreak", 4);
        using var game = ClassicPlay.Boot(store);
        game.Context.settings.Language.Value = "es";
        Assert.Equal(0, game.Context.statistics.quantityPlay.Value);
        Assert.Equal(0, game.Context.statistics.maxStreak.Value);

        game.Context.statistics.SetDataPlay(isWin: true, numberDiagnose: 3);
        game.Context.statistics.SetQuantityPlayMode(TypeModeWordDaily.SIX);
        game.Context.record.SetScoreSpeedMode(9, 0);

        // Each key takes its name from the call above: win3 from three guesses, playMode6 from the
        // six-letter mode, with _es added.
        Assert.Equal(1, store.GetInt("quantityPlay_es"));
        Assert.Equal(1, store.GetInt("win3_es"));
        Assert.Equal(1, store.GetInt("playMode6_es"));
        Assert.Equal(7, store.GetInt("quantityPlay"));
        // Nothing may appear under the plain keys, or a Spanish game would count as an English
        // one.
        Assert.False(store.HasKey("win3"));
        Assert.False(store.HasKey("playMode6"));
        Assert.False(store.HasKey(PlayerRecord.keyDataPlayer));
        game.Context.settings.Language.Value = "en";
        Assert.Equal(7, game.Context.statistics.quantityPlay.Value);
        // The 9 scored in Spanish is not seen in English, which has no best of its own yet.
        Assert.Equal(0, game.Context.record.playerData.GetBestAllSpeedMode());
    }

    /// <summary>
    /// English and French have no case with a letter of their own, as their words use a to z alone.
    /// The search would find nothing there, and −1 + 1 would give day 0.
    /// </summary>
    [Theory]
    [InlineData("en", false)]
    [InlineData("de", false)]
    [InlineData("de", true)]
    [InlineData("es", false)]
    [InlineData("es", true)]
    [InlineData("fr", false)]
    public void TheSameDateGivesTheSameDailyWordInTwoDataFolders(string code, bool ownLetter)
    {
        var language = WordLanguage.Of(code)!;
        var sequence = DailyWords.SequenceOf(language);
        // A day whose word holds one of the language's own letters (ä, ñ), or day 123.
        var day = ownLetter ? sequence.ToList().FindIndex(word => word.Any(c => c > 'z')) + 1 : 123;
        // Seed and folder both differ between the two games, so the same word can come only from
        // the date and the language.
        var first = DailyWordIn(code, day, seed: 1);
        var second = DailyWordIn(code, day, seed: 98765);

        Assert.Equal(first, second);
        // Days count from 1 and the sequence from 0, so day 123 is at index 122.
        Assert.Equal(sequence[day - 1], first);
        if (language != WordLanguage.English)
        {
            Assert.NotEqual(DailyWords.WordOf(day), first);
        }

        static string DailyWordIn(string code, int day, int seed)
        {
            var folder = Directory.CreateTempSubdirectory("mosslark-daily-").FullName;
            try
            {
                var store = new FilePreferenceStore(Path.Combine(folder, "preferences.json"));
                // Marks the tutorial as seen in this file store, so the game can go straight to
                // the daily.
                store.SetInt("ShowTut", 1);
                using var game = new GameHarness(store, seed, DailyPlay.NoonOf(day).ToUniversalTime(), systemLanguage: code).Boot();
                // Leaving the try block disposes the game before the finally block runs, so the
                // folder is deleted after the game has closed.
                return game.PlayToday().wordTarget;
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// A daily is named by its day number. Without a day, the line gives the number of letters
    /// instead.
    /// </summary>
    [Theory]
    [InlineData("en", 123, "Mosslark #123 2/6")]
    [InlineData("de", 123, "Mosslark DE #123 2/6")]
    [InlineData("es", 1, "Mosslark ES #1 2/6")]
    [InlineData("fr", null, "Mosslark FR 4 letters 2/6")]
    public void TheShareLineNamesEveryLanguageButEnglish(string code, int? day, string line)
    {
        // Used for both rows, so the grid has two guesses: 2/6. Just the first line of the text is
        // compared.
        StateLetter[] won = [StateLetter.CORRENT, StateLetter.CORRENT, StateLetter.CORRENT, StateLetter.CORRENT];
        var text = ShareGrid.Build([won, won], 4, 6, isWin: true, day, isColorBlind: false, language: WordLanguage.Of(code));
        Assert.Equal(line, text.Split('\n')[0]);
    }

    /// <summary>
    /// Target and answer in each pair use the same letters, ä and ñ included, so the word list
    /// alone decides whether the answer counts.
    /// </summary>
    [Theory]
    [InlineData("de", "unter", "ruten")]
    [InlineData("de", "länge", "lägen")]
    [InlineData("es", "otros", "toros")]
    [InlineData("es", "daños", "doñas")]
    [InlineData("fr", "ainsi", "niais")]
    public void TheSpeedGameDrawsFromTheLanguageAndTakesAnyOfItsWordsSpelledWithTheTiles(string code, string target, string other)
    {
        var language = WordLanguage.Of(code)!;
        using var game = new GameHarness(TutorialSeen(), systemLanguage: code).Boot();
        var speed = game.StartSpeed();

        Assert.Contains(speed.Run.wordTarget, Targets(language, 0).words);
        // Index 1 is the five-letter list, the length of these words. The same answer is refused
        // below when the English list is used.
        var words = WordListReader.Read(game.Context.dataWords[1]);
        Assert.True(SpeedAnswer.Solves(other.ToUpperInvariant(), target, words));
        Assert.False(SpeedAnswer.Solves(other.ToUpperInvariant(), target, Targets(WordLanguage.English, 1)));
    }

    [Theory]
    [InlineData("de")]
    [InlineData("es")]
    [InlineData("fr")]
    public void TheSpeedTilesNeverShowARowTheLanguageAvoids(string code)
    {
        var language = WordLanguage.Of(code)!;
        // A target of the language whose letters spell one of its own avoided rows, which English does not avoid.
        var (target, row) = Enumerable.Range(0, 2)
            .SelectMany(mode => Targets(language, mode).words)
            .SelectMany(word => Orders(word).Select(order => (word, order)))
            .First(pair => AvoidedRows.Spells(pair.order, language) && !AvoidedRows.Spells(pair.order));
        using var game = new GameHarness(TutorialSeen(), systemLanguage: code).Boot();
        var speed = game.StartSpeed();

        // Five different letters have 120 orders. If all were equally likely, 2000 deals would
        // almost surely show the unwanted row at least once, were it allowed.
        for (var i = 0; i < 2000; i++)
        {
            speed.Run.GenerateListTarget(target);
            var offered = string.Concat(speed.Run.listLetterTarget);
            Assert.NotEqual(row, offered);
            Assert.False(AvoidedRows.Spells(offered, language), $"'{target}' showed an avoided row");
        }
    }

    /// <summary>The lobby's settings, and the chip of <paramref name="language"/> pressed; the main screen is then built again in it.</summary>
    private static void SwitchTo(GameHarness game, WordLanguage language)
    {
        game.Press("BtLobbySetting");
        game.Press($"Language{language.code.ToUpperInvariant()}");
        Assert.Equal(language, game.Context.Language);
        // Looked up after the language chip is pressed, because the switch builds the screen again
        // and an earlier reference would be to the old one.
        var settings = game.Find<LayoutSetting>();
        Assert.True(settings.gameObject.ActiveSelf, "the settings stay open after the switch");
        settings.ClickBtClose();
        game.Step();
    }

    /// <summary>
    /// Takes each letter in turn as the first and puts it before the orders of the rest. Distinct
    /// drops repeats from double letters: "abb" gives abb, bab and bba, not six rows.
    /// </summary>
    private static IEnumerable<string> Orders(string word) => word.Length <= 1
        ? [word]
        : Enumerable.Range(0, word.Length).SelectMany(i => Orders(word.Remove(i, 1)).Select(rest => word[i] + rest)).Distinct();
}

/*
 * Tests how each language's letters get from a key to the board and its score. The on-screen
 * layout is measured at several window sizes, and typed text is followed through folding, scoring
 * and the colours of the keys. Saved boards, hard mode and the speed game are tried with letters
 * such as ä and ñ. The language is set in the preference store before the game boots, and most
 * tests then replace the word list with a few words, so that the target and the accepted guesses
 * are known.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Languages;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Speed;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Languages;

/// <summary>The keyboards of each language, on screen and typed, and boards spelled with the language's own letters.</summary>
public sealed class LanguageKeyboardTests
{
    /// <summary>A store whose player has chosen the language of <paramref name="code"/>.</summary>
    internal static MemoryPreferenceStore InLanguage(string code)
    {
        // Set before the boot, so the game starts in this language. The store lives in memory and
        // can be handed to a second boot to stand for a restart.
        var store = new MemoryPreferenceStore();
        store.SetString("Language", code);
        return store;
    }

    private static GameHarness Boot(string code, params string[] fiveLetterWords)
    {
        var game = ClassicPlay.Boot(InLanguage(code));
        // With no words given, the game keeps the word list it started with.
        if (fiveLetterWords.Length > 0)
        {
            game.UseWords(TypeModeWordDaily.FIVE, fiveLetterWords);
        }
        return game;
    }

    /// <summary>
    /// The strings are the rows from top to bottom, each read from left to right. Submit and delete
    /// are left out and checked apart.
    /// </summary>
    public static TheoryData<string, string[]> Layouts => new()
    {
        { "en", ["qwertyuiop", "asdfghjkl", "zxcvbnm"] },
        { "de", ["qwertzuiopü", "asdfghjklöä", "yxcvbnm"] },
        { "es", ["qwertyuiop", "asdfghjklñ", "zxcvbnm"] },
        { "fr", ["azertyuiop", "qsdfghjklm", "wxcvbn"] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EachLanguageHasAKeyForEveryLetterInItsPlayersLayoutAndEveryKeyFitsPortraitAndWideWindows(string code, string[] expected)
    {
        using var game = Boot(code);
        var controller = game.OpenClassic();
        // Both sides are sorted, so this compares just which letters have a key; their order on
        // screen is checked below.
        Assert.Equal(WordLanguage.Of(code)!.letters.Select(c => c.ToString()).Order(), controller.listIndexKeyButton.Order());

        foreach (var (width, height) in new[] { (450f, 900f), (900f, 600f), (1920f, 1080f), (2400f, 500f) })
        {
            // The new canvas takes a frame to be laid out, so the step has to come before anything
            // is measured.
            game.Runtime.SetCanvas(Canvas.ForWindow(width, height));
            game.Step();
            var canvas = game.Runtime.canvas;
            var rows = new List<string>();
            // NaN is unequal to every number, so the first key always opens a row.
            var lastY = float.NaN;
            // Lets the first key of a row pass the overlap check, as there is no key before it.
            var previousRight = float.NegativeInfinity;
            for (var i = 0; i < controller.listBtKeyWord.Count; i++)
            {
                var key = controller.listBtKeyWord[i].gameObject.GetComponent<ElementBTInputText>()!;
                Assert.Equal(controller.listIndexKeyButton[i], key.nameLetter);
                Assert.Equal(key.nameLetter.ToUpperInvariant(), key.txtBt!.text);
                var box = Layout.Of(key.gameObject);
                var where = $"{code} at {width}×{height}: {key.nameLetter}";
                // The hundredth allows for rounding where the width is worked out from the window.
                Assert.True(box.Width >= 44 - 0.01f && box.Height >= 44, $"{where} is {box.Width:0.0}×{box.Height:0.0}");
                Assert.True(box.X >= 0 && box.X + box.Width <= canvas.Width + 0.01f, $"{where} is off the canvas at {box.X:0.0}");
                // The keys come in reading order, so a new height means a new row, and the left
                // edge starts afresh.
                if (box.Y != lastY)
                {
                    rows.Add("");
                    lastY = box.Y;
                    previousRight = float.NegativeInfinity;
                }
                Assert.True(box.X > previousRight, $"{where} overlaps the key before it");
                previousRight = box.X + box.Width;
                rows[^1] += key.nameLetter;
            }
            Assert.Equal(expected, rows);

            var lastRow = expected[^1];
            // Counting back by the length of the last row finds its first key: six back in French
            // is w, seven back in German is y.
            var first = Layout.Of(controller.listBtKeyWord[^lastRow.Length].gameObject);
            var end = Layout.Of(controller.listBtKeyWord[^1].gameObject);
            var submit = Layout.Of(controller.btSubmit.gameObject);
            var delete = Layout.Of(controller.btBack.gameObject);
            Assert.Equal(first.Y, submit.Y);
            // Submit must end before the first letter and delete must start after the last one, so
            // neither covers a key.
            Assert.True(submit.X >= 0 && submit.X + submit.Width <= first.X, "submit is not at the start of the last row");
            Assert.True(end.X + end.Width <= delete.X && delete.X + delete.Width <= canvas.Width + 0.01f, "delete is not at the end of the last row");
            Assert.True(submit.Width >= 44 && delete.Width >= 44);
        }
    }

    /// <summary>
    /// The target is the first of the language's Words. Against "hände", "hunde" misses only its u,
    /// which gives CFCCC. The four typed letters of "maße" fill five tiles, MASSE, of which only
    /// the last E is in place: FFFFC.
    /// </summary>
    public static TheoryData<string, string, string, string> Typed => new()
    {
        // Language, what the keyboard typed, the row it shows, how it scores against the target.
        { "de", "HÄNDE", "HÄNDE", "CCCCC" },
        { "de", "hunde", "HUNDE", "CFCCC" },
        { "de", "maße", "MASSE", "FFFFC" }, // ß is written SS
        { "de", "mäße", "MÄSSE", "FCFFC" },
        { "de", "hände\u0416", "HÄNDE", "CCCCC" }, // a letter of another script types nothing
        { "es", "señor", "SEÑOR", "CCCCC" },
        { "es", "senor", "SENOR", "CCFCC" }, // n is no ñ
        { "es", "SEÑÓR", "SEÑOR", "CCCCC" }, // the accent folds
        { "fr", "élève", "ELEVE", "CCCCC" },
        { "fr", "ÉLÈVÉ", "ELEVE", "CCCCC" },
        { "fr", "älève", "ALEVE", "FCCCC" }, // ä is a French a
        { "en", "naïve", "NAIVE", "CCCCC" },
        { "en", "ñaive", "NAIVE", "CCCCC" },
    };

    /// <summary>The target of each language's board in <see cref="Typed"/>, and a word list holding every guess there.</summary>
    private static readonly Dictionary<string, string[]> Words = new()
    {
        ["de"] = ["hände", "hunde", "masse", "mässe"],
        ["es"] = ["señor", "senor"],
        ["fr"] = ["eleve", "aleve"],
        ["en"] = ["naive"],
    };

    [Theory]
    [MemberData(nameof(Typed))]
    public void ThePhysicalKeyboardTypesTheLanguagesLettersAndTheBoardScoresWithThem(string code, string typed, string shown, string scored)
    {
        // The whole list becomes the dictionary, so each guess is accepted as a word and the case
        // is decided by its letters.
        using var game = Boot(code, Words[code]);
        var controller = game.OpenClassicWithTarget(Words[code][0]);

        game.Type(typed);
        Assert.Equal(shown, controller.listElementWord[0].Shown());
        game.Key(KeyInput.Of(KeyCode.Enter));
        game.Advance(0.2);

        var row = controller.listElementWord[0];
        // Checked before the score, so a refused word fails with its own message and not with a
        // puzzling row of states.
        Assert.True(row.isDone, "the guess was refused");
        Assert.Equal(scored, string.Concat(row.States().Select(Letter)));
        // Each letter's key shows the best its letter did: the umlaut's own key, not its plain letter's.
        var states = row.States();
        foreach (var letter in shown.ToLowerInvariant().Distinct())
        {
            // A letter can stand in several places with different states, and its key keeps the
            // best. Places in the shown text match those in the states, one tile for each letter.
            var best = shown.ToLowerInvariant().Select((c, i) => (c, state: states[i])).Where(x => x.c == letter).Max(x => Rank(x.state));
            Assert.Equal(best, Rank(controller.KeyOf(letter).stateLetter));
        }
    }

    /// <summary>
    /// FAIL and NONE both rank 0, so a test that must tell a spent key from an untouched one
    /// compares the states themselves.
    /// </summary>
    private static int Rank(StateLetter state) => state switch
    {
        StateLetter.CORRENT => 2,
        StateLetter.EXIST => 1,
        _ => 0,
    };

    private static char Letter(StateLetter state) => state switch
    {
        StateLetter.CORRENT => 'C',
        StateLetter.EXIST => 'E',
        _ => 'F',
    };

    [Fact]
    public void AnUmlautKeyLeftUnplayedStaysUnscoredWhileItsPlainLetterIsSpent()
    {
        using var game = Boot("de", "hände", "hunde", "lacht");
        var controller = game.OpenClassicWithTarget("hände");
        // The a of "lacht" stands where the target has ä. It must neither match there nor colour
        // the ä key.
        game.Guess("lacht");

        Assert.Equal(StateLetter.FAIL, controller.KeyOf('a').stateLetter);
        Assert.Equal(StateLetter.NONE, controller.KeyOf('ä').stateLetter);
        game.Guess("hände");
        Assert.Equal(StateLetter.CORRENT, controller.KeyOf('ä').stateLetter);
    }

    [Fact]
    public void OnScreenKeysTypeTheLanguagesOwnLetters()
    {
        using var game = Boot("es", "señor");
        var controller = game.OpenClassicWithTarget("señor");
        // The key nodes are named by their capital letter, and ñ has a key of its own.
        foreach (var key in new[] { "KeyS", "KeyE", "KeyÑ", "KeyO", "KeyR" })
        {
            game.Press(key);
        }
        Assert.Equal("SEÑOR", controller.listElementWord[0].Shown());
        game.Press("GameBtSubmit");
        game.AwaitEndPanel();
        Assert.Equal(StateGame.END_GAME, controller.stateGameCurrent);
    }

    [Fact]
    public void ASavedBoardWithTheLanguagesOwnLettersComesBackWhole()
    {
        // "zügel" is the target, and the other two are wrong guesses, so the board is still in
        // progress when it is left.
        string[] words = ["hände", "möwen", "zügel"];
        var store = InLanguage("de");
        using (var first = ClassicPlay.Boot(store))
        {
            first.UseWords(TypeModeWordDaily.FIVE, words);
            first.OpenClassicWithTarget("zügel");
            first.Guess("möwen");
            first.Guess("hände");
            first.Leave();
        }

        using var again = ClassicPlay.Boot(store);
        // The word list belongs to the running game, not to the store, so the second game needs it
        // again before the board is opened.
        again.UseWords(TypeModeWordDaily.FIVE, words);
        var controller = again.OpenClassic();
        Assert.Equal("zügel", controller.wordTarget);
        Assert.Equal(["MÖWEN", "HÄNDE"], controller.listElementWord.Where(r => r.isDone).Select(r => r.Shown()));
        // Of "möwen", only the e in fourth place matches "zügel"; ö is not ü, though both stand
        // second.
        Assert.Equal("FFFCF", string.Concat(controller.listElementWord[0].States().Select(Letter)));
        // The colours of the keys come back with the board, those of the language's own letters
        // included.
        Assert.Equal(StateLetter.FAIL, controller.KeyOf('ö').stateLetter);
    }

    [Fact]
    public void HardModeHoldsAnUmlautFoundInItsPlace()
    {
        using var game = Boot("de", "hände", "mägde", "mädel", "laden");
        // Switched on before the board is opened, so the game is under hard mode from its first
        // guess.
        game.Context.settings.isHardMode.Value = true;
        var controller = game.OpenClassicWithTarget("mädel");
        // Against "mädel" this finds ä in its place, and d and e elsewhere in the word. "laden"
        // uses d and e but has a for ä, so the ä alone is what it lacks.
        game.Guess("hände");

        game.Guess("laden");
        Assert.False(controller.listElementWord[1].isDone, "a guess without the Ä in its place was taken");
        // The refused guess still fills the row, so its five letters have to be deleted before the
        // next one is typed.
        for (var i = 0; i < 5; i++)
        {
            game.Key(KeyInput.Of(KeyCode.Backspace));
        }
        game.Guess("mägde");
        Assert.True(controller.listElementWord[1].isDone);
    }

    /// <summary>
    /// An underscore stands for an empty place. With the tiles of "säge", typing "sag" places S,
    /// finds no tile for a, then places G: SG__.
    /// </summary>
    [Theory]
    [InlineData("de", "säge", "SÄG", "SÄG_")]
    [InlineData("de", "säge", "sag", "SG__")] // a moves no Ä tile
    [InlineData("de", "ssaa", "ß", "SS__")] // ß moves two tiles
    [InlineData("es", "años", "AÑO", "AÑO_")]
    [InlineData("es", "años", "ano", "AO__")]
    [InlineData("fr", "lame", "lâm", "LAM_")]
    public void TheSpeedGameTakesTheLanguagesLettersFromThePhysicalKeyboard(string code, string word, string typed, string row)
    {
        using var game = ClassicPlay.Boot(InLanguage(code));
        // The list holds this one word, so the speed game can only deal its letters as tiles.
        game.UseWords(TypeModeWordDaily.FOUR, word);
        game.StartSpeed(0);
        game.Type(typed);
        Assert.Equal(row, game.Row());
    }
}

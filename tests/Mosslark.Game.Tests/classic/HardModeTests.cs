/*
 * Covers hard mode at two levels. The case table puts boards scored by the game's own scoring
 * straight to the rule, without booting a game; the other tests play through the harness and check
 * refusals, the settings switch, saved games and shared results. The thread through them is that
 * the setting and a game's own mode are separate: the setting can change later, while a game
 * already begun keeps the mode it was played in. The restart tests therefore turn the setting the
 * other way before they resume, so the mode they read has to come from the saved game.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Storage;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Daily;
using Mosslark.Game.Tests.Support;
using Mosslark.Game.Texts;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Classic;

public class HardModeTests
{
    /// <summary>A board as scored against <paramref name="target"/>: one row per guess, then a last row holding only the hint letters at <paramref name="hints"/>.</summary>
    private static List<List<(string, StateLetter)>> Board(string target, string[] guesses, int[] hints)
    {
        // Each letter is scored with its position and its whole guess, which repeated letters
        // need. Against "crane", "nacre" gives E in place and N, A, C and R found elsewhere.
        var rows = guesses.Select(guess => guess.Select((c, i) => (c.ToString(), GuessScoring.ScoreLetter(c.ToString(), i, guess, target))).ToList()).ToList();
        // Positions count from zero while the messages count from one: hint 3 on "crane" gives a
        // row that is blank but for N, and the rule then speaks of the 4th letter.
        rows.Add([.. target.Select((c, i) => hints.Contains(i) ? (c.ToString(), StateLetter.CORRENT) : ("", StateLetter.NONE))]);
        return rows;
    }

    /// <summary>
    /// The columns are target, earlier guesses, hint positions, new guess and expected message,
    /// where null means the guess is allowed. For "abbey" after "babes", the second B and the E are
    /// in place while the first B and the A are elsewhere. "xabey" keeps both places but has one B,
    /// so it is told to contain B twice; "kebab" has both Bs but A in the 4th place, and the place
    /// is reported first.
    /// </summary>
    public static TheoryData<string, string[], int[], string, string?> Cases => new()
    {
        // Letters in their place stay there, left to right; absent letters may come back.
        { "crane", ["cramp"], [], "craft", null },
        { "crane", ["cramp"], [], "cramp", null },
        { "crane", ["cramp"], [], "trace", "1st letter must be C" },
        { "crane", ["cramp"], [], "crest", "3rd letter must be A" },
        // Letters found elsewhere must appear, in the order the board showed them; a place is checked before a letter.
        { "crane", ["nacre"], [], "prone", "Guess must contain A" },
        { "crane", ["nacre"], [], "caner", "5th letter must be E" },
        { "crane", ["nacre"], [], "crane", null },
        // Repeated letters: as many as one row showed, counting a letter both in place and elsewhere.
        { "abbey", ["babes"], [], "xabey", "Guess must contain B twice" },
        { "abbey", ["babes"], [], "kebab", "4th letter must be E" },
        { "abbey", ["babes"], [], "abbey", null },
        { "level", ["leech"], [], "lemon", "Guess must contain E twice" },
        { "level", ["leech"], [], "leper", null },
        { "level", ["eerie", "leech"], [], "lever", null },
        // A surplus occurrence shown absent asks for nothing more.
        { "crane", ["eerie"], [], "there", null },
        { "crane", ["eerie"], [], "tiger", "5th letter must be E" },
        // Two rows showing the same letter once ask for it once.
        { "crane", ["nacre", "brine"], [], "crane", null },
        { "crane", ["nacre", "brine"], [], "crone", "Guess must contain A" },
        // Hint letters count as found in place.
        { "crane", [], [3], "toast", "4th letter must be N" },
        { "crane", [], [3], "brine", null },
        { "crane", ["nacre"], [0], "bacre", "1st letter must be C" },
        { "harvest", [], [1, 6], "hatters", "7th letter must be T" },
        { "harvest", [], [1, 6], "payment", null },
        // Nothing revealed yet: any guess.
        { "crane", [], [], "toast", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryRevealedLetterMustBeUsedAgain(string target, string[] guesses, int[] hints, string guess, string? broken) =>
        Assert.Equal(broken, HardModeRule.FirstBroken(guess, Board(target, guesses, hints), EnglishTexts.Table.Board));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGuessBreakingHardModeIsRefusedWithItsRuleAndNothingCountedOrStored(bool daily)
    {
        // The refusal is checked by comparing the saved record and the play count before and after
        // it, in a classic and in a daily game.
        using var game = ClassicPlay.Boot();
        game.Context.settings.isHardMode.Value = true;
        var controller = daily ? game.OpenDaily() : game.OpenClassic();
        controller.wordTarget = "crane";
        game.Guess("cramp");
        // Read after "cramp" has been accepted, so any later difference would come from the
        // refused guess. "cramp" leaves C, R and A in place, and "toast" already fails at the
        // first of them.
        var stored = game.Preferences.GetString("DataPlayer", "");
        var played = game.Context.statistics.quantityPlay.Value;
        var row = controller.listElementWord[1];

        game.Type("toast");
        game.Key(KeyInput.Of(KeyCode.Enter));

        Assert.Equal("1st letter must be C", game.TextOf("TxtNotice"));
        Assert.Equal(ElementWord.triggerShake, row.gameObject.GetComponent<AnimationTrigger>()!.lastTrigger);
        Assert.False(row.isDone);
        Assert.Equal("TOAST", row.Shown());
        // The row keeps its letters but gets no scores, and the T key stays uncoloured, so a
        // refused guess gives nothing away about the target.
        Assert.All(row.States(), s => Assert.Equal(StateLetter.NONE, s));
        Assert.Equal(StateLetter.NONE, controller.KeyOf('t').stateLetter);
        Assert.Equal(stored, game.Preferences.GetString("DataPlayer", ""));
        Assert.Equal(played, game.Context.statistics.quantityPlay.Value);
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);

        // A refused guess stays in the row, so its five letters have to be deleted before another
        // can be typed.
        for (var i = 0; i < 5; i++)
        {
            game.Key(KeyInput.Of(KeyCode.Backspace));
        }
        // Wins from the same row, which shows that the refusal left the game playable.
        game.Guess("crane");
        Assert.Equal(StateGame.END_GAME, controller.stateGameCurrent);
    }

    [Fact]
    public void WithoutHardModeTheSameGuessIsScored()
    {
        // The counterpart of the refusal above: same target and same guesses, with the setting
        // left alone, and the second row is scored.
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Guess("cramp");
        game.Guess("toast");
        Assert.True(controller.listElementWord[1].isDone);
    }

    /// <summary>
    /// Looks inside the given panel because the lobby's settings and the game's settings are both
    /// searched for a node of this name.
    /// </summary>
    private static Toggle HardModeSwitch(Node panel) => Within(panel, "ToggleHardMode").GetComponent<Toggle>()!;

    private static string TextIn(Node panel, string name) => Within(panel, name).GetComponent<Text>()!.text;

    /// <summary>
    /// Needs an open game with no panel over it, which is why callers press Escape before opening
    /// the settings again.
    /// </summary>
    private static Node OpenGameSettings(GameHarness game)
    {
        game.Press("GameBtSetting");
        return ClassicPlay.Shell.objSetting!;
    }

    [Fact]
    public void TheSwitchIsHeldFromAGamesFirstGuessToItsEnd()
    {
        var store = new MemoryPreferenceStore();
        using var game = ClassicPlay.Boot(store);
        game.OpenClassicWithTarget("crane");

        // Before the first guess it turns freely.
        var panel = OpenGameSettings(game);
        Assert.False(Within(panel, "TxtHardModeLocked").ActiveInHierarchy);
        game.PressIn(panel, "ToggleHardMode");
        // The default of -1 tells a missing key apart from a stored 0, which is what turning the
        // switch off writes.
        Assert.Equal(1, store.GetInt("HardMode", -1));
        game.Key(KeyInput.Of(KeyCode.Escape));

        game.Guess("cramp");
        panel = OpenGameSettings(game);
        Assert.True(Within(panel, "TxtHardModeLocked").ActiveInHierarchy);
        Assert.Equal("Locked until this game ends", TextIn(panel, "TxtHardModeLocked"));
        Assert.True(HardModeSwitch(panel).isOn);
        // Counted once the panel is open, so that the press below has to add no save at all.
        var saves = store.SaveCount;

        game.PressIn(panel, "ToggleHardMode");

        Assert.True(HardModeSwitch(panel).isOn);
        Assert.True(game.Context.settings.isHardMode.Value);
        Assert.Equal(saves, store.SaveCount);
        Assert.Equal("Hard mode changes only before the first guess", TextIn(panel, "TxtHardModeLocked"));
        // The refusal message is temporary: after 1.1 seconds the standing text about the lock is
        // back.
        game.Advance(1.1);
        Assert.Equal("Locked until this game ends", TextIn(panel, "TxtHardModeLocked"));
        game.Key(KeyInput.Of(KeyCode.Escape));

        // "crane" ends the game, and the Escape after it closes the result so that the settings
        // button can be pressed. The game being over, the switch turns again, though no new game
        // has begun.
        game.Guess("crane");
        game.Key(KeyInput.Of(KeyCode.Escape));
        panel = OpenGameSettings(game);
        Assert.False(Within(panel, "TxtHardModeLocked").ActiveInHierarchy);
        game.PressIn(panel, "ToggleHardMode");
        Assert.Equal(0, store.GetInt("HardMode", -1));
    }

    /// <summary>The store a new run finds after a run that turned hard mode on and played <paramref name="play"/>.</summary>
    private static RestartableStore RestartAfterPlayingHard(Action<GameHarness> play)
    {
        var store = new RestartableStore();
        store.SetInt("ShowTut", 1);
        using var first = ClassicPlay.Boot(store);
        // Set before the game is played, because the mode belongs to the game from its first guess
        // on.
        first.Context.settings.isHardMode.Value = true;
        play(first);
        // Restart is evaluated before the using statement disposes the first game, so the new run
        // takes the store without waiting for an orderly close.
        return store.Restart();
    }

    [Fact]
    public void AGameKeepsItsModeAcrossARestartWhateverTheSwitchSaysLater()
    {
        using var game = ClassicPlay.Boot(RestartAfterPlayingHard(first =>
        {
            first.OpenClassicWithTarget("crane");
            first.Guess("cramp");
            // The mode is written with the five-letter game itself, apart from the "HardMode"
            // setting, and that is what lets the two differ later.
            Assert.True(first.Context.record.playerData.isHardModeFive);
        }));
        // Turned off in the lobby, where no game is in play, the switch leaves the saved game as it was.
        var lobby = game.Node("Setting");
        game.Press("BtLobbySetting");
        Assert.False(Within(lobby, "TxtHardModeLocked").ActiveInHierarchy);
        game.PressIn(lobby, "ToggleHardMode");
        Assert.False(game.Context.settings.isHardMode.Value);
        game.Key(KeyInput.Of(KeyCode.Escape));

        var controller = game.OpenClassic();
        Assert.Equal("crane", controller.wordTarget);
        // The setting is off by now, so this answer comes from the saved game. The refusal of
        // "toast" below shows that the rule is enforced too, and not just reported.
        Assert.True(controller.IsHardMode);
        game.Type("toast");
        game.Key(KeyInput.Of(KeyCode.Enter));
        Assert.Equal("1st letter must be C", game.TextOf("TxtNotice"));
        // Inside a game the switch shows that game's mode, even while the setting says otherwise.
        Assert.True(HardModeSwitch(OpenGameSettings(game)).isOn);
    }

    [Fact]
    public void AHintLetterOnTheBoardMustBeUsedInItsPlace()
    {
        // A hard game of "crane" whose N a hint has revealed, locked in the board's last row.
        using var game = ClassicPlay.Boot();
        game.Context.settings.isHardMode.Value = true;
        var controller = game.OpenClassicWithTarget("crane");
        var hinted = controller.listElementWord[^1];
        // A hint picks its position at random, so hints are drawn until one lands on index 3, the
        // N of "crane". Each other letter is cleared again, which keeps exactly one locked
        // position for the check at the top of the loop and leaves N alone in the row at the end.
        while (true)
        {
            controller.OpenHint();
            var position = Assert.Single(hinted.LockedPositions());
            if (position == 3)
            {
                break;
            }
            hinted.listElementFullText[position].DisableText();
        }
        var first = controller.listElementWord[0];

        // The board hands the rule every row, the hinted one too, not only the rows already guessed.
        game.Type("toast");
        game.Key(KeyInput.Of(KeyCode.Enter));
        Assert.Equal("4th letter must be N", game.TextOf("TxtNotice"));
        Assert.False(first.isDone);

        for (var i = 0; i < 5; i++)
        {
            game.Key(KeyInput.Of(KeyCode.Backspace));
        }
        // "stone" has N in 4th place and satisfies the rule without being the target, so the row
        // is finished by an ordinary wrong guess.
        game.Guess("stone");
        Assert.True(first.isDone);
    }

    [Fact]
    public void AGameSavedBeforeHardModeExistedPlaysWithoutIt()
    {
        // The record as an earlier version wrote it: no hard-mode keys at all.
        var store = TutorialSeen();
        store.SetString("DataPlayer", "{\"listStringFiveWord\":[\"cramp\"],\"wordFiveTarget\":\"crane\",\"isDoingFive\":true,\"listIndexHintWord5\":[]}");
        // The setting is on, yet the game in the record has one guess and no mode of its own. It
        // has to count as an ordinary game, or "toast" would be refused for not starting with C.
        store.SetInt("HardMode", 1);
        using var game = ClassicPlay.Boot(store);

        var controller = game.OpenClassic();

        Assert.False(controller.IsHardMode);
        game.Guess("toast");
        Assert.True(controller.listElementWord[1].isDone);
    }

    [Theory]
    [InlineData(true, "Mosslark 5 letters 2/6*")]
    [InlineData(false, "Mosslark 5 letters 2/6")]
    public void AResultPlayedInHardModeIsSharedWithAStar(bool hardMode, string scoreLine)
    {
        // Two guesses, the second one right, give 2/6; the star follows the mode in which they
        // were made.
        using var game = ClassicPlay.Boot();
        game.Context.settings.isHardMode.Value = hardMode;
        game.OpenClassicWithTarget("crane");
        game.Guess("cramp");
        game.Guess("crane");
        // The switch turned after the end changes how the next game is played, not this one's result.
        game.Context.settings.isHardMode.Value = !hardMode;

        game.Press("GameBtShare");

        // Only the first line carries the score, so the rest of the shared text may change without
        // breaking this.
        Assert.Equal(scoreLine, game.Clipboard.Text.Split('\n')[0]);
    }

    [Fact]
    public void AFinishedDailyInHardModeIsSharedWithAStarAfterARestart()
    {
        // The argument is evaluated before Guess runs, so the daily board is already open when its
        // own word is typed into it. That makes the game a win in one.
        using var game = ClassicPlay.Boot(RestartAfterPlayingHard(first => first.Guess(first.OpenDaily().wordTarget)));
        game.Context.settings.isHardMode.Value = false;
        // No guess is made in this run: opening a daily challenge that is already finished brings
        // its result up at once.
        game.OpenDaily();
        Assert.True(game.IsShown("EndGameDaily"));
        game.Press("GameBtShareDaily");

        Assert.Equal("Mosslark #1 1/6*", game.Clipboard.Text.Split('\n')[0]);
    }

    [Fact]
    public void AnEarlierDayInProgressKeepsItsModeAcrossARestart()
    {
        var store = new RestartableStore();
        store.SetInt("ShowTut", 1);
        // The block disposes the first run before the store is restarted, unlike the helper above,
        // so these tests cover a game that was left and closed in order.
        using (var first = DailyPlay.BootOn(10, store))
        {
            first.Context.settings.isHardMode.Value = true;
            var board = first.PlayPastDay(4);
            // Any word but the target will do: it starts the game, which fixes the mode, and
            // leaves it unfinished.
            first.Guess(ClassicPlay.FiveLetters.First(w => w != board.wordTarget));
            first.Leave();
            first.Step();
        }

        using var game = DailyPlay.BootOn(10, store.Restart());
        // Turned off so that a resumed hard game cannot owe its mode to the setting.
        game.Context.settings.isHardMode.Value = false;
        var resumed = game.PlayPastDay(4);

        Assert.True(resumed.IsHardMode);
        // The guess made before the restart still counts as the first one, so the switch stays
        // held.
        Assert.True(resumed.IsHardModeLocked);
    }

    [Fact]
    public void TodaysChallengeLeftHalfPlayedKeepsItsModeWhenItBecomesAPastDay()
    {
        var store = new RestartableStore();
        store.SetInt("ShowTut", 1);
        using (var first = DailyPlay.BootOn(10, store))
        {
            first.Context.settings.isHardMode.Value = true;
            var board = first.PlayToday();
            first.Guess(ClassicPlay.FiveLetters.First(w => w != board.wordTarget));
            first.Leave();
            first.Step();
        }

        // Day 10 was begun as today's challenge; one day later it is reached through the past
        // days, and its progress has to be found from there.
        using var game = DailyPlay.BootOn(11, store.Restart());
        game.Context.settings.isHardMode.Value = false;
        var resumed = game.PlayPastDay(10);

        // One finished row shows that the guess came across along with the mode.
        Assert.Single(resumed.listElementWord, row => row.isDone);
        Assert.True(resumed.IsHardMode);
        Assert.True(resumed.IsHardModeLocked);
    }
}

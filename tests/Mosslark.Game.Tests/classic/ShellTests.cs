/*
 * Checks what surrounds the board: the hint label, ads on leaving a finished daily challenge, the
 * rate prompt, theme and colour-blind repainting, the tutorial, and how Escape and Enter act on
 * panels. Tests boot a harness, play to the state they need and then read the panels through the
 * static ClassicPlay.Shell, which serves the game booted last. Those about stored values seed a
 * preference store before booting, because the game has to find them there. Where a restart
 * matters, RestartableStore.Restart supplies the store for a second boot.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Storage;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Classic;

public class ShellTests
{
    private static readonly KeyInput Escape = KeyInput.Of(KeyCode.Escape);

    /// <summary>
    /// The label follows the setting by itself: changing the count is enough, with no refresh call,
    /// and going back to zero must restore "AD".
    /// </summary>
    [Fact]
    public void TheHintLabelReadsAdAtZeroAndTheCountOtherwise()
    {
        using var game = ClassicPlay.Boot();
        Assert.Equal("AD", game.TextOf("TxtInfoHint"));
        game.Context.settings.numberHints.Add(1);
        Assert.Equal("1", game.TextOf("TxtInfoHint"));
        game.Context.settings.numberHints.Add(-1);
        Assert.Equal("AD", game.TextOf("TxtInfoHint"));
    }

    /// <summary>
    /// Both modes use the same buttons, so opening a classic board has to show again what the daily
    /// one hid.
    /// </summary>
    [Fact]
    public void TheDailyChallengeHidesHintAndStatistics()
    {
        using var game = ClassicPlay.Boot();
        game.OpenDaily();
        Assert.False(game.IsShown("GameBtHint"));
        Assert.False(game.IsShown("GameBtHistory"));
        game.Leave();
        game.OpenClassic();
        Assert.True(game.IsShown("GameBtHint"));
        Assert.True(game.IsShown("GameBtHistory"));
    }

    /// <summary>
    /// The first leave asks for an ad, stores the time and ends the new-player state. The second
    /// comes within the interval, so it asks for none but must still close the screen.
    /// </summary>
    [Fact]
    public void LeavingAFinishedChallengeAsksForAnAdOnlyOncePerInterval()
    {
        using var game = ClassicPlay.Boot();
        var ads = ScriptedAds.Install(game);
        WinTheDaily(game);
        // Takes the player past the first minute, during which a new player is shown no ad.
        game.Step(61);
        game.Press("GameBtNewGameDaily");
        game.Advance(0.2);
        Assert.Equal(["InterEndgame"], ads.interstitials);
        Assert.False(game.IsShown("GameWordDaily"));
        Assert.False(ClassicPlay.Shell.objEndGameDaily!.ActiveSelf);
        Assert.Equal(0, game.Preferences.GetInt(EndGameAds.keyNewUser, 1));
        // The time is stored as text and the clock can move on after the ad, so the two are
        // compared to within a second.
        Assert.Equal(game.Clock.UtcNow, UIWordDailyController.ReadAdTime(game.Preferences.GetString(EndGameAds.keyLastShown, "")), TimeSpan.FromSeconds(1));

        game.OpenDaily();
        game.Press("GameBtNewGameDaily");
        game.Advance(0.2);
        Assert.Single(ads.interstitials);
        Assert.False(game.IsShown("GameWordDaily"));
    }

    /// <summary>
    /// The same path without the 61-second step: no ad is requested and the player still counts as
    /// new, yet leaving works as usual.
    /// </summary>
    [Fact]
    public void ANewPlayerGetsNoAdInTheFirstMinute()
    {
        using var game = ClassicPlay.Boot();
        var ads = ScriptedAds.Install(game);
        WinTheDaily(game);
        game.Press("GameBtNewGameDaily");
        game.Advance(0.2);
        Assert.Empty(ads.interstitials);
        Assert.Equal(1, game.Preferences.GetInt(EndGameAds.keyNewUser, 1));
        Assert.False(game.IsShown("GameWordDaily"));
    }

    /// <summary>
    /// A stored time that can't be read counts as due, so a damaged value cannot block ads for
    /// good. Thirty seconds is too recent and three minutes is long enough.
    /// </summary>
    [Theory]
    [InlineData("unreadable", true)]
    [InlineData("30 seconds ago", false)]
    [InlineData("3 minutes ago", true)]
    public void TheLastAdTimeDecidesWhetherTheNextIsDue(string stored, bool asks)
    {
        var store = new MemoryPreferenceStore();
        // Marks the player as no longer new, so that only the stored time decides the outcome.
        store.SetInt(EndGameAds.keyNewUser, 0);
        // The same moment is given to Boot as the game's clock, which makes the stored ages exact
        // and independent of the day the test runs.
        var now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        store.SetString(EndGameAds.keyLastShown, stored switch
        {
            "30 seconds ago" => UIWordDailyController.FormatAdTime(now.AddSeconds(-30)),
            "3 minutes ago" => UIWordDailyController.FormatAdTime(now.AddMinutes(-3)),
            _ => "10/07/2026 not a time",
        });
        using var game = ClassicPlay.Boot(store, utcNow: now);
        var ads = ScriptedAds.Install(game);
        WinTheDaily(game);
        game.Press("GameBtNewGameDaily");
        game.Advance(0.2);
        Assert.Equal(asks ? 1 : 0, ads.interstitials.Count);
    }

    /// <summary>
    /// The ad time has to be saved by its own write, since no other change in that frame would
    /// carry it to disk.
    /// </summary>
    [Fact]
    public void AReturningPlayersAdTimeReachesDiskInAFrameThatWritesNothingElse()
    {
        var now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        var store = new RestartableStore();
        store.SetInt("ShowTut", 1);
        store.SetInt(EndGameAds.keyNewUser, 0);
        store.SetString(EndGameAds.keyLastShown, UIWordDailyController.FormatAdTime(now.AddMinutes(-3)));
        using var game = ClassicPlay.Boot(store, utcNow: now);
        var ads = ScriptedAds.Install(game);
        WinTheDaily(game);
        // Lets everything the win writes be saved first, so the count taken next can grow only
        // through the ad.
        game.Advance(1);
        var saves = store.saves.Count;

        // Leaving the finished challenge shows the ad; the time it was shown is the one thing written.
        game.Press("GameBtNewGameDaily");

        Assert.Equal(["InterEndgame"], ads.interstitials);
        Assert.Equal(saves + 1, store.saves.Count);
        // Read through Restart and not from the running game's store, because a value that was set
        // but not saved would still be visible there.
        var shownAt = store.Restart().GetString(EndGameAds.keyLastShown);
        Assert.Equal(game.Clock.UtcNow, UIWordDailyController.ReadAdTime(shownAt), TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// The prompt is due at two wins. The first leaves the count at 1; the second opens the prompt,
    /// which sets the count to 0 and the stored threshold to 7.
    /// </summary>
    [Fact]
    public void TheSecondClassicWinOpensTheRatePromptAndRaisesTheThreshold()
    {
        using var game = ClassicPlay.Boot();
        var rate = ClassicPlay.Shell.objRate!;
        game.OpenClassicWithTarget("crane");
        game.Guess("crane");
        Assert.False(rate.ActiveSelf);
        Assert.Equal(1, game.Context.rateCounters.countWinRateUs.Value);

        game.Press("GameBtNewGame");
        Assert.False(ClassicPlay.Shell.objEndGame!.ActiveSelf);
        // The new game has chosen its own word, so the target is set again to make the next guess
        // a win.
        ClassicPlay.Controller.wordTarget = "toast";
        game.Guess("toast");
        // The prompt opens over the result of that win; the count starts again only then.
        game.Advance(RatePromptOpener.QuietSeconds);
        Assert.True(ClassicPlay.Shell.objEndGame!.ActiveSelf);
        Assert.True(rate.ActiveSelf);
        Assert.Equal(0, game.Context.rateCounters.countWinRateUs.Value);
        Assert.Equal(7, game.Preferences.GetInt("keyShowRateApp", -1));
    }

    /// <summary>
    /// The count is saved when the game is won, but the reset and the new threshold wait until the
    /// prompt is really open. Quitting in between must therefore leave the prompt due.
    /// </summary>
    [Fact]
    public void ARatePromptDueWhenTheGameClosesBeforeItOpensOpensAfterTheNextWin()
    {
        var store = new RestartableStore();
        store.SetInt("ShowTut", 1);
        // With one win already counted, the next one reaches the threshold of 2.
        store.SetInt("keyCountWinRate", 1);
        using (var first = ClassicPlay.Boot(store))
        {
            first.OpenClassicWithTarget("crane");
            // The player quits as the winning row turns over, before the result and its prompt.
            first.Type("crane");
            first.Key(KeyInput.Of(KeyCode.Enter));
            first.Advance(0.2);
            Assert.Equal(StateGame.END_GAME, ClassicPlay.Controller.stateGameCurrent);
            Assert.False(ClassicPlay.Shell.objRate!.ActiveSelf);
        }

        // Closed before the prompt opened, so nothing says it was shown.
        var restarted = store.Restart();
        // The win was kept, while the threshold is either absent or still 2. Another win takes the
        // count beyond 2, so the prompt has to open at or above the threshold, not only on an
        // exact match.
        Assert.Equal(2, restarted.GetInt("keyCountWinRate", -1));
        Assert.Equal(2, restarted.GetInt("keyShowRateApp", 2));
        using var game = ClassicPlay.Boot(restarted);
        game.OpenClassicWithTarget("toast");
        game.Guess("toast");
        // Closing the result must not cancel the waiting prompt, which opens once the quiet time
        // has passed.
        game.Press("BtCloseEndGame");
        game.Advance(RatePromptOpener.QuietSeconds);
        Assert.True(ClassicPlay.Shell.objRate!.ActiveSelf);
        Assert.Equal(7, game.Preferences.GetInt("keyShowRateApp", -1));
    }

    /// <summary>
    /// Leaving from the end panel must not bring that panel or the finished rows back. The typed
    /// letter proves that the reopened board accepts input.
    /// </summary>
    [Fact]
    public void AFinishedClassicGameLeftAndReopenedStartsFreshWithoutItsEndPanel()
    {
        using var game = ClassicPlay.Boot();
        game.OpenClassicWithTarget("crane");
        game.Guess("crane");
        Assert.True(ClassicPlay.Shell.objEndGame!.ActiveSelf);
        game.Leave();
        game.OpenClassic();
        Assert.False(ClassicPlay.Shell.objEndGame!.ActiveSelf);
        Assert.Equal(StateGame.PLAY, ClassicPlay.Controller.stateGameCurrent);
        game.Type("s");
        Assert.Equal("S", ClassicPlay.Controller.listElementWord[0].Shown());
    }

    [Fact]
    public void ADailyWinNeverOpensTheRatePrompt()
    {
        // One win is seeded, so a daily win that was counted would reach the threshold and open
        // the prompt. The count staying at 1 shows that it is ignored.
        var store = new MemoryPreferenceStore();
        store.SetInt("keyCountWinRate", 1);
        using var game = ClassicPlay.Boot(store);
        WinTheDaily(game);
        Assert.False(ClassicPlay.Shell.objRate!.ActiveSelf);
        Assert.Equal(1, game.Context.rateCounters.countWinRateUs.Value);
    }

    /// <summary>
    /// Collects everything painted in dark theme colours, switches the theme once and checks the
    /// same objects again. Scored cells and keys are the exception: they keep their state colour
    /// and white letters.
    /// </summary>
    [Fact]
    public void SwitchingToLightModeRepaintsEverythingThatFollowsTheTheme()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        // Against "crane", the first n of "linen" is in the word but misplaced, which gives an
        // EXIST cell at index 2 and an EXIST key. The "to" typed next gives cells that hold a
        // letter but are not scored.
        game.Guess("linen");
        game.Type("to");
        var posted = 0;
        game.Context.events.RegisterListener(EventID.ChangeTheme, (_, _) => posted++);
        // Whatever the dark theme paints: screen and panel backgrounds, and the texts on them; the
        // how-to-play pictures keep the backdrop of the palette they show.
        var screens = Painted<Engine.Ui.Image>(game, i => i.color == ThemePalette.ScreenDark && i.picture == null);
        var panels = Painted<Engine.Ui.Image>(game, i => i.color == ThemePalette.PopupDark);
        var texts = Painted<Engine.Ui.Text>(game, t => t.color == ThemePalette.Texts[1]);
        // Assert.All passes on an empty list, so these minimums make sure there is something to
        // check.
        Assert.True(screens.Count >= 4 && panels.Count >= 6 && texts.Count >= 40, $"{screens.Count} screens, {panels.Count} panels, {texts.Count} texts");

        game.Context.settings.isDarkMode.Value = false;

        Assert.Equal(1, posted);
        Assert.All(screens, i => Assert.Equal(ThemePalette.ScreenLight, i.color));
        // Panels have their own colour in the dark theme but share the screen colour in the light
        // one.
        Assert.All(panels, i => Assert.Equal(ThemePalette.ScreenLight, i.color));
        Assert.All(texts, t => Assert.Equal(ThemePalette.Texts[0], t.color));
        var typed = controller.listElementWord[1].listElementFullText[0];
        Assert.Equal(ThemePalette.FillText[0], typed.imgBg!.color);
        Assert.Equal(ThemePalette.Texts[0], typed.txtLetter!.color);
        var scored = controller.listElementWord[0].listElementFullText[2];
        Assert.Equal(controller.listColor[(int)StateLetter.EXIST], scored.imgBg!.color);
        Assert.Equal(Engine.Ui.Color.white, scored.txtLetter!.color);
        Assert.Equal(ThemePalette.Buttons[0], controller.KeyOf('q').imgBg!.color);
        Assert.Equal(ThemePalette.Texts[0], controller.KeyOf('q').txtBt!.color);
        Assert.Equal(controller.listColor[(int)StateLetter.EXIST], controller.KeyOf('n').imgBg!.color);
        Assert.Equal(Engine.Ui.Color.white, controller.KeyOf('n').txtBt!.color);
        Assert.Equal(ThemePalette.Buttons[0], game.Get<Engine.Ui.Image>("GameBtSubmit").color);
    }

    /// <summary>
    /// The switch happens while the board is closed, so the colours must be right on reopening even
    /// though nothing was on view when the setting changed.
    /// </summary>
    [Fact]
    public void AThemeChosenWhileTheGameIsHiddenShowsWhenItOpens()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassic();
        game.Leave();
        game.Context.settings.isDarkMode.Value = false;
        game.OpenClassic();
        Assert.Equal(ThemePalette.Buttons[0], controller.KeyOf('q').imgBg!.color);
        Assert.Equal(ThemePalette.Texts[0], controller.KeyOf('q').txtBt!.color);
        Assert.Equal(ThemePalette.Buttons[0], game.Get<Engine.Ui.Image>("GameBtDelete").color);
        Assert.Equal(ThemePalette.FillText[0], controller.listElementWord[0].listElementFullText[0].imgBg!.color);
    }

    /// <summary>
    /// The switch changes only what has been scored. An unused key and the cells of an empty row
    /// keep the theme's colours, and switching back restores the normal state colours.
    /// </summary>
    [Fact]
    public void TheColourBlindSwitchRepaintsScoredCellsAndKeysOnly()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Guess("linen");
        var posted = new List<object?>();
        game.Context.events.RegisterListener(EventID.ChangeBlind, (_, value) => posted.Add(value));

        game.Context.settings.isColorBlinkMode.Value = true;
        Assert.Equal([true], posted);
        Assert.Equal(1, game.Preferences.GetInt("BlinkModeString", 0));
        // Each expected colour is looked up by the cell's own state, so the test holds for the mix
        // of EXIST and FAIL cells that "linen" produces.
        var cells = controller.listElementWord[0].listElementFullText;
        Assert.All(cells, c => Assert.Equal(controller.listColorBlink[(int)c.stateLetter], c.imgBg!.color));
        Assert.Equal(controller.listColorBlink[(int)StateLetter.EXIST], controller.KeyOf('n').imgBg!.color);
        Assert.Equal(game.Context.theme.colorCurrentButton, controller.KeyOf('q').imgBg!.color);
        Assert.Equal(game.Context.theme.colorCurrentFillText, controller.listElementWord[1].listElementFullText[0].imgBg!.color);

        game.Context.settings.isColorBlinkMode.Value = false;
        Assert.All(cells, c => Assert.Equal(controller.listColor[(int)c.stateLetter], c.imgBg!.color));
    }

    /// <summary>The key of a letter not in the word ("l" of "linen" against "crane") as it is scored and repainted.</summary>
    [Fact]
    public void ASpentKeyTakesTheThemesSpentColourThroughThemeAndPaletteChanges()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Guess("linen");
        // The key and the cell are fetched once and followed through all the steps, so a change
        // has to repaint these very objects.
        var spent = controller.KeyOf('l');
        var cell = controller.listElementWord[0].listElementFullText[0];
        Assert.Equal(StateLetter.FAIL, spent.stateLetter);

        (string Step, Action Change, Engine.Ui.Color Key)[] steps =
        [
            ("scored in the dark theme", () => { }, ThemePalette.SpentKeys[1]),
            ("colour-blind palette on", () => game.Context.settings.isColorBlinkMode.Value = true, ThemePalette.SpentKeys[1]),
            ("light theme", () => game.Context.settings.isDarkMode.Value = false, ThemePalette.SpentKeys[0]),
            ("colour-blind palette off", () => game.Context.settings.isColorBlinkMode.Value = false, ThemePalette.SpentKeys[0]),
            ("dark theme again", () => game.Context.settings.isDarkMode.Value = true, ThemePalette.SpentKeys[1]),
        ];
        // The steps build on each other: the light theme is set with the colour-blind palette
        // still on, and the palette is then turned off in the light theme. The key's colour must
        // follow the theme alone, with entry 1 for dark and 0 for light.
        foreach (var (step, change, key) in steps)
        {
            change();
            // Compared with Assert.True so that a failure names the step at which the colour went
            // wrong.
            Assert.True(key == spent.imgBg!.color, step);
            Assert.True(Engine.Ui.Color.white == spent.txtBt!.color, step);
        }
        // The board's own cell keeps the state colour: only the key recedes.
        Assert.Equal(controller.listColor[(int)StateLetter.FAIL], cell.imgBg!.color);
    }

    /// <summary>
    /// The first game opens the help and the second, booted from what the first one saved, must
    /// not.
    /// </summary>
    [Fact]
    public void TheTutorialOpensByItselfOnlyOncePerInstall()
    {
        var store = new RestartableStore();
        RestartableStore restarted;
        using (var first = new GameHarness(store).Boot())
        {
            Assert.False(first.Context.settings.isTutorialDone.Value);
            first.UseWords(TypeModeWordDaily.FIVE, ClassicPlay.FiveLetters);
            first.OpenClassic();
            Assert.True(ClassicPlay.Shell.objTutorial!.ActiveInHierarchy);
            // The flag is set as soon as the help opens, before it is closed, so quitting with it
            // open counts as having seen it.
            Assert.True(first.Context.settings.isTutorialDone.Value);
            first.Key(Escape);
            Assert.False(ClassicPlay.Shell.objTutorial!.ActiveInHierarchy);
            restarted = store.Restart();
        }
        // The word list belongs to the game it was given to, not to the store, so the second game
        // needs it again.
        using var second = new GameHarness(restarted).Boot();
        second.UseWords(TypeModeWordDaily.FIVE, ClassicPlay.FiveLetters);
        second.OpenClassic();
        Assert.False(ClassicPlay.Shell.objTutorial!.ActiveInHierarchy);
    }

    /// <summary>
    /// With the how-to-play panel opened over the settings, each Escape closes only the topmost
    /// layer: the tutorial, then the settings, then the game screen.
    /// </summary>
    [Fact]
    public void EscapeClosesTheTopPanelThenLeavesForTheLobby()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassic();
        game.Press("GameBtSetting");
        game.Press("GameBtHowToPlay");
        var shell = ClassicPlay.Shell;
        // Letters typed while panels are open must not reach the board behind them.
        game.Type("cr");
        Assert.Equal("", controller.listElementWord[0].Shown());

        game.Key(Escape);
        Assert.False(shell.objTutorial!.ActiveSelf);
        Assert.True(shell.objSetting!.ActiveSelf);
        game.Key(Escape);
        Assert.False(shell.objSetting.ActiveSelf);
        Assert.True(game.IsShown("GameWordDaily"));
        game.Key(Escape);
        Assert.False(game.IsShown("GameWordDaily"));
    }

    /// <summary>
    /// The same key that submits a row starts a new game when the end panel is open, and the new
    /// board must come up with every row empty.
    /// </summary>
    [Fact]
    public void EnterOnTheEndPanelStartsTheNextGame()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Guess("crane");
        Assert.True(ClassicPlay.Shell.objEndGame!.ActiveSelf);
        game.Key(KeyInput.Of(KeyCode.Enter));
        Assert.False(ClassicPlay.Shell.objEndGame.ActiveSelf);
        Assert.Equal(StateGame.PLAY, controller.stateGameCurrent);
        Assert.All(controller.listElementWord, r => Assert.Equal("", r.Shown()));
    }

    /// <summary>The components of a kind in the whole tree, shown or hidden, that <paramref name="match"/> picks.</summary>
    private static List<T> Painted<T>(GameHarness game, Func<T, bool> match) where T : class
    {
        // The matches are copied into a list of their own, so a caller can pick objects by their
        // present colour and still hold the same ones after a repaint.
        var found = new List<T>();
        game.Runtime.root.CollectComponents(found);
        return found.Where(match).ToList();
    }

    /// <summary>
    /// Sets the target after the challenge has opened, replacing the word of the day, and wins on
    /// the first guess. It returns with the daily end panel open, which callers rely on to press
    /// its button.
    /// </summary>
    private static void WinTheDaily(GameHarness game)
    {
        var controller = game.OpenDaily();
        controller.wordTarget = "crane";
        game.Guess("crane");
        Assert.True(ClassicPlay.Shell.objEndGameDaily!.ActiveInHierarchy);
    }

    /// <summary>
    /// The first key must do two things, close the help and enter its letter. Were it used up by
    /// closing, the row would read "ABES" and the Enter would be refused for length.
    /// </summary>
    [Fact]
    public void OnTheFirstBoardTheFirstLetterTypedClosesTheHelpAndIsTyped()
    {
        using var game = new GameHarness().Boot();
        game.UseWords(TypeModeWordDaily.FIVE, ClassicPlay.FiveLetters);
        var controller = game.OpenClassic();
        Assert.True(ClassicPlay.Shell.objTutorial!.ActiveInHierarchy);

        game.Type("babes");
        Assert.False(ClassicPlay.Shell.objTutorial.ActiveInHierarchy);
        Assert.Equal("BABES", controller.listElementWord[0].Shown());
        game.Key(KeyInput.Of(KeyCode.Enter));

        Assert.True(controller.listElementWord[0].isDone);
    }
}

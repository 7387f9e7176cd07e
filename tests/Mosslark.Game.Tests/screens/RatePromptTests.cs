/*
 * Follows the rate prompt from its showing to what it leaves behind: the opened store page, the
 * stored key keyRateApp, the counters and the thanks. Some tests activate the panel themselves
 * over a classic game; others win games until it opens by itself, which takes
 * RatePromptOpener.QuietSeconds without play. Five stars with a store page open that page and
 * close the panel at once; otherwise the first press of the rate button gives thanks and turns its
 * caption to CLOSE, and the second closes the panel. Five stars also write the key, which keeps
 * the prompt away after a restart.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;
using Mosslark.Game.Ui;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Screens;

public sealed class RatePromptTests
{
    private const string Store = "https://apps.example.test/item/";

    /// <summary>
    /// The first child of each star button is its filled mark, so the order of a button's children
    /// matters here. ActiveSelf reads the mark's own state, whether or not the panel above it is
    /// showing.
    /// </summary>
    private static bool[] Filled(Node panel) =>
        Enumerable.Range(1, 5).Select(k => Within(panel, $"BtStar{k}").Children[0].ActiveSelf).ToArray();

    [Fact]
    public void ThePromptOpensWithNoStarAndRateWaitsForOne()
    {
        var store = TutorialSeen();
        using var game = new GameHarness(store, storePagePrefix: Store).Boot();
        var panel = ShowOverClassic(game, Shell.objRate!);
        Assert.Equal([false, false, false, false, false], Filled(panel));

        // Without a star the press must do nothing, or a player who chose no rating would be sent
        // to the store and counted as having rated.
        Within(panel, "BtRateUs").GetComponent<Engine.Ui.Button>()!.Press();
        game.Step();
        Assert.True(panel.ActiveInHierarchy);
        Assert.Empty(game.UrlOpener.Opened);
        Assert.False(store.HasKey("keyRateApp"));

        game.PressIn(panel, "BtStar5");
        game.PressIn(panel, "BtRateUs");

        Assert.Equal([Store + game.Platform.applicationIdentifier], game.UrlOpener.Opened);
        Assert.Equal(1, store.GetInt("keyRateApp", 0));
        Assert.False(panel.ActiveInHierarchy);
    }

    /// <summary>
    /// With no prefix configured there is no address to open, so five stars take the same two-press
    /// path as fewer stars. The key is already written at the first press, before the panel is
    /// closed.
    /// </summary>
    [Fact]
    public void WithNoStorePageFiveStarsAreThankedForAndNothingOpens()
    {
        var store = TutorialSeen();
        using var game = new GameHarness(store).Boot();
        var panel = ShowOverClassic(game, Shell.objRate!);

        game.PressIn(panel, "BtStar5");
        game.PressIn(panel, "BtRateUs");

        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal("Thank you for the five stars!", Within(panel, "RateMessage").GetComponent<Engine.Ui.Text>()!.text);
        Assert.Equal("CLOSE", UiKit.LabelOf(Shell.objRate!.GetComponent<LayoutRate>()!.btRateUs!).text);
        Assert.Equal(1, store.GetInt("keyRateApp", 0));

        game.PressIn(panel, "BtRateUs");

        Assert.False(panel.ActiveInHierarchy);
        Assert.Empty(game.UrlOpener.Opened);
    }

    [Theory]
    [InlineData(1, new[] { true, false, false, false, false })]
    [InlineData(3, new[] { true, true, true, false, false })]
    [InlineData(4, new[] { true, true, true, true, false })]
    public void FewerStarsAreThankedForAndTheNextShowingStartsAfresh(int stars, bool[] filled)
    {
        var store = TutorialSeen();
        using var game = new GameHarness(store, storePagePrefix: Store).Boot();
        var panel = ShowOverClassic(game, Shell.objRate!);
        var message = Within(panel, "RateMessage").GetComponent<Engine.Ui.Text>()!;
        var rate = UiKit.LabelOf(Shell.objRate!.GetComponent<LayoutRate>()!.btRateUs!);
        // Both strings are saved before any press, because message and rate are live components
        // whose text changes to the thanks and to CLOSE.
        var (asked, rateCaption) = (message.text, rate.text);

        game.PressIn(panel, $"BtStar{stars}");
        Assert.Equal(filled, Filled(panel));
        game.PressIn(panel, "BtRateUs");

        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal(("Thank you for rating!", "CLOSE"), (message.text, rate.text));
        game.PressIn(panel, "BtRateUs");
        Assert.Empty(game.UrlOpener.Opened);
        Assert.False(store.HasKey("keyRateApp"));
        Assert.False(panel.ActiveInHierarchy);

        // The same node is activated again. Showing it must clear the stars, the chosen index and
        // both captions, or the next showing would begin with CLOSE and the old rating.
        ShowOverClassic(game, panel);
        Assert.Equal([false, false, false, false, false], Filled(panel));
        Assert.Equal(LayoutRate.noStar, panel.GetComponent<LayoutRate>()!.indexStar);
        Assert.Equal((asked, rateCaption), (message.text, rate.text));
    }

    /// <summary>
    /// Blanks around the prefix are trimmed and the identifier is appended directly, so the prefix
    /// has to bring its own closing slash. A prefix that is null or only blanks gives a null
    /// address.
    /// </summary>
    [Theory]
    [InlineData(Store, Store)]
    [InlineData("  " + Store + "  ", Store)]
    [InlineData("   ", null)]
    [InlineData(null, null)]
    public void TheStorePageIsThePlatformsPrefixAndTheIdentifierOrNone(string? configured, string? prefix)
    {
        using var game = new GameHarness(TutorialSeen(), storePagePrefix: configured).Boot();
        var panel = ShowOverClassic(game, Shell.objRate!);

        Assert.Equal(prefix == null ? null : prefix + game.Platform.applicationIdentifier, panel.GetComponent<LayoutRate>()!.GetStoreURL());
    }

    /// <summary>Five stars stop the prompt at once, in the same run; fewer stars let it come back two wins later.</summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(4, true)]
    public void AfterARatingTheSameRunAsksAgainOnlyForFewerThanFiveStars(int stars, bool asksAgain)
    {
        using var game = ClassicPlay.Boot(TutorialSeen(), storePagePrefix: Store);
        game.OpenClassic();
        // The prompt falls due at the second win. WinAndGoOn leaves the result before the quiet
        // time has passed, so the prompt opens over the next board.
        WinAndGoOn(game);
        WinAndGoOn(game);
        Assert.True(Shell.objRate!.ActiveInHierarchy);
        game.PressIn(Shell.objRate!, $"BtStar{stars}");
        game.PressIn(Shell.objRate!, "BtRateUs");
        if (stars < 5)
        {
            // Past the thanks.
            game.PressIn(Shell.objRate!, "BtRateUs");
        }
        Assert.Equal(stars == 5, game.Context.rateCounters.isRateApp.Value);

        // Four more wins at one prompt every two wins give two showings after four stars and none
        // after five. Closing the prompt with its cross does not stop it from coming back.
        var shown = 0;
        for (var i = 0; i < 4; i++)
        {
            WinAndGoOn(game);
            if (Shell.objRate!.ActiveInHierarchy)
            {
                shown++;
                game.PressIn(Shell.objRate!, "BtCloseRate");
            }
        }

        Assert.Equal(asksAgain ? 2 : 0, shown);
        Assert.Equal(stars == 5 ? 1 : 0, game.UrlOpener.Opened.Count);
    }

    [Fact]
    public void AfterFiveStarsAndARestartWinsNoLongerOpenThePrompt()
    {
        var store = new RestartableStore();
        TutorialSeen(store);
        RestartableStore restarted;
        // The first game is disposed before the second boots, so that Shell then finds the second
        // game's runtime.
        using (var first = ClassicPlay.Boot(store))
        {
            first.OpenClassic();
            WinAndGoOn(first);
            WinAndGoOn(first);
            Assert.True(Shell.objRate!.ActiveInHierarchy);
            first.PressIn(Shell.objRate!, "BtStar5");
            first.PressIn(Shell.objRate!, "BtRateUs");
            Assert.True(first.Context.rateCounters.isRateApp.Value);
            restarted = store.Restart();
        }
        var counted = restarted.GetInt("keyCountWinRate", -1);

        using var again = ClassicPlay.Boot(restarted);
        Assert.True(again.Context.rateCounters.isRateApp.Value);
        again.OpenClassic();
        // Eight wins would bring the prompt up four times at one every two wins. With the two wins
        // before the restart they make the ten checked below, which shows that the statistics
        // carried over.
        for (var i = 0; i < 8; i++)
        {
            WinAndGoOn(again);
            Assert.False(Shell.objRate!.ActiveInHierarchy);
        }
        Assert.Equal(10, again.Context.statistics.quantityWin);
        Assert.Equal(counted, store.GetInt("keyCountWinRate", -1));
    }

    [Fact]
    public void ThePromptOpensOverTheResultOfTheWinThatMakesItDueAndNotOverTheNextBoard()
    {
        using var game = ClassicPlay.Boot(TutorialSeen());
        var controller = game.OpenClassic();
        WinAndGoOn(game);
        Assert.False(Shell.objRate!.ActiveInHierarchy);
        // The second win is played by hand, because WinAndGoOn would press the new game button
        // before the prompt could open over the result.
        controller.wordTarget = "crane";
        game.Guess("crane");
        game.Advance(RatePromptOpener.QuietSeconds);

        Assert.True(Shell.objRate.ActiveInHierarchy);
        Assert.True(Shell.objEndGame!.ActiveInHierarchy);
        // Escape closes the topmost panel alone: the prompt goes and the result beneath it stays.
        game.Key(KeyInput.Of(KeyCode.Escape));
        Assert.False(Shell.objRate.ActiveInHierarchy);
        Assert.True(Shell.objEndGame.ActiveInHierarchy);

        // Enter on the result starts the next board. Even three quiet times there bring no second
        // prompt, since this win's prompt has already been shown.
        game.Key(KeyInput.Of(KeyCode.Enter));
        game.Type("bab");
        game.Advance(RatePromptOpener.QuietSeconds * 3);
        Assert.False(Shell.objRate.ActiveInHierarchy);
        Assert.Equal("BAB", controller.listElementWord[0].Shown());
    }

    /// <summary>A player who goes on from the result before the prompt opens meets it at a pause on the next board; no letter is lost to it.</summary>
    [Fact]
    public void LeftBeforeItOpensThePromptWaitsForAPauseOnTheNextBoard()
    {
        using var game = ClassicPlay.Boot(TutorialSeen());
        var controller = game.OpenClassic();
        WinAndGoOn(game);
        controller.wordTarget = "crane";
        // Typed and entered step by step so that the clock can be stopped just after the result
        // opens: the reveal of five letters, the end beat and 0.05 seconds more. At that moment
        // the prompt is due but not yet open.
        game.Type("crane");
        game.Key(KeyInput.Of(KeyCode.Enter));
        game.Advance(MotionTimes.RevealSeconds(5) + MotionTimes.EndBeatSeconds + 0.05);
        Assert.True(Shell.objEndGame!.ActiveInHierarchy);
        Assert.True(Shell.IsRatePromptDue);

        game.Key(KeyInput.Of(KeyCode.Enter));
        // With BAB begun, more than a full quiet time passes and the prompt still holds back, so
        // the next letters complete BABES.
        game.Type("bab");
        game.Advance(RatePromptOpener.QuietSeconds + 0.5);
        Assert.False(Shell.objRate!.ActiveInHierarchy);
        game.Type("es");
        Assert.Equal("BABES", controller.listElementWord[0].Shown());

        // A pause with a word begun is no break either; the next one, after a guess, is.
        game.Advance(RatePromptOpener.QuietSeconds * 2);
        Assert.False(Shell.objRate.ActiveInHierarchy);
        game.Key(KeyInput.Of(KeyCode.Enter));
        // 0.2 seconds short of the quiet time the prompt must still be closed. The further full
        // quiet time leaves room for the reveal of the guess before the pause is complete.
        game.Advance(RatePromptOpener.QuietSeconds - 0.2);
        Assert.False(Shell.objRate.ActiveInHierarchy);
        game.Advance(RatePromptOpener.QuietSeconds);
        Assert.True(Shell.objRate.ActiveInHierarchy);
        Assert.True(controller.listElementWord[0].isDone);
    }

    /// <summary>
    /// Wins in one guess by setting the target first, leaves through the result's new game button,
    /// then waits long enough for a due prompt to open. A classic board must be in play, and
    /// callers close a prompt that opened before they call this again.
    /// </summary>
    private static void WinAndGoOn(GameHarness game)
    {
        game.Find<WordDailyController>().wordTarget = "crane";
        game.Guess("crane");
        Assert.True(Shell.objEndGame!.ActiveInHierarchy);
        game.PressIn(Shell.objEndGame!, Shell.btNewGame!.gameObject.name);
        game.Advance(RatePromptOpener.QuietSeconds);
    }
}

/*
 * Plays the speed mode from its lobby to the end of a run, once by letting the time run out and
 * once by leaving after five solved words. The target is read from the running game and typed as
 * letters, and the score, slots, ring and length cards are then checked in screenshots through the
 * Speed helpers. Waits between steps let animations end before a picture is taken. The order
 * matters, because the score and the unlocked lengths come from the words solved earlier in the
 * same test.
 */
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Game.Core;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>
/// Belongs to the same xUnit collection as the other window tests, so they run one after another.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SpeedWindowTests
{
    [WindowFact]
    public void OneWordSolvedThenTheTimeRunningOutAndADeclinedContinueEndTheGameWithAScoreOfOne()
    {
        using var window = GameWindow.Open("speed-play");
        window.Click("BtSpeedMode");
        var lobby = window.Shot("speed-lobby");
        Speed.ShowsLengthCard(window, lobby, 4, unlocked: true);
        Speed.ShowsLengthCard(window, lobby, 5, unlocked: false);

        window.Click("BtSpeedWord4");
        // Kept in a variable because the game moves on to another word once this one is solved.
        var target = Speed.Game.wordTarget;
        Assert.Equal(4, target.Length);
        var start = window.Shot("speed-game");
        Speed.ShowsSlots(window, start, 4, placed: 0);
        for (var i = 0; i < 4; i++)
        {
            Pixels.Mostly(start, window.BoxOf($"SpeedTile4_{i}").Inset(0.15f), ThemePalette.SpeedTile, $"tile {i}", 0.3);
        }
        var ring = window.BoxOf("SpeedRing4");
        // The ring's cover at the start is the baseline for the later comparison, which makes that
        // check independent of how large the ring is.
        var ringAtStart = Pixels.Saturated(start, ring);

        // The word is typed in two halves, letters 0 and 1 here and 2 and 3 below, so that a
        // half-filled row can be seen; no Enter is needed, as the last letter checks the word.
        window.Type(target[..2]);
        window.Settle(0.3);
        Speed.ShowsSlots(window, window.Shot("two-letters"), 4, placed: 2);
        window.Type(target[2..]);
        // The next word's tiles turn over and the firework fades before the picture.
        window.Settle(1.6);
        var solved = window.Shot("solved");
        Speed.ShowsText(window, solved, "TxtSpeedScore", "1", ThemePalette.Texts[1]);
        // Empty slots after a solved word show that the next word has begun.
        Speed.ShowsSlots(window, solved, 4, placed: 0);

        // The ring closes as the word's time runs.
        window.Settle(10);
        var ringLater = Pixels.Saturated(window.Shot("ring-half"), ring);
        Assert.True(ringLater > 4 * ringAtStart, $"the ring grew from {ringAtStart:P1} to only {ringLater:P1} of its box");

        // About 12 s of the second word's 20 have been used by now, so a limit of 15 s leaves room
        // for the rest.
        window.WaitFor(() => window.IsShown("SpeedOutOfTime"), 15, step: 0.5);
        // Panels fade in; the picture is taken once this one has.
        window.Settle(0.5);
        var timeUp = window.Shot("out-of-time");
        Pixels.Mostly(timeUp, window.BoxOf("SpeedOutOfTime", "Card").Inset(0.04f), ThemePalette.PopupDark, "out-of-time card", 0.3);
        Pixels.HasText(timeUp, window.BoxOf("TxtSpeedTimeUp"), ThemePalette.Texts[1], "time's up caption");
        Pixels.Mostly(timeUp, window.BoxOf("BtSpeedContinue").Inset(0.2f), ThemePalette.Accent, "continue button", 0.4);

        // Declining to continue is what turns the expired round into the end panel, with the score
        // of the one solved word kept.
        window.Click("BtSpeedNo");
        var end = window.Shot("end");
        Assert.False(window.IsShown("SpeedOutOfTime"));
        Pixels.Mostly(end, window.BoxOf("SpeedEndGame", "Card").Inset(0.04f), ThemePalette.PopupDark, "end card", 0.3);
        Speed.ShowsText(window, end, "TxtSpeedEndScore", "1", ThemePalette.Texts[1]);
        Pixels.HasText(end, window.BoxOf("TxtSpeedEndTarget"), ThemePalette.Texts[1], "the word of the lost round");
    }

    [WindowFact]
    public void FiveWordsInARowOpenTheFiveLetterLengthAndTheTutorialExplainsTheGame()
    {
        using var window = GameWindow.Open("speed-unlock");
        window.Click("BtSpeedMode");
        window.Click("BtSpeedWord4");
        window.Click("BtSpeedTut");
        var tutorial = window.Shot("tutorial");
        Assert.True(window.IsShown("SpeedTutorial"));
        Pixels.Mostly(tutorial, window.BoxOf("SpeedTutorial", "Card").Inset(0.03f), ThemePalette.PopupDark, "tutorial card", 0.3);
        Pixels.Mostly(tutorial, window.BoxOf("ExampleTiles0").Inset(0.15f), ThemePalette.SpeedTile, "example tile", 0.5);
        Pixels.Mostly(tutorial, window.BoxOf("ExampleSlots0").Inset(0.15f), ThemePalette.SpeedPlaced, "example slot", 0.5);
        // The tutorial has to be closed before the words are typed.
        window.Key(KeyCode.Escape, settle: 0.2);
        Assert.False(window.IsShown("SpeedTutorial"));

        for (var word = 0; word < 5; word++)
        {
            // Each call reads the current target afresh and then settles for 0.4 s, so the next
            // word is in place before its letters are read.
            window.Solve();
        }
        Speed.ShowsText(window, window.Shot("five-solved"), "TxtSpeedScore", "5", ThemePalette.Texts[1]);

        window.Click("BtSpeedBack");
        // A run with a score asks before it ends.
        window.WaitFor(() => window.IsShown("BtSpeedLeaveRun"), 2);
        window.Settle();
        Pixels.HasText(window.Shot("leave-run"), window.BoxOf("TxtSpeedLeaveRun"), ThemePalette.Texts[1], "the question before a scored run ends");
        window.Click("BtSpeedLeaveRun");
        window.WaitFor(() => window.IsShown("SpeedLobby"), 2);
        window.Settle();
        var lobby = window.Shot("lobby-after-five");
        Speed.ShowsLengthCard(window, lobby, 4, unlocked: true);
        Speed.ShowsLengthCard(window, lobby, 5, unlocked: true);
        // Five words open just the next length: five is now unlocked, while six must still be
        // locked.
        Speed.ShowsLengthCard(window, lobby, 6, unlocked: false);
        // The best score must have been recorded although the run was left and not lost.
        Speed.ShowsText(window, lobby, "TxtSpeedBestAll", "5", ThemePalette.Texts[1]);

        window.Key(KeyCode.Escape);
        Screens.ShowsLobby(window, window.Shot("main-lobby"), ThemePalette.ScreenDark);
    }
}

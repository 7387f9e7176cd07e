/*
 * Makes one move in a running game, lets the frame save it, then boots a second game from what
 * store.Restart() kept and checks that the move is still there. Moves supplies the names; Make
 * turns a name into the move and returns a closure that carries the expected values into the later
 * game. The restart is taken while the first game is still alive, because closing a game also
 * writes out unsaved values. That second route to disk, through pausing or disposing, has its own
 * theory at the end.
 */
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;
using static Mosslark.Game.Tests.Screens.ScreenFixtures;

namespace Mosslark.Game.Tests.Core;

/// <summary>
/// Every move the player trusts the game with, followed by a kill and a fresh start on what reached
/// the store's disk: only saved values come back, so a move that forgets to save fails here.
/// </summary>
public sealed class RestartTests
{
    /// <summary>
    /// The second boot comes one minute after this time and lands on the same date, so a daily
    /// challenge reopened there is the one that was left.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A new name needs its own case in Make. One that matches nothing there falls to the default
    /// branch and exercises the reduce-motion switch instead.
    /// </summary>
    public static TheoryData<string> Moves =>
    [
        "a classic guess", "a daily challenge guess", "the last ad's time", "the new-player flag", "the lifelong open counter", "a hint",
        "dark mode", "the colour-blind palette", "sound", "vibration", "reduce motion", "the word length",
    ];

    [Theory]
    [MemberData(nameof(Moves))]
    public void AMoveSurvivesAKillRightAfterIt(string move)
    {
        var store = new RestartableStore();
        // Declared outside the using block because the restarted store and the check both outlive
        // the first game.
        RestartableStore restarted;
        Action<GameHarness> check;
        // A machine that can vibrate, so the vibration switch is there to be set.
        using (var game = ClassicPlay.Boot(store, utcNow: Noon, haptics: new Speed.RecordingHaptics()))
        {
            check = Make(game, move);
            // A move reaches disk with the save at the end of the frame it was made in; the kill comes after that frame.
            game.Step();
            // Taken before the using block disposes the game. After disposal, values that no frame
            // had saved would be on disk too, and a move that forgets to save would pass.
            restarted = store.Restart();
        }
        using var again = ClassicPlay.Boot(restarted, utcNow: Noon.AddMinutes(1), haptics: new Speed.RecordingHaptics());
        check(again);
    }

    /// <summary>Makes the move in a running game; returns the check of a game started afterwards.</summary>
    private static Action<GameHarness> Make(GameHarness game, string move)
    {
        switch (move)
        {
            case "a classic guess":
                // The target is pinned so that "eerie" is a known miss: the row is finished but
                // the board is not, and there is a game to come back to.
                game.OpenClassicWithTarget("crane");
                game.Guess("eerie");
                return again =>
                {
                    var board = again.OpenClassic();
                    Assert.Equal("crane", board.wordTarget);
                    Assert.Equal("EERIE", board.listElementWord[0].Shown());
                    Assert.True(board.listElementWord[0].isDone);
                };
            case "a daily challenge guess":
                var daily = game.OpenDaily();
                var target = daily.wordTarget;
                // The target depends on the date, so the guess is picked to differ from it. A miss
                // keeps the challenge open for the second game to continue.
                var guess = ClassicPlay.FiveLetters.First(w => w != target);
                game.Guess(guess);
                return again =>
                {
                    var board = again.OpenDaily();
                    Assert.Equal(target, board.wordTarget);
                    Assert.Equal(guess.ToUpperInvariant(), board.listElementWord[0].Shown());
                };
            case "the last ad's time":
                // With no ad time stored, 61 seconds takes the player past the first minute, and
                // the end-of-game check then stores the current clock time as the last ad's time.
                game.Advance(61);
                Shell.CheckShowInterEndGame(null);
                var shownAt = game.Preferences.GetString(EndGameAds.keyLastShown);
                Assert.Equal(UIWordDailyController.FormatAdTime(game.Clock.UtcNow), shownAt);
                return again => Assert.Equal(shownAt, again.Preferences.GetString(EndGameAds.keyLastShown));
            case "the new-player flag":
                // A player past the first minute, inside the ad interval: no ad, but no longer new.
                game.Preferences.SetString(EndGameAds.keyLastShown, UIWordDailyController.FormatAdTime(game.Clock.UtcNow));
                game.Preferences.Save();
                game.Advance(61);
                Shell.CheckShowInterEndGame(null);
                Assert.False(Shell.isNewUser);
                return again => Assert.False(Shell.isNewUser);
            case "the lifelong open counter":
                // A pause and resume after five seconds of play counts as another opening, which
                // takes the counter from 1 to 2. The fallback of 1 in the reads differs from the
                // expected 2, so a lost key fails.
                game.Advance(5.1);
                game.Runtime.SetPaused(true);
                game.Runtime.SetPaused(false);
                Assert.Equal(2, game.Preferences.GetInt("quantityPlayAlla", 1));
                return again => Assert.Equal(2, again.Preferences.GetInt("quantityPlayAlla", 1));
            case "a hint":
                // Two hints are granted and one is spent, so 1 must come back. The locked position
                // is read from this game, which leaves the test independent of the letter the hint
                // picks.
                game.Context.settings.numberHints.Add(2);
                game.OpenClassicWithTarget("crane");
                game.Press("GameBtHint");
                var letters = game.Find<WordDailyController>().listElementWord[^1].LockedPositions();
                Assert.Single(letters);
                return again =>
                {
                    Assert.Equal(1, again.Context.settings.numberHints.Value);
                    Assert.Equal(letters, again.OpenClassic().listElementWord[^1].LockedPositions());
                };
            case "the word length":
                game.OpenClassic();
                game.Press("GameBtSetting");
                // Seven differs from the default of five, so a choice that was not saved shows up
                // as five after the restart.
                game.PressIn(Shell.objSetting!, "Mode7");
                return again => Assert.Equal((int)TypeModeWordDaily.SEVEN, again.Context.settings.typeMode.Value);
            default:
                // The remaining names are all switches and differ just in the node to press and
                // the value to read. The cast on the first lambda gives the tuple its delegate
                // type; the other lambdas take theirs from it.
                var (toggle, read) = move switch
                {
                    "dark mode" => ("ToggleDarkMode", (Func<GameHarness, bool>)(g => g.Context.settings.isDarkMode.Value)),
                    "the colour-blind palette" => ("ToggleColorBlink", g => g.Context.settings.isColorBlinkMode.Value),
                    "sound" => ("ToggleSoundOn", g => g.Context.settings.isSoundOn.Value),
                    "vibration" => ("ToggleVibrationOn", g => g.Context.settings.isVibration.Value),
                    _ => ("ToggleReduceMotion", g => g.Runtime.reduceMotion),
                };
                // The starting value is read, not assumed, since defaults differ. Dark mode starts
                // on, so before is true and the restarted game must read false.
                var before = read(game);
                game.Press("BtLobbySetting");
                game.PressIn(game.Node("Setting"), toggle);
                Assert.NotEqual(before, read(game));
                return again =>
                {
                    Assert.Equal(!before, read(again));
                };
        }
    }

    public static TheoryData<string> Leavings => ["minimised", "closed"];

    [Theory]
    [MemberData(nameof(Leavings))]
    public void WhatTheStoreHoldsInMemoryReachesDiskWhenTheWindowIsMinimisedOrClosed(string leaving)
    {
        var store = new RestartableStore();
        RestartableStore restarted;
        using (var game = ClassicPlay.Boot(store))
        {
            // Something set and not yet saved, as a move that saves later would leave it.
            game.Preferences.SetInt("win3", 7);
            if (leaving == "minimised")
            {
                game.Runtime.SetPaused(true);
                restarted = store.Restart();
            }
            else
            {
                // Disposed by hand so that the restart sees the disk after closing. The using
                // block disposes the game again, so Dispose has to tolerate a second call.
                game.Dispose();
                restarted = store.Restart();
            }
        }
        using var again = ClassicPlay.Boot(restarted);
        Assert.Equal(7, again.Context.statistics.GetQuantityWinWithDiagnose(3));
    }
}

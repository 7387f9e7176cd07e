/*
 * Plays the game through a GameWindow: it clicks nodes by name, enters guesses and presses keys,
 * then compares shots of the window with palette colours and reads the game's controllers for what
 * a picture can't show. The first test is one long session in a single window, so its steps build
 * on one another: the classic games leave the hint count, the word length and the one lost game
 * that later checks expect. The second opens a fresh window for each pair of size and palette and
 * sends it through KeyScreens, a shorter tour with the same dependence on order.
 */
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using UiColor = Mosslark.Engine.Ui.Color;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>Every screen once in the default window, then the key screens at three window sizes in each palette.</summary>
[Collection(WindowCollection.Name)]
public sealed class WalkWindowTests
{
    /// <summary>
    /// Width to height is 0.5, about 0.57 and 1.6, so the canvas has to fit two tall windows and a
    /// wide one.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(450, 900), (400, 700), (1600, 1000)];

    [WindowFact]
    public void EveryScreenShowsWhatItShould()
    {
        var dark = Palette.DarkTheme;
        // The palette is stored before the game opens, so the colours to look for are known from
        // the first shot on.
        using var window = GameWindow.Open("walk", prepare: store =>
        {
            dark.Store(store);
            store.SetInt("numberHints", 3);
        });
        Screens.ShowsLobby(window, window.Shot("lobby"), dark.Background);

        window.Click("BtClassic");
        // Seven has to come last: the game lost below and the lobby caption checked after it
        // belong to the board this loop ends on.
        for (var length = 4; length <= 7; length++)
        {
            // The length is chosen in the game screen's settings; choosing it starts a board of that length.
            window.Click("GameBtSetting");
            window.Click(window.Node("GameWordDaily", "Setting", $"Mode{length}"), settle: 1.6);
            Assert.False(window.IsShown("GameWordDaily", "Setting"));
            Assert.Equal(length, Board.Controller.listElementWord[0].listElementFullText.Count);
            // A wrong word keeps the game open for the hint; it is remembered because row 0 is
            // checked against it in the shot.
            var guess = Board.WrongWord();
            window.Guess(guess);
            // Three stored hints pay for the first three; the last is paid by an ad, which without an ad network is always watched.
            window.Click(window.Node("GameBtHint"), settle: 1);
            var board = window.Shot($"classic-{length}");
            Screens.ShowsGameScreen(window, board, dark.Background);
            window.ShowsScoredRow(board, 0, guess);
            // A fresh seven-letter game starts with a hint letter of its own.
            var hinted = Board.Controller.listElementWord[^1].listElementFullText.Where(c => c.isNotEdit).ToList();
            // Hint letters are looked for in the last row, which no guess has reached: lengths 4
            // to 6 show the one just asked for, and 7 shows that one plus its own.
            Assert.Equal(length == 7 ? 2 : 1, hinted.Count);
            foreach (var cell in hinted)
            {
                // An inset of 0.12 on both sides leaves 76% of the cell's width and height. Half
                // of that has to match, since the letter drawn on it takes up part of the area.
                Pixels.Mostly(board, window.BoxOf(cell.gameObject).Inset(0.12f), ThemePalette.BoardStates[(int)StateLetter.CORRENT], "hint letter", 0.5);
            }
        }
        // Row 0 of the seven-letter board was filled in the loop, so rows 1 to 5 take five more
        // wrong words, and the sixth wrong guess loses the game.
        for (var row = 1; row < 6; row++)
        {
            window.Guess(Board.NextWrongWord());
        }
        window.WaitFor(() => window.IsShown("EndGame"), 3);
        window.Settle();
        var lost = window.Shot("lose-panel");
        Assert.True(window.IsShown("EndGame", "Lose"));
        Pixels.Mostly(lost, window.BoxOf("EndGame", "Card").Inset(0.04f), dark.Popup, "lose panel", 0.35);
        Pixels.HasText(lost, window.BoxOf("EndGame", "Lose", "Caption"), dark.Text, "lose caption");
        Pixels.HasText(lost, window.BoxOf("TxtWordTarget"), dark.Text, "the target of the lost game");
        // Enter closes the end panel but stays in the game; it takes the Escape after it to reach
        // the lobby.
        window.Key(KeyCode.Enter);
        Assert.False(window.IsShown("EndGame"));
        window.Key(KeyCode.Escape);
        Assert.True(window.IsShown("Lobby"));
        Assert.Equal("7 LETTERS", window.Node("TxtModeClassic").GetComponent<Engine.Ui.Text>()!.text);
        // Four hints were asked for with three stored: lengths 4, 5 and 6 take the count from 3 to
        // 0, and the one at length 7 must leave it at 0.
        Assert.Equal(0, window.Runtime.FindComponent<WordDailyController>()!.Game.settings.numberHints.Value);

        window.Click("BtDailyChallenge");
        Assert.Equal(TypeGame.DAILY_CHALLENGE, window.Runtime.FindComponent<WordPuzzleController>()!.typeGameCurrent);
        // The daily word has five letters although the last classic game had seven, so the length
        // chosen there must not carry over.
        Assert.Equal(5, Board.Controller.listElementWord[0].listElementFullText.Count);
        Assert.False(window.IsShown("GameBtHint"));
        // Taking the target from the running board makes the first guess a win, whatever the word
        // is.
        var target = Board.Controller.wordTarget;
        window.Guess(target);
        window.WaitFor(() => window.IsShown("EndGameDaily"), 3);
        window.Settle(3);
        var daily = window.Shot("daily-win");
        Assert.True(window.IsShown("WinDaily"));
        Pixels.Mostly(daily, window.BoxOf("EndGameDaily", "Card").Inset(0.04f), dark.Popup, "daily end panel", 0.35);
        Pixels.HasText(daily, window.BoxOf("TxtWordTargetDaily"), dark.Text, "daily target");
        window.Click(window.Node("GameBtNewGameDaily"), settle: 1);
        var lobby = window.Shot("lobby-daily-done");
        Screens.ShowsLobby(window, lobby, dark.Background);
        Pixels.Mostly(lobby, window.BoxOf("TxtStatusDaily").Inset(0.25f), ThemePalette.Badge, "daily result pill", 0.3);
        Pixels.HasText(lobby, window.BoxOf("TxtStatusDaily"), ThemePalette.Complete, "COMPLETED");

        window.Click("BtLobbyHistory");
        var stats = window.Shot("statistics");
        Pixels.Mostly(stats, window.BoxOf("Lobby", "History", "Card").Inset(0.03f), dark.Popup, "statistics", 0.4);
        // One classic game, lost: the daily challenge keeps its own record, so every bar shows only its grey stub.
        Pixels.HasText(stats, window.BoxOf("Lobby", "TxtNumberPlay"), dark.Text, "games played");
        for (var k = 1; k <= 6; k++)
        {
            // The grey share must show a stub (at least 3%) but no more than a stub (at most 15%).
            // The daily win took one guess, so bar 1 is where it would show if it were counted
            // here.
            Assert.InRange(Pixels.Share(stats, window.BoxOf("Lobby", $"ImgDiagnose{k}"), ThemePalette.ButtonNeutral), 0.03, 0.15);
        }
        window.Key(KeyCode.Escape);

        window.Click("BtSpeedMode");
        var speedLobby = window.Shot("speed-lobby");
        Pixels.At(speedLobby, window.CanvasPoint(8, 1070), dark.Background, "speed lobby background");
        Speed.ShowsLengthCard(window, speedLobby, 4, unlocked: true);
        Speed.ShowsLengthCard(window, speedLobby, 7, unlocked: false);
        window.Click("BtSpeedWord4");
        var speed = window.Shot("speed-game");
        Speed.ShowsSlots(window, speed, 4, placed: 0);
        window.Click("BtSpeedTut");
        Pixels.Mostly(window.Shot("speed-tutorial"), window.BoxOf("SpeedTutorial", "Card").Inset(0.03f), dark.Popup, "speed tutorial", 0.3);
        window.Click("BtSpeedTutClose");
        // Nothing is played, so the round has to run out by itself, which needs a far longer limit
        // than the 3 given to end panels.
        window.WaitFor(() => window.IsShown("SpeedOutOfTime"), 25, step: 0.5);
        // Panels fade in; the picture is taken once this one has.
        window.Settle(0.5);
        Pixels.Mostly(window.Shot("speed-out-of-time"), window.BoxOf("SpeedOutOfTime", "Card").Inset(0.04f), dark.Popup, "out of time", 0.3);
        window.Key(KeyCode.Escape);
        var end = window.Shot("speed-end");
        // No word was entered during the round, so the score must still be 0.
        Speed.ShowsText(window, end, "TxtSpeedEndScore", "0", dark.Text);
        window.Click("BtSpeedHome");
        Assert.True(window.IsShown("SpeedLobby"));
    }

    [WindowFact]
    public void TheKeyScreensFitEveryWindowSizeInEveryPalette()
    {
        foreach (var (width, height) in Sizes)
        {
            foreach (var palette in Palette.All)
            {
                // The window is closed at the end of each pass, before the next opens, so no
                // progress on screen carries over between palettes.
                using var window = GameWindow.Open($"sizes-{width}x{height}-{palette.Name}", width, height, prepare: palette.Store);
                KeyScreens(window, palette);
            }
        }
    }

    private static void KeyScreens(GameWindow window, Palette palette)
    {
        var box = window.Host.Letterbox;
        var lobby = window.Shot("lobby");
        Screens.ShowsLobby(window, lobby, palette.Background);
        // Outside the canvas the window shows the screen's own background.
        Pixels.At(lobby, new(2, 2), palette.Background, "letterbox corner");
        // The letterbox offsets turn a place on the canvas into one in the window: here the middle
        // of its width, 98% of the way down.
        Pixels.At(lobby, new(box.OffsetX + (box.Width / 2), box.OffsetY + (box.Height * 0.98f)), palette.Background, "bottom of the canvas");

        window.Click("BtClassic");
        // This guess must be wrong and the next one right, because the statistics below expect a
        // win in two.
        var guess = Board.WrongWord();
        window.Guess(guess);
        var board = window.Shot("classic");
        Screens.ShowsGameScreen(window, board, palette.Background);
        window.ShowsScoredRow(board, 0, guess, palette.Blind);

        window.Guess(Board.Controller.wordTarget);
        window.WaitFor(() => window.IsShown("EndGame"), 3);
        window.Settle(3);
        var won = window.Shot("win");
        Pixels.Mostly(won, window.BoxOf("EndGame", "Card").Inset(0.04f), palette.Popup, "win panel", 0.35);
        Pixels.HasText(won, window.BoxOf("TxtWordTarget"), palette.Text, "target word");
        window.Key(KeyCode.Enter);

        window.Click("GameBtHistory");
        var stats = window.Shot("statistics");
        Pixels.Mostly(stats, window.BoxOf("GameWordDaily", "History", "Card").Inset(0.03f), palette.Popup, "statistics", 0.4);
        // The win in two is the only game played, so its bar must be nearly solid accent colour,
        // unlike the grey stubs of a chart without wins.
        Pixels.Mostly(stats, window.BoxOf("GameWordDaily", "ImgDiagnose2").Inset(0.1f), ThemePalette.Accent, "bar of the win in two", 0.9);
        Pixels.HasText(stats, window.BoxOf("GameWordDaily", "TxtNumberPlay"), palette.Text, "games played");
        // The first Escape closes the statistics, the second leaves the game for the lobby, where
        // the speed button is.
        window.Key(KeyCode.Escape);
        window.Key(KeyCode.Escape);

        window.Click("BtSpeedMode");
        window.Click("BtSpeedWord4");
        var speed = window.Shot("speed");
        Pixels.At(speed, window.CanvasPoint(8, 1070), palette.Background, "speed background");
        Speed.ShowsSlots(window, speed, 4, placed: 0);
        Pixels.HasText(speed, window.BoxOf("TxtSpeedScore"), palette.Text, "speed score");
        Pixels.Mostly(speed, window.BoxOf("SpeedTile4_0").Inset(0.15f), ThemePalette.SpeedTile, "speed tile", 0.3);
    }
}

/*
 * Walks through the lobby, the classic game and the panels over them, and checks at each step that
 * the screenshot agrees with the state of the game. A test clicks nodes by name or presses keys,
 * takes a picture, and compares boxes or single points in it with the theme's colours through
 * Pixels. Shares are asked for rather than full cover, because text and controls lie over the
 * cards. Steps build on one another within a test, so moving one changes what the later pictures
 * show.
 */
using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using UiColor = Mosslark.Engine.Ui.Color;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>
/// Sharing a collection with the other window tests keeps xUnit from running them at the same time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ScreensWindowTests
{
    /// <summary>
    /// Each channel keeps 45% of its value under the layer: 0.55 of black adds nothing, so a
    /// channel of 0.2 becomes 0.09.
    /// </summary>
    private static readonly UiColor DimmedDark = Pixels.Over(UiColor.black, 0.55f, ThemePalette.ScreenDark);
    private static readonly UiColor DimmedLight = Pixels.Over(UiColor.black, 0.55f, ThemePalette.ScreenLight);

    [WindowFact]
    public void FromTheLobbyAWonGameShowsInTheStatisticsBars()
    {
        using var window = GameWindow.Open("screens-win-statistics", prepare: GameWindow.SeenTutorial);
        var lobby = window.Shot("lobby");
        Screens.ShowsLobby(window, lobby, ThemePalette.ScreenDark);

        window.Click("BtClassic");
        Screens.ShowsGameScreen(window, window.Shot("classic"), ThemePalette.ScreenDark);
        // One wrong guess before the target makes this a win in two, which is why the second
        // statistics bar is the one expected to be full later.
        window.Guess(Board.WrongWord());
        window.Guess(Board.Controller.wordTarget);
        window.WaitFor(() => window.IsShown("EndGame"), 3);
        window.Settle(3);
        var won = window.Shot("win");
        Pixels.Mostly(won, window.BoxOf("EndGame", "Card").Inset(0.04f), ThemePalette.PopupDark, "win panel", 0.35);

        // Escape takes the end panel's way on (a new game), then leaves the game screen.
        window.Key(KeyCode.Escape);
        Assert.False(window.IsShown("EndGame"));
        window.Key(KeyCode.Escape);
        Screens.ShowsLobby(window, window.Shot("back-in-lobby"), ThemePalette.ScreenDark);

        window.Click("BtLobbyHistory");
        var stats = window.Shot("statistics");
        Assert.True(window.IsShown("Lobby", "History"));
        Pixels.Mostly(stats, window.BoxOf("Lobby", "History", "Card").Inset(0.03f), ThemePalette.PopupDark, "statistics card", 0.4);
        // A point near the left edge of the canvas, outside the card, where only the dimmed lobby
        // shows.
        Pixels.At(stats, window.CanvasPoint(10, 1070), DimmedDark, "dimmed lobby behind the statistics");
        Pixels.HasText(stats, window.BoxOf("Lobby", "TxtNumberPlay"), ThemePalette.Texts[1], "games played");
        // The win in two guesses fills its bar; the other bars show only their stub.
        Pixels.Mostly(stats, window.BoxOf("Lobby", "ImgDiagnose2").Inset(0.1f), ThemePalette.Accent, "bar of wins in two", 0.9);
        // A stub of no wins is grey, as on the end panel.
        var empty = window.BoxOf("Lobby", "ImgDiagnose1");
        // The lower bound proves that a stub is drawn at all, the upper one that it is not a
        // filled bar.
        Assert.InRange(Pixels.Share(stats, empty, ThemePalette.ButtonNeutral), 0.03, 0.15);
        Assert.True(Pixels.Share(stats, empty, ThemePalette.Accent) < 0.01, "a bar of no wins takes the accent");

        window.Key(KeyCode.Escape);
        Assert.False(window.IsShown("Lobby", "History"));
        Screens.ShowsLobby(window, window.Shot("statistics-closed"), ThemePalette.ScreenDark);
    }

    [WindowFact]
    public void EverySwitchOfTheSettingsShowsAtOnce()
    {
        using var window = GameWindow.Open("screens-settings", prepare: GameWindow.SeenTutorial);
        window.Click("BtClassic");
        var guess = Board.WrongWord();
        window.Guess(guess);
        // Only a cell with a right or misplaced letter will do, as its colour is then looked up in
        // the normal and the colour-blind palette. First throws if the wrong word shares no letter
        // with the target, so the test relies on a guess that does.
        var cell = Board.Controller.listElementWord[0].listElementFullText.First(c => c.stateLetter == StateLetter.CORRENT || c.stateLetter == StateLetter.EXIST);
        var cellBox = window.BoxOf(cell.gameObject).Inset(0.12f);
        var state = (int)cell.stateLetter;

        window.Click("GameBtSetting");
        var settings = window.Node("GameWordDaily", "Setting");
        var opened = window.Shot("settings");
        // The card's top edge limits how much of the cell can be checked. With a cell at Y 100, 60
        // high, and a card at Y 140, the smaller of 60 and 38 leaves a strip of 38 pixels that
        // ends 2 above the card.
        var cardBox = window.BoxOf(settings.FindDescendant("Card")!);
        Pixels.Mostly(opened, cardBox.Inset(0.03f), ThemePalette.PopupDark, "settings card", 0.3);
        // What the card leaves in view of the cell, under the dimmed layer.
        cellBox = cellBox with { Height = Math.Min(cellBox.Height, cardBox.Y - cellBox.Y - 2) };
        Pixels.Mostly(opened, cellBox, Pixels.Over(UiColor.black, 0.55f, ThemePalette.BoardStates[state]), "scored cell under the panel", 0.4);

        // The panel stays open through this and the next switches, so a changed colour behind it
        // shows that the choice applies without closing the settings.
        window.Click(settings.FindDescendant("ToggleColorBlink")!);
        var blind = window.Shot("colour-blind");
        Pixels.Mostly(blind, cellBox, Pixels.Over(UiColor.black, 0.55f, ThemePalette.BoardStatesBlind[state]), "cell in the colour-blind palette", 0.4);
        SwitchIs(window, blind, settings, "ToggleColorBlink", on: true);

        window.Click(settings.FindDescendant("ToggleDarkMode")!);
        var light = window.Shot("light");
        Pixels.Mostly(light, window.BoxOf(settings.FindDescendant("Card")!).Inset(0.03f), ThemePalette.ScreenLight, "settings card in the light theme", 0.3);
        Pixels.At(light, window.CanvasPoint(270, 1070), DimmedLight, "light screen behind the panel");
        // Index 0 holds the light theme's text colour and index 1 the dark one's.
        Pixels.HasText(light, window.BoxOf(settings.FindDescendant("Title")!), ThemePalette.Texts[0], "title in the light theme");
        SwitchIs(window, light, settings, "ToggleDarkMode", on: false);

        foreach (var name in new[] { "ToggleSoundOn", "ToggleVibrationOn" })
        {
            // The picture taken before either switch was touched serves for both names, since each
            // must start on; a new one is taken after the click.
            SwitchIs(window, light, settings, name, on: true);
            window.Click(settings.FindDescendant(name)!);
            SwitchIs(window, window.Shot(name), settings, name, on: false);
        }
        // The stored settings are checked as well as the picture, so a switch that only looks
        // turned off would fail.
        Assert.False(window.Runtime.FindComponent<WordDailyController>()!.Game.settings.isSoundOn.Value);
        Assert.False(window.Runtime.FindComponent<WordDailyController>()!.Game.settings.isVibration.Value);

        // Choosing a length starts a board of that length at once, so the panel closes.
        window.Click(settings.FindDescendant("Mode6")!, settle: 1.6);
        var board = window.Shot("six-letter-board");
        Assert.False(settings.ActiveInHierarchy);
        // The row is read again after the change of length, because the list must now hold cells
        // of the six-letter board.
        var row = Board.Controller.listElementWord[0].listElementFullText;
        Assert.Equal(6, row.Count);
        Screens.ShowsGameScreen(window, board, ThemePalette.ScreenLight);
        Pixels.Mostly(board, window.BoxOf(row[5].gameObject).Inset(0.15f), ThemePalette.FillText[0], "sixth cell, empty, in the light theme", 0.8);
        // The first letter of the old guess had a scored key; a guess starting with c looks at
        // KeyC, which must be back to the unused colour.
        Pixels.Mostly(board, window.BoxOf(window.Node("Key" + char.ToUpperInvariant(guess[0]))).Inset(0.2f), ThemePalette.Buttons[0], "a key of the old board, unused again", 0.4);

        window.Click("GameBtSetting");
        Pixels.Mostly(window.Shot("six-chosen"), window.BoxOf(settings.FindDescendant("Mode6")!).Inset(0.15f), ThemePalette.Accent, "chosen length", 0.5);
        Assert.All(row, c => Assert.True(c.IsEmpty()));
    }

    [WindowFact]
    public void TheHowToPlayPanelOpensOverTheGameAndEscapeClosesItThenGoesBack()
    {
        using var window = GameWindow.Open("screens-how-to-play", prepare: GameWindow.SeenTutorial);
        window.Click("BtClassic");
        window.Click("GameBtHowToPlay");
        var shot = window.Shot("how-to-play");
        Assert.True(window.IsShown("Tutorial"));
        Pixels.Mostly(shot, window.BoxOf("Tutorial", "Card").Inset(0.02f), ThemePalette.PopupDark, "how-to-play card", 0.25);
        Pixels.HasText(shot, window.BoxOf("Tutorial", "TutorialText"), ThemePalette.Texts[1], "how-to-play text");
        var picture = window.BoxOf("ImgDark");
        Assert.True(window.IsShown("ImgDark"));
        // The example cell is a small part of the picture, so one percent of its pixels is enough
        // to show that it is there.
        Assert.True(Pixels.Share(shot, picture, ThemePalette.BoardStates[(int)StateLetter.CORRENT]) > 0.01, "no right-place cell in the picture");

        // The first Escape may close only the panel; the game screen has to be seen before the
        // second one leaves for the lobby.
        window.Key(KeyCode.Escape);
        Assert.False(window.IsShown("Tutorial"));
        Screens.ShowsGameScreen(window, window.Shot("closed"), ThemePalette.ScreenDark);
        window.Key(KeyCode.Escape);
        Screens.ShowsLobby(window, window.Shot("lobby"), ThemePalette.ScreenDark);
    }

    [WindowFact]
    public void AFreshInstallShowsTheTutorialFirstAndTheRatePromptAfterItsSecondWin()
    {
        // Opened without the step that marks the tutorial as seen, so the first classic game has
        // to show it.
        using var window = GameWindow.Open("screens-rate");
        window.Click("BtClassic");
        Assert.True(window.IsShown("Tutorial"));
        window.Shot("first-tutorial");
        window.Click("BtTutorialDone");
        Assert.False(window.IsShown("Tutorial"));

        window.Guess(Board.Controller.wordTarget);
        window.WaitFor(() => window.IsShown("EndGame"), 3);
        // Three seconds is longer than the two allowed for the prompt after the next win, so its
        // absence here is not just a matter of looking too early.
        window.Settle(3);
        Assert.False(window.IsShown("Rate"));
        window.Click("GameBtNewGame");

        window.Guess(Board.Controller.wordTarget);
        window.WaitFor(() => window.IsShown("EndGame"), 3);
        // The prompt opens over the result of the win that makes it due.
        window.WaitFor(() => window.IsShown("Rate"), 2);
        Assert.True(window.IsShown("EndGame"));
        window.Settle(1);
        var rate = window.Shot("rate");
        Pixels.Mostly(rate, window.BoxOf("Rate", "Stars").Inset(0.05f), ThemePalette.StarStrip, "star band", 0.3);
        // No star is chosen for the player, and RATE waits for one, greyed.
        for (var k = 1; k <= 5; k++)
        {
            // The tolerance of 30 in place of 6 also counts pixels only roughly in the star's
            // colour, so even a faintly lit star would be noticed.
            Assert.True(Pixels.Share(rate, window.BoxOf($"BtStar{k}"), ThemePalette.StarFilled, 30) < 0.02, $"star {k} is lit before any is chosen");
        }
        Pixels.Mostly(rate, window.BoxOf("BtRateUs").Inset(0.2f), ThemePalette.ButtonNeutral, "the RATE button before a star is chosen", 0.4);

        // A rating of two must light the chosen star and leave the fifth dark, and it is also what
        // turns the RATE button from grey to the accent.
        window.Click("BtStar2");
        var two = window.Shot("two-stars");
        Assert.True(Pixels.Share(two, window.BoxOf("BtStar2"), ThemePalette.StarFilled, 30) > 0.05, "the chosen star is not lit");
        Assert.True(Pixels.Share(two, window.BoxOf("BtStar5"), ThemePalette.StarFilled, 30) < 0.02, "a star above the rating is still lit");
        Pixels.Mostly(two, window.BoxOf("BtRateUs").Inset(0.2f), ThemePalette.Accent, "the RATE button once a star is chosen", 0.4);

        // Escape closes the prompt, the top panel, and leaves the result beneath it.
        window.Key(KeyCode.Escape);
        Assert.False(window.IsShown("Rate"));
        Assert.True(window.IsShown("EndGame"));
        Pixels.Mostly(window.Shot("rate-closed"), window.BoxOf("GameBtNewGame").Inset(0.2f), ThemePalette.Accent, "the way on to the next game", 0.4);
        // Choosing a star and then closing the prompt must not open any page; only RATE itself was
        // left unpressed.
        Assert.Empty(window.Urls.Opened);
    }

    /// <summary>
    /// Checks a switch by two points at half its height. When on, the track is read at 0.2 of its
    /// width and the knob at 0.75; when off, the track at 0.8 and the knob at 0.28. A knob at the
    /// wrong end therefore fails both checks. The caller must pass a picture taken after the last
    /// change, as the box comes from the window but the colours from the picture.
    /// </summary>
    private static void SwitchIs(GameWindow window, Screenshot shot, Engine.Scene.Node panel, string name, bool on)
    {
        var track = window.BoxOf(panel.FindDescendant(name)!.FindDescendant("Track")!);
        var colour = on ? ThemePalette.Accent : ThemePalette.States[(int)StateLetter.FAIL];
        // The knob sits at the end the switch is set to; the track shows beside it.
        var free = on ? track.At(0.2f, 0.5f) : track.At(0.8f, 0.5f);
        Pixels.At(shot, free, colour, $"{name} track");
        Pixels.At(shot, on ? track.At(0.75f, 0.5f) : track.At(0.28f, 0.5f), UiColor.white, $"{name} knob");
    }
}

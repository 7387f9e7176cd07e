/*
 * Runs three end-to-end tests that drive the game through `GameWindow`, with clicks at drawn
 * positions, injected keys and stepped game time, then check the scene nodes and the pixels of
 * screenshots. The first two play on the classic board and read its state through
 * `Board.Controller`. The third calls `Measure` once per window size and compares the returned
 * figures, with the portrait run as the baseline. Each test or measurement opens and disposes its
 * own window, and its steps depend on order, because a click fails unless its node is shown at
 * that moment.
 */
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Screens;
using Mosslark.Game.Speed;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>
/// In real windows: Enter on a board with letters typed submits them wherever the focus ring is,
/// the hint letters show in the row being typed and the whole word typed over them in the last row
/// wins, and in wide windows the header buttons and panels are as large as in the portrait window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FocusAndHintWindowTests
{
    [WindowFact]
    public void EnterWithLettersTypedSubmitsThemAfterAPanelClosesAndTheRingReturnsToItsButton()
    {
        using var window = GameWindow.Open("enter-submits", prepare: GameWindow.SeenTutorial);
        // The ring may show nothing at first, hence the null check; ten Tabs is the cap, and the
        // assertion after the loop reports a ring that never arrived.
        for (var i = 0; i < 10 && window.Runtime.focus.Shown?.gameObject.name != "BtClassic"; i++)
        {
            window.Key(KeyCode.Tab, settle: 0.1);
        }
        Assert.Equal("BtClassic", window.Runtime.focus.Shown?.gameObject.name);
        window.Key(KeyCode.Enter);
        window.WaitFor(() => window.IsShown("GameBtSubmit"), 3);
        var target = Board.Controller.wordTarget;
        // Two letters leave the row short, so a submission answers with a notice instead of
        // scoring the row, which makes it visible without ending the turn.
        window.Type(target[..2]);

        window.Click("GameBtSetting");
        Assert.True(window.IsShown("GameWordDaily", "Setting"));
        window.Key(KeyCode.Escape);
        // Tab makes the ring visible again on the button that opened the panel, so the Enter below
        // has two possible meanings: press that button or submit the row.
        window.Key(KeyCode.Tab);
        Assert.Equal("GameBtSetting", window.Runtime.focus.Shown?.gameObject.name);
        window.Shot("ring-on-settings");

        window.Key(KeyCode.Enter);

        Assert.True(window.IsShown("GameBtSubmit"), "Enter left the board.");
        // A settings panel showing here would mean Enter had pressed the ringed button.
        Assert.False(window.IsShown("GameWordDaily", "Setting"));
        Assert.Equal("Word not correct length", window.Node("TxtNotice").GetComponent<Engine.Ui.Text>()!.text);
        Pixels.HasText(window.Shot("submitted"), window.BoxOf("TxtNotice"), ThemePalette.Texts[1], "the notice of a short row");
        // The refused submission must leave both typed letters in the row.
        Assert.Equal(target[..2], string.Concat(Board.Controller.elementWordCurrent!.listElementFullText.Select(c => c.GetLetter())));
    }

    [WindowFact]
    public void AHintLetterGhostsInTheRowTypedAndTheWholeWordTypedOverItInTheLastRowWins()
    {
        using var window = GameWindow.Open("hint-last-row", prepare: store =>
        {
            GameWindow.SeenTutorial(store);
            store.SetInt("numberHints", 2);
        });
        window.Click("BtClassic");
        var board = Board.Controller;
        // Taken before the hint is clicked, since the ghost is detected as the pixels that differ
        // between the two shots.
        var before = window.Shot("before-hint");
        window.Click("GameBtHint");
        // The hint is recorded on the last row, while its ghost is read from the same position in
        // the first row, the one being typed.
        var position = Assert.Single(board.listElementWord[^1].HintPositions());
        var ghost = board.listElementWord[0].listElementFullText[position];
        Assert.Equal(board.wordTarget[position].ToString().ToUpperInvariant(), ghost.ShownGhost());
        // The faint letter is drawn in the first row's cell at the hint's position.
        var cell = window.BoxOf(ghost.gameObject).Inset(0.15f);
        // The bar is 3% of the trimmed cell's area: a 40 by 40 box needs more than 48 changed
        // pixels.
        Assert.True(Pixels.Changed(before, window.Shot("ghost"), cell) > cell.Width * cell.Height * 0.03, "No ghost letter is drawn in the row being typed.");

        // Wrong guesses use up the rows until the last one, which holds the hint, is current.
        while (board.elementWordCurrent != board.listElementWord[^1])
        {
            window.Guess(Board.NextWrongWord());
        }
        // The word is typed in full, hinted position included, so a hint that took up a cell or
        // displaced a letter would spoil the finished word.
        window.Type(board.wordTarget);
        window.Key(KeyCode.Enter, settle: 2);

        Assert.Equal(board.wordTarget, board.listElementWord[^1].GetWordDone());
        window.WaitFor(() => window.IsShown("EndGame"), 3);
        Assert.True(window.IsShown("Win"));
        window.Shot("won-over-hint");
    }

    [WindowFact]
    public void InWideWindowsTheHeaderButtonsAndThePanelsAreNoSmallerThanInThePortraitWindowAndTheBoardKeepsOffTheEdge()
    {
        // Every wide window is held to this one measurement, with one pixel of slack for sizes: a
        // 48 px button passes at 47 but not at 46.
        var portrait = Measure(450, 900);
        foreach (var (width, height) in new[] { (1500, 600), (900, 600), (2400, 500) })
        {
            var wide = Measure(width, height);
            var where = $"{width}×{height}";
            Assert.True(wide.Button >= portrait.Button - 1, $"{where}: a header button is {wide.Button:0} px, {portrait.Button:0} px in the portrait window");
            Assert.True(wide.BoardLeft >= 12, $"{where}: the board starts {wide.BoardLeft:0} px from the window's left edge");
            foreach (var (what, size) in portrait.Panels)
            {
                // `Measure` walks the same steps at every size, so each portrait key is also
                // present here; a panel recorded for one size only would break this lookup.
                var (wideSize, card) = wide.Panels[what];
                Assert.True(wideSize >= size.Size - 1, $"{where}: {what} is {wideSize:0} px, {size.Size:0} px in the portrait window");
                Assert.True(card.X >= 0 && card.Y >= 0 && card.X + card.Width <= width + 1 && card.Y + card.Height <= height + 1,
                    $"{where}: the card of {what} ({card.X:0},{card.Y:0} {card.Width:0}×{card.Height:0}) leaves the window");
            }
        }
    }

    /// <summary>A header button's side and the board's left edge, and for each panel a control's or text's size and the panel's card, in window pixels.</summary>
    private static (float Button, float BoardLeft, Dictionary<string, (float Size, WindowBox Card)> Panels) Measure(int width, int height)
    {
        using var window = GameWindow.Open($"wide-sizes-{width}x{height}", width, height, prepare: GameWindow.SeenTutorial);
        var panels = new Dictionary<string, (float Size, WindowBox Card)>();
        void Record(string what, WindowBox card, string node, bool isText)
        {
            var box = window.BoxOf(node);
            // Text is judged by its height, as its width follows the layout, and a control by its
            // shorter side: 40 by 30 records 30. Names must differ, because a repeated one
            // overwrites the earlier entry.
            panels[what] = (isText ? box.Height : Math.Min(box.Width, box.Height), card);
            window.Shot(what.Replace(' ', '-'));
        }
        // Expects the panel to be open already and closes it with Escape, so the next click finds
        // its button uncovered.
        void Panel(string what, string[] card, string node, bool isText)
        {
            Record(what, window.BoxOf(card), node, isText);
            window.Key(KeyCode.Escape);
        }
        // A panel the game opens itself, shown and hidden here as the game does.
        void Shown(string what, Node layer, string node, bool isText)
        {
            layer.SetActive(true);
            // The layer needs frames to be laid out and finish moving before its boxes are read.
            window.Settle(1);
            Record(what, window.BoxOf(layer.FindDescendant("Card")!), node, isText);
            layer.SetActive(false);
            window.Settle(0.3);
        }

        window.Click("BtClassic");
        var back = window.BoxOf("GameBtBack");
        var boardLeft = window.BoxOf(Board.Controller.listElementWord[0].listElementFullText[0].gameObject).X;
        window.Click("GameBtSetting");
        var settings = window.BoxOf("GameWordDaily", "Setting", "Card");
        // Stored directly because the card's width is compared here, not its shorter side.
        panels["the settings card's width"] = (settings.Width, settings);
        window.Shot("settings");
        window.Key(KeyCode.Escape);
        window.Click("GameBtHowToPlay");
        Panel("the how-to-play text", ["Tutorial", "Card"], "TutorialText", isText: true);
        // `Panel` closed the tutorial after measuring its text, so it is opened again for the
        // button.
        window.Click("GameBtHowToPlay");
        Panel("the how-to-play button", ["Tutorial", "Card"], "BtTutorialDone", isText: false);
        window.Click("GameBtHistory");
        Panel("the statistics' captions", ["History", "Card"], "TxtNumberPlayCaption", isText: true);
        var shell = window.Runtime.FindComponent<UIWordDailyController>()!;
        Shown("the rate prompt's stars", shell.objRate!, "BtStar1", isText: false);
        // The fixed word keeps the text the same at every window size, and the end state is
        // cleared before the daily panel is set up.
        shell.SetEndGame(true, "crane");
        Shown("the end panel's word", shell.objEndGame!, "TxtWordTarget", isText: true);
        shell.ClearEndOfGame();
        shell.ShowEndGameDaily(true, "crane");
        Shown("the daily end panel's button", shell.objEndGameDaily!, "GameBtNewGameDaily", isText: false);
        shell.ClearEndOfGame();
        // Leaves the board first, since the past days and speed buttons are clicked from the
        // lobby.
        window.Click("GameBtBack");
        window.Click("BtPastDays");
        Panel("the past days' last button", ["PastDays", "Card"], "BtPastOldestUnplayed", isText: false);
        window.Click("BtSpeedMode");
        window.Click("BtSpeedWord4");
        window.Click("BtSpeedTut");
        Panel("the speed tutorial's text", ["SpeedTutorial", "Card"], "TxtSpeedTutLine0", isText: true);
        window.Click("BtSpeedTut");
        Panel("the speed tutorial's button", ["SpeedTutorial", "Card"], "BtSpeedTutClose", isText: false);
        // Looked up after a speed board has been opened, as its layers are then shown directly
        // without playing a run to its end.
        var speed = window.Runtime.FindComponent<WordSpeed>()!;
        Shown("the out-of-time text", speed.objOutOfTime, "TxtSpeedTimeUpInfo", isText: true);
        Shown("the leave question's button", speed.ObjLeave, "BtSpeedLeaveRun", isText: false);
        Shown("the speed end panel's button", speed.objEndgame, "BtSpeedHome", isText: false);
        return (Math.Min(back.Width, back.Height), boardLeft, panels);
    }
}

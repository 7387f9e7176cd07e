using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;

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
        for (var i = 0; i < 10 && window.Runtime.focus.Shown?.gameObject.name != "BtClassic"; i++)
        {
            window.Key(KeyCode.Tab, settle: 0.1);
        }
        Assert.Equal("BtClassic", window.Runtime.focus.Shown?.gameObject.name);
        window.Key(KeyCode.Enter);
        window.WaitFor(() => window.IsShown("GameBtSubmit"), 3);
        var target = Board.Controller.wordTarget;
        window.Type(target[..2]);

        window.Click("GameBtSetting");
        Assert.True(window.IsShown("GameWordDaily", "Setting"));
        window.Key(KeyCode.Escape);
        window.Key(KeyCode.Tab);
        Assert.Equal("GameBtSetting", window.Runtime.focus.Shown?.gameObject.name);
        window.Shot("ring-on-settings");

        window.Key(KeyCode.Enter);

        Assert.True(window.IsShown("GameBtSubmit"), "Enter left the board.");
        Assert.False(window.IsShown("GameWordDaily", "Setting"));
        Assert.Equal(WordDailyController.noticeWrongLength, window.Node("TxtNotice").GetComponent<Engine.Ui.Text>()!.text);
        Pixels.HasText(window.Shot("submitted"), window.BoxOf("TxtNotice"), ThemePalette.Texts[1], "the notice of a short row");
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
        var before = window.Shot("before-hint");
        window.Click("GameBtHint");
        var position = Assert.Single(board.listElementWord[^1].HintPositions());
        var ghost = board.listElementWord[0].listElementFullText[position];
        Assert.Equal(board.wordTarget[position].ToString().ToUpperInvariant(), ghost.ShownGhost());
        // The faint letter is drawn in the first row's cell at the hint's position.
        var cell = window.BoxOf(ghost.gameObject).Inset(0.15f);
        Assert.True(Pixels.Changed(before, window.Shot("ghost"), cell) > cell.Width * cell.Height * 0.03, "No ghost letter is drawn in the row being typed.");

        while (board.elementWordCurrent != board.listElementWord[^1])
        {
            window.Guess(Board.NextWrongWord());
        }
        window.Type(board.wordTarget);
        window.Key(KeyCode.Enter, settle: 2);

        Assert.Equal(board.wordTarget, board.listElementWord[^1].GetWordDone());
        window.WaitFor(() => window.IsShown("EndGame"), 3);
        Assert.True(window.IsShown("Win"));
        window.Shot("won-over-hint");
    }

    [WindowFact]
    public void InWideWindowsTheHeaderButtonsAndTheSettingsCardAreNoSmallerThanInThePortraitWindowAndTheBoardKeepsOffTheEdge()
    {
        var (button, card, _) = Measure(450, 900);
        foreach (var (width, height) in new[] { (1500, 600), (900, 600) })
        {
            var (wideButton, wideCard, boardLeft) = Measure(width, height);
            Assert.True(wideButton >= button - 1, $"{width}×{height}: a header button is {wideButton:0} px, {button:0} px in the portrait window");
            Assert.True(wideCard >= card - 1, $"{width}×{height}: the settings card is {wideCard:0} px wide, {card:0} px in the portrait window");
            Assert.True(boardLeft >= 12, $"{width}×{height}: the board starts {boardLeft:0} px from the window's left edge");
        }
    }

    private static (float Button, float Card, float BoardLeft) Measure(int width, int height)
    {
        using var window = GameWindow.Open($"wide-sizes-{width}x{height}", width, height, prepare: GameWindow.SeenTutorial);
        window.Click("BtClassic");
        var back = window.BoxOf("GameBtBack");
        var boardLeft = window.BoxOf(Board.Controller.listElementWord[0].listElementFullText[0].gameObject).X;
        window.Click("GameBtSetting");
        var card = window.BoxOf("GameWordDaily", "Setting", "Card");
        window.Shot("settings");
        return (Math.Min(back.Width, back.Height), card.Width, boardLeft);
    }
}

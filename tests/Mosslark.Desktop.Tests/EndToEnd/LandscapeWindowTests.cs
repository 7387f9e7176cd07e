using Mosslark.Desktop.Rendering;
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using UiColor = Mosslark.Engine.Ui.Color;

namespace Mosslark.Desktop.Tests.EndToEnd;

/// <summary>
/// The wide layout in real windows: the board beside the keyboard, its letters and keys (and the
/// speed tiles) measured in pixels against a 450 × 900 window, and every control on screen reached
/// by the focus ring and by the pointer.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LandscapeWindowTests
{
    /// <summary>What a window shows of a scored cell, a key and a speed tile, in pixels.</summary>
    private sealed record Measured(float Cell, float Key, float KeyHeight, float Tile);

    [WindowFact]
    public void AWideWindowPutsTheKeyboardBesideTheBoardWithLettersAndKeysAtLeastAsLargeAsInThePortraitWindow()
    {
        var portrait = Play(450, 900);
        foreach (var (width, height) in new[] { (1500, 600), (1920, 1080) })
        {
            var wide = Play(width, height);
            Assert.True(wide.Cell >= portrait.Cell - 1, $"{width}×{height}: a scored cell is {wide.Cell} px wide, {portrait.Cell} px in the portrait window");
            Assert.True(wide.Key >= portrait.Key - 1 && wide.KeyHeight >= portrait.KeyHeight - 1, $"{width}×{height}: a key is {wide.Key}×{wide.KeyHeight} px, {portrait.Key}×{portrait.KeyHeight} px in the portrait window");
            Assert.True(wide.Tile >= portrait.Tile - 1, $"{width}×{height}: a speed tile is {wide.Tile} px wide, {portrait.Tile} px in the portrait window");
        }
    }

    [WindowFact]
    public void TurningTheWindowWideAndBackMidGameKeepsTheGameAndThePointerLandsWhereThingsAreDrawn()
    {
        using var window = GameWindow.Open("landscape-resize", prepare: GameWindow.SeenTutorial);
        window.Click("BtClassic");
        var board = Board.Controller;
        var guess = Board.WrongWord();
        window.Guess(guess);
        window.Type(board.wordTarget[..2]);

        window.Host.Resize(1500, 600);
        window.Settle();
        Assert.Equal(CanvasForm.Landscape, window.Runtime.canvas.Form);
        var wide = window.Shot("wide");
        window.ShowsScoredRow(wide, 0, guess);
        Assert.Equal(board.wordTarget[..2], Typed(board.listElementWord[1]));
        // The next letter is clicked on the keyboard where the wide window draws it.
        window.Click("Key" + char.ToUpperInvariant(board.wordTarget[2]));
        Assert.Equal(board.wordTarget[..3], Typed(board.listElementWord[1]));

        window.Host.Resize(450, 900);
        window.Settle();
        Assert.Equal(CanvasForm.Portrait, window.Runtime.canvas.Form);
        window.Type(board.wordTarget[3..]);
        window.Key(KeyCode.Enter, settle: 3);
        window.WaitFor(() => window.IsShown("EndGame"), 3);
        Pixels.Mostly(window.Shot("won-after-turning"), window.BoxOf("EndGame", "Card").Inset(0.04f), ThemePalette.PopupDark, "win panel", 0.35);
        window.Key(KeyCode.Escape);
        window.Key(KeyCode.Escape);

        window.Click("BtSpeedMode");
        window.Click("BtSpeedWord4");
        var game = Speed.Game;
        window.Click(game.listLetterInput[0].gameObject);
        window.Host.Resize(1920, 1080);
        window.Settle();
        var speed = window.Shot("speed-wide");
        Speed.ShowsSlots(window, speed, 4, placed: 1);
        window.Click(game.listLetterInput[1].gameObject);
        Assert.Equal(2, game.listLetterFill.Count(slot => slot.isFill));
    }

    private static string Typed(Game.Classic.ElementWord row) => string.Concat(row.listElementFullText.Select(cell => cell.GetLetter()));

    /// <summary>Plays a guess and a speed word in a window of this size, reaching every control on the way, and measures what it shows.</summary>
    private static Measured Play(int width, int height)
    {
        using var window = GameWindow.Open($"landscape-{width}x{height}", width, height, prepare: GameWindow.SeenTutorial);
        var landscape = width > height;
        Assert.Equal(landscape ? CanvasForm.Landscape : CanvasForm.Portrait, window.Runtime.canvas.Form);
        var lobby = window.Shot("lobby");
        Screens.ShowsLobby(window, lobby, ThemePalette.ScreenDark);
        ReachesEveryControl(window, "lobby");

        window.Click("BtClassic");
        var guess = Board.WrongWord();
        window.Guess(guess);
        var board = window.Shot("classic");
        Screens.ShowsGameScreen(window, board, ThemePalette.ScreenDark);
        window.ShowsScoredRow(board, 0, guess);
        var cell = Board.Controller.listElementWord[0].listElementFullText[0];
        // A key the guess did not colour keeps the keys' own colour.
        var key = window.Node("Key" + char.ToUpperInvariant("qzxjvkwfyb".First(c => !guess.Contains(c, StringComparison.Ordinal))));
        if (landscape)
        {
            var lastCell = window.BoxOf(Board.Controller.listElementWord[0].listElementFullText[^1].gameObject);
            Assert.True(window.BoxOf(key).X > lastCell.X + lastCell.Width, "the keyboard is not beside the board");
        }
        var cellWidth = Span(board, window.BoxOf(cell.gameObject), ThemePalette.BoardStates[(int)cell.stateLetter]);
        var keyBox = window.BoxOf(key);
        var keyWidth = Span(board, keyBox, ThemePalette.Buttons[1]);
        var keyHeight = Span(board, keyBox, ThemePalette.Buttons[1], across: false);
        ReachesEveryControl(window, "classic");

        window.Key(KeyCode.Escape);
        window.Click("BtSpeedMode");
        window.Click("BtSpeedWord4");
        var speed = window.Shot("speed");
        Speed.ShowsSlots(window, speed, 4, placed: 0);
        var tile = Span(speed, window.BoxOf("SpeedTile4_0"), ThemePalette.SpeedTile);
        ReachesEveryControl(window, "speed");
        return new Measured(cellWidth, keyWidth, keyHeight, tile);
    }

    /// <summary>
    /// Every control the pointer could press lies inside the window, Tab brings the focus ring to
    /// each in turn, and a click at its centre reaches it rather than anything else.
    /// </summary>
    private static void ReachesEveryControl(GameWindow window, string screen)
    {
        var reachable = window.Runtime.focus.Reachable();
        Assert.NotEmpty(reachable);
        var focused = new HashSet<Selectable>();
        // The first Tab may only show the ring where the focus already is.
        for (var i = 0; i <= reachable.Count; i++)
        {
            window.Key(KeyCode.Tab, settle: 0);
            focused.Add(window.Runtime.focus.Shown ?? throw new InvalidOperationException($"{screen}: Tab shows no focus"));
        }
        foreach (var control in reachable)
        {
            var box = window.BoxOf(control.gameObject);
            Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= window.Host.WindowWidth + 0.5f && box.Y + box.Height <= window.Host.WindowHeight + 0.5f,
                $"{screen}: {control.gameObject.name} at {box} leaves the {window.Host.WindowWidth}×{window.Host.WindowHeight} window");
            Assert.Contains(control, focused);
            var at = window.Host.WindowToCanvas(box.Centre.X, box.Centre.Y);
            Assert.Same(control, window.Runtime.HitTest(at.X, at.Y));
        }
    }

    /// <summary>
    /// How many pixels of <paramref name="colour"/> run across (or down) the box through a line near
    /// its top (or its left), clear of the letter in its middle.
    /// </summary>
    private static float Span(Screenshot shot, WindowBox box, UiColor colour, bool across = true)
    {
        var run = 0;
        var steps = (int)MathF.Ceiling((across ? box.Width : box.Height) * shot.PixelScale) + 4;
        for (var i = -2; i < steps; i++)
        {
            var offset = i / shot.PixelScale;
            var point = across ? box.At(0, 0.12f) with { X = box.X + offset } : box.At(0.12f, 0) with { Y = box.Y + offset };
            if (Pixels.Near(shot.AtWindow(point.X, point.Y), colour))
            {
                run++;
            }
        }
        return run / shot.PixelScale;
    }
}

/*
 * Checks the built game screen by reading layout boxes and components off its nodes, without
 * playing a guess. The length test opens a board for each word length and measures cells and rows
 * against the canvas and the keyboard. The keyboard test rebuilds the three rows from the keys'
 * positions, and the last test looks into the shapes of the win pictures. Y grows downwards in the
 * layout, so "above" means a smaller Y.
 */
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Classic;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Classic;

public class GameScreenTests
{
    [Theory]
    [InlineData(TypeModeWordDaily.FOUR)]
    [InlineData(TypeModeWordDaily.FIVE)]
    [InlineData(TypeModeWordDaily.SIX)]
    [InlineData(TypeModeWordDaily.SEVEN)]
    public void EveryLengthFitsTheCanvasAboveTheKeyboard(TypeModeWordDaily mode)
    {
        using var game = ClassicPlay.Boot();
        // The length has to be chosen before the game opens, since the rows measured below belong
        // to the controller that OpenClassic returns.
        game.Context.settings.typeMode.Value = (int)mode;
        var controller = game.OpenClassic();
        var keyboardTop = Layout.Of(game.Node("KeyQ")).Y;
        Assert.Equal(6, controller.listElementWord.Count);
        // Negative infinity lets the first cell pass the overlap check, which has no left
        // neighbour to compare with.
        var previousRight = float.NegativeInfinity;
        foreach (var cell in controller.listElementWord[0].listElementFullText)
        {
            var box = Layout.Of(cell.gameObject);
            Assert.InRange(box.X, 0, Layout.CanvasWidth - box.Width);
            // The comparison is strict, so cells that only touch fail as well.
            Assert.True(box.X > previousRight, "cells overlap");
            previousRight = box.X + box.Width;
        }
        var bottom = Layout.Of(controller.listElementWord[^1].gameObject);
        // Q is in the top row of keys, so its Y is the keyboard's upper edge; the last row's Y
        // plus its height must end before it.
        Assert.True(bottom.Y + bottom.Height < keyboardTop, "the last row runs into the keyboard");
        Assert.All(controller.listElementWord, r => Assert.NotNull(r.gameObject.GetComponent<AnimationTrigger>()));
    }

    [Fact]
    public void TheKeyboardLaysOutItsKeysInKeyOrderOnThreeRows()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassic();
        Assert.Equal(26, controller.listBtKeyWord.Count);
        var rows = new List<List<string>>();
        // NaN is unequal to every number, so the first key opens the first row without a special
        // case.
        var lastY = float.NaN;
        for (var i = 0; i < 26; i++)
        {
            var key = controller.listBtKeyWord[i].gameObject.GetComponent<ElementBTInputText>()!;
            // Buttons and letters are two lists matched by index; reordering one without the other
            // breaks this.
            Assert.Equal(controller.listIndexKeyButton[i], key.nameLetter);
            Assert.Equal(key.nameLetter.ToUpperInvariant(), key.txtBt!.text);
            var box = Layout.Of(key.gameObject);
            Assert.True(box.Height >= 44);
            // A new row starts whenever Y changes from the key before, so a key out of order would
            // split a row and spoil the comparison with the three expected strings.
            if (box.Y != lastY)
            {
                rows.Add([]);
                lastY = box.Y;
            }
            rows[^1].Add(key.nameLetter);
        }
        Assert.Equal(["qwertyuiop", "asdfghjkl", "zxcvbnm"], rows.Select(r => string.Concat(r)));
        var submit = Layout.Of(controller.btSubmit!.gameObject);
        var delete = Layout.Of(controller.btBack!.gameObject);
        var z = Layout.Of(game.Node("KeyZ"));
        var m = Layout.Of(game.Node("KeyM"));
        Assert.Equal(z.Y, submit.Y);
        // Submit must end before Z begins and M before delete begins; touching edges are allowed
        // here.
        Assert.True(submit.X + submit.Width <= z.X && m.X + m.Width <= delete.X);
    }

    [Fact]
    public void TheWinPicturesAreBannersOfPraise()
    {
        using var game = ClassicPlay.Boot();
        var pictures = ClassicPlay.Shell.listImgTextWin;
        Assert.NotEmpty(pictures);
        Assert.All(pictures, p => Assert.Contains(p.shapes, s => s.Kind == ShapeKind.Text && s.Text.Length > 3));
    }
}

/*
 * Steps the clock through the animations of a row and compares what is presented with the values
 * the game has set. The set colour changes as soon as a guess is scored, while the presented scale
 * and colour follow the motion, so both are read side by side. The tests open a board, type, send
 * Enter straight to the runtime and then advance in small, known amounts.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;

namespace Mosslark.Game.Tests.Classic;

/// <summary>How a scored row is shown: the motion the game declares on its cells and keys.</summary>
public sealed class RevealMotionTests
{
    [Fact]
    public void AScoredRowTurnsOverCellByCellAndEachCellTakesItsColoursEdgeOn()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        var row = controller.listElementWord[0];
        var unscored = row.listElementFullText[0].imgBg!.color;
        game.Type("cramp");
        // Lets the pop of the typed letters finish; otherwise the cells would still carry it next
        // to the flip and Assert.Single would fail.
        game.Advance(MotionTimes.PopSeconds);
        game.Runtime.Key(KeyInput.Of(KeyCode.Enter));

        var cells = row.listElementFullText;
        var starts = cells.Select(c => Assert.Single(c.gameObject.Animations).StartsAt).ToArray();
        for (var i = 1; i < cells.Count; i++)
        {
            Assert.Equal(MotionTimes.FlipStagger, starts[i] - starts[i - 1], 4);
        }
        var edgeOnSeen = new bool[cells.Count];
        // 60 steps of 0.02 s make 1.2 s, which has to outlast the last cell's flip, since no
        // animation may be left after the loop.
        for (var step = 0; step < 60; step++)
        {
            game.Step(0.02f);
            for (var i = 0; i < cells.Count; i++)
            {
                var p = (game.Runtime.time - starts[i]) / MotionTimes.FlipSeconds;
                var presented = cells[i].gameObject.Presentation;
                // The height follows the cosine of the progress: about 0.71 at a quarter, the
                // floor of 0.02 at half, where the colour changes, and 1 again at the end. Before
                // and after its flip a cell has full height.
                var expected = p is < 0 or >= 1 ? 1f : MathF.Max(0.02f, MathF.Abs(MathF.Cos((float)p * MathF.PI)));
                Assert.Equal(expected, presented.ScaleY, 3);
                Assert.Equal(1f, presented.ScaleX);
                var shown = cells[i].imgBg!.presentedColor;
                Assert.Equal(p < 0.5 ? unscored : cells[i].imgBg!.color, shown);
                // Records that a step really landed near the middle, with p between about 0.44 and
                // 0.56.
                edgeOnSeen[i] |= presented.ScaleY < 0.2f;
            }
        }
        Assert.All(edgeOnSeen, Assert.True);
        Assert.Equal(0, game.Runtime.AnimationCount);
    }

    [Fact]
    public void ATypedLetterPopsAndARefusedRowShakes()
    {
        using var game = ClassicPlay.Boot();
        var row = game.OpenClassicWithTarget("crane").listElementWord[0];
        game.Runtime.Key(KeyInput.ForLetter('q'));
        game.Step(MotionTimes.PopSeconds / 2);
        Assert.True(row.listElementFullText[0].gameObject.Presentation.ScaleX > 1.1f);

        // Completes "qwert", which is long enough but not a word, so Enter shakes the row.
        game.Type("wert");
        game.Runtime.Key(KeyInput.Of(KeyCode.Enter));
        game.Step(0.03f);
        Assert.NotEqual(0f, row.gameObject.Presentation.OffsetX);
        game.Advance(MotionTimes.ShakeSeconds);
        Assert.True(row.gameObject.Presentation.IsIdentity);

        // Its notice fades out at the end of its second, then the line is empty.
        var notice = game.Node("TxtNotice");
        Assert.Equal(1f, notice.Presentation.Alpha);
        // Brings the time since Enter to exactly 0.95 s, whatever the shake lasts; the next 0.1 s
        // crosses the full second.
        game.Advance(0.95 - 0.03 - MotionTimes.ShakeSeconds);
        Assert.InRange(notice.Presentation.Alpha, 0.01f, 0.5f);
        game.Advance(0.1);
        Assert.Equal("", game.TextOf("TxtNotice"));
        Assert.True(notice.Presentation.IsIdentity);
    }

    [Fact]
    public void WithReducedMotionTheEndStateIsShownAtOnce()
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        game.Runtime.reduceMotion = true;
        game.Type("cramp");
        game.Runtime.Key(KeyInput.Of(KeyCode.Enter));

        // Checked before any step, so the final look has to be there without the clock moving.
        var row = controller.listElementWord[0];
        Assert.All(row.listElementFullText, cell =>
        {
            Assert.True(cell.gameObject.Presentation.IsIdentity);
            Assert.Equal(cell.imgBg!.color, cell.imgBg.presentedColor);
        });
        var key = game.Get<Image>("KeyC");
        Assert.Equal(key.color, key.presentedColor);
        game.Step();
        Assert.Equal(0, game.Runtime.AnimationCount);
    }
}

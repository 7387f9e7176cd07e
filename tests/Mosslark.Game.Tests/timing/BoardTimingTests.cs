/*
 * Runs the classic board through a LoopedGame and checks at what loop time each change reaches the
 * screen. The tests hook the window's OnPresent to record what every presented frame showed, then
 * send keys and let the loop run. Expected times are measured from looped.Now, read just after the
 * key that starts the change. The last test schedules its input ahead instead, so that letters
 * arrive while the loop is already running.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Tests.Classic;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Timing;

/// <summary>The classic board as the desktop runs it: what the player is shown, and when.</summary>
public sealed class BoardTimingTests
{
    // Frame times add up in single precision.
    private const double Slack = 1e-4;

    [Fact]
    public void ANoticeGivenAfterAPauseIsDrawnAndClearedASecondLater()
    {
        using var game = ClassicPlay.Boot();
        game.OpenClassicWithTarget("crane");
        var looped = new LoopedGame(game);
        var notice = game.Get<Text>("TxtNotice");
        var shown = new List<(double At, string Text)>();
        // The hook must be in place before the keys are sent, since it records frames as they are
        // presented and cannot look back.
        looped.Window.OnPresent = () => shown.Add((looped.Now, notice.text));

        looped.Type("qwert");
        looped.Run(3);
        looped.Key(KeyInput.Of(KeyCode.Enter));
        var enteredAt = looped.Now;
        looped.Run(1.5);

        var drawn = shown.Where(s => s.At >= enteredAt).ToList();
        Assert.Equal("Word not in dictionary", drawn[0].Text);
        // Exact equality holds the notice to the very frame that handled Enter, even after three
        // idle seconds.
        Assert.Equal(enteredAt, drawn[0].At);
        var cleared = drawn.First(s => s.Text == "");
        // The upper bound of 0.02 s leaves room for one frame at 60 a second, about 0.017 s.
        Assert.InRange(cleared.At - enteredAt, 1.0 - Slack, 1.0 + 0.02);
    }

    [Fact]
    public void TheKeysOfAScoredRowAreDrawnInTheirNewColoursAsItsLastCellLiesFlat()
    {
        using var game = ClassicPlay.Boot();
        game.OpenClassicWithTarget("crane");
        var looped = new LoopedGame(game);
        var key = game.Get<Image>("KeyC");
        var before = key.color;
        var shown = new List<(double At, Color Colour)>();
        looped.Window.OnPresent = () => shown.Add((looped.Now, key.presentedColor));

        looped.Type("cramp");
        looped.Key(KeyInput.Of(KeyCode.Enter));
        var scoredAt = looped.Now;
        looped.Run(1.5);

        var reveal = MotionTimes.RevealSeconds(5);
        Assert.NotEqual(before, key.color);
        // The recorded colour is presentedColor, what the frame drew, and it has to stay the old
        // one until the row's reveal is over. C opens both cramp and crane, so its key is sure to
        // change.
        Assert.All(shown.Where(s => s.At < scoredAt + reveal - Slack), s => Assert.Equal(before, s.Colour));
        var recoloured = shown.First(s => s.At >= scoredAt + reveal - Slack);
        Assert.Equal(key.color, recoloured.Colour);
        // The frame that shows it is the first one after the last flip, not one that waited for the next key.
        Assert.InRange(recoloured.At - (scoredAt + reveal), -Slack, Engine.Hosting.FrameLoop.FrameSeconds + Slack);
        Assert.Equal(0, game.Runtime.AnimationCount);
    }

    /// <summary>A fast typist starts the next word the instant Enter goes down, a letter every 30 ms.</summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.05)]
    [InlineData(0.2)]
    public void AWordTypedStraightAfterEnterLandsInTheNextRowAndTheNextEnterSubmitsIt(double startAfter)
    {
        using var game = ClassicPlay.Boot();
        var controller = game.OpenClassicWithTarget("crane");
        var looped = new LoopedGame(game);
        looped.Type("babes");

        looped.Window.Schedule(InputEvent.ForKey(KeyInput.Of(KeyCode.Enter)));
        for (var i = 0; i < 5; i++)
        {
            // With startAfter at 0.2 the letters fall at 0.20, 0.23, 0.26, 0.29 and 0.32 s, and
            // the second Enter at 0.35 s. With 0.0 the first letter is due together with the first
            // Enter and must still land after it.
            looped.Window.Schedule(InputEvent.ForKey(KeyInput.ForLetter("toast"[i])), startAfter + (0.03 * i));
        }
        looped.Window.Schedule(InputEvent.ForKey(KeyInput.Of(KeyCode.Enter)), startAfter + 0.15);
        looped.Run(1.5);

        // A lost letter would spoil TOAST, and a letter put in too early would spoil BABES. The
        // empty third row shows that nothing spilled over.
        Assert.Equal(["BABES", "TOAST", ""], controller.listElementWord.Take(3).Select(r => r.Shown()));
        Assert.True(controller.listElementWord[1].isDone);
        Assert.Same(controller.listElementWord[2], controller.elementWordCurrent);
    }
}

/*
 * Drives animations, held looks and timers on a headless host, stepping time by hand so that each
 * check falls at a known moment. An animation is started on an owner component but may act on
 * another node; the owner's life and clock decide when it runs and ends. The results are read from
 * the node's Presentation and the image's presentedColor, which can differ from the values the
 * game has set.
 */
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Engine.Tests;

public class AnimationTests
{
    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// Timers and animations started on this component follow real time, so they go on while game
    /// time is held.
    /// </summary>
    private sealed class RealTimeOwner : Component
    {
        public override bool RunsOnRealTime => true;
    }

    private static (HeadlessHost Host, Node Node, Owner Owner) Scene()
    {
        var host = new HeadlessHost();
        var node = host.Runtime.CreateNode("Tile").SetRect(0, 0, 100, 100);
        var owner = node.AddComponent<Owner>();
        host.Step(0);
        return (host, node, owner);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    public void AnAnimationIsDroppedWithItsOwnerAndNeverCallsItsEnd(string fate)
    {
        var (host, node, owner) = Scene();
        var other = host.Runtime.CreateNode("Other");
        var image = other.AddComponent<Image>();
        var ended = false;
        // The owner sits on Tile while the fade and the hold act on Other, so hiding or destroying
        // Tile tests the tie to the owner and not to the target.
        owner.FadeOut(other, 1f, onEnd: () => ended = true);
        owner.HoldLook(other, 1f);
        image.color = Color.black;
        Assert.Equal(Color.white, image.presentedColor);

        if (fate == "hidden")
        {
            node.SetActive(false);
        }
        else
        {
            node.Destroy();
        }
        host.Step(0.1f);

        Assert.Equal(0, host.Runtime.AnimationCount);
        Assert.True(other.Presentation.IsIdentity);
        Assert.Equal(Color.black, image.presentedColor);
        // This goes well past the 1 s the fade would have lasted, so a late end callback would
        // show up.
        host.Step(2f);
        Assert.False(ended);
    }

    [Fact]
    public void AnAnimationEndsOnceOnItsOwnersClockAndAHeldLookLetsGoAtItsMoment()
    {
        var (host, node, owner) = Scene();
        var image = node.AddComponent<Image>();
        var ends = 0;
        // The turn waits 0.2 s and lasts 0.4 s, so it is edge-on at 0.4 s and over at 0.6 s. The
        // steps below stop at 0.1, 0.39, 0.41 and 0.61 s to look at either side of those moments.
        var flip = owner.Flip(node, 0.2f, 0.4f);
        owner.FadeOut(node, 0.5f, onEnd: () => ends++);
        image.color = Color.black;

        host.Step(0.1f);
        Assert.Equal(1f, node.Presentation.ScaleY);
        Assert.Equal(Color.white, image.presentedColor);
        // Edge-on half way through the turn: the new colour shows from there.
        host.Step(0.29f);
        Assert.Equal(Color.white, image.presentedColor);
        host.Step(0.02f);
        Assert.Equal(Color.black, image.presentedColor);
        Assert.True(flip.IsActive);
        host.Step(0.2f);
        Assert.False(flip.IsActive);
        Assert.Equal(1, ends);
        host.Step(1f);
        Assert.Equal(1, ends);
        // The fade leaves nothing behind: once it has ended, the node is drawn as if it had never
        // been animated.
        Assert.True(node.Presentation.IsIdentity);
    }

    [Fact]
    public void HoldsOneAfterAnotherKeepTheOldestLookUntilTheLastLetsGo()
    {
        var (host, node, owner) = Scene();
        var image = node.AddComponent<Image>();
        owner.HoldLook(node, 0.5f);
        image.color = Color.black;
        host.Step(0.2f);
        // The first hold lasts until 0.5 s and this one until 0.7 s. It starts while white is
        // still on show, so it keeps white and not the black set underneath. At 0.6 s white
        // remains, and at 0.8 s the latest colour, clear, appears without black ever being seen.
        owner.HoldLook(node, 0.5f);
        image.color = Color.clear;

        host.Step(0.4f);
        Assert.Equal(Color.white, image.presentedColor);
        host.Step(0.2f);
        Assert.Equal(Color.clear, image.presentedColor);
    }

    [Fact]
    public void HeldGameTimeStopsTheGamesAnimationsAndTimersButNotThoseOnRealTime()
    {
        var (host, node, owner) = Scene();
        var real = node.AddComponent<RealTimeOwner>();
        var game = owner.Pop(node, 0.1f, 1f);
        var onReal = real.Shake(node, 10f, 1f);
        var fired = new List<string>();
        owner.StartDelay(0.5f, () => fired.Add("game"));
        real.StartDelay(0.5f, () => fired.Add("real"));

        using (host.Runtime.HoldGameTime())
        {
            Assert.False(host.Runtime.GameTimeRuns);
            // Both timers are due after 0.5 s, but only the real one has counted these 0.6 s. The
            // shake is 0.6 of the way through its 1 s, which also keeps the motion demand smooth.
            host.Advance(0.6);
            Assert.Equal(["real"], fired);
            Assert.Equal(0f, game.Progress(host.Runtime.time));
            Assert.InRange(onReal.Progress(host.Runtime.realtimeSinceStartup), 0.59f, 0.61f);
            Assert.True(host.Runtime.Motion.Smooth);
        }
        // Game time starts from where it was held, so the game timer needs its full 0.5 s from
        // here.
        host.Advance(0.6);
        Assert.Equal(["real", "game"], fired);
    }

    [Fact]
    public void TheMotionDemandTellsRunningFromWaitingAndGentleFromSmooth()
    {
        var (host, node, owner) = Scene();
        Assert.Equal(MotionDemand.None, host.Runtime.Motion);

        owner.Pop(node, 0.1f, 0.5f, gentle: true);
        Assert.Equal(new MotionDemand(false, true, double.PositiveInfinity), host.Runtime.Motion);
        // The flip waits 0.3 s before it moves, so that is when the next work falls due, and the
        // demand turns smooth only after the wait. Pop and flip both end at 0.5 s, well before the
        // last check at 1.31 s.
        owner.Flip(node, 0.3f, 0.2f);
        Assert.InRange(host.Runtime.SecondsUntilNextWork(), 0.29, 0.31);
        host.Step(0.31f);
        Assert.True(host.Runtime.Motion.Smooth);
        host.Step(1f);
        Assert.Equal(MotionDemand.None, host.Runtime.Motion);
    }

    [Fact]
    public void WithReducedMotionEveryAnimationIsOverBeforeItIsDrawnAndStillEnds()
    {
        var (host, node, owner) = Scene();
        var image = node.AddComponent<Image>();
        host.Runtime.systemReducesMotion = true;
        var ended = false;
        owner.Flip(node, 0.5f, 1f);
        owner.FadeOut(node, 1f, onEnd: () => ended = true);
        image.color = Color.black;

        Assert.True(node.Presentation.IsIdentity || node.Presentation.Alpha == 0);
        Assert.Equal(Color.black, image.presentedColor);
        Assert.False(host.Runtime.Motion.Moving);
        // A frame of no length is enough to deliver the end callback and clear the animations.
        host.Step(0);
        Assert.True(ended);
        Assert.Equal(0, host.Runtime.AnimationCount);
    }

    [Fact]
    public void AMoveFromAnotherNodeStartsWhereThatNodeIsAndPresentationsComposeDownTheTree()
    {
        var host = new HeadlessHost();
        var parent = host.Runtime.CreateNode("Group").SetRect(0, 0, 200, 200);
        parent.Scale = 2;
        var slot = parent.CreateChild("Slot").SetRect(0, 0, 10, 10);
        var tile = parent.CreateChild("Tile").SetRect(30, 40, 10, 10);
        var owner = parent.AddComponent<Owner>();
        host.Step(0);

        var move = owner.MoveFrom(slot, tile, 1f);
        // The offset is in the parent's own units: the parent's scale of 2 does not turn 30 and 40
        // into 60 and 80.
        Assert.Equal(30f, move.X);
        Assert.Equal(40f, move.Y);
        Assert.Equal(new Presentation(30, 40, 1, 1, 1), slot.Presentation);
        host.Step(0.5f);
        // The move is eased, not linear: at half its time a quarter of the offset is left, 7.5 of
        // 30.
        Assert.Equal(30 * 0.25f, slot.Presentation.OffsetX, 3);
    }
}

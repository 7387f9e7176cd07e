/*
 * Steps a headless host by hand, in frames of chosen length, to check the timing of AnimHint and
 * Rotate. Each test builds one node, steps once with zero time, and shuts the runtime down at the
 * end.
 */
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Ui;
using Mosslark.Game.Screens;

namespace Mosslark.Game.Tests.Screens;

public class MotionTests
{
    [Fact]
    public void TheHintPlaysOnlyAfterMoreThanItsIntervalThenCountsAgain()
    {
        var host = new HeadlessHost();
        var node = host.Runtime.CreateNode("Hint");
        var trigger = node.AddComponent<AnimationTrigger>();
        var hint = node.AddComponent<AnimHint>();
        hint.Wire(trigger);
        host.Step(0);

        // Two steps of 4 reach the interval of 8 exactly, which must not fire yet; the 0.1 that
        // follows does.
        host.Step(4f);
        host.Step(4f);
        Assert.Equal("", trigger.lastTrigger);
        Assert.InRange(host.Runtime.SecondsUntilNextWork(), 0, 1e-4);

        host.Step(0.1f);
        Assert.Equal(AnimHint.TriggerName, trigger.lastTrigger);
        var firstAt = trigger.firedAt;
        Assert.Equal(0f, hint.timeCount);
        Assert.InRange(host.Runtime.SecondsUntilNextWork(), 7.99, 8.01);

        host.Step(5f);
        Assert.Equal(firstAt, trigger.firedAt);
        host.Runtime.Shutdown();
    }

    [Fact]
    public void RotateTurnsAboutTheVerticalAxisWhileShown()
    {
        var host = new HeadlessHost();
        var node = host.Runtime.CreateNode("Medal").SetRect(100, 0, 80, 80);
        var rotate = node.AddComponent<Rotate>();
        host.Step(0);

        // 0.9 seconds give 90 degrees, so 100 per second. Edge-on, the drawn width shrinks to
        // nearly nothing while the node's own width stays 80.
        host.Step(0.9f);
        Assert.Equal(90f, rotate.angle, 3);
        Assert.InRange(node.Presentation.ScaleX, 0, 0.01f);
        Assert.Equal(80f, node.Width);

        host.Step(0.9f);
        Assert.Equal(180f, rotate.angle, 3);
        Assert.Equal(1f, node.Presentation.ScaleX, 2);
        Assert.Equal(100f, node.X);

        // Half a second would add 50 degrees if a hidden node still turned.
        node.SetActive(false);
        host.Step(0.5f);
        Assert.Equal(180f, rotate.angle, 3);
        host.Runtime.Shutdown();
    }
}

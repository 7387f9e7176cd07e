/*
 * Runs the frame loop against a simulated window and checks the time at which input is handled and
 * the number of frames presented. Scene builds a host with a KeyTimer probe, and Run then steps
 * the loop until the window's clock has moved on by the given time. Tests schedule input on the
 * window or press it through the host, then compare the times the probe noted with that clock.
 */
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Tests;

/// <summary>The frame loop over the headless host's simulated window: when input is handled and when frames are drawn.</summary>
public class FrameLoopTests
{
    /// <summary>
    /// Seconds of tolerance when comparing clock readings.
    /// </summary>
    private const double Slack = 1e-4;

    /// <summary>Takes Enter: notes the game time it came at and starts half a second's delay, and a call at the end of the frame.</summary>
    private sealed class KeyTimer : Component, IKeyHandler
    {
        public Func<double> WindowNow = () => 0;
        public double? KeyAt;
        public double? FiredAt;
        public bool EndOfFrameRan;

        public bool OnKey(KeyInput key)
        {
            if (key.Code != KeyCode.Enter)
            {
                return false;
            }
            KeyAt = runtime.time;
            StartDelay(0.5f, () => FiredAt = WindowNow());
            RunAtEndOfFrame(() => EndOfFrameRan = true);
            return true;
        }
    }

    private static (HeadlessHost Host, KeyTimer Probe) Scene()
    {
        var host = new HeadlessHost();
        var probe = host.Runtime.CreateNode("Probe").AddComponent<KeyTimer>();
        probe.WindowNow = () => host.Window.Now;
        // One frame passes first, so the tests begin with a probe that has already started.
        host.Step();
        return (host, probe);
    }

    private static void Run(HeadlessHost host, double seconds)
    {
        var until = host.Window.Now + seconds;
        // The tiny margin keeps rounding in the summed clock from causing one step too many.
        while (host.Window.Now < until - 1e-9)
        {
            host.Loop.Step();
        }
    }

    [Fact]
    public void InputArrivingBetweenFramesIsChargedFromItsOwnMoment()
    {
        var (host, probe) = Scene();
        var arrives = host.Window.Now + 0.010;
        host.Window.Schedule(InputEvent.ForKey(KeyInput.Of(KeyCode.Enter)), 0.010);

        Run(host, 1);

        Assert.NotNull(probe.KeyAt);
        Assert.Equal(arrives, probe.KeyAt.Value, Slack);
        Assert.NotNull(probe.FiredAt);
        // The delay counts from the key's own moment, not from the next frame. It may end late by
        // one input slice at the most, and never early.
        Assert.InRange(probe.FiredAt.Value - arrives, 0.5 - Slack, 0.5 + FrameLoop.InputSlice + Slack);
    }

    [Fact]
    public void InputGivenToTheHeadlessHostIsHandledInAFrameOfItsOwnAtThePresent()
    {
        var (host, probe) = Scene();
        host.Step(0.5f);
        var frames = host.Runtime.frameCount;

        Assert.True(host.Press(KeyInput.Of(KeyCode.Enter)));

        Assert.Equal(frames + 1, host.Runtime.frameCount);
        Assert.Equal(host.Window.Now, probe.KeyAt!.Value, Slack);
        Assert.True(probe.EndOfFrameRan);
        // The probe refuses letters and nothing lies under the click, so both report false.
        Assert.False(host.Press(KeyInput.ForLetter('q')));
        Assert.False(host.Click(10, 10));
    }

    [Fact]
    public void AWindowThatStopsAskingForRepaintsIsDrawnOnceMoreAndThenLeftAlone()
    {
        var (host, _) = Scene();
        Run(host, 0.1);
        var drawn = host.Window.FramesPresented;
        Run(host, 0.2);
        Assert.Equal(drawn, host.Window.FramesPresented);

        host.Window.NeedsRepaint = true;
        Run(host, 0.1);
        // A range, because the count depends on where the 0.1 seconds begin and end between
        // frames.
        Assert.InRange(host.Window.FramesPresented - drawn, 5, 9);

        host.Window.NeedsRepaint = false;
        var stoppedAt = host.Window.Now;
        var lastAt = double.NaN;
        // Set after the repaint flag is cleared, so it times the one closing frame.
        host.Window.OnPresent = () => lastAt = host.Window.Now;
        drawn = host.Window.FramesPresented;
        Run(host, 0.5);

        Assert.Equal(1, host.Window.FramesPresented - drawn);
        Assert.InRange(lastAt - stoppedAt, 0, FrameLoop.FrameSeconds + Slack);
    }
}

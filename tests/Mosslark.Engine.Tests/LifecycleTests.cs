/*
 * Checks the order in which components get their lifecycle calls, and how game time, real time,
 * delayed calls and posted work behave as frames are stepped. Each test builds its own headless
 * host, adds nodes, and moves time by hand with Step or Advance, so nothing depends on the
 * machine's clock. Probe writes down the calls it receives, and a test compares that list with the
 * expected order.
 */
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Scene;

namespace Mosslark.Engine.Tests;

public class LifecycleTests
{
    private sealed class Probe : UpdatingComponent
    {
        public List<string> Moments { get; } = [];

        public float LastDelta { get; set; }

        protected override void Awake() => Moments.Add("awake");

        protected override void OnEnable() => Moments.Add("enable");

        protected override void Start() => Moments.Add("start");

        protected override void Update(float deltaTime)
        {
            LastDelta = deltaTime;
            // Update is noted once however many frames pass, which keeps the expected lists
            // independent of the number of steps. LastDelta still follows the latest frame.
            if (!Moments.Contains("update"))
            {
                Moments.Add("update");
            }
        }

        protected override void OnDisable() => Moments.Add("disable");

        protected override void OnApplicationPause(bool paused) => Moments.Add(paused ? "pause" : "resume");

        protected override void OnDestroy() => Moments.Add("destroy");
    }

    [Fact]
    public void MomentsComeInOrder()
    {
        var host = new HeadlessHost();
        var node = host.Runtime.CreateNode("n");
        var probe = node.AddComponent<Probe>();
        host.Step(0.5f);
        host.Runtime.SetPaused(true);
        host.Runtime.SetPaused(false);
        node.SetActive(false);
        node.SetActive(true);
        node.Destroy();
        // Awake and enable come with AddComponent, start with the first frame. The first resume
        // belongs to that same first frame, though nothing had been paused. Destroying an active
        // node disables it before the destroy call, without waiting for another frame.
        Assert.Equal(["awake", "enable", "start", "resume", "update", "pause", "resume", "disable", "enable", "disable", "destroy"], probe.Moments);
        Assert.Equal(0.5f, probe.LastDelta);
    }

    [Fact]
    public void ABuiltHiddenNodeWakesWhenFirstShown()
    {
        var host = new HeadlessHost();
        var parent = host.Runtime.CreateNode("parent");
        parent.SetActive(false);
        var probe = parent.CreateChild("child").AddComponent<Probe>();
        host.Step();
        // A component added under a hidden parent does not even awake, although its own node was
        // never switched off.
        Assert.Empty(probe.Moments);
        parent.SetActive(true);
        host.Step();
        // No resume appears here, unlike in the test above, because the host's first frame had
        // already passed when the probe woke.
        Assert.Equal(["awake", "enable", "start", "update"], probe.Moments);
    }

    [Fact]
    public void AComponentShownAndHiddenManyTimesBeforeItsFirstFrameStartsOnce()
    {
        var host = new HeadlessHost();
        var node = host.Runtime.CreateNode("n");
        var probe = node.AddComponent<Probe>();
        // Each round enables the probe anew while its start is still pending, so a start queued
        // per enable would show up as several.
        for (var i = 0; i < 10; i++)
        {
            node.SetActive(false);
            node.SetActive(true);
        }
        var gone = host.Runtime.CreateNode("gone").AddComponent<Probe>();
        // Destroyed before any frame, so the pending start must be dropped with it.
        gone.gameObject.Destroy();
        host.Step();
        Assert.Single(probe.Moments, m => m == "start");
        Assert.DoesNotContain("start", gone.Moments);
    }

    [Fact]
    public void GameTimeStopsWhilePausedAndRealTimeGoesOn()
    {
        var host = new HeadlessHost();
        host.Step(1f);
        host.Runtime.SetPaused(true);
        host.Step(2f);
        host.Runtime.SetPaused(false);
        host.Step(1f);
        // The steps add up to 1 + 2 + 1 = 4 seconds of real time, and the 2 paused ones are
        // missing from game time.
        Assert.Equal(2.0, host.Runtime.time, 6);
        Assert.Equal(4.0, host.Runtime.realtimeSinceStartup, 6);
    }

    [Fact]
    public void DelayedCallsRunOnceOnTimeAndAreDroppedWithTheirOwner()
    {
        var host = new HeadlessHost();
        var kept = host.Runtime.CreateNode("kept").AddComponent<Probe>();
        var hidden = host.Runtime.CreateNode("hidden").AddComponent<Probe>();
        var destroyed = host.Runtime.CreateNode("destroyed").AddComponent<Probe>();
        var ran = new List<string>();
        kept.StartDelay(1f, () => ran.Add("kept"));
        kept.StartDelay(0.5f, () => ran.Add("kept-early"));
        hidden.StartDelay(1f, () => ran.Add("hidden"));
        destroyed.StartDelay(1f, () => ran.Add("destroyed"));
        // At 0.4 nothing is due yet. At 0.8, after the second advance, just the half-second call
        // has run; the last advance goes to 2.8, well past the one-second calls.
        host.Advance(0.4);
        hidden.gameObject.SetActive(false);
        destroyed.gameObject.Destroy();
        host.Advance(0.4);
        Assert.Equal(["kept-early"], ran);
        // Showing the node again does not bring its delay back: hiding dropped it for good, as the
        // final list proves.
        hidden.gameObject.SetActive(true);
        host.Advance(2);
        Assert.Equal(["kept-early", "kept"], ran);
    }

    [Fact]
    public void EndOfFrameCallsRunAfterTheFrameAndScreenChangesWaitForIt()
    {
        var host = new HeadlessHost();
        var order = new List<string>();
        host.Runtime.RegisterScreen("a", screen => screen.CreateChild("a-content"));
        host.Runtime.RegisterScreen("b", screen => order.Add("b built"));
        host.Runtime.Start("a");
        var survivor = host.Runtime.CreateNode("survivor");
        survivor.survivesScreenChange = true;
        var probe = survivor.AddComponent<Probe>();
        probe.RunAtEndOfFrame(() => order.Add("end of frame"));
        // The load is only noted here. The switch happens in the next step, after the end-of-frame
        // calls, so those still run with screen a in place.
        host.Runtime.LoadScreen("b");
        order.Add("still a");
        host.Step();
        Assert.Equal(["still a", "end of frame", "b built"], order);
        // The content of a goes with its screen, while the node marked to survive stays.
        Assert.Null(host.Runtime.root.FindDescendant("a-content"));
        Assert.False(survivor.IsDestroyed);
        Assert.Equal("b", host.Runtime.CurrentScreen);
    }

    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnTheMainThread()
    {
        var host = new HeadlessHost();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var worker = new Thread(() => host.Runtime.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Joining first makes sure the post has happened, so the -1 below shows that posting alone
        // does not run the work.
        worker.Join();
        Assert.Equal(-1, ranOn);
        // Waiting zero milliseconds just asks whether the signal is set, which is how a sleeping
        // host can learn that there is work.
        Assert.True(host.Runtime.WorkPosted.WaitOne(0));
        host.Step();
        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void TheHostIsToldWhenTheNextTimerFallsDue()
    {
        var host = new HeadlessHost();
        var probe = host.Runtime.CreateNode("n").AddComponent<Probe>();
        host.Step();
        // With no timer set there is nothing to wake for, even though the scene holds an updating
        // component.
        Assert.True(double.IsPositiveInfinity(host.Runtime.SecondsUntilNextWork()));
        probe.StartDelay(3f, () => { });
        Assert.Equal(3.0, host.Runtime.SecondsUntilNextWork(), 3);
        host.Runtime.RequestWakeAfter(1);
        // The sooner of the two counts: a wake in 1 second comes before the timer at 3.
        Assert.Equal(1.0, host.Runtime.SecondsUntilNextWork(), 3);
    }

    private sealed class RealTimeProbe : UpdatingComponent
    {
        public float Seconds;

        public override bool RunsOnRealTime => true;

        protected override void Update(float deltaTime) => Seconds += deltaTime;
    }

    [Fact]
    public void WhilePausedWhatRunsOnRealTimeGoesOnAndWhatRunsOnGameTimeStands()
    {
        var host = new HeadlessHost();
        var game = host.Runtime.CreateNode("game").AddComponent<Probe>();
        var real = host.Runtime.CreateNode("real").AddComponent<RealTimeProbe>();
        var fired = new List<string>();
        host.Step();
        game.StartDelay(1f, () => fired.Add("game"));
        real.StartDelay(1f, () => fired.Add("real"));

        host.Runtime.SetPaused(true);
        // A marker no real frame would write, so finding it unchanged later shows that Update was
        // not called during the pause.
        game.LastDelta = -1;
        host.Advance(1.5);

        Assert.Equal(["real"], fired);
        // The unpaused step before the delays already added one sixtieth of a second, which is
        // taken off here.
        Assert.Equal(1.5f, real.Seconds - (1f / 60f), 3);
        Assert.Equal(-1, game.LastDelta);
        host.Runtime.SetPaused(false);
        // The game delay lost nothing to the pause: its whole second was still to run, and this
        // advance covers it.
        host.Advance(1.5);
        Assert.Equal(["real", "game"], fired);
    }
}

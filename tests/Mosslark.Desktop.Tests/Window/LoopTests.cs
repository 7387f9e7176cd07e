/*
 * Drives a real window host through its frame loop and checks when it draws, when it only ticks,
 * and when it stops. The tests compare two counters: host.Frames counts passes of the loop and
 * host.FramesPresented counts pictures shown, so a still screen raises the first and not the
 * second. RunUntil with a condition that stays false is used as a timed run. Delayed and Mover are
 * small components that give the tests something to time and to animate, and Still builds the
 * motionless screen that most tests start from.
 */
using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Hosting;
using Mosslark.Engine.Input;
using Mosslark.Engine.Motion;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class LoopTests
{
    private sealed class Delayed : Component
    {
        /// <summary>
        /// NaN stands for "not yet", since zero could be a real clock reading; Fired relies on it.
        /// </summary>
        public double StartedAt = double.NaN;
        public double FiredAt = double.NaN;

        public bool Fired => !double.IsNaN(FiredAt);

        protected override void Start()
        {
            // Read in the same call that starts the delay, so the difference from FiredAt holds
            // only the delay and the loop's lateness.
            StartedAt = runtime.realtimeSinceStartup;
            StartDelay(0.3f, () => FiredAt = runtime.realtimeSinceStartup);
        }
    }

    /// <summary>Declares a pulse (gentle) or a shake on its own node when asked.</summary>
    private sealed class Mover : Component
    {
        public void Pulse() => this.Pop(gameObject, 0.1f, 0.5f, gentle: true);

        public void Shake() => this.Shake(gameObject, 14f, 0.3f);
    }

    /// <summary>
    /// Nothing here changes by itself, so a picture presented later comes from what the test did.
    /// The pulse test looks the child up by its name, "Text".
    /// </summary>
    private static void Still(Node screen)
    {
        screen.AddComponent<Image>().color = Color.Hex("#101820");
        var text = screen.CreateChild("Text").SetRect(20, 500, 500, 80).AddComponent<Text>();
        text.text = "STILL";
        text.color = Color.white;
    }

    [WindowFact]
    public void AStillScreenIsNotRedrawnAndItsFramesKeepToTheInputSlice()
    {
        KeyRecorder keys = null!;
        using var host = TestHost.Open(screen =>
        {
            Still(screen);
            keys = screen.AddComponent<KeyRecorder>();
        });
        // Lets the redraws of a newly opened window pass before the counters are read.
        host.RunUntil(() => false, 0.1);
        var frames = host.Frames;
        var presented = host.FramesPresented;
        var longest = 0f;

        // The condition doubles as a probe: it samples deltaTime as the loop runs and stays false,
        // so RunUntil ends by its time limit and returns false. At sixty looks a second, 0.6
        // seconds would give about 36 frames.
        Assert.False(host.RunUntil(() =>
        {
            longest = Math.Max(longest, host.Runtime.deltaTime);
            return false;
        }, 0.6));

        Assert.Equal(presented, host.FramesPresented);
        // The loop looks at the window about sixty times a second and never charges a frame more than a few periods.
        Assert.InRange(host.Frames - frames, 15, 45);
        // The lower bound shows that real frame times were sampled, as longest starts at 0.
        Assert.InRange(longest, 0.001f, FrameLoop.MaxFrameDelta);
        host.InjectKey(KeyInput.ForLetter('a'));
        host.RunFrame();
        Assert.Equal([KeyInput.ForLetter('a')], keys.Keys);
    }

    [WindowFact]
    public void ADelayedCallFiresOnTimeAndWorkPostedFromAnotherThreadIsHandledWithinASlice()
    {
        Delayed delayed = null!;
        using var host = TestHost.Open(screen =>
        {
            Still(screen);
            delayed = screen.AddComponent<Delayed>();
        });
        host.RunFrames(2);
        // The delayed call changes nothing on the screen, so this count must still hold after it
        // has fired.
        var presented = host.FramesPresented;

        // Measured from the frame that made the call: the first frames of a new window may be slow.
        Assert.True(host.RunUntil(() => delayed.Fired, 3));
        Assert.InRange(delayed.FiredAt - delayed.StartedAt, 0.29, 0.45);
        Assert.Equal(presented, host.FramesPresented);

        var posted = false;
        var postedAt = 0.0;
        _ = Task.Run(async () =>
        {
            await Task.Delay(200);
            // Written before Post, so it is already set when the posted action turns the flag that
            // ends RunUntil.
            postedAt = host.Runtime.realtimeSinceStartup;
            host.Runtime.Post(() => posted = true);
        });
        Assert.True(host.RunUntil(() => posted, 3));
        Assert.InRange(host.Runtime.realtimeSinceStartup - postedAt, 0, 0.1);
    }

    [WindowFact]
    public void AGentlePulseAloneIsDrawnAtALowerRateAShakeAtTheFullOneAndEachEndIsDrawn()
    {
        Mover mover = null!;
        using var host = TestHost.Open(screen =>
        {
            Still(screen);
            mover = screen.Find("Text")!.AddComponent<Mover>();
        });
        host.RunFrames(2);

        mover.Pulse();
        var presented = host.FramesPresented;
        // Stops short of the pulse's 0.5 seconds, so only frames of a running pulse are counted.
        host.RunUntil(() => false, 0.45);
        // About 7 at fifteen a second; the full rate would give about 27.
        Assert.InRange(host.FramesPresented - presented, 3, 14);

        // Takes the clock to about 0.75 seconds, past the pulse's end, so that the shake is
        // counted alone.
        host.RunUntil(() => false, 0.3);
        mover.Shake();
        presented = host.FramesPresented;
        host.RunUntil(() => false, 0.25);
        // Sixty a second gives about 15 in 0.25 seconds; the gentle rate would give about 4 and
        // fail the lower bound.
        Assert.InRange(host.FramesPresented - presented, 8, 30);

        // Waits for the last animation to go, then a little longer so the closing picture is drawn
        // before the count is taken. From there on the count must stand still.
        host.RunUntil(() => host.Runtime.AnimationCount == 0, 1);
        host.RunUntil(() => false, 0.1);
        presented = host.FramesPresented;
        host.RunUntil(() => false, 0.3);
        Assert.Equal(presented, host.FramesPresented);
        Assert.True(mover.gameObject.Presentation.IsIdentity);
    }

    [WindowFact]
    public void RunReturnsZeroAtItsFrameLimitAtItsStopConditionAndWhenAskedToStop()
    {
        using (var host = TestHost.Open(Still, configure: o => o with { MaxFrames = 5 }))
        {
            Assert.Equal(0, host.Run());
            Assert.Equal(5, host.Frames);
        }
        using (var host = TestHost.Open(Still, configure: o => o with { StopWhen = h => h.Frames >= 3 }))
        {
            // The condition is met as soon as the third frame is counted, so exactly 3 shows that
            // no further frame runs.
            Assert.Equal(0, host.Run());
            Assert.Equal(3, host.Frames);
        }
        using (var host = TestHost.Open(Still))
        {
            // Run holds the test's thread until the loop ends, so the request has to come from
            // another one.
            _ = Task.Run(async () =>
            {
                await Task.Delay(150);
                host.RequestStop();
            });
            Assert.Equal(0, host.Run());
        }
    }

    [WindowFact]
    public void ACelebrationPlaysOverTheScreenAndThenClears()
    {
        var background = Color.Hex("#101820");
        using var host = TestHost.Open(screen =>
        {
            screen.AddComponent<Image>().color = background;
            var effect = screen.CreateChild("Confetti").SetRect(0, 0, 540, 1080).AddComponent<Effect>();
            effect.duration = 1f;
        });
        host.RunFrame();
        // The first frame gets the effect going; this one moves it 0.4 seconds into its duration
        // of 1.
        host.RunFrame(0.4);
        var playing = host.Screenshot();
        playing.SavePng(TestHost.ShotPath("celebration"));
        var bg = Rendering.Pixel.From(background);
        Assert.True(playing.Count(0, 0, 450, 900, p => p.DistanceTo(bg) > 40) > 500);

        // 0.4 + 1.0 is past the duration of 1, so every pixel must be back within 2 of the
        // background, where the playing effect had to differ by more than 40.
        host.RunFrame(1.0);
        var after = host.Screenshot();
        Assert.Equal(0, after.Count(0, 0, 450, 900, p => p.DistanceTo(bg) > 2));
    }
}

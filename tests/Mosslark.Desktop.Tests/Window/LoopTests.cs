using Mosslark.Desktop.Tests.Support;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;

namespace Mosslark.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class LoopTests
{
    private sealed class Delayed : Component
    {
        public bool Fired;

        protected override void Start() => StartDelay(0.3f, () => Fired = true);
    }

    private sealed class Animated : UpdatingComponent
    {
        public bool Running = true;

        protected override void Update(float deltaTime)
        {
            if (Running)
            {
                runtime.RequestAnimationFrame();
            }
        }
    }

    private static void Still(Node screen)
    {
        screen.AddComponent<Image>().color = Color.Hex("#101820");
        var text = screen.CreateChild("Text").SetRect(20, 500, 500, 80).AddComponent<Text>();
        text.text = "STILL";
        text.color = Color.white;
    }

    [WindowFact]
    public void A_still_screen_is_not_redrawn_and_the_next_tick_gets_the_whole_time_that_passed()
    {
        using var host = TestHost.Open(screen =>
        {
            Still(screen);
            screen.AddComponent<KeyRecorder>();
        });
        host.RunUntil(() => false, 0.1);
        var frames = host.Frames;
        var presented = host.FramesPresented;

        Assert.False(host.RunUntil(() => false, 0.6));

        Assert.Equal(frames, host.Frames);
        Assert.Equal(presented, host.FramesPresented);
        host.InjectKey(KeyInput.ForLetter('a'));
        Assert.True(host.RunUntil(() => host.Frames > frames, 1));
        Assert.True(host.Runtime.deltaTime >= 0.5f, $"the tick after idling got {host.Runtime.deltaTime} s");
    }

    [WindowFact]
    public void The_loop_sleeps_until_a_delayed_call_is_due_and_wakes_for_work_posted_from_another_thread()
    {
        Delayed delayed = null!;
        using var host = TestHost.Open(screen =>
        {
            Still(screen);
            delayed = screen.AddComponent<Delayed>();
        });
        host.RunFrames(2);
        var frames = host.Frames;

        Assert.True(host.RunUntil(() => delayed.Fired, 3));
        Assert.True(host.Runtime.time >= 0.3);
        Assert.InRange(host.Frames - frames, 1, 8);

        var posted = false;
        frames = host.Frames;
        _ = Task.Run(async () =>
        {
            await Task.Delay(200);
            host.Runtime.Post(() => posted = true);
        });
        Assert.True(host.RunUntil(() => posted, 3));
        Assert.InRange(host.Frames - frames, 1, 8);
    }

    [WindowFact]
    public void A_gentle_pulse_alone_is_drawn_at_a_lower_rate_and_a_shake_at_the_full_one()
    {
        AnimationTrigger trigger = null!;
        AnimationTrigger shaker = null!;
        using var host = TestHost.Open(screen =>
        {
            Still(screen);
            trigger = screen.Find("Text")!.AddComponent<AnimationTrigger>();
            shaker = screen.AddComponent<AnimationTrigger>();
        });
        host.RunFrames(2);

        trigger.SetTrigger("play");
        var presented = host.FramesPresented;
        host.RunUntil(() => false, 0.45);
        // About 7 at fifteen a second; the full rate would give about 27.
        Assert.InRange(host.FramesPresented - presented, 3, 14);

        host.RunUntil(() => false, 0.3);
        shaker.SetTrigger("shake");
        presented = host.FramesPresented;
        host.RunUntil(() => false, 0.3);
        Assert.InRange(host.FramesPresented - presented, 10, 30);
    }

    [WindowFact]
    public void While_the_game_asks_for_frames_they_come_at_about_sixty_a_second()
    {
        Animated animated = null!;
        using var host = TestHost.Open(screen =>
        {
            Still(screen);
            animated = screen.AddComponent<Animated>();
        });
        host.RunFrames(2);
        var presented = host.FramesPresented;

        host.RunUntil(() => false, 0.5);

        // About 30; the bounds only tell pacing from both spinning and sleeping.
        Assert.InRange(host.FramesPresented - presented, 12, 45);
        animated.Running = false;
        host.RunFrames(2);
        presented = host.FramesPresented;
        host.RunUntil(() => false, 0.3);
        Assert.InRange(host.FramesPresented - presented, 0, 1);
    }

    [WindowFact]
    public void Run_returns_zero_at_its_frame_limit_at_its_stop_condition_and_when_asked_to_stop()
    {
        using (var host = TestHost.Open(screen => screen.AddComponent<Animated>(), configure: o => o with { MaxFrames = 5 }))
        {
            Assert.Equal(0, host.Run());
            Assert.Equal(5, host.Frames);
        }
        using (var host = TestHost.Open(screen => screen.AddComponent<Animated>(), configure: o => o with { StopWhen = h => h.Frames >= 3 }))
        {
            Assert.Equal(0, host.Run());
            Assert.Equal(3, host.Frames);
        }
        using (var host = TestHost.Open(Still))
        {
            _ = Task.Run(async () =>
            {
                await Task.Delay(150);
                host.RequestStop();
            });
            Assert.Equal(0, host.Run());
        }
    }

    [WindowFact]
    public void A_celebration_plays_over_the_screen_and_then_clears()
    {
        var background = Color.Hex("#101820");
        using var host = TestHost.Open(screen =>
        {
            screen.AddComponent<Image>().color = background;
            var effect = screen.CreateChild("Confetti").SetRect(0, 0, 540, 1080).AddComponent<Effect>();
            effect.duration = 1f;
        });
        host.RunFrame();
        host.RunFrame(0.4);
        var playing = host.Screenshot();
        playing.SavePng(TestHost.ShotPath("celebration"));
        var bg = Rendering.Pixel.From(background);
        Assert.True(playing.Count(0, 0, 450, 900, p => p.DistanceTo(bg) > 40) > 500);

        host.RunFrame(1.0);
        var after = host.Screenshot();
        Assert.Equal(0, after.Count(0, 0, 450, 900, p => p.DistanceTo(bg) > 2));
    }
}

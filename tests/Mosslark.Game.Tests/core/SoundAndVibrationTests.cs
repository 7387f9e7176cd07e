/*
 * Boots a game on the harness's recording audio and vibrator, then checks which sounds and pulses
 * come out and when. The sound tests compare the names played and the number of sources created.
 * The vibration tests move time with Advance and compare recorded times, while the pulse count is
 * also checked directly, without a game.
 */
using Mosslark.Engine.Platform;
using Mosslark.Game.Services;
using Mosslark.Game.Tests.Support;

namespace Mosslark.Game.Tests.Core;

public class SoundAndVibrationTests
{
    [Fact]
    public void WithSoundOffAKeyTapPlaysNothingAndCreatesNoSource()
    {
        using var game = new GameHarness().Boot();
        game.Context.settings.isSoundOn.Value = false;
        game.Find<AudioManager>().PlaySoundClickKeyboard();
        game.Find<AudioManager>().PlaySoundWin();
        Assert.Equal(0, game.Find<AudioManager>().SourceCount);
        Assert.Empty(game.Audio.Played);
    }

    [Fact]
    public void SourcesAreReusedOnceTheirSoundHasEnded()
    {
        using var game = new GameHarness().Boot();
        var audio = game.Find<AudioManager>();
        audio.PlaySoundClickKeyboard();
        audio.PlaySoundClickKeyboard();
        // Two taps at the same moment overlap and need a source each. Half a second later both
        // have ended, so the next two sounds reuse them and the count stays at 2.
        Assert.Equal(2, audio.SourceCount);
        game.Advance(0.5);
        audio.PlaySoundClickKeyboard();
        audio.PlaySoundWin();
        Assert.Equal(2, audio.SourceCount);
        Assert.Equal(["key", "key", "key", "win"], game.Audio.Played);
    }

    /// <summary>
    /// The pulse count is duration / delayTurn rounded up, and delayFirst just shifts the start:
    /// 1.0 / 0.3 gives 4 pulses, at 0.5, 0.8, 1.1 and 1.4.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.5f, 0.3f, new[] { 0.5, 0.8, 1.1, 1.4 })]
    [InlineData(0.6f, 0f, 0.2f, new[] { 0.0, 0.2, 0.4 })]
    [InlineData(1.2f, 0f, 0.4f, new[] { 0.0, 0.4, 0.8 })]
    [InlineData(0.3f, 0.1f, 0.1f, new[] { 0.1, 0.2, 0.3 })]
    [InlineData(0f, 0f, 0.2f, new double[0])]
    public void RepeatedVibrationFollowsItsTimings(float duration, float delayFirst, float delayTurn, double[] expected)
    {
        using var game = new GameHarness().Boot();
        // Short frames keep each pulse close enough to its due time for rounding to a tenth to
        // recover it.
        game.Host.FrameSeconds = 0.01f;
        var start = game.Runtime.time;
        game.Find<VibrationController>().StartVibrate(duration, delayFirst, delayTurn);
        game.Advance(3);
        var times = game.Vibrator.Times.Select(t => Math.Round(t - start, 1)).ToArray();
        Assert.Equal(expected, times);
    }

    /// <summary>
    /// Plain binary division puts 0.09f / 0.01f slightly above 9, which would round up to 10, so
    /// the count must follow the decimal values. Negative and NaN durations give 0, and a zero
    /// interval or a huge ratio is capped at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0.09f, 0.01f, 9)]
    [InlineData(0.1f, 0.03f, 4)]
    [InlineData(5f, 0.5f, 10)]
    [InlineData(-1f, 0.2f, 0)]
    [InlineData(float.NaN, 0.2f, 0)]
    [InlineData(1f, 0f, int.MaxValue)]
    [InlineData(1e30f, 1e-30f, int.MaxValue)]
    [InlineData(1e29f, 1e29f, 1)]
    public void TheNumberOfVibrationsIsCountedOnceFromTheValuesAsWritten(float duration, float delayTurn, int count) =>
        Assert.Equal(count, VibrationController.VibrationCount(duration, delayTurn));

    [Fact]
    public void ANewRepetitionReplacesTheOld()
    {
        using var game = new GameHarness().Boot();
        var vibration = game.Find<VibrationController>();
        vibration.StartVibrate(5f, 0.1f, 0.5f);
        game.Advance(0.2);
        Assert.Single(game.Vibrator.Times);
        // The first repetition has pulsed once, at 0.1. This one adds 0.4 / 0.2 = 2 pulses, making
        // 3; any more would come from the old one still running. The zero duration further down
        // adds none.
        vibration.StartVibrate(0.4f, 1f, 0.2f);
        game.Advance(3);
        Assert.Equal(3, game.Vibrator.Times.Count);
        vibration.StartVibrate(0f, 0f, 0.2f);
        game.Advance(1);
        Assert.Equal(3, game.Vibrator.Times.Count);
    }

    [Fact]
    public void AnUnsupportedDeviceGivesNoHaptic()
    {
        using var game = new GameHarness().Boot();
        Assert.IsType<UnsupportedHaptics>(game.Platform.haptics);
        // The same default harness records StartVibrate pulses in the tests above, so the empty
        // list here speaks for VibrateOne alone.
        game.Find<VibrationController>().VibrateOne();
        Assert.Empty(game.Vibrator.Times);
    }

    [Fact]
    public void TheSynthesizedSoundsAreShortValidWavs()
    {
        var tap = SoundSynth.KeyTap();
        var win = SoundSynth.Win();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(tap, 0, 4));
        Assert.InRange(SilentAudio.WavLength(tap), 0.02f, 0.1f);
        Assert.InRange(SilentAudio.WavLength(win), 0.4f, 1.2f);
    }
}

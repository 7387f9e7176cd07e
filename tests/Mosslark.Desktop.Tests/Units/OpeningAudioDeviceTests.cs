/*
 * Hands the device a task that is still pending and runs Update on a pool thread with a ten-second
 * limit, so a blocking Update fails instead of hanging; then completes the task and checks that
 * CreateSource reached the opened device.
 */
using Mosslark.Desktop.Audio;
using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Tests.Units;

public sealed class OpeningAudioDeviceTests
{
    [Fact]
    public async Task TheLoopNeverWaitsForTheDeviceAndTheGameGetsTheOneThatOpened()
    {
        var opening = new TaskCompletionSource<IAudioDevice>();
        var device = new OpeningAudioDevice(opening.Task);

        // The host calls this every pass of its loop, from the first frame on.
        await Task.Run(device.Update).WaitAsync(TimeSpan.FromSeconds(10));

        var opened = new SilentAudio(() => 0);
        opening.SetResult(opened);
        device.CreateSource();

        Assert.Same(opened, device.Opened);
        Assert.Equal(1, opened.SourcesCreated);
        Assert.False(device.IsAvailable);
    }
}

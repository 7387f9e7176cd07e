using Mosslark.Engine.Platform;

namespace Mosslark.Desktop.Audio;

/// <summary>
/// The sound device while it is opened on another thread, which can take a sound server a good
/// part of a second: the first screen is drawn meanwhile, and the first clip or source waits for it.
/// </summary>
internal sealed class OpeningAudioDevice(Task<IAudioDevice> opening) : IAudioDevice, IDisposable
{
    /// <summary>The device as it opened: the real one, or silent audio when there is none.</summary>
    public IAudioDevice Opened => opening.GetAwaiter().GetResult();

    public bool IsAvailable => Opened.IsAvailable;

    public IAudioClip LoadWav(string name, byte[] wav) => Opened.LoadWav(name, wav);

    public IAudioSource CreateSource() => Opened.CreateSource();

    /// <summary>Restarts looping sources whose clip has run out, once the device is open; never waits for it.</summary>
    public void Update()
    {
        if (opening.IsCompletedSuccessfully && opening.Result is RaylibAudioDevice device)
        {
            device.Update();
        }
    }

    public void Dispose() => (Opened as IDisposable)?.Dispose();
}

using Mosslark.Engine.Storage;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// Makes a running game's saves fail from outside, as a full disk would: a folder stands where the
/// save writes its temporary file, until it is disposed.
/// </summary>
internal sealed class SaveBlocker : IDisposable
{
    private readonly string blocked;

    private SaveBlocker(string blocked) => this.blocked = blocked;

    public static SaveBlocker Block(string dataFolder)
    {
        var blocked = Path.Combine(dataFolder, "preferences.json" + AtomicFile.TemporarySuffix);
        // The game may be writing its temporary file this very moment; the folder goes in once that is renamed away.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                if (File.Exists(blocked))
                {
                    File.Delete(blocked);
                }
                Directory.CreateDirectory(blocked);
                if (Directory.Exists(blocked))
                {
                    return new SaveBlocker(blocked);
                }
            }
            catch (IOException) when (attempt < 1000)
            {
                // The temporary file came back between the two steps; try again.
            }
            Thread.Sleep(1);
        }
    }

    public void Dispose() => Directory.Delete(blocked);
}

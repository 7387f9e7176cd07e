using System.Globalization;

namespace Mosslark.Engine.Storage;

/// <summary>
/// A stored file that could not be read whole, and the setting aside of its original under a name
/// of its own. Nothing may replace the file until a whole copy is safe: a file none of which could
/// be read is renamed (which needs no room on the disk), one read in part is copied from the bytes
/// read, through a temporary file, so a cut copy never counts as kept.
/// </summary>
internal sealed class DamagedOriginal(string path, byte[]? bytes, bool nothingRead)
{
    private string? keptAt;
    private StorageProblem? notKeptBecause;

    public StoreDamage Report => new(path, nothingRead, keptAt, notKeptBecause);

    /// <summary>Where the original went when it was renamed away; null when it was copied or is not kept yet.</summary>
    public string? MovedTo { get; private set; }

    public bool IsKept => keptAt != null;

    /// <summary>Sets the original aside unless it already is; false, with the reason in the report, when that fails.</summary>
    public bool Keep()
    {
        if (IsKept)
        {
            return true;
        }
        try
        {
            var target = FreeName();
            if (nothingRead && TryMove(target))
            {
                MovedTo = target;
            }
            else
            {
                // Read in part, or not renamed: the bytes read are there, since only a file too large to read has none.
                AtomicFile.Write(target, bytes!);
            }
            keptAt = target;
            notKeptBecause = null;
            return true;
        }
        catch (Exception e) when (StorageFault.IsFileSystemFailure(e))
        {
            notKeptBecause = StorageFault.Describe(e);
            return false;
        }
    }

    /// <summary>Renames the original away; false when that failed and a copy can still be made.</summary>
    private bool TryMove(string target)
    {
        try
        {
            File.Move(path, target);
            return true;
        }
        catch (Exception e) when (StorageFault.IsFileSystemFailure(e) && bytes != null)
        {
            return false;
        }
    }

    private string FreeName()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture);
        for (var attempt = 0; ; attempt++)
        {
            var name = attempt == 0 ? $"{path}.unreadable-{stamp}" : $"{path}.unreadable-{stamp}-{attempt}";
            if (!Path.Exists(name) && !PrivateFiles.IsLink(name))
            {
                return name;
            }
        }
    }
}

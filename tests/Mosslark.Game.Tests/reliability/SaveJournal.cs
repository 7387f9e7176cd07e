using Mosslark.Bench.CrashLoop;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>
/// What a killed crash-loop child said about its saves: the state it started from, the last state
/// it finished writing, and the state it was writing when it died, if any. A save that failed left
/// the file as it was, so the state it was writing is not on disk.
/// </summary>
public sealed class SaveJournal
{
    private SaveJournal(string? loaded, string? committed, string? pending, int saves, int failed, int recovered, string? movedAside, bool torn)
    {
        Loaded = loaded;
        Committed = committed;
        Pending = pending;
        Saves = saves;
        Failed = failed;
        Recovered = recovered;
        MovedAside = movedAside;
        Torn = torn;
    }

    /// <summary>The state the child found on disk; null when it died before reading it.</summary>
    public string? Loaded { get; }

    /// <summary>The last state known to be on disk.</summary>
    public string? Committed { get; }

    /// <summary>A state whose save had started but not been reported done.</summary>
    public string? Pending { get; }

    public int Saves { get; }

    /// <summary>Saves that reported a failure.</summary>
    public int Failed { get; }

    /// <summary>Saves that worked right after one or more that failed.</summary>
    public int Recovered { get; }

    /// <summary>Where the child moved an unreadable preference file, or null.</summary>
    public string? MovedAside { get; }

    /// <summary>The output ends in a partial line.</summary>
    public bool Torn { get; }

    public static SaveJournal Parse(string output)
    {
        var lines = output.Split('\n');
        // The text after the last newline is a line the child never finished writing.
        var torn = lines[^1].Length > 0;
        string? loaded = null, committed = null, pending = null, movedAside = null;
        var saves = 0;
        var failed = 0;
        var recovered = 0;
        var failing = false;
        foreach (var line in lines.Take(lines.Length - 1))
        {
            if (line.StartsWith("LOADED ", StringComparison.Ordinal))
            {
                loaded = committed = line["LOADED ".Length..];
            }
            else if (line.StartsWith(JournaledStore.Saving, StringComparison.Ordinal))
            {
                pending = line[JournaledStore.Saving.Length..];
            }
            else if (line == JournaledStore.Saved)
            {
                committed = pending;
                pending = null;
                saves++;
                recovered += failing ? 1 : 0;
                failing = false;
            }
            else if (line == JournaledStore.SaveFailed)
            {
                pending = null;
                failed++;
                failing = true;
            }
            else if (line.StartsWith("MOVED_ASIDE ", StringComparison.Ordinal))
            {
                movedAside = line["MOVED_ASIDE ".Length..];
            }
        }
        return new SaveJournal(loaded, committed, pending, saves, failed, recovered, movedAside, torn);
    }
}

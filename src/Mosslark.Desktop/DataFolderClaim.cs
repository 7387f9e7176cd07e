using Mosslark.Engine.Storage;

namespace Mosslark.Desktop;

/// <summary>
/// The data folder taken for a run: its lock held, since a second copy on the same folder would
/// overwrite the first one's progress, and its preferences read, since a file that cannot be
/// opened refuses the start; or why it could not be taken. It is taken while the window opens,
/// hidden, and the window is shown only once it is.
/// </summary>
internal sealed class DataFolderClaim : IDisposable
{
    private readonly DataFolderLock? held;
    private readonly FilePreferenceStore? preferences;
    private readonly DataFolderUnusableException? problem;

    private DataFolderClaim(DataFolderLock? held, FilePreferenceStore? preferences, DataFolderUnusableException? problem)
    {
        this.held = held;
        this.preferences = preferences;
        this.problem = problem;
    }

    /// <param name="chosenBy">The option or variable that named the folder, for the advice; null for the default folder.</param>
    public static DataFolderClaim Take(string folder, string? chosenBy)
    {
        DataFolderLock? held = null;
        try
        {
            held = DataFolderLock.TryAcquire(folder, chosenBy);
            if (held == null)
            {
                return new DataFolderClaim(null, null, null);
            }
            return new DataFolderClaim(held, new FilePreferenceStore(Path.Combine(folder, Program.PreferencesFileName), held), null);
        }
        catch (DataFolderUnusableException e)
        {
            held?.Dispose();
            return new DataFolderClaim(null, null, e);
        }
    }

    /// <summary>Another copy holds the folder, or it cannot be used.</summary>
    public bool Refused => preferences == null;

    /// <summary>The folder's preferences; for a refused claim, a <see cref="StartRefusedException"/>.</summary>
    public FilePreferenceStore Preferences => preferences ?? throw new StartRefusedException();

    /// <summary>Tells the player why the start is refused; returns the exit code.</summary>
    public int Refuse(DesktopHostOptions options) =>
        problem != null ? StartupRefusal.FolderUnusable(problem, options) : StartupRefusal.AlreadyRunning(options);

    public void Dispose() => held?.Dispose();
}

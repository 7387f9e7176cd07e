namespace Mosslark.Engine.Storage;

/// <summary>
/// Where the player's data lives: MOSSLARK_DATA_DIR when set, else the user's local application
/// data folder (on Linux $XDG_DATA_HOME, else ~/.local/share). Only names it: making it is the
/// lock's job, so a folder given on the command line never touches the default one.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "MOSSLARK_DATA_DIR";

    public const string ApplicationName = "Mosslark";

    public static string Resolve() => FromEnvironment() ?? Default();

    /// <summary>The folder MOSSLARK_DATA_DIR names, or null when it is not set.</summary>
    public static string? FromEnvironment()
    {
        var overridden = Environment.GetEnvironmentVariable(EnvironmentVariable);
        return string.IsNullOrWhiteSpace(overridden) ? null : Path.GetFullPath(overridden);
    }

    public static string Default()
    {
        var baseFolder = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseFolder))
        {
            baseFolder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".local", "share");
        }
        return Path.Combine(baseFolder, ApplicationName);
    }
}

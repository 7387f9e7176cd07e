namespace Mosslark.Engine.Storage;

/// <summary>Where the player's data lives: MOSSLARK_DATA_DIR when set, else the user's local application data folder.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "MOSSLARK_DATA_DIR";

    public static string Resolve(string applicationName = "Mosslark")
    {
        var overridden = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(overridden))
        {
            return Path.GetFullPath(overridden);
        }
        var baseFolder = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseFolder))
        {
            baseFolder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(baseFolder, applicationName);
    }
}

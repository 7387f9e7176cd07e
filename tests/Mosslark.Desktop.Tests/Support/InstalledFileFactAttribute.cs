namespace Mosslark.Desktop.Tests.Support;

/// <summary>A test that needs files some systems ship: skipped, saying what to install, where one is not there.</summary>
public sealed class InstalledFileFactAttribute : FactAttribute
{
    private bool opensWindow;

    /// <param name="pathsAndPackages">Each file, followed by the Debian package that installs it.</param>
    public InstalledFileFactAttribute(params string[] pathsAndPackages)
    {
        for (var i = 0; i + 1 < pathsAndPackages.Length; i += 2)
        {
            if (!File.Exists(pathsAndPackages[i]))
            {
                Skip = $"{pathsAndPackages[i]} is not installed here (apt-get install {pathsAndPackages[i + 1]}).";
                return;
            }
        }
    }

    /// <summary>The test starts the game in a window (on a display of its own), so MOSSLARK_SKIP_WINDOW_TESTS=1 leaves it out too.</summary>
    public bool OpensWindow
    {
        get => opensWindow;
        set
        {
            opensWindow = value;
            if (value && Environment.GetEnvironmentVariable("MOSSLARK_SKIP_WINDOW_TESTS") == "1")
            {
                Skip = "MOSSLARK_SKIP_WINDOW_TESTS=1: window tests are not wanted here.";
            }
        }
    }
}

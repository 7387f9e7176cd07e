namespace Mosslark.Desktop.Tests.Support;

/// <summary>A test that needs files some systems ship: skipped, saying what to install, where one is not there.</summary>
public sealed class InstalledFileFactAttribute : FactAttribute
{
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
}

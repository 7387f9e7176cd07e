/*
 * Gives a test its own uniquely named folder tree on disk, which Dispose deletes with everything
 * in it.
 */
namespace Mosslark.Tools.Tests;

/// <summary>A scratch folder with a working directory and a resource folder inside it.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Root = Directory.CreateTempSubdirectory("mosslark-tools-tests-").FullName;
        Work = Directory.CreateDirectory(Path.Combine(Root, "work")).FullName;
        Resources = Directory.CreateDirectory(Path.Combine(Root, "resources")).FullName;
    }

    public string Root { get; }

    public string Work { get; }

    public string Resources { get; }

    /// <summary>
    /// The path is relative to Root, not to Work or Resources, so it starts with a name such as
    /// "resources/"; missing parent folders are created and an existing file is replaced.
    /// </summary>
    public string Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public static string Read(string path) => File.ReadAllText(path);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

namespace Mosslark.Engine.Platform;

/// <summary>A text shipped with the game, read on first use and kept.</summary>
public sealed class TextResource(string name, Func<string?> load)
{
    // Threads that ask while the first read is under way wait for its text.
    private readonly Lazy<string?> loaded = new(load, LazyThreadSafetyMode.ExecutionAndPublication);

    public string name { get; } = name;

    /// <summary>The text, or null when the resource is missing.</summary>
    public string? text => loaded.Value;

    public static TextResource FromString(string name, string value) => new(name, () => value);

    /// <summary>A resource embedded in an assembly under its logical name.</summary>
    public static TextResource Embedded(System.Reflection.Assembly assembly, string logicalName) => new(logicalName, () =>
    {
        using var stream = assembly.GetManifestResourceStream(logicalName);
        if (stream == null)
        {
            return null;
        }
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    });
}

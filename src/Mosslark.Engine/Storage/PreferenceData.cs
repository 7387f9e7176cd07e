using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mosslark.Engine.Storage;

/// <summary>The stored form of the preferences: one JSON object with a map per kind of value.</summary>
public sealed class PreferenceData
{
    /// <summary>
    /// Property names double as JSON member names: rename one and sections in existing files are
    /// reported as damaged and skipped.
    /// </summary>
    public Dictionary<string, int> ints { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> floats { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> strings { get; set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Separate maps let a save drop non-finite floats from the copy while the live values stay.
    /// </summary>
    public PreferenceData Copy() => new()
    {
        ints = new Dictionary<string, int>(ints, StringComparer.Ordinal),
        floats = new Dictionary<string, float>(floats, StringComparer.Ordinal),
        strings = new Dictionary<string, string>(strings, StringComparer.Ordinal),
    };
}

[JsonSourceGenerationOptions(WriteIndented = false)]
[JsonSerializable(typeof(PreferenceData))]
internal sealed partial class PreferenceJsonContext : JsonSerializerContext
{
    /// <summary>
    /// Writes the player record, a JSON text kept as a string, with its quotes as \" rather than
    /// \u0022, which keeps the file a third smaller; the file is never embedded in HTML.
    /// </summary>
    public static PreferenceJsonContext Stored { get; } = new(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
}

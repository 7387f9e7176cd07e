using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mosslark.Game.Core;

/// <summary>Reads and writes the player record's stored JSON form.</summary>
public static class PlayerDataJson
{
    private static readonly PlayerDataJsonContext Context = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        WriteIndented = false,
        // Keeps "+01:00" and non-ASCII letters as they are; the text is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    public static string Write(PlayerData data) => JsonSerializer.Serialize(data, Context.PlayerData);

    /// <summary>Reads a stored record; members missing keep their fresh values, unknown members are ignored.</summary>
    /// <exception cref="JsonException">The text is not a record of this form.</exception>
    public static PlayerData Read(string json)
    {
        var data = JsonSerializer.Deserialize(json, Context.PlayerData) ?? throw new JsonException("The record is null.");
        data.FillNulls();
        return data;
    }
}

[JsonSerializable(typeof(PlayerData))]
internal sealed partial class PlayerDataJsonContext : JsonSerializerContext
{
}

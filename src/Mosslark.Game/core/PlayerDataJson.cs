using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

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

    private static readonly Dictionary<string, JsonPropertyInfo> Members =
        Context.PlayerData.Properties.ToDictionary(p => p.Name, StringComparer.Ordinal);

    /// <summary>The lists that grow with every day played, read element by element so one bad element costs only itself.</summary>
    private static readonly Dictionary<string, Func<JsonElement, string, List<string>, object>> DayLists = new(StringComparer.Ordinal)
    {
        [nameof(PlayerData.listDailyResults)] = (array, name, leftOut) => ReadEach(array, Context.DailyResult, name, leftOut),
        [nameof(PlayerData.listPastChallenges)] = (array, name, leftOut) => ReadEach(array, Context.PastChallenge, name, leftOut),
    };

    public static string Write(PlayerData data) => JsonSerializer.Serialize(data, Context.PlayerData);

    /// <summary>Reads a stored record; see <see cref="Read(string, out List{string})"/>.</summary>
    public static PlayerData Read(string json) => Read(json, out _);

    /// <summary>
    /// Reads a stored record member by member: a member that does not read as its kind (a count
    /// that is a word, a date out of range) keeps its fresh value and is named in
    /// <paramref name="leftOut"/>, as is an element of the day lists that does not read (which
    /// alone is left out); missing members keep their fresh values, unknown ones are ignored,
    /// and a best score below zero reads as zero.
    /// </summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static PlayerData Read(string json, out List<string> leftOut)
    {
        leftOut = [];
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"The record is a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object.");
        }
        var data = new PlayerData();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            if (!Members.TryGetValue(member.Name, out var property))
            {
                continue;
            }
            try
            {
                property.Set!(data, member.Value.ValueKind == JsonValueKind.Array && DayLists.TryGetValue(member.Name, out var readEach)
                    ? readEach(member.Value, member.Name, leftOut)
                    : member.Value.Deserialize(Context.GetTypeInfo(property.PropertyType)!));
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
            {
                leftOut.Add(member.Name);
            }
        }
        data.FillNulls();
        data.ClampScores();
        return data;
    }

    private static List<T> ReadEach<T>(JsonElement array, JsonTypeInfo<T> kind, string name, List<string> leftOut)
    {
        var read = new List<T>(array.GetArrayLength());
        var index = 0;
        foreach (var element in array.EnumerateArray())
        {
            try
            {
                read.Add(element.Deserialize(kind)!);
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
            {
                leftOut.Add(string.Create(CultureInfo.InvariantCulture, $"{name}[{index}]"));
            }
            index++;
        }
        return read;
    }
}

[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(DailyResult))]
[JsonSerializable(typeof(PastChallenge))]
internal sealed partial class PlayerDataJsonContext : JsonSerializerContext
{
}

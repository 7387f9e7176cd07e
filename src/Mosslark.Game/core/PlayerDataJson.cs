using System.Globalization;
using System.Text;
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
    private static readonly Dictionary<string, ReadList> DayLists = new(StringComparer.Ordinal)
    {
        [nameof(PlayerData.listDailyResults)] = (ref reader, name, leftOut) => ReadEach(ref reader, Context.DailyResult, name, leftOut),
        [nameof(PlayerData.listPastChallenges)] = (ref reader, name, leftOut) => ReadEach(ref reader, Context.PastChallenge, name, leftOut),
    };

    private delegate object ReadList(ref Utf8JsonReader reader, string name, List<string> leftOut);

    public static string Write(PlayerData data) => JsonSerializer.Serialize(data, Context.PlayerData);

    /// <summary>Reads a stored record; see <see cref="Read(string, out List{string})"/>.</summary>
    public static PlayerData Read(string json) => Read(json, out _);

    /// <summary>
    /// Reads a stored record member by member: a member that does not read as its kind (a count
    /// that is a word, a date out of range) keeps its fresh value and is named in
    /// <paramref name="leftOut"/>, as is an element of the day lists that does not read (which
    /// alone is left out); missing members keep their fresh values, unknown ones are ignored,
    /// and a best score below zero reads as zero. The text is read in one pass, token by token,
    /// as a record of thirty years of days holds megabytes.
    /// </summary>
    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static PlayerData Read(string json, out IReadOnlyList<string> leftOut)
    {
        var left = new List<string>();
        leftOut = left;
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"The record is a JSON {reader.TokenType.ToString().ToLowerInvariant()}, not an object.");
        }
        var data = new PlayerData();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (!Members.TryGetValue(name, out var property))
            {
                reader.Skip();
                continue;
            }
            var value = reader;
            try
            {
                property.Set!(data, reader.TokenType == JsonTokenType.StartArray && DayLists.TryGetValue(name, out var readEach)
                    ? readEach(ref reader, name, left)
                    : JsonSerializer.Deserialize(ref reader, Context.GetTypeInfo(property.PropertyType)!));
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                left.Add(name);
                reader = value;
                reader.Skip();
            }
        }
        // Nothing may follow the object.
        reader.Read();
        data.FillNulls();
        data.ClampScores();
        return data;
    }

    private static List<T> ReadEach<T>(ref Utf8JsonReader reader, JsonTypeInfo<T> kind, string name, List<string> leftOut)
    {
        var read = new List<T>();
        var index = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var element = reader;
            try
            {
                read.Add(JsonSerializer.Deserialize(ref reader, kind)!);
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                leftOut.Add(string.Create(CultureInfo.InvariantCulture, $"{name}[{index}]"));
                reader = element;
                reader.Skip();
            }
            index++;
        }
        return read;
    }

    private static bool IsUnreadable(Exception e) => e is JsonException or InvalidOperationException or FormatException or NotSupportedException;
}

[JsonSerializable(typeof(PlayerData))]
[JsonSerializable(typeof(DailyResult))]
[JsonSerializable(typeof(PastChallenge))]
internal sealed partial class PlayerDataJsonContext : JsonSerializerContext
{
}

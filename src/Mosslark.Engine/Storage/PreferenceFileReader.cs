using System.Text.Json;

namespace Mosslark.Engine.Storage;

/// <summary>
/// Reads a preference file value by value: a value of the wrong kind, a number that is no finite
/// float or a text that is not valid UTF-8 is left out and the rest is kept. A byte-order mark,
/// trailing commas and comments are accepted.
/// </summary>
internal static class PreferenceFileReader
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 16,
    };

    /// <summary>The values read, and what was left out (empty when the file was read whole).</summary>
    /// <exception cref="InvalidDataException">The file is not a JSON object at all.</exception>
    public static (PreferenceData Data, List<string> LeftOut) Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray(), Options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not JSON ({e.Message})", e);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"it holds a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object");
            }
            var data = new PreferenceData();
            var leftOut = new List<string>();
            foreach (var section in root.EnumerateObject())
            {
                if (!TryName(section, out var kind))
                {
                    leftOut.Add("a member whose name is not valid text");
                    continue;
                }
                switch (kind)
                {
                    case nameof(PreferenceData.ints):
                        ReadSection(section.Value, kind, leftOut, (key, value) => TryInt(value, out var v) && Replace(data.ints, key, v));
                        break;
                    case nameof(PreferenceData.floats):
                        ReadSection(section.Value, kind, leftOut, (key, value) => TryFloat(value, out var v) && Replace(data.floats, key, v));
                        break;
                    case nameof(PreferenceData.strings):
                        ReadSection(section.Value, kind, leftOut, (key, value) => TryText(value, out var v) && Replace(data.strings, key, v));
                        break;
                    default:
                        leftOut.Add($"\"{kind}\"");
                        break;
                }
            }
            return (OneKindPerKey(data), leftOut);
        }
    }

    private static void ReadSection(JsonElement section, string kind, List<string> leftOut, Func<string, JsonElement, bool> take)
    {
        if (section.ValueKind == JsonValueKind.Null)
        {
            return;
        }
        if (section.ValueKind != JsonValueKind.Object)
        {
            leftOut.Add($"\"{kind}\" (a {section.ValueKind.ToString().ToLowerInvariant()}, not an object)");
            return;
        }
        foreach (var member in section.EnumerateObject())
        {
            if (!TryName(member, out var key))
            {
                leftOut.Add($"a {kind} key that is not valid text");
            }
            else if (!take(key, member.Value))
            {
                leftOut.Add($"{kind}.{key}");
            }
        }
    }

    private static bool Replace<T>(Dictionary<string, T> into, string key, T value)
    {
        into[key] = value;
        return true;
    }

    private static bool TryName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static bool TryInt(JsonElement value, out int result)
    {
        result = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out result);
    }

    private static bool TryFloat(JsonElement value, out float result)
    {
        result = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out result) && float.IsFinite(result);
    }

    private static bool TryText(JsonElement value, out string result)
    {
        result = "";
        if (value.ValueKind != JsonValueKind.String)
        {
            return false;
        }
        try
        {
            result = value.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            // Bytes that are not UTF-8, or half a surrogate pair.
            return false;
        }
    }

    /// <summary>A key holds one kind of value: an int first, then a float, then a text.</summary>
    private static PreferenceData OneKindPerKey(PreferenceData data)
    {
        foreach (var key in data.ints.Keys)
        {
            data.floats.Remove(key);
            data.strings.Remove(key);
        }
        foreach (var key in data.floats.Keys)
        {
            data.strings.Remove(key);
        }
        return data;
    }
}

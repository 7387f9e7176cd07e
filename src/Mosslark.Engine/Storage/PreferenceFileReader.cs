using System.Text;
using System.Text.Json;

namespace Mosslark.Engine.Storage;

/// <summary>
/// Reads a preference file value by value: a value of the wrong kind (however deeply nested), a
/// number that is no finite float, a text that is not valid UTF-8 or a key name longer than any the
/// game uses is left out and the rest is kept. A text may be as long as the file: the game's own
/// player record grows with every day played. A key stored as more than one kind keeps every one
/// of them, for the game to read as the kind it means. A byte-order mark, trailing commas and
/// comments are accepted. The file is read token by token, so depth costs neither time nor stack.
/// </summary>
internal static class PreferenceFileReader
{
    /// <summary>The game's keys are a few dozen bytes; a name far longer is not the game's.</summary>
    public const int MaxNameBytes = 64 * 1024;

    private static readonly JsonReaderOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = int.MaxValue,
    };

    /// <summary>
    /// The values read, what was not read whole (empty when the file was), and the keys stored as
    /// more than one kind (which are also named among the damaged parts).
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not a JSON object at all.</exception>
    public static (PreferenceData Data, List<string> Damaged, HashSet<string> MixedKinds) Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }
        var data = new PreferenceData();
        var damaged = new List<string>();
        try
        {
            var reader = new Utf8JsonReader(bytes, Options);
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                throw new InvalidDataException($"it holds a JSON {Describe(reader.TokenType)}, not an object");
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var named = TryName(ref reader, out var kind);
                if (!named && IsTooLong(ref reader))
                {
                    kind = Shown(reader.ValueSpan);
                    named = true;
                }
                reader.Read();
                if (named && kind is nameof(PreferenceData.ints) or nameof(PreferenceData.floats) or nameof(PreferenceData.strings))
                {
                    ReadSection(ref reader, kind, data, damaged);
                }
                else
                {
                    damaged.Add(named ? $"\"{kind}\"" : "a member whose name is not valid text");
                    reader.Skip();
                }
            }
            // Whatever follows the object must be nothing but white space and comments.
            reader.Read();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not JSON ({e.Message})", e);
        }
        var mixed = MixedKinds(data);
        damaged.AddRange(mixed.Order(StringComparer.Ordinal).Select(key => $"\"{Shown(key)}\" (stored as more than one kind)"));
        return (data, damaged, mixed);
    }

    private static void ReadSection(ref Utf8JsonReader reader, string kind, PreferenceData data, List<string> damaged)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return;
        }
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            damaged.Add($"\"{kind}\" (a {Describe(reader.TokenType)}, not an object)");
            reader.Skip();
            return;
        }
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var named = TryName(ref reader, out var key);
            var tooLong = !named && IsTooLong(ref reader);
            var shown = tooLong ? Shown(reader.ValueSpan) : Shown(key);
            reader.Read();
            if (!named && !tooLong)
            {
                damaged.Add($"a {kind} key that is not valid text");
            }
            else if (tooLong || !Take(ref reader, kind, key, data))
            {
                damaged.Add($"{kind}.{shown}");
            }
            // A value of the wrong kind may be an array or an object: all of it is passed over.
            reader.Skip();
        }
    }

    private static bool Take(ref Utf8JsonReader reader, string kind, string key, PreferenceData data)
    {
        switch (kind)
        {
            case nameof(PreferenceData.ints):
                return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var whole) && Put(data.ints, key, whole);
            case nameof(PreferenceData.floats):
                return reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var real) && float.IsFinite(real) && Put(data.floats, key, real);
            default:
                return reader.TokenType == JsonTokenType.String && TryText(ref reader, out var text) && Put(data.strings, key, text);
        }
    }

    private static bool Put<T>(Dictionary<string, T> into, string key, T value)
    {
        into[key] = value;
        return true;
    }

    private static bool IsTooLong(ref Utf8JsonReader reader) => reader.HasValueSequence || reader.ValueSpan.Length > MaxNameBytes;

    /// <summary>A key's name; false when it is not valid text, or longer than any the game uses.</summary>
    private static bool TryName(ref Utf8JsonReader reader, out string name)
    {
        name = "";
        return !IsTooLong(ref reader) && TryText(ref reader, out name);
    }

    /// <summary>A text as the game keeps it; false when it is not valid text.</summary>
    private static bool TryText(ref Utf8JsonReader reader, out string text)
    {
        text = "";
        try
        {
            text = reader.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            // Bytes that are not UTF-8, or half a surrogate pair.
            return false;
        }
    }

    private static HashSet<string> MixedKinds(PreferenceData data)
    {
        var mixed = new HashSet<string>(data.ints.Keys.Where(key => data.floats.ContainsKey(key) || data.strings.ContainsKey(key)), StringComparer.Ordinal);
        mixed.UnionWith(data.floats.Keys.Where(data.strings.ContainsKey));
        return mixed;
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartArray => "array",
        JsonTokenType.String => "string",
        JsonTokenType.Number => "number",
        JsonTokenType.True or JsonTokenType.False => "boolean",
        JsonTokenType.Null => "null",
        _ => "value",
    };

    /// <summary>A key as a message names it: a junk key can be megabytes long.</summary>
    private static string Shown(string key) => key.Length <= 40 ? key : $"{key[..40]}…";

    private static string Shown(ReadOnlySpan<byte> raw) => $"{Encoding.UTF8.GetString(raw[..40])}…";
}

using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Mosslark.Engine.Platform;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Core;

/// <summary>
/// Reads a word list resource: one JSON array of strings, with the guesses shipped beside it. Each
/// resource is parsed once and the result kept with it, so neither a new board nor a new speed word
/// parses the whole list again.
/// </summary>
public static class WordListReader
{
    private static readonly ConditionalWeakTable<TextResource, WordListData> parsed = [];

    /// <summary>
    /// The list, or null when the resource is missing or is not a JSON array of strings. Its words are
    /// spelled in <paramref name="language"/>, or, when none is given, in the language of the shipped
    /// list it is (English for any other).
    /// </summary>
    public static WordListData? Read(TextResource? resource, WordLanguage? language = null)
    {
        var text = resource?.text;
        if (resource == null || text == null)
        {
            return null;
        }
        language ??= WordLists.LanguageOf(resource);
        if (parsed.TryGetValue(resource, out var known) && ReferenceEquals(known.source, text) && known.Language == language)
        {
            return known;
        }
        var words = Parse(text);
        if (words == null)
        {
            return null;
        }
        // A list that is not a shipped one has no guesses beside it: its own words are the whole dictionary.
        var guesses = WordLists.GuessesBeside(resource)?.text is { } guessText ? Parse(guessText) : null;
        var list = new WordListData(text, words, guesses, language);
        parsed.AddOrUpdate(resource, list);
        return list;
    }

    /// <summary>The strings of a JSON array, in order, nulls left out; null when the text is anything else.</summary>
    public static IReadOnlyList<string>? Parse(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var reader = new Utf8JsonReader(bytes);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray)
            {
                return null;
            }
            var words = new List<string>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (reader.TokenType == JsonTokenType.Null)
                {
                    // A null can never be typed or spelled: it is left out rather than refusing the list.
                    continue;
                }
                if (reader.TokenType != JsonTokenType.String)
                {
                    return null;
                }
                words.Add(reader.GetString()!);
            }
            if (reader.TokenType != JsonTokenType.EndArray || reader.Read())
            {
                return null;
            }
            return words;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

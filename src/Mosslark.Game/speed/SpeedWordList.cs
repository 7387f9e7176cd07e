using System.Text.Json;
using Mosslark.Engine.Platform;

namespace Mosslark.Game.Speed;

/// <summary>Reads a word list resource: one JSON array of words.</summary>
public static class SpeedWordList
{
    /// <summary>The words of <paramref name="resource"/>; empty when it is missing or not an array of words.</summary>
    public static List<string> Read(TextResource? resource)
    {
        var text = resource?.text;
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning($"Word list {resource?.name ?? "(none)"} is missing or empty.");
            return [];
        }
        try
        {
            var words = JsonSerializer.Deserialize(text, SpeedWordListJsonContext.Default.ListString) ?? [];
            // A null element can never be spelled, so it is left out rather than offered as a target.
            words.RemoveAll(word => word == null);
            return words;
        }
        catch (JsonException e)
        {
            Log.Warning($"Word list {resource!.name} is not a JSON array of words: {e.Message}");
            return [];
        }
    }
}

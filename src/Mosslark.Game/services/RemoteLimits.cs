using System.Globalization;
using System.Numerics;
using System.Text;
using Mosslark.Engine.Platform;

namespace Mosslark.Game.Services;

/// <summary>
/// The ranges a remote tuning value must fall in, and the cleaning of remote texts. A value outside
/// its range is not applied (the value the game holds stays, and the log says so); a text loses its
/// control and text-direction characters and is cut to a length a reminder can have.
/// </summary>
public static class RemoteLimits
{
    /// <summary>Seconds between full-screen ads.</summary>
    public static readonly (long Min, long Max) AdInterval = (15, 3600);

    /// <summary>Seconds a new player plays before the first full-screen ad.</summary>
    public static readonly (long Min, long Max) NewPlayerBlock = (0, 3600);

    /// <summary>An enable switch.</summary>
    public static readonly (long Min, long Max) Switch = (0, 1);

    /// <summary>The chance of an ad at a moment.</summary>
    public static readonly (float Min, float Max) Rate = (0, 1);

    /// <summary>The longest weekday text kept, in characters as the player sees them.</summary>
    public const int MaxTextLength = 280;

    public static bool InRange<T>(string key, T value, (T Min, T Max) range, T current)
        where T : INumber<T>
    {
        if (value >= range.Min && value <= range.Max)
        {
            return true;
        }
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Remote value \"{key}\" = {value} is outside {range.Min}–{range.Max}; {current} stays."));
        return false;
    }

    /// <summary>The text as it may be shown and stored; null when nothing of it is left.</summary>
    public static string? CleanText(string key, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var clean = new StringBuilder(Math.Min(text.Length, MaxTextLength * 2));
        var elements = 0;
        var cut = false;
        var enumerator = StringInfo.GetTextElementEnumerator(text);
        while (enumerator.MoveNext())
        {
            var element = enumerator.GetTextElement();
            var kept = Keep(element);
            if (kept.Length == 0)
            {
                continue;
            }
            if (elements == MaxTextLength)
            {
                cut = true;
                break;
            }
            clean.Append(kept);
            elements++;
        }
        var result = clean.ToString().Trim();
        if (cut || result.Length != text.Length)
        {
            Log.Warning($"Remote text \"{key}\" ({text.Length} characters) was cleaned of control characters{(cut ? $" and cut to {MaxTextLength} characters" : "")}.");
        }
        return result.Length > 0 ? result : null;
    }

    /// <summary>A character as it is kept: line breaks and tabs become a space, other controls and direction marks go.</summary>
    private static string Keep(string element)
    {
        if (!element.Any(IsRemoved))
        {
            return element;
        }
        if (element.All(IsRemoved))
        {
            return element.Any(c => c is '\n' or '\r' or '\t') ? " " : "";
        }
        return new string([.. element.Where(c => !IsRemoved(c))]);
    }

    private static bool IsRemoved(char c) => char.IsControl(c) || IsDirectionControl(c) || c == '\uFEFF';

    private static bool IsDirectionControl(char c) =>
        c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}

/*
 * Turns JSON configuration values, remote or built in, into a long, a string or a bool.
 * FromDefault puts a built-in default into the same JsonElement form as a remote one, so both go
 * through the same readers. The Try methods switch on the JSON kind and report an unusable value
 * by returning false. TryBoolean builds on TryInteger for numbers, and strings are read through
 * TryString, which turns the exception for undecodable text into false. The class keeps no state.
 */
using System.Globalization;
using System.Text.Json;

namespace Mosslark.Game.Services;

/// <summary>
/// Reads one remote or default value in the form a caller asks for. A boolean reads as the integer
/// 1 or 0, so an enable switch whose only value is its boolean default keeps that default when read
/// as an integer. A number with a fraction (1.5) is not an integer.
/// </summary>
public static class RemoteValue
{
    public static JsonElement FromDefault(object value)
    {
        // Only a boxed bool or finite float passes; a boxed int, a null or NaN throws. The
        // invariant culture keeps the decimal point a dot, as JSON requires, so 1.5f becomes 1.5
        // under every locale.
        var json = value switch
        {
            bool b => b ? "true" : "false",
            float f when float.IsFinite(f) => f.ToString("R", CultureInfo.InvariantCulture),
            _ => throw new ArgumentException($"A default must be a finite float or a boolean, not {value}.", nameof(value)),
        };
        using var document = JsonDocument.Parse(json);
        // The document is disposed on return, so the element must be cloned to outlive it.
        return document.RootElement.Clone();
    }

    public static bool TryInteger(JsonElement value, out long result)
    {
        result = 0;
        switch (value.ValueKind)
        {
            case JsonValueKind.True:
                result = 1;
                return true;
            case JsonValueKind.False:
                return true;
            case JsonValueKind.Number:
                if (value.TryGetInt64(out result))
                {
                    return true;
                }
                // Reached by numbers not written as plain long digits. For example, 1e3 fails
                // TryGetInt64 but is the whole double 1000, while 1.5 is refused. Trying the long
                // first keeps large integers exact, beyond the precision of a double.
                return value.TryGetDouble(out var number) && IsWhole(number, out result);
            case JsonValueKind.String:
                // Only digits with an optional leading sign pass: "-5" reads as -5, but " 5" and
                // "1.0" fail.
                return TryString(value, out var digits) && long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out result);
            default:
                return false;
        }
    }

    public static bool TryText(JsonElement value, out string result)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String:
                return TryString(value, out result);
            case JsonValueKind.Number:
                result = value.GetRawText();
                return true;
            case JsonValueKind.True:
                result = "true";
                return true;
            case JsonValueKind.False:
                result = "false";
                return true;
            default:
                result = "";
                return false;
        }
    }

    public static bool TryBoolean(JsonElement value, out bool result)
    {
        result = false;
        switch (value.ValueKind)
        {
            case JsonValueKind.True:
                result = true;
                return true;
            case JsonValueKind.False:
                return true;
            case JsonValueKind.Number:
                // Only a whole 0 or 1 counts, so 1.0 gives true, while 2 and 0.5 fail.
                return TryInteger(value, out var number) && FromBit(number, out result);
            case JsonValueKind.String:
                if (!TryString(value, out var text))
                {
                    return false;
                }
                text = text.Trim();
                if (bool.TryParse(text, out result))
                {
                    return true;
                }
                // The digits-only style accepts neither sign nor spaces, hence the trim above: " 1
                // " gives true, "+1" fails.
                return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var bit) && FromBit(bit, out result);
            default:
                return false;
        }
    }

    /// <summary>A short form of the value for the diagnostic log.</summary>
    public static string Describe(JsonElement value)
    {
        string raw;
        try
        {
            raw = value.GetRawText();
        }
        catch (InvalidOperationException)
        {
            return $"a {value.ValueKind.ToString().ToLowerInvariant()} that is not valid text";
        }
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }

    /// <summary>A string value's text; false for one that escapes half a surrogate pair, which no text can hold.</summary>
    private static bool TryString(JsonElement value, out string text)
    {
        try
        {
            text = value.GetString() ?? "";
            return true;
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    private static bool IsWhole(double number, out long result)
    {
        result = 0;
        // The upper test is >= because long.MaxValue rounds up to 2^63 as a double, one past what
        // a long can hold; long.MinValue is exact, so it stays allowed.
        if (!double.IsFinite(number) || Math.Floor(number) != number || number < long.MinValue || number >= long.MaxValue)
        {
            return false;
        }
        result = (long)number;
        return true;
    }

    private static bool FromBit(long bit, out bool result)
    {
        result = bit == 1;
        return bit is 0 or 1;
    }
}

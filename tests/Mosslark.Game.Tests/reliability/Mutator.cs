/*
 * Damages a valid text with one to four random edits, so that readers can be tried on broken
 * input. Mutate draws the kind and place of each edit from the instance's one Random, and
 * ReplaceValue draws from it too. A result therefore depends on the seed and on the calls made
 * before it: to repeat one case, replay the sequence from its start.
 */
using System.Text;

namespace Mosslark.Game.Tests.Reliability;

/// <summary>Seeded mutations of a valid text: cut, flipped, duplicated, spliced and retyped pieces.</summary>
public sealed class Mutator(int seed)
{
    private static readonly string[] Fragments =
    [
        "null", "true", "-1", "2147483648", "1e999", "\"\"", "[]", "{}", "[[[[", "\"\\u0000\"", "\"ÄÖÜ\"", "NaN",
        "\"zzzzzzzzzzzz\"", "[1,2,3]", "\"CRANE\"", "\"cr4ne\"", ",", ":", "\"", "}", "]", "9999999",
        "\"\\ud800\"", "\"a\\udc00b\"", "-2147483649", "0.5", "[-1,99,2147483647]", "\"\\\"\"", "\"2026-03-10T08:00:00+14:00\"",
    ];

    private readonly Random random = new(seed);

    public string Mutate(string valid)
    {
        var text = new StringBuilder(valid);
        var steps = 1 + random.Next(4);
        // A cut at position 0 leaves nothing, so the loop also ends on an empty text, which has no
        // position left to edit.
        for (var i = 0; i < steps && text.Length > 0; i++)
        {
            var at = random.Next(text.Length);
            switch (random.Next(7))
            {
                case 0:
                    text.Length = at;
                    break;
                case 1:
                    text[at] = (char)random.Next(32, 127);
                    break;
                case 2:
                    text.Insert(at, Fragments[random.Next(Fragments.Length)]);
                    break;
                case 3:
                    text.Remove(at, Math.Min(text.Length - at, 1 + random.Next(12)));
                    break;
                case 4:
                    var length = Math.Min(text.Length - at, 1 + random.Next(40));
                    text.Insert(at, text.ToString(at, length));
                    break;
                case 5:
                    ReplaceValue(text, at);
                    break;
                default:
                    text.Insert(at, new string('[', random.Next(1, 2000)));
                    break;
            }
        }
        return text.ToString();
    }

    /// <summary>Swaps the value after a colon for another kind of value, keeping the text valid JSON more often than not.</summary>
    private void ReplaceValue(StringBuilder text, int from)
    {
        var s = text.ToString();
        // The search ignores strings, so the colon may stand inside one, as in a time of day; the
        // result is then seldom valid JSON.
        var colon = s.IndexOf(':', from);
        if (colon < 0)
        {
            return;
        }
        var end = colon + 1;
        var depth = 0;
        var inString = false;
        // In {"a":[1,2],"b":3} searched from 0, the colon is at 4. The comma at 7 lies at depth 1
        // and is passed over, the comma at 10 ends the value, and the five characters [1,2] are
        // replaced.
        for (; end < s.Length; end++)
        {
            var c = s[end];
            if (inString)
            {
                if (c == '\\')
                {
                    end++;
                }
                else if (c == '"')
                {
                    inString = false;
                }
                continue;
            }
            if (c == '"')
            {
                inString = true;
            }
            else if (c is '[' or '{')
            {
                depth++;
            }
            else if (c is ']' or '}')
            {
                if (depth == 0)
                {
                    break;
                }
                depth--;
            }
            else if (c == ',' && depth == 0)
            {
                break;
            }
        }
        // When the text ends in a backslash inside a string, the scan steps twice and stops one
        // past the length; without this limit Remove would throw.
        end = Math.Min(end, s.Length);
        text.Remove(colon + 1, end - colon - 1);
        text.Insert(colon + 1, Fragments[random.Next(Fragments.Length)]);
    }
}

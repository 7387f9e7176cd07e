using Mosslark.Engine.Storage;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>
/// The rows of tiles the speed game must never show: every blocked word and every word of
/// mild.txt that the letters of some target spell ("this" shuffles into one). The game gets them
/// only as digests (<see cref="StableDigest"/>), so none of the words ships.
/// </summary>
internal static class AvoidedRows
{
    public const string FileName = "AvoidedRows.json";

    /// <summary>The digests of the <paramref name="avoided"/> words that some target's letters spell, in order.</summary>
    /// <exception cref="CommandException">A target whose every other order is an avoided word, so its tiles could never be shuffled.</exception>
    public static List<string> Of(IEnumerable<string> avoided, IReadOnlyCollection<string> targets)
    {
        var targetLetters = targets.Select(Letters).ToHashSet(StringComparer.Ordinal);
        var rows = avoided.Where(w => targetLetters.Contains(Letters(w))).ToHashSet(StringComparer.Ordinal);
        var rowsByLetters = rows.GroupBy(Letters, StringComparer.Ordinal).ToDictionary(g => g.Key, g => g.Count(), StringComparer.Ordinal);
        var stuck = targets.FirstOrDefault(t => OrdersOf(t) <= 1 + rowsByLetters.GetValueOrDefault(Letters(t)) && OrdersOf(t) > 1);
        if (stuck is not null)
        {
            throw new CommandException($"every other order of the letters of the target '{stuck}' spells a blocked or mild word; its tiles could never be shuffled");
        }

        return [.. rows.Select(StableDigest.Of).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];
    }

    private static string Letters(string word) => string.Concat(word.Order());

    /// <summary>How many different rows a word's letters make: n! over the factorial of each letter's count.</summary>
    private static long OrdersOf(string word)
    {
        long orders = 1;
        var seen = new Dictionary<char, int>();
        for (var i = 0; i < word.Length; i++)
        {
            seen[word[i]] = seen.GetValueOrDefault(word[i]) + 1;
            orders = orders * (i + 1) / seen[word[i]];
        }

        return orders;
    }
}

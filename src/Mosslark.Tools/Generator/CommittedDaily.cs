using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Mosslark.Tools.Conversions;
using Mosslark.Tools.Shared;

namespace Mosslark.Tools.Generator;

/// <summary>
/// The committed daily sequence, the source of truth for every day it holds: its first
/// <see cref="PinnedDays"/> days must match the digest kept here, so a file whose given days were
/// changed, by hand or by a rebuild, stops the next rebuild and its check.
/// </summary>
internal static class CommittedDaily
{
    /// <summary>The days fixed so far: days 1 to 20 of the first release and the curated rest.</summary>
    public const int PinnedDays = 1328;

    /// <summary>SHA-256 of the first <see cref="PinnedDays"/> words, each followed by a line end.</summary>
    public const string PinnedSha256 = "e1f2febb26319688b1161f01c83a47439dc4e47f62b35c4c4b9e5d41a9a4875c";

    public static List<string> Read(string path, int pinnedDays = PinnedDays, string pinnedSha256 = PinnedSha256)
    {
        if (!File.Exists(path))
        {
            throw new CommandException($"the committed daily sequence is missing: {path}; restore it from git, a rebuild only appends to it");
        }

        List<string> days;
        try
        {
            days = DefindText.ParseList(File.ReadAllText(path), DailySequence.FileName);
        }
        catch (JsonException e)
        {
            throw new CommandException($"{path} is not a JSON array of strings: {e.Message}");
        }

        if (days.Count < pinnedDays || !string.Equals(Digest(days.Take(pinnedDays)), pinnedSha256, StringComparison.Ordinal))
        {
            throw new CommandException($"{path} no longer begins with the {pinnedDays} days already fixed; "
                + "a day once committed never changes: restore the file from git");
        }

        return days;
    }

    public static string Digest(IEnumerable<string> days) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(days.Select(d => d + "\n")))));
}

using System.Security.Cryptography;
using System.Text;
using Mosslark.Engine.Platform;

namespace Mosslark.Bench.CrashLoop;

/// <summary>
/// One line that names what the player trusts the game with: the statistics, the play counters,
/// the hint count and a hash of the player record. Two stores hold the same progress exactly when
/// their lines are equal.
/// </summary>
public static class StoredState
{
    public const string PlayerRecordKey = "DataPlayer";

    public static readonly string[] CounterKeys =
    [
        "quantityPlay", "winRate", "currentStreak", "maxStreak", "keyResultPre",
        "win1", "win2", "win3", "win4", "win5", "win6",
        "playMode4", "playMode5", "playMode6", "playMode7",
        "playSpeedMode4", "playSpeedMode5", "playSpeedMode6", "playSpeedMode7",
        "numberHints",
    ];

    public static string Describe(IPreferenceStore store)
    {
        var line = new StringBuilder();
        foreach (var key in CounterKeys)
        {
            line.Append(key).Append('=').Append(store.HasKey(key) ? store.GetInt(key, 0).ToString(System.Globalization.CultureInfo.InvariantCulture) : "-").Append(' ');
        }
        line.Append(PlayerRecordKey).Append('=').Append(store.HasKey(PlayerRecordKey) ? Hash(store.GetString(PlayerRecordKey, "")) : "-");
        return line.ToString();
    }

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
}

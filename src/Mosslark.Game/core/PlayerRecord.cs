using Mosslark.Engine.Settings;

namespace Mosslark.Game.Core;

/// <summary>The player record of the running game and its stored JSON text.</summary>
public sealed class PlayerRecord(SettingsStore store)
{
    public const string keyDataPlayer = "DataPlayer";

    /// <summary>
    /// Where earlier versions kept the one original of a record that could not be read. Nothing
    /// writes it any more (each damage now keeps a copy of the whole file of its own), and the store
    /// keeps what it holds.
    /// </summary>
    public const string keyDataPlayerUnreadable = "DataPlayerUnreadable";

    private readonly TextSetting stored = store.Text(keyDataPlayer);

    /// <summary>A fresh record until start-up reads the stored one.</summary>
    public PlayerData playerData = new();

    /// <summary>The text the record is stored as; empty on a fresh install.</summary>
    public string StoredText => stored.Value;

    /// <summary>Writes the whole record; it reaches disk with the frame's save.</summary>
    public void SetDataPlayer() => stored.Value = PlayerDataJson.Write(playerData);

    /// <summary>Raises the best speed score of a length when <paramref name="score"/> passes it, then stores the record whatever the length.</summary>
    public void SetScoreSpeedMode(int score, int typeMode)
    {
        var best = playerData.bestSpeedMode;
        if (typeMode >= 0 && typeMode < best.Length && score > best[typeMode])
        {
            best[typeMode] = score;
        }
        SetDataPlayer();
    }
}

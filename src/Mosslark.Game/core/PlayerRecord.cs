using Mosslark.Engine.Settings;

namespace Mosslark.Game.Core;

/// <summary>The player record of the running game and its stored JSON text.</summary>
public sealed class PlayerRecord(SettingsStore store)
{
    public const string keyDataPlayer = "DataPlayer";

    /// <summary>Where a stored record that could not be read is kept, so nothing is lost.</summary>
    public const string keyDataPlayerUnreadable = "DataPlayerUnreadable";

    private readonly TextSetting stored = store.Text(keyDataPlayer);

    private readonly TextSetting unreadable = store.Text(keyDataPlayerUnreadable);

    /// <summary>A fresh record until start-up reads the stored one.</summary>
    public PlayerData playerData = new();

    /// <summary>The text the record is stored as; empty on a fresh install.</summary>
    public string StoredText => stored.Value;

    /// <summary>Keeps a stored text that could not be read whole under a key of its own, where the player can find it.</summary>
    public void KeepAside(string original) => unreadable.Value = original;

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

using System.Text.Json;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Settings;
using Mosslark.Game.Languages;

namespace Mosslark.Game.Core;

/// <summary>
/// The player record of one language and its stored JSON text: English under "DataPlayer" as it
/// always was, another language under a key of its own.
/// </summary>
public sealed class PlayerRecord(SettingsStore store, WordLanguage language)
{
    public const string keyDataPlayer = "DataPlayer";

    /// <summary>
    /// Where earlier versions kept the one original of a record that could not be read. Nothing
    /// writes it any more (each damage now keeps a copy of the whole file of its own), and the store
    /// keeps what it holds.
    /// </summary>
    public const string keyDataPlayerUnreadable = "DataPlayerUnreadable";

    private readonly TextSetting stored = store.Text(language.KeyOf(keyDataPlayer));

    private bool isLoaded;

    /// <summary>A fresh record until start-up reads the stored one.</summary>
    public PlayerData playerData { get; private set; } = new();

    /// <summary>The text the record is stored as; empty on a fresh install.</summary>
    public string StoredText => stored.Value;

    /// <summary>Some or all of the stored record could not be read when it was loaded; the store keeps a copy of its original.</summary>
    public bool IsKeptAside { get; private set; }

    /// <summary>None of the stored record could be read, so a fresh one is used.</summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>Writes the whole record; it reaches disk with the frame's save.</summary>
    public void SetDataPlayer() => stored.Value = PlayerDataJson.Write(playerData);

    /// <summary>
    /// Reads the stored record in place of the fresh one. What cannot be read is left out and the
    /// record stored again without it; a record that cannot be read at all gives way to a fresh one.
    /// Either way the original is kept whole beside the file. A record is loaded once.
    /// </summary>
    public void Load()
    {
        if (isLoaded)
        {
            return;
        }
        isLoaded = true;
        var text = stored.Value;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        try
        {
            playerData = PlayerDataJson.Read(text, out var leftOut);
            if (leftOut.Count > 0)
            {
                KeepAside($"{Shown(leftOut)} could not be read and {(leftOut.Count == 1 ? "is" : "are")} left out");
                SetDataPlayer();
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            KeepAside($"it could not be read ({e.Message}), so a fresh record is used");
            IsUnreadable = true;
            store.Save();
            playerData = new PlayerData();
        }
    }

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

    private void KeepAside(string what)
    {
        store.preferences.KeepOriginal();
        store.MarkDirty();
        IsKeptAside = true;
        Log.Warning($"The stored player record: {what}.");
    }

    /// <summary>The members left out, as a log names them: a damaged list can name thousands.</summary>
    private static string Shown(IReadOnlyList<string> leftOut) =>
        string.Join(", ", leftOut.Take(8)) + (leftOut.Count > 8 ? $" and {leftOut.Count - 8} more" : "");
}

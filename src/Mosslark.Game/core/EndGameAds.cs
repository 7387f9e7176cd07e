using Mosslark.Engine.Settings;

namespace Mosslark.Game.Core;

/// <summary>What the end-of-game ad rule keeps: whether the player is new, and when the last ad was shown.</summary>
public sealed class EndGameAds(SettingsStore store)
{
    public const string keyLastShown = "LastTimeShowAds";
    public const string keyNewUser = "IsNewUser";

    /// <summary>No end-of-game ad has been shown to this player yet.</summary>
    public BoolSetting isNewUser { get; } = store.Bool(keyNewUser, true);

    /// <summary>When the last end-of-game ad was shown, in UTC; empty until the first start.</summary>
    public TextSetting lastShown { get; } = store.Text(keyLastShown);
}

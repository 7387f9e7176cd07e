/*
 * Names the entries RemoteConfigController looks up in the fetched JSON object.
 * HttpRemoteConfigService compares keys by exact case, so a spelling that differs from the
 * server's makes the read fall back to the default.
 */
namespace Mosslark.Game.Services;

/// <summary>The keys of the remote configuration.</summary>
public static class RemoteConfigKeys
{
    public const string interShowAds = "interShowAds";
    public const string blockAdsNew = "blockAdsNew";
    public const string isEnableAdGameOver = "isEnableAdGameOver";
    public const string isEnableAdOnPause = "isEnableAdOnPause";
    public const string isEnableAdEnterGame = "isEnableAdEnterGame";
    public const string rateAdGameOver = "rateAdGameOver";
    public const string rateAdEnterGame = "rateAdEnterGame";
    public const string rateAdOnPause = "rateAdOnPause";
    public const string posBanner = "posBanner";
    /// <summary>
    /// The weekday keys get no defaults from RemoteConfigController; a missing one leaves
    /// MessagePush's current text.
    /// </summary>
    public const string MON_ENG = "MON_ENG";
    public const string TUE_ENG = "TUE_ENG";
    public const string WED_ENG = "WED_ENG";
    public const string THURS_ENG = "THURS_ENG";
    public const string FRI_ENG = "FRI_ENG";
    public const string SAT_ENG = "SAT_ENG";
    public const string SUN_ENG = "SUN_ENG";
}

using Mosslark.Engine.Platform;

namespace Mosslark.Game.Ads;

/// <summary>
/// The SDK key and the three ad unit identifiers, from settings with the build's values as
/// defaults. The values are never written to the log.
/// </summary>
public sealed record AdUnitSettings(string SdkKey, string InterstitialAdUnitId, string RewardedAdUnitId, string BannerAdUnitId)
{
    public const string SdkKeySetting = "MOSSLARK_AD_SDK_KEY";
    public const string InterstitialSetting = "MOSSLARK_AD_INTERSTITIAL_UNIT";
    public const string RewardedSetting = "MOSSLARK_AD_REWARDED_UNIT";
    public const string BannerSetting = "MOSSLARK_AD_BANNER_UNIT";

    public static readonly AdUnitSettings Build = new(
        "WgfQFDhNlZceCQZLdta2qUztrl74zaM71A0J3QYRR-hne9VPKwYb3yGHBqNIkRwSP0usDYrOygpXqgt_BkcMEb",
        "4127bc5f0586dbbf",
        "0abfa21fd0888909",
        "bf11fac90aa364ac");

    /// <summary>Reads each value from its setting; a missing or malformed one keeps the build's value.</summary>
    public static AdUnitSettings Read(Func<string, string?> setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        return new(
            ReadOne(setting, SdkKeySetting, IsSdkKey, Build.SdkKey),
            ReadOne(setting, InterstitialSetting, IsAdUnitId, Build.InterstitialAdUnitId),
            ReadOne(setting, RewardedSetting, IsAdUnitId, Build.RewardedAdUnitId),
            ReadOne(setting, BannerSetting, IsAdUnitId, Build.BannerAdUnitId));
    }

    public override string ToString() => $"{nameof(AdUnitSettings)} {{ values not shown }}";

    /// <summary>86 characters of letters, digits, "-" and "_".</summary>
    public static bool IsSdkKey(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.Length == 86 && value.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
    }

    /// <summary>16 lowercase hexadecimal digits.</summary>
    public static bool IsAdUnitId(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.Length == 16 && value.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');
    }

    private static string ReadOne(Func<string, string?> setting, string name, Func<string, bool> isValid, string buildValue)
    {
        var value = setting(name)?.Trim();
        if (string.IsNullOrEmpty(value))
        {
            return buildValue;
        }
        if (!isValid(value))
        {
            Log.Warning($"{name} does not have the form of its kind; the build's value is used.");
            return buildValue;
        }
        return value;
    }
}

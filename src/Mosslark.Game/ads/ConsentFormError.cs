namespace Mosslark.Game.Ads;

/// <summary>Why the consent form service could not update the consent information or show its form.</summary>
public sealed record ConsentFormError(int ErrorCode, string Message);

namespace Mosslark.Game.Ads;

/// <summary>A request for the player's consent information.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent);

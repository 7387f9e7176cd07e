namespace Mosslark.Game.Ads;

/// <summary>Why the mediation SDK could not load or show an ad.</summary>
public sealed record AdErrorInfo(int Code, string Message);

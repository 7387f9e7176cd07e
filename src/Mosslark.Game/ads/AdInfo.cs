namespace Mosslark.Game.Ads;

/// <summary>What the mediation SDK tells about an ad: its unit, the network that filled it and its placement.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string? Placement);

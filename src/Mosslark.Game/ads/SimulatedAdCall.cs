namespace Mosslark.Game.Ads;

/// <summary>One entry of the simulated mediation service's history, at a moment of game time.</summary>
public sealed record SimulatedAdCall(SimulatedAdAction Action, string AdUnitId, string? Placement, double Time);

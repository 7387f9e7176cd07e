namespace Mosslark.Game.Ads;

/// <summary>The reward a rewarded ad grants when it was watched to its end.</summary>
public sealed record AdReward(string Label, int Amount);

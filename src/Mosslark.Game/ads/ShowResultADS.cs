namespace Mosslark.Game.Ads;

/// <summary>What became of an ad request.</summary>
public enum ShowResultADS
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}

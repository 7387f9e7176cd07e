namespace Mosslark.Game.Texts;

public sealed class AdsTexts
{
    /// <summary>A rewarded ad for a hint that was skipped.</summary>
    public required string RewardSkipped { get; init; }

    /// <summary>A rewarded ad for a hint that could not be shown.</summary>
    public required string RewardFailed { get; init; }

    public required string ConsentTitle { get; init; }

    public required string ConsentBody { get; init; }

    public required string Accept { get; init; }

    public required string Decline { get; init; }

    /// <summary>The badge that marks an ad.</summary>
    public required string AdBadge { get; init; }

    public required string SampleAd { get; init; }

    public required string SampleRewardedAd { get; init; }

    public required string NoPlacement { get; init; }

    public required Func<string, string> Placement { get; init; }

    public required string AdBody { get; init; }

    public required string Skip { get; init; }

    public required Func<int, string> RewardIn { get; init; }

    public required string RewardEarned { get; init; }

    public required Func<int, string> AdEndsIn { get; init; }

    public required string AdFinished { get; init; }

    public required string Banner { get; init; }
}

namespace Mosslark.Game.Ads;

/// <summary>What the simulated mediation service was asked to do, or reported.</summary>
public enum SimulatedAdAction
{
    Initialize,
    Initialized,
    Load,
    Loaded,
    LoadFailed,
    Show,
    Displayed,
    DisplayFailed,
    Clicked,
    RewardReceived,
    Hidden,
    BannerCreated,
    BannerShown,
    BannerHidden,
}

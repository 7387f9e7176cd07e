namespace Mosslark.Game.Ads;

/// <summary>Where the mediation SDK places a banner on the screen.</summary>
public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}

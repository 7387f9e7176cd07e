/*
 * Tells a placeholder ad whether closing it early costs a reward.
 */
namespace Mosslark.Game.Ads;

public enum PlaceholderAdKind
{
    Interstitial,
    Rewarded,
}

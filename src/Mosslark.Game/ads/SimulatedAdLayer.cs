using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Texts;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Ads;

/// <summary>
/// The simulated ad service's own layer: a top-level node kept across screens that holds the
/// full-screen placeholder and the banner strip over everything else, and runs the service's timers.
/// </summary>
public sealed class SimulatedAdLayer : Component
{
    public const string NodeName = "SimulatedAds";
    public const float BannerHeight = 60f;

    private PlaceholderAd fullscreen = null!;

    private Image imgBanner = null!;

    /// <summary>The full-screen placeholder the simulated interstitial and rewarded ads show in.</summary>
    public PlaceholderAd Fullscreen => fullscreen;

    private Func<AdsTexts> texts = null!;
    private Text bannerBadge = null!;
    private Text bannerLabel = null!;

    /// <param name="texts">The ads' texts in the language the game plays, read as they show.</param>
    public static SimulatedAdLayer Create(Runtime runtime, Func<AdsTexts> texts, Action onBannerPressed)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var node = runtime.CreateNode(NodeName).Fill().Stack();
        node.survivesScreenChange = true;
        var layer = node.AddComponent<SimulatedAdLayer>();
        layer.texts = texts;

        var banner = node.CreateChild("AdBanner").Sized(Extent.Fill, BannerHeight).Place(y: Align.End).Row(gap: Spacing.Medium).Pad(Spacing.Medium, 0);
        layer.imgBanner = banner.AddComponent<Image>();
        layer.imgBanner.color = Color.black;
        layer.imgBanner.raycastTarget = true;
        var badge = UiKit.Shape(banner, "AdBannerBadge", 72, 28, PlaceholderAd.BadgeColor, 6);
        layer.bannerBadge = UiKit.Label(badge.gameObject.Stack().Pad(Spacing.Tight, 0), "Label", Extent.Fill, Extent.Fill, "", TextStyles.Caption, Color.white);
        layer.bannerLabel = UiKit.Label(banner, "AdBannerLabel", Extent.Fill, BannerHeight, "", TextStyles.Body, Color.white, TextAlign.Left);
        var press = banner.AddComponent<Button>();
        press.label = "AdBanner";
        press.AddListener(onBannerPressed);
        banner.SetActive(false);

        layer.fullscreen = PlaceholderAd.Build(node, texts);
        return layer;
    }

    public void After(float seconds, Action action) => StartDelay(seconds, action);

    /// <summary>Keeps the layer above screens and nodes added since it was made.</summary>
    public void BringToFront() => gameObject.SetAsLastSibling();

    public void SetBanner(bool shown, BannerPosition position, Color background)
    {
        imgBanner.color = background;
        var words = texts();
        bannerBadge.text = words.AdBadge;
        bannerLabel.text = words.Banner;
        imgBanner.gameObject.Place(y: position == BannerPosition.TopCenter ? Align.Start : Align.End);
        if (shown)
        {
            BringToFront();
        }
        imgBanner.gameObject.SetActive(shown);
    }
}

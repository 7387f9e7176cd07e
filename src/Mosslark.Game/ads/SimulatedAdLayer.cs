using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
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

    public PlaceholderAd fullscreen = null!;

    public Image imgBanner = null!;

    public static SimulatedAdLayer Create(Runtime runtime, Action onBannerPressed)
    {
        var node = runtime.CreateNode(NodeName).SetRect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight);
        node.survivesScreenChange = true;
        var layer = node.AddComponent<SimulatedAdLayer>();

        var banner = node.CreateChild("AdBanner").SetRect(0, Layout.CanvasHeight - BannerHeight, Layout.CanvasWidth, BannerHeight);
        layer.imgBanner = banner.AddComponent<Image>();
        layer.imgBanner.color = Color.black;
        layer.imgBanner.raycastTarget = true;
        var badge = UiKit.Shape(banner, "AdBannerBadge", 12, 16, 44, 28, PlaceholderAd.BadgeColor, 6);
        UiKit.Label(badge.gameObject, "Label", 0, 0, 44, 28, "Ad", 18, Color.white);
        UiKit.Label(banner, "AdBannerLabel", 68, 0, Layout.CanvasWidth - 80, BannerHeight, "Sample banner · Mosslark", 22, Color.white, TextAlign.Left);
        var press = banner.AddComponent<Button>();
        press.label = "AdBanner";
        press.AddListener(onBannerPressed);
        banner.SetActive(false);

        layer.fullscreen = PlaceholderAd.Build(node);
        return layer;
    }

    public void After(float seconds, Action action) => StartDelay(seconds, action);

    /// <summary>Keeps the layer above screens and nodes added since it was made.</summary>
    public void BringToFront() => gameObject.SetAsLastSibling();

    public void SetBanner(bool shown, BannerPosition position, Color background)
    {
        imgBanner.color = background;
        imgBanner.gameObject.Y = position == BannerPosition.TopCenter ? 0 : Layout.CanvasHeight - BannerHeight;
        if (shown)
        {
            BringToFront();
        }
        imgBanner.gameObject.SetActive(shown);
    }
}

using System.Globalization;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Game.Core;
using Mosslark.Game.Ui;

namespace Mosslark.Game.Ads;

/// <summary>
/// A full-screen placeholder ad with a countdown. An interstitial can be closed at any time; a
/// rewarded ad earns its reward only when its countdown ends, and until then offers "Skip".
/// While shown it takes every key, so nothing beneath reacts; Escape closes or skips. Like an ad
/// over a phone game, it stops game time while it is up and counts down on real time.
/// </summary>
public sealed class PlaceholderAd : UpdatingComponent, IKeyHandler
{
    public const string NodeName = "AdFullscreen";

    public static readonly Color BackgroundColor = Color.Hex("#0e1014");
    public static readonly Color BadgeColor = ThemePalette.Accent;
    public static readonly Color SecondaryText = ThemePalette.CellOutlineLight;

    public Text txtTitle = null!;
    public Text txtPlacement = null!;
    public Text txtCountdown = null!;
    public Button btBody = null!;
    public Button btSkip = null!;
    public Button btClose = null!;

    private PlaceholderAdKind kind;
    private double endsAt;
    private GameTimeHold? gameTimeHeld;
    private Action? onClicked;
    private Action? onWatched;
    private Action? onClosed;

    public bool IsShowing => gameObject.ActiveSelf;

    public override bool RunsOnRealTime => true;

    /// <summary>Seconds left of the countdown, on real time.</summary>
    public double Remaining => Math.Max(0, endsAt - runtime.realtimeSinceStartup);

    public static PlaceholderAd Build(Node parent)
    {
        var node = parent.CreateChild(NodeName).SetRect(0, 0, Layout.CanvasWidth, Layout.CanvasHeight);
        node.SetActive(false);
        var background = node.AddComponent<Image>();
        background.color = BackgroundColor;
        background.raycastTarget = true;
        node.AddComponent<Panel>();
        var ad = node.AddComponent<PlaceholderAd>();

        var badge = UiKit.Shape(node, "AdBadge", 24, 36, 52, 32, BadgeColor, 6);
        UiKit.Label(badge.gameObject, "Label", 0, 0, 52, 32, "Ad", 20, Color.white);
        ad.txtTitle = UiKit.Label(node, "TxtAdTitle", 40, 260, 460, 56, "", 38, Color.white);
        ad.txtPlacement = UiKit.Label(node, "TxtAdPlacement", 40, 326, 460, 36, "", 22, SecondaryText);
        ad.btBody = UiKit.Button(node, "BtAdBody", 70, 400, 400, 300, "Your ad could be here", ThemePalette.PopupDark, Color.white, 28);
        ad.txtCountdown = UiKit.Label(node, "TxtAdCountdown", 40, 740, 460, 44, "", 26, Color.white);
        ad.btSkip = UiKit.Button(node, "BtAdSkip", 170, 820, 200, 64, "Skip", ThemePalette.Buttons[1], Color.white, 26);
        ad.btClose = UiKit.Button(node, "BtAdClose", Layout.CanvasWidth - 88, 24, 64, 64, "✕", ThemePalette.Buttons[1], Color.white, 30);

        ad.btBody.AddListener(() => ad.onClicked?.Invoke());
        ad.btSkip.AddListener(ad.Close);
        ad.btClose.AddListener(ad.Close);
        return ad;
    }

    public void Show(PlaceholderAdKind adKind, string? placement, float seconds, Action onClicked, Action onWatched, Action onClosed)
    {
        kind = adKind;
        endsAt = runtime.realtimeSinceStartup + Math.Max(0, seconds);
        this.onClicked = onClicked;
        this.onWatched = onWatched;
        this.onClosed = onClosed;
        txtTitle.text = kind == PlaceholderAdKind.Rewarded ? "Sample rewarded ad" : "Sample ad";
        txtPlacement.text = string.IsNullOrEmpty(placement) ? "No placement" : "Placement: " + placement;
        gameObject.SetActive(true);
        gameTimeHeld ??= runtime.HoldGameTime();
        Tick();
    }

    protected override void Update(float deltaTime) => Tick();

    protected override void OnDisable() => ReleaseGameTime();

    public bool OnKey(KeyInput key)
    {
        if (key.Code == KeyCode.Escape)
        {
            Close();
        }
        return true;
    }

    private void Watched()
    {
        var watched = onWatched;
        onWatched = null;
        watched?.Invoke();
    }

    private void Close()
    {
        if (!IsShowing)
        {
            return;
        }
        gameObject.SetActive(false);
        ReleaseGameTime();
        var closed = onClosed;
        onClicked = null;
        onWatched = null;
        onClosed = null;
        closed?.Invoke();
    }

    private void ReleaseGameTime()
    {
        gameTimeHeld?.Dispose();
        gameTimeHeld = null;
    }

    private void Tick()
    {
        var remaining = Remaining;
        if (remaining <= 0)
        {
            Watched();
        }
        else
        {
            runtime.RequestWakeForCountdown(remaining);
        }
        Refresh(remaining);
    }

    private void Refresh(double remaining)
    {
        var seconds = ((int)Math.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture);
        var counting = remaining > 0;
        if (kind == PlaceholderAdKind.Rewarded)
        {
            txtCountdown.text = counting ? $"Reward in {seconds} s" : "Reward earned ✓";
            btSkip.gameObject.SetActive(counting);
            btClose.gameObject.SetActive(!counting);
        }
        else
        {
            txtCountdown.text = counting ? $"Ad ends in {seconds} s" : "Ad finished";
            btSkip.gameObject.SetActive(false);
            btClose.gameObject.SetActive(true);
        }
    }
}

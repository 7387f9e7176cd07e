using System.Globalization;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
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

    private Text txtTitle = null!;
    private Text txtPlacement = null!;
    private Text txtCountdown = null!;
    private Button btBody = null!;
    private Button btSkip = null!;
    private Button btClose = null!;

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
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.CreateChild(NodeName).Fill().Stack();
        node.SetActive(false);
        var background = node.AddComponent<Image>();
        background.color = BackgroundColor;
        background.raycastTarget = true;
        node.AddComponent<Panel>();
        var ad = node.AddComponent<PlaceholderAd>();

        var badge = UiKit.Shape(node, "AdBadge", 52, 32, BadgeColor, 6);
        badge.gameObject.Place(Align.Start, Align.Start).Margin(new Insets(24, 36, 0, 0)).Stack();
        UiKit.Label(badge.gameObject, "Label", Extent.Fill, Extent.Fill, "Ad", 20, Color.white);
        var body = node.CreateChild("AdBody").Fill().Column(gap: 10).Justify(Align.Center);
        ad.txtTitle = UiKit.Label(body, "TxtAdTitle", 460, 56, "", 38, Color.white);
        ad.txtPlacement = UiKit.Label(body, "TxtAdPlacement", 460, 36, "", 22, SecondaryText);
        ad.btBody = UiKit.Button(body, "BtAdBody", 400, 300, "Your ad could be here", ThemePalette.PopupDark, Color.white, 28);
        ad.btBody.gameObject.Margin(new Insets(0, 28, 0, 30));
        ad.txtCountdown = UiKit.Label(body, "TxtAdCountdown", 460, 44, "", 26, Color.white);
        // The skip button's place is kept while it is hidden, so nothing moves when the reward is earned.
        var skip = body.CreateChild("AdSkipPlace").Sized(200, 64).Stack().Margin(new Insets(0, 26, 0, 0));
        ad.btSkip = UiKit.Button(skip, "BtAdSkip", Extent.Fill, Extent.Fill, "Skip", ThemePalette.Buttons[1], Color.white, 26);
        ad.btClose = UiKit.Button(node, "BtAdClose", 64, 64, "✕", ThemePalette.Buttons[1], Color.white, 30);
        ad.btClose.gameObject.Place(Align.End, Align.Start).Margin(new Insets(0, 24, 24, 0));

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

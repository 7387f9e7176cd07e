using System.Globalization;
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Ui;
using Mosslark.Engine.Ui.Containers;
using Mosslark.Game.Core;
using Mosslark.Game.Texts;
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

    /// <summary>The width of the ad's lines of text.</summary>
    private const float LineWidth = 460f;

    private Text txtTitle = null!;
    private Text txtPlacement = null!;
    private Text txtCountdown = null!;
    private Button btBody = null!;
    private Button btSkip = null!;
    private Button btClose = null!;

    private Func<AdsTexts> texts = null!;
    private Text txtBadge = null!;
    private PlaceholderAdKind kind;
    /// <summary>
    /// A moment on the runtime's real-time clock, in seconds. Storing the end and not the time left
    /// means that late or uneven updates do not stretch the countdown.
    /// </summary>
    private double endsAt;
    /// <summary>
    /// Not null while this ad holds game time, so it takes at most one hold.
    /// </summary>
    private GameTimeHold? gameTimeHeld;
    private Action? onClicked;
    private Action? onWatched;
    private Action? onClosed;

    public bool IsShowing => gameObject.ActiveSelf;

    /// <summary>
    /// The ad stops game time, so a countdown updated on game time would stand still.
    /// </summary>
    public override bool RunsOnRealTime => true;

    /// <summary>Seconds left of the countdown, on real time.</summary>
    public double Remaining => Math.Max(0, endsAt - runtime.realtimeSinceStartup);

    /// <param name="texts">The ad's texts in the language the game plays, read as it shows.</param>
    public static PlaceholderAd Build(Node parent, Func<AdsTexts> texts)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = parent.CreateChild(NodeName).Fill().Stack();
        node.SetActive(false);
        var background = node.AddComponent<Image>();
        background.color = BackgroundColor;
        background.raycastTarget = true;
        node.AddComponent<Panel>();
        var ad = node.AddComponent<PlaceholderAd>();
        ad.texts = texts;

        // Wide enough for the badge's word in every language, however short it is in one.
        var badge = UiKit.Shape(node, "AdBadge", 72, 32, BadgeColor, 6);
        badge.gameObject.Place(Align.Start, Align.Start).Margin(new Insets(Spacing.Large, Spacing.Section, 0, 0)).Stack().Pad(Spacing.Tight, 0);
        ad.txtBadge = UiKit.Label(badge.gameObject, "Label", Extent.Fill, Extent.Fill, "", TextStyles.Small, Color.white);
        var body = node.CreateChild("AdBody").Fill().Column(gap: Spacing.Small).Justify(Align.Center);
        ad.txtTitle = UiKit.Label(body, "TxtAdTitle", LineWidth, 56, "", TextStyles.Heading, Color.white);
        ad.txtPlacement = UiKit.Label(body, "TxtAdPlacement", LineWidth, 36, "", TextStyles.Small, SecondaryText);
        ad.btBody = UiKit.Button(body, "BtAdBody", 400, 300, "", ThemePalette.PopupDark, Color.white, TextStyles.Lead);
        ad.btBody.gameObject.Margin(new Insets(0, Spacing.Large, 0, Spacing.Large));
        UiKit.LabelOf(ad.btBody).wrap = true;
        ad.txtCountdown = UiKit.Label(body, "TxtAdCountdown", LineWidth, 44, "", TextStyles.Body, Color.white);
        // The skip button's place is kept while it is hidden, so nothing moves when the reward is earned.
        var skip = body.CreateChild("AdSkipPlace").Sized(200, 64).Stack().Margin(new Insets(0, Spacing.Large, 0, 0));
        ad.btSkip = UiKit.Button(skip, "BtAdSkip", Extent.Fill, Extent.Fill, "", ThemePalette.Buttons[1], Color.white, TextStyles.Body);
        ad.btClose = UiKit.Button(node, "BtAdClose", 64, 64, "✕", ThemePalette.Buttons[1], Color.white, TextStyles.Lead);
        ad.btClose.gameObject.Place(Align.End, Align.Start).Margin(new Insets(0, Spacing.Large, Spacing.Large, 0));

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
        var words = texts();
        txtBadge.text = words.AdBadge;
        UiKit.LabelOf(btBody).text = words.AdBody;
        UiKit.LabelOf(btSkip).text = words.Skip;
        txtTitle.text = kind == PlaceholderAdKind.Rewarded ? words.SampleRewardedAd : words.SampleAd;
        txtPlacement.text = string.IsNullOrEmpty(placement) ? words.NoPlacement : words.Placement(placement);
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
        // Tick comes here on every update after the end, so the callback is cleared first and
        // reports once. This happens for both kinds of ad; what it is worth is left to the caller.
        var watched = onWatched;
        onWatched = null;
        watched?.Invoke();
    }

    private void Close()
    {
        // A further press or Escape after closing must not report a second time.
        if (!IsShowing)
        {
            return;
        }
        gameObject.SetActive(false);
        ReleaseGameTime();
        // The ad is hidden, game time released and the callbacks cleared before the report, so
        // onClosed may call Show again at once without its new callbacks being wiped. Clearing
        // onWatched also means that a skipped ad cannot earn its reward later.
        var closed = onClosed;
        onClicked = null;
        onWatched = null;
        onClosed = null;
        closed?.Invoke();
    }

    private void ReleaseGameTime()
    {
        // Clearing the field makes a second call do nothing, so both Close and OnDisable can run
        // this.
        gameTimeHeld?.Dispose();
        gameTimeHeld = null;
    }

    private void Tick()
    {
        // Read once, so the report and the display go by the same moment.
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
        var seconds = (int)Math.Ceiling(remaining);
        var counting = remaining > 0;
        var words = texts();
        if (kind == PlaceholderAdKind.Rewarded)
        {
            txtCountdown.text = counting ? words.RewardIn(seconds) : words.RewardEarned;
            btSkip.gameObject.SetActive(counting);
            btClose.gameObject.SetActive(!counting);
        }
        else
        {
            txtCountdown.text = counting ? words.AdEndsIn(seconds) : words.AdFinished;
            btSkip.gameObject.SetActive(false);
            btClose.gameObject.SetActive(true);
        }
    }
}

using System.Globalization;
using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;
using Mosslark.Engine.Settings;
using Mosslark.Game.Ads;
using Mosslark.Game.Core;

namespace Mosslark.Game.Services;

/// <summary>
/// Fetches the tuning values and weekday texts once per run, 2 seconds after start, and writes them
/// into ad pacing, the banner position and the weekday texts. Everything a finished fetch changes
/// happens on the main thread, whichever thread the service finishes on.
/// </summary>
public sealed class RemoteConfigController : Component
{
    /// <summary>The weekday texts the service gives, Monday to Sunday.</summary>
    private static readonly (DayOfWeek day, string key)[] weekdayKeys =
    [
        (DayOfWeek.Monday, RemoteConfigKeys.MON_ENG),
        (DayOfWeek.Tuesday, RemoteConfigKeys.TUE_ENG),
        (DayOfWeek.Wednesday, RemoteConfigKeys.WED_ENG),
        (DayOfWeek.Thursday, RemoteConfigKeys.THURS_ENG),
        (DayOfWeek.Friday, RemoteConfigKeys.FRI_ENG),
        (DayOfWeek.Saturday, RemoteConfigKeys.SAT_ENG),
        (DayOfWeek.Sunday, RemoteConfigKeys.SUN_ENG),
    ];

    /// <summary>A fetch has succeeded since the game started: the component lives as long as the game.</summary>
    public bool isFetched { get; internal set; }

    /// <summary>A fetch is under way.</summary>
    public bool isFetching { get; private set; }

    private IRemoteConfigService service = null!;

    /// <summary>The ad pacing the tuning values go to.</summary>
    private MediationAds ads = null!;

    private BoolSetting isPosBottom = null!;

    private MessagePush weekdayTexts = null!;

    /// <summary>Hands the fetch its service and where the values go; the game's context calls it as it makes the service.</summary>
    public void Wire(IRemoteConfigService remote, MediationAds adPacing, BoolSetting bannerAtBottom, MessagePush texts) =>
        (service, ads, isPosBottom, weekdayTexts) = (remote, adPacing, bannerAtBottom, texts);

    protected override void Awake()
    {
        // Only the instance the runtime finds first survives. A later one, such as one built again
        // with a screen, removes its whole node before it is marked to be kept.
        if (runtime.FindComponent<RemoteConfigController>() != this)
        {
            Destroy(gameObject);
            return;
        }
        gameObject.KeepAcrossScreens();
    }

    protected override void Start() => StartDelay(2f, SetFetch);

    public void SetFetch() => Fetch(ok => Log.Debug($"Remote configuration fetched: {ok}"));

    public void Fetch(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (isFetching)
        {
            return;
        }
        if (isFetched)
        {
            callback(true);
            return;
        }
        isFetching = true;
        Task fetch;
        var remote = service;
        try
        {
            remote.SetDefaults(Defaults(ads));
            fetch = remote.FetchAsync(TimeSpan.Zero);
        }
        catch (Exception e)
        {
            // Without an address there is nothing to fetch: that is how the game is usually run.
            Log.Write(service is HttpRemoteConfigService { IsOff: true } ? LogLevel.Info : LogLevel.Warning, $"Remote configuration fetch not started: {e.Message}.");
            callback(false);
            return;
        }
        var main = runtime;
        fetch.ContinueWith(done => main.Post(() => OnFetchCompleted(remote, done, callback)), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    private static List<KeyValuePair<string, object>> Defaults(MediationAds ads) =>
    [
        new(RemoteConfigKeys.interShowAds, ads.intervalShowAd),
        new(RemoteConfigKeys.blockAdsNew, ads.timeBlockAdNewUser),
        new(RemoteConfigKeys.isEnableAdGameOver, ads.isEnableAdGameOver),
        new(RemoteConfigKeys.isEnableAdEnterGame, ads.isEnableAdEnterGame),
        new(RemoteConfigKeys.isEnableAdOnPause, ads.isEnableAdOnPause),
        new(RemoteConfigKeys.rateAdGameOver, ads.rateAdGameOver),
        new(RemoteConfigKeys.rateAdEnterGame, ads.rateAdEnterGame),
        new(RemoteConfigKeys.rateAdOnPause, ads.rateAdOnPause),
        new(RemoteConfigKeys.posBanner, true),
    ];

    private void OnFetchCompleted(IRemoteConfigService remote, Task fetch, Action<bool> callback)
    {
        isFetching = false;
        // Both tests are needed: a task can complete normally although the server's answer was
        // refused.
        if (fetch.IsCompletedSuccessfully && remote.LastFetchSucceeded)
        {
            // Activation has to come first, since the typed reads below see only active values and
            // defaults.
            remote.Activate();
            ApplyTuning(remote);
            ApplyTexts(remote);
            isFetched = true;
            callback(true);
            return;
        }
        if (!fetch.IsCompletedSuccessfully)
        {
            // A cancelled task, which is also how an HTTP timeout ends, carries no exception,
            // hence the fixed wording.
            var why = fetch.Exception?.GetBaseException().Message ?? "it timed out or was cancelled";
            Log.Warning($"Remote configuration fetch did not complete: {why}");
        }
        callback(false);
    }

    private void ApplyTuning(IRemoteConfigService remote)
    {
        // The cast current value serves only the log message. A remote interval of 10 lies below
        // the minimum of 15 and is dropped with a warning; 60 is applied.
        if (remote.TryGetInteger(RemoteConfigKeys.interShowAds, out var interval) && RemoteLimits.InRange(RemoteConfigKeys.interShowAds, interval, RemoteLimits.AdInterval, (long)ads.intervalShowAd))
        {
            ads.intervalShowAd = interval;
        }
        if (remote.TryGetInteger(RemoteConfigKeys.blockAdsNew, out var block) && RemoteLimits.InRange(RemoteConfigKeys.blockAdsNew, block, RemoteLimits.NewPlayerBlock, (long)ads.timeBlockAdNewUser))
        {
            ads.timeBlockAdNewUser = block;
        }
        ads.isEnableAdGameOver = ReadSwitch(remote, RemoteConfigKeys.isEnableAdGameOver, ads.isEnableAdGameOver);
        ads.isEnableAdOnPause = ReadSwitch(remote, RemoteConfigKeys.isEnableAdOnPause, ads.isEnableAdOnPause);
        ads.isEnableAdEnterGame = ReadSwitch(remote, RemoteConfigKeys.isEnableAdEnterGame, ads.isEnableAdEnterGame);
        ads.rateAdGameOver = ReadRate(remote, RemoteConfigKeys.rateAdGameOver, ads.rateAdGameOver);
        ads.rateAdEnterGame = ReadRate(remote, RemoteConfigKeys.rateAdEnterGame, ads.rateAdEnterGame);
        ads.rateAdOnPause = ReadRate(remote, RemoteConfigKeys.rateAdOnPause, ads.rateAdOnPause);
        // The default for this key is the constant true, not the present setting, so an answer
        // without it puts the banner at the bottom.
        if (remote.TryGetBoolean(RemoteConfigKeys.posBanner, out var bottom))
        {
            isPosBottom.Value = bottom;
        }
    }

    /// <summary>
    /// Switches arrive as integers: 1 gives true, 0 gives false, and 2 is out of range, so the
    /// current state stays.
    /// </summary>
    private static bool ReadSwitch(IRemoteConfigService remote, string key, bool current) =>
        remote.TryGetInteger(key, out var value) && RemoteLimits.InRange(key, value, RemoteLimits.Switch, current ? 1L : 0L) ? value == 1 : current;

    /// <summary>
    /// Rates are read as text and parsed with the invariant culture, so the device's language does
    /// not matter: "0.35" gives 0.35, while "0,35" is refused.
    /// </summary>
    private static float ReadRate(IRemoteConfigService remote, string key, float current)
    {
        if (!remote.TryGetText(key, out var text))
        {
            return current;
        }
        // The finite test is needed because "NaN" parses successfully, as does a number too large
        // for a float, which becomes infinity.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) && float.IsFinite(rate))
        {
            return RemoteLimits.InRange(key, rate, RemoteLimits.Rate, current) ? rate : current;
        }
        Log.Warning($"Remote value \"{key}\" = \"{text}\" is not a decimal number; {current.ToString(CultureInfo.InvariantCulture)} stays.");
        return current;
    }

    private void ApplyTexts(IRemoteConfigService remote)
    {
        try
        {
            // Every text is stored, the ones the service left out as they are.
            foreach (var (day, key) in weekdayKeys)
            {
                var text = weekdayTexts.Of(day);
                text.Value = ReadText(remote, key, text.Value);
            }
            weekdayTexts.isPushEven.Value = false;
        }
        catch (Exception e)
        {
            Log.Warning($"Weekday texts from the remote configuration were not all kept: {e.Message}");
        }
    }

    /// <summary>A weekday the service holds no text for keeps the text it has, rather than going blank.</summary>
    private static string ReadText(IRemoteConfigService remote, string key, string current) =>
        remote.TryGetText(key, out var text) ? RemoteLimits.CleanText(key, text) ?? current : current;
}

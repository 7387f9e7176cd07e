namespace Mosslark.Game.Ads;

/// <summary>
/// The user-consent form service: finds out whether the player must be asked for privacy consent,
/// shows its form when so, and keeps the answer itself.
/// </summary>
public interface IConsentFormService
{
    /// <summary>When true, every callback below runs on the game's main thread.</summary>
    void SetEventsOnMainThread(bool onMainThread);

    /// <summary>Calls back once, with an error or with none.</summary>
    void UpdateConsentInfo(ConsentRequestParameters request, Action<ConsentFormError?> onUpdated);

    /// <summary>Shows the form if the player must answer it; calls back once, after the form was dismissed or was not needed.</summary>
    void LoadAndShowConsentFormIfRequired(Action<ConsentFormError?> onDismissed);
}

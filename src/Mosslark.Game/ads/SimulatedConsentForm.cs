using Mosslark.Engine.Scene;

namespace Mosslark.Game.Ads;

/// <summary>
/// A consent form service that runs inside the game. When consent is required and the player has
/// not answered yet, it shows its dialog; the answer is kept in the preference store under a key of
/// its own, so the player is asked once.
/// </summary>
public sealed class SimulatedConsentForm(bool consentRequired) : IConsentFormService
{
    public const string keyAnswer = "ConsentAnswer";

    private bool eventsOnMainThread;
    private bool updated;

    public bool consentRequired { get; } = consentRequired;

    /// <summary>When set, updating the consent information fails with this message.</summary>
    public string? failUpdate { get; set; }

    /// <summary>The stored answer of the player.</summary>
    public static ConsentAnswer StoredAnswer(Runtime runtime) =>
        runtime.platform.preferences.GetString(keyAnswer, "") switch
        {
            "granted" => ConsentAnswer.Granted,
            "denied" => ConsentAnswer.Denied,
            _ => ConsentAnswer.None,
        };

    public void SetEventsOnMainThread(bool onMainThread) => eventsOnMainThread = onMainThread;

    public void UpdateConsentInfo(ConsentRequestParameters request, Action<ConsentFormError?> onUpdated)
    {
        var error = failUpdate is { } message ? new ConsentFormError(2, message) : null;
        updated = error == null;
        Deliver(CurrentRuntime(), () => onUpdated(error));
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentFormError?> onDismissed)
    {
        var runtime = CurrentRuntime();
        if (!updated)
        {
            Deliver(runtime, () => onDismissed(new ConsentFormError(1, "The consent information has not been updated.")));
            return;
        }
        if (!consentRequired || StoredAnswer(runtime) != ConsentAnswer.None)
        {
            Deliver(runtime, () => onDismissed(null));
            return;
        }
        SimulatedConsentDialog.Show(runtime, answer =>
        {
            var store = runtime.platform.preferences;
            store.SetString(keyAnswer, answer == ConsentAnswer.Granted ? "granted" : "denied");
            store.Save();
            Deliver(runtime, () => onDismissed(null));
        });
    }

    private static Runtime CurrentRuntime() => Runtime.Running ?? throw new InvalidOperationException("The consent form needs a running game.");

    private void Deliver(Runtime runtime, Action callback)
    {
        if (eventsOnMainThread)
        {
            runtime.Post(callback);
        }
        else
        {
            Task.Run(callback);
        }
    }
}

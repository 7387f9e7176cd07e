using Mosslark.Engine.Scene;
using Mosslark.Game.Core;
using Mosslark.Game.Texts;

namespace Mosslark.Game.Ads;

/// <summary>
/// A consent form service that runs inside the game. When consent is required and the player has
/// not answered yet, it shows its dialog in the game's window; the answer is kept, so the player is
/// asked once.
/// </summary>
public sealed class SimulatedConsentForm(bool consentRequired) : IConsentFormService
{
    private Runtime? runtime;
    private StoredConsent? stored;
    private Func<AdsTexts>? texts;
    private bool eventsOnMainThread;
    private bool updated;

    public bool consentRequired { get; } = consentRequired;

    /// <summary>When set, updating the consent information fails with this message.</summary>
    public string? failUpdate { get; set; }

    /// <summary>The game whose window shows the dialog, where the answer is kept, and the dialog's texts in the language it plays; the game hands them over as it is installed.</summary>
    public void Attach(Runtime game, StoredConsent answer, Func<AdsTexts> dialogTexts)
    {
        runtime = game;
        stored = answer;
        texts = dialogTexts;
    }

    public void SetEventsOnMainThread(bool onMainThread) => eventsOnMainThread = onMainThread;

    public void UpdateConsentInfo(ConsentRequestParameters request, Action<ConsentFormError?> onUpdated)
    {
        var error = failUpdate is { } message ? new ConsentFormError(2, message) : null;
        updated = error == null;
        Deliver(Game, () => onUpdated(error));
    }

    public void LoadAndShowConsentFormIfRequired(Action<ConsentFormError?> onDismissed)
    {
        var runtime = Game;
        var stored = Stored;
        if (!updated)
        {
            Deliver(runtime, () => onDismissed(new ConsentFormError(1, "The consent information has not been updated.")));
            return;
        }
        if (!consentRequired || stored.Answer != ConsentAnswer.None)
        {
            Deliver(runtime, () => onDismissed(null));
            return;
        }
        SimulatedConsentDialog.Show(runtime, texts!(), answer =>
        {
            stored.Keep(answer);
            Deliver(runtime, () => onDismissed(null));
        });
    }

    private Runtime Game => runtime ?? throw new InvalidOperationException("The consent form needs a running game.");

    private StoredConsent Stored => stored ?? throw new InvalidOperationException("The consent form needs a running game.");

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

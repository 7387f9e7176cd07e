using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;

namespace Mosslark.Game.Ads;

/// <summary>
/// Settles privacy consent once per run and then starts the ads. An error or a dismissed form does
/// not block them: the ads start as soon as the consent step is over, whatever its outcome.
/// </summary>
public sealed class ConsentController : Component
{
    private Action InitSdk = null!;

    private NetworkAdController networkAdController = null!;

    private IConsentFormService consentForm = null!;

    /// <summary>Hands the gate the adapter it starts and the consent form it asks first; the screen's builder calls it as it makes the gate.</summary>
    public void Wire(NetworkAdController adapter, IConsentFormService form)
    {
        (networkAdController, consentForm) = (adapter, form);
        InitSdk = () =>
        {
            networkAdController.Init();
            networkAdController.LoadBannerAd(null);
        };
    }

    protected override void Start() => SetUp();

    public void SetUp()
    {
        consentForm.SetEventsOnMainThread(true);
        var request = new ConsentRequestParameters(TagForUnderAgeOfConsent: false);
        consentForm.UpdateConsentInfo(request, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(ConsentFormError? error)
    {
        if (error != null)
        {
            InitSdk();
            Log.Error($"Consent information could not be updated: {error.Message}");
            return;
        }
        consentForm.LoadAndShowConsentFormIfRequired(formError =>
        {
            InitSdk();
            if (formError != null)
            {
                Log.Error($"Consent form failed: {formError.Message}");
            }
        });
    }
}

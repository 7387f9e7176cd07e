using Mosslark.Engine.Platform;
using Mosslark.Engine.Scene;

namespace Mosslark.Game.Ads;

/// <summary>
/// Settles privacy consent once per run and then starts the ads. An error or a dismissed form does
/// not block them: the ads start as soon as the consent step is over, whatever its outcome.
/// </summary>
public sealed class ConsentController : Component
{
    public Action? InitSdk;

    public NetworkAdController? networkAdController;

    public IConsentFormService? consentForm;

    private bool isFirstEnabled;

    private IConsentFormService Form => consentForm ?? throw new InvalidOperationException("The consent gate has no consent form service.");

    protected override void OnEnable()
    {
        if (isFirstEnabled)
        {
            return;
        }
        isFirstEnabled = true;
        InitSdk = () =>
        {
            networkAdController?.Init();
            networkAdController?.LoadBannerAd(null);
        };
        SetUp();
    }

    public void SetUp()
    {
        Form.SetEventsOnMainThread(true);
        var request = new ConsentRequestParameters(TagForUnderAgeOfConsent: false);
        Form.UpdateConsentInfo(request, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(ConsentFormError? error)
    {
        if (error != null)
        {
            InitSdk?.Invoke();
            Log.Error($"Consent information could not be updated: {error.Message}");
            return;
        }
        Form.LoadAndShowConsentFormIfRequired(formError =>
        {
            InitSdk?.Invoke();
            if (formError != null)
            {
                Log.Error($"Consent form failed: {formError.Message}");
            }
        });
    }
}

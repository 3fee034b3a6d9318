/*
 * Runs the consent exchange as a chain of callbacks that starts on the component's first frame.
 * The update leads to a form load if a form is available; the loaded form is kept, and it is shown
 * when the status is Required. An error at any step is logged and ends the chain there.
 */
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Game.Ads;
using Purrnook.Platform;
using Purrnook.Platform.Consent;

namespace Dev.Scripts.AdsLib;

/// The ad consent flow, once per run at start: learn whether consent is required, load the form, and
/// show it when it is. The networks hold every ad request until the answer is known.
public class GDPRScript : Component
{
    private ConsentForm? _consentForm;

    private static ConsentInformation Consent => PlatformServices.Current.Consent;

    public ConsentForm? LoadedForm => _consentForm;

    protected override void OnFirstFrame()
    {
        var debugSettings = new ConsentDebugSettings
        {
            DebugGeography = DebugGeography.Eea,
            TestDeviceHashedIds = [AdsRuntime.Settings.consent.testDeviceHashedId],
        };
        var request = new ConsentRequestParameters { TagForUnderAgeOfConsent = false, ConsentDebugSettings = debugSettings };
        Consent.Update(request, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(FormError? error)
    {
        if (error != null)
        {
            EngineLog.Error(error.ToString());
            return;
        }

        if (Consent.IsConsentFormAvailable())
        {
            LoadConsentForm();
        }
    }

    public void LoadConsentForm() => Consent.LoadForm(OnLoadConsentForm);

    public void OnLoadConsentForm(ConsentForm? consentForm, FormError? error)
    {
        if (error != null)
        {
            EngineLog.Error(error.ToString());
            return;
        }

        _consentForm = consentForm;
        // The status is read anew after each load, so a form reloaded once the status has moved on
        // from Required is stored but not shown.
        if (Consent.Status == ConsentStatus.Required)
        {
            _consentForm?.Show(OnShowForm);
        }
    }

    public void OnShowForm(FormError? error)
    {
        if (error != null)
        {
            EngineLog.Error(error.ToString());
            return;
        }

        // Loads a replacement for the form just used. It passes the same status check, so it is
        // shown at once if consent is still Required.
        LoadConsentForm();
    }
}

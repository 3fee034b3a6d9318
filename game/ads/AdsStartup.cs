using Purrnook.Engine;
using Purrnook.Game.Ads.Screens;
using Purrnook.Game.Ads.Settings;
using Purrnook.Platform;
using Purrnook.Platform.Ads;
using Purrnook.Platform.Consent;

namespace Purrnook.Game.Ads;

/// What the host does before the first scene: read the ad settings, put the sample-ad screens and the
/// consent dialog in the window (or, without one, let ads play on a timer and answer consent with
/// "general ads"), and install the services.
public static class AdsStartup
{
    public static PlatformServices Start(Runtime runtime, bool headless, bool noFill, bool askConsent = true)
    {
        var settings = AdsSettings.Load();
        if (noFill)
        {
            settings = settings.WithNoFill();
        }

        var loads = new PendingLoads(runtime);
        if (headless)
        {
            return AdsRuntime.Install(runtime, settings, loads, new TimedAdPresenter(loads, settings.placeholder.headlessAdSeconds), new AutoConsentPresenter(false));
        }

        var made = AdScreensBuilder.Create(settings.placeholder);
        IConsentPresenter consent = askConsent ? made.Consent : new AutoConsentPresenter(false);
        var services = AdsRuntime.Install(runtime, settings, loads, made.Screens, consent);
        OfflinePopup = made.OfflinePopup;
        return services;
    }

    /// The no-connection popup made with the ad screens, for the connectivity watcher.
    internal static SceneObject? OfflinePopup { get; private set; }
}

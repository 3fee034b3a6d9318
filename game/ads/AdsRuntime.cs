using System.Runtime.CompilerServices;
using Purrnook.Engine;
using Purrnook.Game.Ads.Settings;
using Purrnook.Platform;
using Purrnook.Platform.Ads;
using Purrnook.Platform.Analytics;
using Purrnook.Platform.Attribution;
using Purrnook.Platform.Consent;
using Purrnook.Platform.RemoteConfig;

namespace Purrnook.Game.Ads;

/// Sets up the outside services for one running game from the ad settings, before the first scene is
/// built. The two networks draw latency and fill from their own sources seeded by the run's seed, so a
/// run with the same seed sees the same fills.
public static class AdsRuntime
{
    private static readonly ConditionalWeakTable<Runtime, AdsSettings> SettingsOf = new();

    /// The settings of the current runtime; a runtime that was never set up reads the settings file.
    public static AdsSettings Settings
    {
        get
        {
            var runtime = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
            return SettingsOf.GetValue(runtime, static _ => AdsSettings.Load());
        }
    }

    /// The presenter shows the sample ads (a window's screens, or a timer without one); the loads are
    /// the clock the networks and that presenter share.
    public static PlatformServices Install(Runtime runtime, AdsSettings settings, PendingLoads loads, IAdPresenter presenter, IConsentPresenter consentPresenter)
    {
        SettingsOf.AddOrUpdate(runtime, settings);
        var consent = new ConsentInformation(consentPresenter, settings.consent.requiredByDefault);
        var seed = runtime.Options.Seed;
        var remoteFile = string.IsNullOrWhiteSpace(settings.remoteConfig.file) ? null : Path.Combine(runtime.Folders.Config, settings.remoteConfig.file);
        var remoteAddress = string.IsNullOrWhiteSpace(settings.remoteConfig.address) ? null : settings.remoteConfig.address;
        var services = new PlatformServices
        {
            Loads = loads,
            Presenter = presenter,
            Consent = consent,
            Mediation = new MediationAdSdk(loads, new SimulatedFill(settings.mediationNetwork, seed), presenter, consent),
            Direct = new DirectAdSdk(loads, new SimulatedFill(settings.directNetwork, unchecked(seed * 31 + 7)), presenter, consent),
            Analytics = new AnalyticsService(runtime.Folders.Data, settings.analytics.rotateBytes, settings.analytics.available ? DependencyStatus.Available : DependencyStatus.UnavailableOther),
            Attribution = new AttributionService(runtime.Folders.Data, settings.analytics.rotateBytes),
            RemoteConfig = new RemoteConfigService(new RemoteConfigSource(remoteFile, remoteAddress, TimeSpan.FromSeconds(settings.remoteConfig.timeoutSeconds))),
        };
        PlatformServices.Install(runtime, services);
        return services;
    }
}

using System.Runtime.CompilerServices;
using Purrnook.Engine;
using Purrnook.Platform.Ads;
using Purrnook.Platform.Analytics;
using Purrnook.Platform.Attribution;
using Purrnook.Platform.Consent;
using Purrnook.Platform.RemoteConfig;

namespace Purrnook.Platform;

/// The outside services of one running game. The host installs them before the first scene; a runtime
/// that never had them installed (a test of some other screen) gets a quiet default set: networks that
/// fill from the runtime's seed, ads that play for a second without a screen, no consent dialog, no
/// server values, analytics in the data folder.
public sealed class PlatformServices
{
    private static readonly ConditionalWeakTable<Runtime, PlatformServices> Installed = new();

    public required PendingLoads Loads { get; init; }

    public required MediationAdSdk Mediation { get; init; }

    public required DirectAdSdk Direct { get; init; }

    public required AnalyticsService Analytics { get; init; }

    public required AttributionService Attribution { get; init; }

    public required RemoteConfigService RemoteConfig { get; init; }

    public required ConsentInformation Consent { get; init; }

    public required IAdPresenter Presenter { get; init; }

    /// The services of the current runtime.
    public static PlatformServices Current
    {
        get
        {
            var runtime = Runtime.Current ?? throw new InvalidOperationException("No engine runtime is running.");
            return Installed.GetValue(runtime, CreateDefault);
        }
    }

    public static bool IsInstalled(Runtime runtime) => Installed.TryGetValue(runtime, out _);

    public static void Install(Runtime runtime, PlatformServices services) => Installed.AddOrUpdate(runtime, services);

    private static PlatformServices CreateDefault(Runtime runtime)
    {
        var loads = new PendingLoads(runtime);
        var presenter = new TimedAdPresenter(loads, 1f);
        IAdConsent consent = new ReadyConsent();
        var simulation = new NetworkSimulation();
        return new PlatformServices
        {
            Loads = loads,
            Presenter = presenter,
            Mediation = new MediationAdSdk(loads, new SimulatedFill(simulation, runtime.Options.Seed), presenter, consent),
            Direct = new DirectAdSdk(loads, new SimulatedFill(simulation, runtime.Options.Seed + 1), presenter, consent),
            Analytics = new AnalyticsService(runtime.Folders.Data, 1 << 20),
            Attribution = new AttributionService(runtime.Folders.Data, 1 << 20),
            RemoteConfig = new RemoteConfigService(new RemoteConfigSource(null, null, TimeSpan.FromSeconds(5))),
            Consent = new ConsentInformation(new AutoConsentPresenter(false), requiredByDefault: false),
        };
    }
}

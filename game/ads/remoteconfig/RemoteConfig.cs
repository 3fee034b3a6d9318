/*
 * Fills public fields with remote values that the game can read through Instance. After a
 * dependency check the steps run in sequence, each started from the continuation of the one
 * before: register defaults, fetch, activate, read. If the dependencies are unavailable or the
 * fetch fails, the chain stops and the fields keep their initial values, which readers also see
 * until the chain has finished.
 */
using System.Globalization;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Game.Ads.RemoteConfig;
using Purrnook.Platform;
using Purrnook.Platform.Analytics;
using Purrnook.Platform.RemoteConfig;
using Tarnvel.Core;

namespace Tarnvel.Scripts.AdsLib;

/// The second remote-configuration loader: registers its own defaults, fetches, activates, and copies a
/// set of values into public fields. Every continuation runs on the main thread.
public class RemoteConfig : Component
{
    public static RemoteConfig? Instance => SingleInstance<RemoteConfig>.Current;

    /// <summary>
    /// These initial values agree with the defaults registered in FetchRemoteConfig, so a reader
    /// gets the same figures whether or not the chain ran; change both together.
    /// </summary>
    public double TimeInterAds = 8;
    public double LevelShowInter = 5;
    public double numberOfQuestions = 9;
    public double TestMinigame = 1;
    public double TimeMiniGame = 90;
    public double MiniGameUnlock = 1;
    public double OnDelayReward = 1;
    public bool ShowMrec;

    private static RemoteConfigService Remote => PlatformServices.Current.RemoteConfig;

    // The first one stays for the whole run; a copy a later scene brings removes itself.
    protected override void OnCreated() => SingleInstance<RemoteConfig>.ClaimFirst(this, keepAlive: true);

    protected override void OnDestroyed() => SingleInstance<RemoteConfig>.Release(this);

    protected override void OnFirstFrame()
    {
        var analytics = PlatformServices.Current.Analytics;
        analytics.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(task =>
        {
            if (task.Result != DependencyStatus.Available)
            {
                EngineLog.Error("Could not resolve all Firebase dependencies: " + task.Result);
                return;
            }

            EngineLog.Info("Firebase is ready to use!");
            analytics.SetAnalyticsCollectionEnabled(true);
            analytics.SetUserProperty("sign_up_method", "Google");
            FetchRemoteConfig();
        });
    }

    private void FetchRemoteConfig()
    {
        var defaults = new Dictionary<string, object>
        {
            ["inter_delay"] = 8,
            ["levelshowinter"] = 5,
            ["TestLevel69"] = 0,
            ["TestMiniGame"] = 1,
            ["TimeMiniGame"] = 90,
            ["MiniGameUnlock"] = 1,
            ["OnDelayReward"] = 1,
            ["ShowMrec"] = false,
        };
        // Captured once so that registering, fetching, activating and reading all work on the same
        // service.
        var remote = Remote;
        // The fetch waits for the registration to finish but ignores its result, so a failed
        // registration does not stop it.
        RemoteDefaults.Register(remote, defaults, outranks: false).ContinueWithOnMainThread(_ =>
            remote.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(fetch =>
            {
                if (fetch.IsFaulted || fetch.IsCanceled)
                {
                    // A canceled task has no Exception, so the message falls back to "cancelled";
                    // a faulted one gives the message of its inner exception.
                    EngineLog.Info("Fetch failed: " + (fetch.Exception?.InnerException?.Message ?? "cancelled"));
                    return;
                }

                // Reading waits for activation so that freshly fetched values can be seen; the
                // activation's own result is not examined.
                remote.ActivateAsync().ContinueWithOnMainThread(_ => ReadValues(remote));
            }));
    }

    private void ReadValues(RemoteConfigService remote)
    {
        EngineLog.Info("Remote Config data activated!");
        TimeInterAds = remote.GetValue("inter_delay").DoubleValue;
        EngineLog.Info("inter_delay: " + Text(TimeInterAds));
        LevelShowInter = remote.GetValue("levelshowinter").DoubleValue;
        EngineLog.Info("levelshowinter: " + Text(LevelShowInter));
        // Used as a switch, not a count: 0, the registered default, gives 9 questions, and another
        // value such as 1 gives 6.
        numberOfQuestions = remote.GetValue("TestLevel69").DoubleValue == 0 ? 9 : 6;
        EngineLog.Info("numberOfQuestions: " + Text(numberOfQuestions));
        TestMinigame = remote.GetValue("TestMiniGame").DoubleValue;
        EngineLog.Info("TestMiniGame: " + Text(TestMinigame));
        TimeMiniGame = remote.GetValue("TimeMiniGame").DoubleValue;
        EngineLog.Info("TimeMiniGame: " + Text(TimeMiniGame));
        OnDelayReward = remote.GetValue("OnDelayReward").DoubleValue;
        EngineLog.Info("OnDelayReward: " + Text(OnDelayReward));
        ShowMrec = remote.GetValue("ShowMrec").BooleanValue;
        EngineLog.Info("ShowMrec: " + ShowMrec);
    }

    /// <summary>
    /// The invariant culture keeps the log the same on every system language: 7.5 is written "7.5",
    /// not "7,5".
    /// </summary>
    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}

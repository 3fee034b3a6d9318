/*
 * Sends the game's moments as named analytics events and starts a fetch of remote values. On the
 * first frame it checks the service's dependencies: when they are available it switches collection
 * on, registers the defaults, fetches and activates; otherwise it registers the defaults and
 * stops. The level events that carry progress take their figures from Report at the moment of the
 * call. Instance is claimed in OnCreated and cleared in OnDestroyed, so callers must allow for
 * null.
 */
using System.Globalization;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Game.Ads;
using Purrnook.Platform;
using Purrnook.Platform.Analytics;
using Purrnook.Platform.RemoteConfig;

/// The game's analytics logger: checks the services at start, switches collection on, starts the
/// remote configuration flow, and offers the logging operations the rest of the game calls through
/// <see cref="Instance"/>. Every call comes from the main thread.
public class HandleFireBase : Component
{
    public object? _coroutine;
    /// <summary>
    /// Reads as unavailable until the continuation of the first-frame check has stored the real
    /// result.
    /// </summary>
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    public static HandleFireBase? Instance;

    private static AnalyticsService Analytics => PlatformServices.Current.Analytics;

    private static RemoteConfigService Remote => PlatformServices.Current.RemoteConfig;

    protected override void OnCreated()
    {
        // A live holder wins and the newcomer destroys its whole object; a field that is null or
        // holds a dead instance is taken over.
        if (Instance.IsLive() && Instance != this)
        {
            DestroyNow(SceneObject);
            return;
        }

        Scenes.KeepAlive(SceneObject);
        Instance = this;
    }

    protected override void OnDestroyed()
    {
        // A duplicate that removed itself in OnCreated can also end up here; the comparison keeps
        // it from clearing the surviving instance.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnFirstFrame() => Analytics.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(task =>
    {
        // The check has finished by the time this runs, so Result does not block; if the check had
        // faulted, it would throw here.
        dependencyStatus = task.Result;
        EngineLog.Info("FIREBASE STATUS: " + dependencyStatus);
        if (dependencyStatus != DependencyStatus.Available)
        {
            EngineLog.Error("Could not resolve Analytics all Firebase dependencies: " + dependencyStatus);
            // The defaults are ours, not the service's: every reader still gets them.
            RegisterDefaults();
            return;
        }

        Analytics.SetAnalyticsCollectionEnabled(true);
        Analytics.SetUserProperty("sign_up_method", "Google");
        StartRemoteConfig();
    });

    public void LogEventWithString(string eventName) => Analytics.LogEvent(eventName);

    public void LogEventWithInt(string eventName, string parameterName, int value) =>
        Analytics.LogEvent(eventName, AnalyticsParameter.Of(parameterName, (long)value));

    /// <summary>
    /// Widening keeps the float's exact value, rounding error included: 0.1f is sent as about
    /// 0.10000000149.
    /// </summary>
    public void LogEventWithFloat(string eventName, string parameterName, float value) =>
        Analytics.LogEvent(eventName, AnalyticsParameter.Of(parameterName, (double)value));

    public void LogEventWithStringParam(string eventName, string parameterName, string value) =>
        Analytics.LogEvent(eventName, AnalyticsParameter.Of(parameterName, value));

    public void LogEventParameter(string eventName, AnalyticsParameter param)
    {
    }

    public void LogCurrentScreen(string nameScreen, string screenClass)
    {
    }

    /// <summary>
    /// The status goes out as its enum name, so GameStatus.Lose is sent as "Lose", and renaming a
    /// member changes the data that is reported.
    /// </summary>
    public void LogPlayGameEvent(GameStatus status)
    {
        var report = Report();
        Analytics.LogEvent(
            "PlayGame",
            AnalyticsParameter.Of("level", (long)report.Level),
            AnalyticsParameter.Of("status", status.ToString()),
            AnalyticsParameter.Of("booster_revive", (long)report.ReviveCount),
            AnalyticsParameter.Of("booster_hint", (long)report.HintCount),
            AnalyticsParameter.Of("booster_freeze_time", (long)report.FreezeCount),
            AnalyticsParameter.Of("booster_compass", (long)report.CompassCount),
            AnalyticsParameter.Of("progress", report.Progress),
            AnalyticsParameter.Of("playtime", (long)report.PlayTime));
    }

    public void LogRestartGameEvent()
    {
        var report = Report();
        Analytics.LogEvent("RestartGame", AnalyticsParameter.Of("level", (long)report.Level), AnalyticsParameter.Of("progress", report.Progress));
    }

    public void LogLevelStart(int level) => Analytics.LogEvent("level_start", AnalyticsParameter.Of("level", (long)level));

    public void LogLevelEnd(int level) => Analytics.LogEvent("level_up", AnalyticsParameter.Of("level", (long)level));

    /// <summary>
    /// Drops the task, so the outcome shows only in the log lines and the activation done by
    /// FetchComplete.
    /// </summary>
    public void FetchFireBase() => FetchDataAsync();

    /// Fetches with no cache; the completion handler may run on a worker thread, so it only logs and
    /// starts activation.
    public Task FetchDataAsync()
    {
        EngineLog.Info("Fetching data...");
        // Looked up once before the continuation, so a worker thread does not have to go through
        // PlatformServices.Current.
        var remote = Remote;
        return remote.FetchAsync(TimeSpan.Zero).ContinueWith(task => FetchComplete(task, remote), TaskScheduler.Default);
    }

    // The figures of the level being played, read from its controller, its room and the HUD.
    private static PlayGameReport Report()
    {
        // Each source may be missing, as outside a level: without a controller the level and its
        // three booster counts are 0, and without a level manager the progress is "0/0". The
        // revive count and play time are static and need no object.
        var game = GameController.Instance;
        var progress = EngineObject.FindFirst<LevelManager>()?.GetProcess() ?? "0/0";
        return new PlayGameReport(game?.GetCurrentLevel() ?? 0, TimeUpPopup.ReviveCount, game?.HintCount ?? 0, game?.FreezeCount ?? 0, game?.CompassCount ?? 0, progress, GamePopup.PlayTimeTotal);
    }

    private void StartRemoteConfig()
    {
        // Comes before the fetch so the registration is already under way when it starts; its task
        // is not awaited.
        RegisterDefaults();
        EngineLog.Info("Remote config ready!");
        FetchDataAsync();
    }

    private static void RegisterDefaults()
    {
        // The key inter_delay is also registered by the loader in Tarnvel.Scripts.AdsLib, with 8
        // instead of 60. This call passes outranks: true and that one false, so look at both
        // before changing either.
        var defaults = new Dictionary<string, object>
        {
            ["inter_delay"] = 60,
            ["LevelNew"] = true,
            ["OnRate"] = false,
            ["IsShowAdsIos"] = true,
            ["config_test_string"] = "default local string",
            ["config_test_int"] = 1,
            ["config_test_float"] = 1.0,
            ["config_test_bool"] = false,
        };
        _ = Purrnook.Game.Ads.RemoteConfig.RemoteDefaults.Register(Remote, defaults, outranks: true);
    }

    private static void FetchComplete(Task fetchTask, RemoteConfigService remote)
    {
        // IsCompleted is also true for canceled and faulted tasks, so those two must be tested
        // first or a failed fetch would be logged as a success.
        if (fetchTask.IsCanceled)
        {
            EngineLog.Info("Fetch canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            EngineLog.Info("Fetch encountered an error.");
        }
        else if (fetchTask.IsCompleted)
        {
            EngineLog.Info("Fetch completed successfully!");
        }

        // The task only picks the log line above; whether to activate is decided by the fetch
        // status the service itself reports.
        var info = remote.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                // Started but not awaited, so the line below can be logged before the fetched
                // values are in force.
                _ = remote.ActivateAsync();
                EngineLog.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                EngineLog.Info("Fetch throttled until " + info.ThrottledEndTime);
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Error:
                EngineLog.Info("Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Pending:
                EngineLog.Info("Latest Fetch call still pending.");
                break;
        }
    }
}

using System.Collections;
using _Root.Scripts.Pattern;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Game.Ads;
using Purrnook.Platform.Network;

namespace Dev.Scripts.AdsLib;

/// Watches the network for the whole run: every 5 s while online, every second while offline, showing
/// the no-connection popup while the device has no network. The game itself plays on offline.
public class CheckInternetConnection : MonoSingleton<CheckInternetConnection>
{
    public SceneObject? popup;
    public SceneObject? button;
    public bool isConnection;

    /// How many periodic checks have been answered, for the debug overlay and checks.
    public int Checks { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsDestroyed && !SceneObject.IsDestroyed)
        {
            Scenes.KeepAlive(SceneObject);
        }
    }

    protected override void OnFirstFrame()
    {
        isConnection = true;
        popup?.SetActive(false);
        StartRoutine(GetWifiTurnOn());
    }

    /// One probe of a well-known page, with a short timeout; the result lands on the main thread.
    public IEnumerator GetInternetConnection()
    {
        var settings = AdsRuntime.Settings.connectivity;
        var probe = ProbeRequest.Start(settings.probeAddress, TimeSpan.FromSeconds(settings.timeoutSeconds));
        yield return probe;
        isConnection = probe.Succeeded;
        EngineLog.Info("is Internet = " + (isConnection ? "True" : "False"));
        yield return Wait.Seconds(5f);
    }

    public IEnumerator GetWifiTurnOn()
    {
        var online = Wait.Seconds(5f);
        var offline = Wait.Seconds(1f);
        var check = new ReachabilityCheck(Runtime.Current!.App);
        yield return online;
        while (true)
        {
            // Asking the system for its network interfaces takes long enough to notice, so the
            // periodic check asks on a worker and acts on the answer in a later frame.
            yield return check.Start();
            Checks++;
            if (check.Failure != null)
            {
                EngineLog.Exception(check.Failure, "The network check failed");
            }

            if (check.Reachable)
            {
                isConnection = true;
                popup?.SetActive(false);
                yield return online;
            }
            else
            {
                isConnection = false;
                popup?.SetActive(true);
                yield return offline;
            }
        }
    }

    public bool IsWifiTurnOn() => App.Reachability != NetworkReachability.NotReachable;

    public void OpenNetworkSettings()
    {
        if (IsWifiTurnOn())
        {
            popup?.SetActive(false);
        }
        else
        {
            SettinWifi();
        }
    }

    /// Opens the desktop's network settings; false (and a log line) when none could be opened.
    public bool SettinWifi() => NetworkSettings.Open();

    // One check of the network, run on the thread pool and waited on by the routine. The same object
    // serves every check, so a check every few seconds for the whole run allocates nothing.
    private sealed class ReachabilityCheck(AppServices app) : IThreadPoolWorkItem, IWaitCondition
    {
        private volatile bool done = true;

        public bool Reachable { get; private set; }

        public Exception? Failure { get; private set; }

        public bool KeepWaiting => !done;

        public ReachabilityCheck Start()
        {
            done = false;
            Failure = null;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            return this;
        }

        public void Execute()
        {
            try
            {
                Reachable = app.Reachability != NetworkReachability.NotReachable;
            }
            catch (Exception e)
            {
                // Nothing may escape a thread-pool item (it would end the process): a failed question
                // counts as no network, and the routine says why on the main thread.
                Reachable = false;
                Failure = e;
            }
            finally
            {
                done = true;
            }
        }
    }
}

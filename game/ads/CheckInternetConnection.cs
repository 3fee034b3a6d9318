using System.Collections;
using _Root.Scripts.Pattern;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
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
        var app = Runtime.Current!.App;
        yield return online;
        while (true)
        {
            // Asking the system for its network interfaces takes long enough to notice, so the
            // periodic check asks on a worker and acts on the answer in a later frame.
            var check = Task.Run(() => app.Reachability != NetworkReachability.NotReachable);
            yield return Wait.Until(() => check.IsCompleted);
            Checks++;
            if (check.Result)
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
}

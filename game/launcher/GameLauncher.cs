using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Platform.RemoteConfig;
using Tarnvel.Core;
using Tarnvel.Events;

namespace Dev.Scripts.Launcher;

/// The home and game scenes' launcher: starts the framework in the scene, closes the loading screen
/// outside the game scene (there the level loader does it once the room stands), turns the banner on,
/// takes the interstitial delay from remote configuration, and saves the data file on pause and quit.
public class GameLauncher : BaseLauncher
{
    // raises: the loading screen listens and closes
    public Event loadingEventDoneEvent = null!;

    protected override void OnFirstFrame()
    {
        Initialize();
        if (Scenes.Active.Name != "GameScene")
        {
            loadingEventDoneEvent.Raise();
        }

        if (AdMgr.Instance is { } ads)
        {
            ads.OnBannerView = true;
            ads.TakeRemoteDelay(RemoteConfigService.DefaultInstance);
        }
    }

    // answers: editor-wired pause events
    public void OnPauseGame(bool pause) => Time.Scale = pause ? 0f : 1f;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Tarnvel.DataStorage.GameData.Save();
        }
    }

    protected override void OnApplicationQuit() => Tarnvel.DataStorage.GameData.Save();
}

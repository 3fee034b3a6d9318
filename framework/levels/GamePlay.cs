using Purrnook.Engine;
using Tarnvel.Core;
using Tarnvel.Events;

namespace Tarnvel.LevelSystem;

/// The game scene's root entity for the framework's level sequence: starts the current level before
/// its first frame, reports the outcome to the sequencer, and saves the data file on pause and quit.
[RunOrder(ExecutionOrder.Second)]
public class GamePlay : BaseMono
{
    public LevelManager levelManager = null!;

    // raises: the loading screen listens and closes once the level is ready
    public Event loadingEventDoneEvent = null!;

    // raises: the loading screen listens and loads the next game scene
    public LoadingScreenEvent loadingScreenEvent = null!;

    public void OnLevelRestart() => levelManager.OnLevelRestart(CurrentId());

    public void OnNextLevel()
    {
        levelManager.OnNextLevel();
        loadingScreenEvent.Raise(new LoadingScreenData
        {
            Scene = "GameScene",
            IsLaunching = false,
            LaunchCondition = static () => true,
            MinLoadTime = 1,
        });
    }

    protected override void OnFirstFrame()
    {
        InitData();
        LoadLevel();
        loadingEventDoneEvent.Raise();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            DataStorage.GameData.Save();
        }
    }

    protected override void OnApplicationQuit() => DataStorage.GameData.Save();

    private void InitData() => levelManager.Initialize();

    private void LoadLevel() => levelManager.OnLevelStart(CurrentId());

    private void OnLevelCompleted() => levelManager.OnLevelCompleted(CurrentId());

    private void OnLevelFailed() => levelManager.OnLevelFailed(CurrentId());

    private string CurrentId() => levelManager.GetCurrentLevel()?.id ?? "";
}

using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Assets;
using Purrnook.Engine.Logging;
using Purrnook.Game.Gameplay.Level;
using Tarnvel.Core;
using Tarnvel.Events;

/// Puts the room of a level into the game scene, from the loaded template or after an asynchronous
/// load, and tells the loading screen when it is there.
public class LevelRoot : BaseMono
{
    // raises: the loading screen listens and closes
    public Event loadingEventDoneEvent = null!;

    // raises: the level-loading popup listens; true while a room loads, false once it is placed or failed
    public BooleanEvent? levelLoadingEvent;
    public Transform parent = null!;
    public LevelsData levels = null!;
    public LevelMap? curLevelPrefab;
    public bool isLoadLevel;

    /// Raised with the room and the reason when a room cannot be opened.
    public event Action<string, string>? LoadFailed;

    public void LoadLevel(int currentLevel)
    {
        if (isLoadLevel)
        {
            return;
        }

        EngineLog.Debug("LoadLevel" + currentLevel);
        isLoadLevel = true;
        foreach (var child in parent.Children.ToArray())
        {
            DestroyNow(child.SceneObject);
        }

        var reference = levels.GetLevel(currentLevel - 1);
        if (reference == null)
        {
            Fail($"level {currentLevel}", "the level table is empty");
        }
        else if (levels.RefusalOf(currentLevel - 1) is { } refusal)
        {
            Fail(reference.Name, refusal);
        }
        else if (reference.IsLoaded)
        {
            Place(reference.Result!, reference.Name);
        }
        else
        {
            levelLoadingEvent?.Raise(true);
            reference.LoadAsync().OnCompleted(load =>
            {
                if (!this.IsLive())
                {
                    return;
                }

                if (load.Status == AssetLoadStatus.Succeeded)
                {
                    Place(load.Result!, reference.Name);
                }
                else
                {
                    Fail(reference.Name, load.Error ?? "unknown reason");
                }
            });
        }

        isLoadLevel = false;
    }

    private void Place(Template template, string room)
    {
        var made = Instantiate(template, parent);
        var map = made?.Get<LevelMap>();
        if (map == null)
        {
            Fail(room, "the room has no level root");
            return;
        }

        curLevelPrefab = map;
        map.Initialize();
        levelLoadingEvent?.Raise(false);
        loadingEventDoneEvent.Raise();
    }

    // A room that cannot be opened must not leave the loading screen waiting in silence.
    private void Fail(string room, string reason)
    {
        EngineLog.Error($"Room '{room}' could not be loaded: {reason}");
        levelLoadingEvent?.Raise(false);
        LoadFailed?.Invoke(room, reason);
        if (Scenes.IsRegistered("HomeScene"))
        {
            DataManager.Instance.LoadHome();
            return;
        }

        loadingEventDoneEvent.Raise();
        RoomFailureNotice.Show(room);
    }
}

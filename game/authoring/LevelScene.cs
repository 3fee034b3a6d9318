using System.Numerics;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.Audio;
using Purrnook.Engine.Rendering;
using Tarnvel.Core;
using Tarnvel.Scripts.Sound;

namespace Purrnook.Game.Authoring;

/// The level-play part of the game scene: the persistent hub and sound players (made once, kept
/// alive), the world camera that follows the room's framings, the room loader with the level
/// controller, and the scene's launcher, which starts the attempt once everything exists.
public static class LevelScene
{
    public const string Name = "GameScene";

    public static readonly Color Background = Color.FromHex("#F6E7D2");

    // The level's room loads while the loading screen is up (its file read and its pictures prepared off
    // the main thread), so the scene finds it already loaded when it activates.
    public static SceneDefinition Definition() => new(Name, Build, [new SceneAsset("room", _ => LoadRoomAhead())]);

    private static Task LoadRoomAhead()
    {
        var room = GameAssets.Current.LevelsData.RoomOf(Purrnook.Game.Gameplay.Rooms.PlayerRoomRun.LevelToPlay(GameAssets.Current.CurrentLevel.Value) - 1);
        if (room is null or { IsEmpty: true })
        {
            return Task.CompletedTask;
        }

        var loaded = new TaskCompletionSource();
        room.LoadAsync().OnCompleted(_ => loaded.TrySetResult());
        return loaded.Task;
    }

    public static void Build()
    {
        var assets = GameAssets.Current;
        PersistentObjects.Ensure(assets);
        WorldCamera();
        var launcher = new SceneObject("Launcher").Add<SceneLauncher>();
        launcher.pools = assets.Pools;
        launcher.templates = [LevelPlay(assets)];
    }

    /// The room loader, the level controller and the countdown and popup controller they call.
    public static Template LevelPlay(GameAssets assets) => new("LevelPlay", () =>
    {
        var holder = new SceneObject("LevelPlay");
        var rooms = new SceneObject("LevelRoot");
        rooms.Transform.SetParent(holder.Transform, keepWorld: false);
        var root = rooms.Add<LevelRoot>();
        root.parent = rooms.Transform;
        root.levels = assets.LevelsData;
        root.loadingEventDoneEvent = assets.LoadingDoneEvent;
        root.levelLoadingEvent = assets.LevelLoadingEvent;

        var controller = holder.Add<GameController>();
        controller.levelsData = assets.LevelsData;
        controller.root = root;
        controller.countGame = assets.CountGame;
        GameScene.GameSceneUi.Build(assets).Transform.SetParent(holder.Transform, keepWorld: false);
        return holder;
    });

    private static void WorldCamera()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.Add<Camera>();
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = Background;
        var brain = cameraObject.Add<CameraBrain>();
        brain.BlendTime = 1f;
    }
}

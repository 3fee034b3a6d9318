using System.Numerics;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Dev.Scripts.Launcher;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Gameplay.Audio;
using Purrnook.Game.UI.Controls;
using Purrnook.Game.UI.HomeScene;
using Tarnvel.Events;

namespace Purrnook.Game.Authoring;

/// The home scene: its launcher, and the popup controller that opens the home screen and, from its
/// buttons, the daily ladder, the shop, the star gift, settings and the remove-ads offer.
public static class HomeScreen
{
    public const string Name = "HomeScene";

    public static SceneDefinition Definition() => new(Name, Build);

    public static void Build()
    {
        var assets = GameAssets.Current;
        // Whatever way led home, a player's own room is over: the next level played is the map's.
        Purrnook.Game.Gameplay.Rooms.PlayerRoomRun.Current = null;
        PersistentObjects.Ensure(assets);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainTag }.Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = Color.FromHex("#F6E2C6");
        Backdrop();
        new SceneObject("Music").Add<SceneMusic>().music = assets.SoundManager.HomeBG1;

        var launcher = new SceneObject("Launcher").Add<GameLauncher>();
        launcher.pools = assets.Pools;
        launcher.loadingEventDoneEvent = assets.LoadingDoneEvent;
        launcher.templates = [Interface(assets)];
    }

    // The home screen sits in the cat's living room, softened behind a cream veil so the map reads first;
    // both are world art, so they carry on past the play area on every window shape.
    private static void Backdrop()
    {
        var room = new SceneObject("Backdrop").Add<SpriteRenderer>();
        room.Sprite = Sprites.Get("rooms/01-tutorial/backdrop", 28f);
        var veil = new SceneObject("Veil");
        veil.Transform.LocalScale = new Vector3(40f, 30f, 1f);
        var tint = veil.Add<SpriteRenderer>();
        tint.Sprite = new Sprite("veil", Texture.White, pixelsPerUnit: 1f);
        tint.Color = new Color(1f, 0.96f, 0.89f, 0.62f);
        tint.SortingOrder = 1;
    }

    private static Template Interface(GameAssets assets) => new("HomeInterface", () =>
    {
        var click = assets.ButtonClickEvent;
        // Arranged for wide windows too: the home screen and its popups follow the window's shape.
        var canvas = Ui.Canvas("HomePopupController", 10, landscape: true);
        var controller = canvas.SceneObject.Add<HomePopupController>();
        controller.popupPrefabs = PopupTable.Templates(PopupTable.HomeScene, assets, click);
        canvas.SceneObject.Add<PadCursor>();
        canvas.SceneObject.Add<HomeKeys>();
        canvas.SceneObject.Add<Purrnook.Game.UI.HomeScene.MyRooms.RoomDropTarget>().popups = controller;
        canvas.SceneObject.Add<EventListener>().ListenTo(click, static () => SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.Button));
        return canvas.SceneObject;
    });
}

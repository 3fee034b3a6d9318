using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay;
using Purrnook.Game.Gameplay.Camera;
using Purrnook.Game.Gameplay.Items;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Authoring.Rooms;

/// Turns a room file into the room's template: the backdrop and artwork, the level manager with the
/// zones under it, the box, the camera rig with its two framings and, in a tutorial room, the hands.
public static class RoomTemplates
{
    /// Draw order of the plain backdrop that fills whatever the room's art leaves uncovered.
    public const int BackdropOrder = -1000;

    /// Items are drawn above every zone and the room's art.
    public static Template<DraggableItem> Item { get; } = new("DraggableItem", static () =>
    {
        var itemObject = new SceneObject("Item") { Layer = GameLayers.DraggableItem };
        var item = itemObject.Add<DraggableItem>();
        item.spriteRenderer = itemObject.Add<SpriteRenderer>();
        item.collider = itemObject.Add<BoxCollider2D>();
        return item;
    });

    public static Template For(RoomFile room) => new("Room " + room.Id, () => Build(room, GameAssets.Current));

    private static SceneObject Build(RoomFile room, GameAssets assets)
    {
        var root = new SceneObject("Room " + room.Id);
        var map = root.Add<LevelMap>();
        map.levelsData = assets.LevelsData;
        Backdrop(root, room);
        foreach (var layer in room.Art)
        {
            Picture(root.Transform, layer, Vector2.Zero);
        }

        var box = BoxBuilder.Build(root.Transform, room.Box, room.Cameras.CloseUp, assets, out var itemParent);
        var managerObject = ZoneBuilder.Child(root, "Level");
        var manager = managerObject.Add<LevelManager>();
        managerObject.Add<SilhouetteHover>();
        managerObject.Add<TapToPlace>();
        ZoneBuilder.BuildContent(room, managerObject.Transform, Vector2.Zero, [], room.Zones);
        manager.draggableItemParent = itemParent;
        manager.itemPrefab = Item;
        manager.colliderSize = room.ColliderSize;
        manager.hintValue = assets.HintValue;
        manager.itemDoneEvent = assets.ItemDoneEvent;
        manager.finishedArt = FinishedArt(root, room);
        CameraRig(root, room, manager);
        if (room.Tutorial != null)
        {
            TutorialBuilder.Build(root, room, box, assets);
        }

        return root;
    }

    internal static void Picture(Transform parent, ArtLayer layer, Vector2 origin)
    {
        var picture = new SceneObject(layer.Art);
        picture.Transform.SetParent(parent, keepWorld: false);
        picture.Transform.LocalPosition = new Vector3(layer.X - origin.X, layer.Y - origin.Y, 0f);
        var renderer = picture.Add<SpriteRenderer>();
        renderer.Sprite = Sprites.Get(layer.Art, layer.Height);
        renderer.SortingOrder = layer.Order;
    }

    // Hidden until the last item is placed; the level manager brings it in.
    private static SceneObject? FinishedArt(SceneObject root, RoomFile room)
    {
        if (room.Finished is not { Count: > 0 } layers)
        {
            return null;
        }

        var holder = ZoneBuilder.Child(root, "Finished");
        foreach (var layer in layers)
        {
            Picture(holder.Transform, layer, Vector2.Zero);
        }

        holder.SetActive(false);
        return holder;
    }

    // Walls and floor continue past the play area on any window shape: a plain fill in the room's colour.
    private static void Backdrop(SceneObject root, RoomFile room)
    {
        var fill = ZoneBuilder.Child(root, "backdrop");
        var overview = room.Cameras.Overview;
        fill.Transform.LocalPosition = new Vector3(overview.X, overview.Y, 5f);
        fill.Transform.LocalScale = new Vector3(overview.Size * 8f, overview.Size * 4f, 1f);
        var renderer = fill.Add<SpriteRenderer>();
        renderer.Sprite = new Sprite("backdrop", Texture.White, pixelsPerUnit: 1f);
        renderer.Color = Color.FromHex(room.Backdrop);
        renderer.SortingOrder = BackdropOrder;
    }

    private static void CameraRig(SceneObject root, RoomFile room, LevelManager manager)
    {
        var rig = ZoneBuilder.Child(root, "CameraRig");
        var pan = rig.Add<SwipeCameraMovement>();
        pan.camera = rig.Transform;
        pan.minX = room.Pan.MinX;
        pan.maxX = room.Pan.MaxX;
        // A wide window shows more of the room sideways, so how far the view may slide follows it.
        var framing = rig.Add<PanFraming>();
        framing.pan = pan;
        framing.closeUp = room.Cameras.CloseUp;
        framing.authored = room.Pan;
        manager.camZoomOut = Framing(rig, "Overview", room.Cameras.Overview);
        manager.camZoomIn = Framing(rig, "CloseUp", room.Cameras.CloseUp);
    }

    private static VirtualCamera Framing(SceneObject rig, string name, Framing framing)
    {
        var view = ZoneBuilder.Child(rig, name);
        view.Transform.LocalPosition = new Vector3(framing.X, framing.Y, -10f);
        var camera = view.Add<VirtualCamera>();
        camera.OrthographicSize = framing.Size;
        return camera;
    }
}

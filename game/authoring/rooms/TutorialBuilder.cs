/*
 * Sets up the first room's tutorial under the room's root. Build makes one guide object, gives its
 * Tutorial component the box collider and two hand pictures, then adds one listener per game
 * event, each calling a different Tutorial method.
 */
using System.Numerics;
using Dev.Scripts.GamePlay;
using Dev.Scripts.GamePlay.Rooms;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Tarnvel.Events;
using Tarnvel.Scripts.Events;

namespace Purrnook.Authoring.Rooms;

/// The first room's guidance: two hands and the listeners that drive them from the box and the level.
internal static class TutorialBuilder
{
    public const string HandArt = "tutorial/hand";

    public static void Build(SceneObject root, RoomFile room, BoxController box, GameAssets assets)
    {
        var guide = ZoneBuilder.Child(root, "Tutorial");
        var tutorial = guide.Add<Tutorial>();
        tutorial.box = box.collider;
        // The offset is up and to the right of the box's file position: a box at (2, -3) puts this
        // hand at (2.6, -2.6).
        tutorial.boxHand = Hand(guide, "boxHand", new Vector3(room.Box.X + 0.6f, room.Box.Y + 0.4f, 0f));
        tutorial.hintHand = Hand(guide, "hintHand", Vector3.Zero);

        guide.Add<SceneObjectEventListener>().ListenTo(assets.ReleaseEvent, tutorial.StartStage1);
        guide.Add<EventListener>().ListenTo(assets.SelectEvent, tutorial.HideHand);
        guide.Add<EventListener>().ListenTo(assets.UnselectEvent, tutorial.MoveHand);
        guide.Add<EventListener>().ListenTo(assets.ItemDoneEvent, tutorial.DoneStage1);
    }

    private static SceneObject Hand(SceneObject guide, string name, Vector3 position)
    {
        var hand = ZoneBuilder.Child(guide, name);
        hand.Transform.LocalPosition = position;
        var picture = hand.Add<SpriteRenderer>();
        picture.Sprite = Sprites.Get(HandArt, 1.1f);
        // Above the compass ring (40) and the placement effect (45) that ZoneBuilder gives each
        // zone.
        picture.SortingOrder = 200;
        return hand;
    }
}

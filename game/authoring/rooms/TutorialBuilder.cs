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
        tutorial.boxHand = Hand(guide, "boxHand", new Vector3(room.Box.X + 0.6f, room.Box.Y + 0.4f, 0f));
        tutorial.hintHand = Hand(guide, "hintHand", Vector3.Zero);

        var released = guide.Add<SceneObjectEventListener>();
        released.@event = assets.ReleaseEvent;
        released.response = new SceneObjectEventResponse();
        released.response.Add(tutorial.StartStage1);
        Listen(guide, assets.SelectEvent, tutorial.HideHand);
        Listen(guide, assets.UnselectEvent, tutorial.MoveHand);
        Listen(guide, assets.ItemDoneEvent, tutorial.DoneStage1);
    }

    private static SceneObject Hand(SceneObject guide, string name, Vector3 position)
    {
        var hand = ZoneBuilder.Child(guide, name);
        hand.Transform.LocalPosition = position;
        var picture = hand.Add<SpriteRenderer>();
        picture.Sprite = Sprites.Get(HandArt, 1.1f);
        picture.SortingOrder = 200;
        return hand;
    }

    private static void Listen(SceneObject guide, Event channel, Action call)
    {
        var listener = guide.Add<EventListener>();
        listener.@event = channel;
        listener.response = new EventResponse();
        listener.response.Add(call);
    }
}

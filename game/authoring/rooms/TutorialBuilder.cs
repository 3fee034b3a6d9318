using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Gameplay.Camera;
using Purrnook.Game.Gameplay.Rooms;
using Tarnvel.Events;
using Tarnvel.Scripts.Events;
using Tarnvel.UI.Layouts;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;

namespace Purrnook.Game.Authoring.Rooms;

/// The first room's guidance: two hands, the line saying what the room is about, and the listeners
/// that drive them from the box and the level.
internal static class TutorialBuilder
{
    public const string HandArt = "tutorial/hand";

    public const string GoalKey = "tutorial.goal";

    /// Under the HUD and every popup, so a pause or a popup covers it like the room.
    public const int GoalOrder = Purrnook.Game.Authoring.GameScene.GameSceneUi.Order - 1;

    public static void Build(SceneObject root, RoomFile room, BoxController box, GameAssets assets)
    {
        var guide = ZoneBuilder.Child(root, "Tutorial");
        var tutorial = guide.Add<Tutorial>();
        tutorial.box = box.collider;
        tutorial.boxHand = Hand(guide, "boxHand", new Vector3(room.Box.X + 0.6f, room.Box.Y + 0.4f, 0f));
        tutorial.hintHand = Hand(guide, "hintHand", Vector3.Zero);
        guide.Add<TutorialGoal>().line = GoalLine;

        guide.Add<SceneObjectEventListener>().ListenTo(assets.ReleaseEvent, tutorial.StartStage1);
        guide.Add<EventListener>().ListenTo(assets.SelectEvent, tutorial.HideHand);
        guide.Add<EventListener>().ListenTo(assets.UnselectEvent, tutorial.MoveHand);
        guide.Add<EventListener>().ListenTo(assets.ItemDoneEvent, tutorial.DoneStage1);
    }

    // Along the bottom, under the box and its landing floor, where the boosters sit in a tall window
    // once the tutorial is over (the first room shows none). A wide window's canvas is shorter, so the
    // line is lower and slimmer there, clear of the spots beside the box.
    public static readonly Template GoalLine = new("TutorialGoal", static () =>
    {
        var canvas = Ui.Canvas("TutorialGoal", GoalOrder, landscape: true);
        var safe = Ui.Rect(canvas.Transform, "Safe", UiPlace.Fill);
        safe.SceneObject.Add<SafeArea>().ticker = GameAssets.Current.Ticker;
        var tall = UiPlace.At(AnchorPreset.Bottom, 0, 70, 940, 140);
        var panel = Ui.Panel(safe, "Goal", tall, InnerPanel);
        Purrnook.Game.Authoring.GameScene.LevelLayout.Turn(panel, tall, UiPlace.At(AnchorPreset.Bottom, 0, 24, 900, 96));
        panel.RaycastTarget = false;
        var line = Ui.Label(panel.Transform, "Line", UiPlace.Inset(20), GoalKey, Body);
        line.Color = Ink;
        line.BestFit = true;
        line.MinSize = Caption;
        line.RaycastTarget = false;
        return canvas.SceneObject;
    });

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

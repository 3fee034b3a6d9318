using System.Numerics;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Game.Authoring.Play;

/// A player made of code that uses only what is on screen: it taps the box, and drags each resting
/// item onto the silhouette that matches its picture (a free twin's, when its own is taken), through
/// the same pointer a mouse drives, sliding the view sideways first when the item or its spot lies
/// beyond the screen's edge. It runs after the window's input each frame, so it wins over the real
/// mouse while it plays.
public sealed class LevelAutoplayer : PointerPlayer
{
    // How far inside the screen's edge the player keeps what it is about to touch, in world units.
    private const float EdgeMargin = 0.6f;

    // Steps that start or end a gesture carry a line for the log, so what was heard or seen can be
    // matched to the moment it was caused (the sound checks rely on these lines).
    private readonly Queue<(Vector2 Point, bool Down, string? Moment)> gestures = new();
    private float startedAt = -1f;
    private float decidedAt = -1f;
    private int taps;
    private int drags;
    private int missed;
    private int idleFrames;
    private DraggableItem? dragged;
    private (DraggableItem Item, Vector3 Spot)? beyondEdge;

    /// Frames a gesture step lasts, so drags are seen as drags by the event system.
    public int FramesPerStep { get; set; } = 2;

    /// A person's pace: seconds spent looking before each pick-up (a quarter of it before each tap of the
    /// box). Zero plays as fast as the pointer allows.
    public float ThinkSeconds { get; set; }

    /// A person's drag speed in world units per second; zero moves every drag in a fixed dozen frames.
    public float TravelUnitsPerSecond { get; set; }

    public AutoplayResult? Result { get; private set; }

    /// What keeps the player from acting, for the one line a run that gives up prints.
    public string Waiting { get; private set; } = "the level to start";

    public event Action<AutoplayResult>? Finished;

    /// Puts a player into the running scene.
    public static LevelAutoplayer Attach() => new SceneObject("Autoplayer").Add<LevelAutoplayer>();

    protected override void OnUpdate()
    {
        if (Result != null || gestures.Count > 0)
        {
            return;
        }

        // A full-screen ad takes every tap: wait for it, and close it once it offers to close.
        if (FullScreenAd.IsShowing)
        {
            Waiting = "a full-screen ad to close";
            if (FullScreenAd.CloseAt() is { } close)
            {
                gestures.Enqueue((close, true, "Autoplay: closed the ad."));
                gestures.Enqueue((close, true, null));
                gestures.Enqueue((close, false, null));
            }

            return;
        }

        if (GameController.Instance is not { } game)
        {
            Waiting = "the level to start";
            return;
        }

        if (game.IsWinLose)
        {
            Finish(game);
            return;
        }

        var level = FindFirst<LevelManager>();
        var box = FindFirst<BoxController>();
        if (level == null || box == null || level.items.Count == 0 || !game.IsPlaying || Camera.Main is not { } camera)
        {
            Waiting = level == null || box == null ? "the room to load" : !game.IsPlaying ? "the level to run (a popup over it)" : "the room's items";
            return;
        }

        if (TryDrag(level, camera) || TryTap(box, camera) || TryPan(level, camera))
        {
            idleFrames = 0;
            return;
        }

        Waiting = "an item it can pick up and place";
        idleFrames++;
    }

    private bool TryDrag(LevelManager level, Camera camera)
    {
        if (dragged != null && dragged.isDragging is false && !dragged.IsCompleted)
        {
            missed++;
        }

        dragged = null;
        beyondEdge = null;
        foreach (var item in level.items)
        {
            if (!item.IsReleased || item.IsCompleted || item.flyItem != null || !item.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var target = SilhouetteFor(level, item);
            if (target == null)
            {
                continue;
            }

            var from = camera.WorldToScreen(item.Transform.Position);
            var to = camera.WorldToScreen(target.Transform.Position);
            if (!Screen.Contains(from) || !Screen.Contains(to))
            {
                beyondEdge ??= (item, target.Transform.Position);
                continue;
            }

            Wait(from, ThinkSeconds);
            Gesture(from, to, Vector3.Distance(item.Transform.Position, target.Transform.Position), item.SceneObject.Name);
            dragged = item;
            drags++;
            return true;
        }

        return false;
    }

    // A player sees silhouettes: the item's own, or a twin's that shows the same kind of picture.
    private static ItemZone? SilhouetteFor(LevelManager level, DraggableItem item)
    {
        ItemZone? twin = null;
        foreach (var zone in level.itemZones)
        {
            if (zone.IsCompleted || !zone.shadow.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            if (zone.shadow.Sprite == item.spriteRenderer.Sprite)
            {
                return zone;
            }

            twin ??= item.CheckItem(zone) ? zone : null;
        }

        return twin;
    }

    // Slides the view so both the item and its spot are on screen, as far as the room's pan allows; when
    // they are too far apart for one screen, the item is first carried towards its spot. The close-up's
    // framing is where the view is heading, so a view still gliding is not pushed twice.
    private bool TryPan(LevelManager level, Camera camera)
    {
        if (beyondEdge is not var (dragItem, spot) || FindFirst<SwipeCameraMovement>() is not { } pan || level.camZoomIn is not { } view)
        {
            return false;
        }

        var item = dragItem.Transform.Position;
        var halfWidth = view.OrthographicSize * Screen.Width / Screen.Height;
        var centre = view.Transform.Position.X;
        var low = MathF.Max(item.X, spot.X) - halfWidth + EdgeMargin;
        var high = MathF.Min(item.X, spot.X) + halfWidth - EdgeMargin;
        if (low <= high)
        {
            return Slide(pan, camera, Math.Clamp(centre, low, high) - centre);
        }

        var from = camera.WorldToScreen(item);
        if (!Screen.Contains(from))
        {
            return Slide(pan, camera, Math.Clamp(centre, item.X - halfWidth + EdgeMargin, item.X + halfWidth - EdgeMargin) - centre);
        }

        var edge = spot.X > item.X ? centre + halfWidth - EdgeMargin : centre - halfWidth + EdgeMargin;
        Wait(from, ThinkSeconds);
        Gesture(from, camera.WorldToScreen(new Vector3(edge, spot.Y, item.Z)), MathF.Abs(edge - item.X), dragItem.SceneObject.Name);
        drags++;
        return true;
    }

    private bool Slide(SwipeCameraMovement pan, Camera camera, float shift)
    {
        var rigX = pan.camera.LocalPosition.X;
        shift = Math.Clamp(rigX + shift, pan.minX, pan.maxX) - rigX;
        if (MathF.Abs(shift) < 0.01f || pan.dragSpeed <= 0f)
        {
            return false;
        }

        // The finger moves against the view, by the pan's pixels per unit.
        var pixels = -shift / pan.dragSpeed;
        if (EmptySpot(camera, Screen.Width / 2f - (pixels / 2f)) is not { } start)
        {
            return false;
        }

        Wait(start, ThinkSeconds / 4f);
        Gesture(start, start + new Vector2(pixels, 0f), MathF.Abs(shift), item: null);
        return true;
    }

    // A press that starts on an item, the box or the interface never pans, so the swipe starts clear of them.
    private Vector2? EmptySpot(Camera camera, float x)
    {
        for (var y = 0.3f; y < 0.9f; y += 0.05f)
        {
            var at = new Vector2(x, Screen.Height * y);
            if (Physics2D.OverlapPoint(camera.ScreenToWorld(at)) == null && !SwipeCameraMovement.IsOverItem(at) && Runtime.Ui.CountHits(at) == 0)
            {
                return at;
            }
        }

        return null;
    }

    private bool TryTap(BoxController box, Camera camera)
    {
        if (!box.collider.IsActiveAndEnabled || box.count >= box.itemsInBox.Count)
        {
            return false;
        }

        var at = camera.WorldToScreen(box.Transform.Position);
        if (startedAt < 0f)
        {
            startedAt = Time.SinceStart;
        }

        Wait(at, ThinkSeconds / 4f);
        for (var i = 0; i < FramesPerStep; i++)
        {
            gestures.Enqueue((at, true, i == 0 ? "Autoplay: tapped the box." : null));
        }

        gestures.Enqueue((at, false, null));
        taps++;
        return true;
    }

    // The pointer rests, not pressed, where the person is about to act.
    private void Wait(Vector2 at, float seconds)
    {
        for (var i = Frames(seconds); i > 0; i--)
        {
            gestures.Enqueue((at, false, null));
        }
    }

    private static int Frames(float seconds) => seconds > 0f ? (int)MathF.Ceiling(seconds / MathF.Max(Time.UnscaledDeltaTime, 1f / 240f)) : 0;

    // A drag of the named item (its pick-up and drop are logged), or a bare swipe when item is null.
    private void Gesture(Vector2 from, Vector2 to, float distance, string? item)
    {
        var steps = TravelUnitsPerSecond > 0f ? Math.Max(2, Frames(distance / TravelUnitsPerSecond)) : 12;
        for (var i = 0; i < FramesPerStep; i++)
        {
            gestures.Enqueue((from, true, i == 0 && item != null ? $"Autoplay: picked up {item}." : null));
        }

        for (var i = 1; i <= steps; i++)
        {
            gestures.Enqueue((Vector2.Lerp(from, to, i / (float)steps), true, null));
        }

        gestures.Enqueue((to, true, null));
        gestures.Enqueue((to, false, item != null ? $"Autoplay: dropped {item}." : null));
    }

    protected override void Feed()
    {
        if (gestures.TryDequeue(out var step))
        {
            Runtime.Input.SetPointer(step.Point, step.Down);
            if (step.Moment != null)
            {
                EngineLog.Debug(step.Moment);
            }
        }
    }

    private void Finish(GameController game)
    {
        decidedAt = Time.SinceStart;
        var level = FindFirst<LevelManager>();
        var seconds = startedAt < 0f ? 0f : decidedAt - startedAt;
        Result = new AutoplayResult(game.IsWinLose && game.Star > 0, game.IsWinLose && game.Star == 0, seconds, level?.count ?? 0,
            level?.itemZones.Length ?? 0, taps, drags, missed, game.Star);
        Finished?.Invoke(Result);
    }
}

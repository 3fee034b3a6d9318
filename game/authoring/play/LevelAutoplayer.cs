using System.Numerics;
using Dev.Scripts.Controller;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;

namespace Purrnook.Authoring.Play;

/// A player made of code that uses only what is on screen: it taps the box, and drags each resting
/// item onto the silhouette that matches its picture (a free twin's, when its own is taken), through
/// the same pointer a mouse drives. It runs after the window's input each frame, so it wins over
/// the real mouse while it plays.
public sealed class LevelAutoplayer : Component
{
    // Steps that start or end a gesture carry a line for the log, so what was heard or seen can be
    // matched to the moment it was caused (the sound checks rely on these lines).
    private readonly Queue<(Vector2 Point, bool Down, string? Moment)> gestures = new();
    private Runtime runtime = null!;
    private float startedAt = -1f;
    private float decidedAt = -1f;
    private int taps;
    private int drags;
    private int missed;
    private int idleFrames;
    private DraggableItem? dragged;

    /// Frames a gesture step lasts, so drags are seen as drags by the event system.
    public int FramesPerStep { get; set; } = 2;

    /// A person's pace: seconds spent looking before each pick-up (a quarter of it before each tap of the
    /// box). Zero plays as fast as the pointer allows.
    public float ThinkSeconds { get; set; }

    /// A person's drag speed in world units per second; zero moves every drag in a fixed dozen frames.
    public float TravelUnitsPerSecond { get; set; }

    public AutoplayResult? Result { get; private set; }

    public event Action<AutoplayResult>? Finished;

    /// Puts a player into the running scene.
    public static LevelAutoplayer Attach() => new SceneObject("Autoplayer").Add<LevelAutoplayer>();

    protected override void OnFirstFrame()
    {
        runtime = Runtime.Current!;
        runtime.Hooks.Input += Feed;
    }

    protected override void OnDestroyed()
    {
        if (runtime != null)
        {
            runtime.Hooks.Input -= Feed;
        }
    }

    protected override void OnUpdate()
    {
        if (Result != null || gestures.Count > 0 || GameController.Instance is not { } game)
        {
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
            return;
        }

        if (TryDrag(level, camera) || TryTap(box, camera))
        {
            idleFrames = 0;
            return;
        }

        idleFrames++;
    }

    private bool TryDrag(LevelManager level, Camera camera)
    {
        if (dragged != null && dragged.isDragging is false && !dragged.IsCompleted)
        {
            missed++;
        }

        dragged = null;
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

    private void Gesture(Vector2 from, Vector2 to, float distance, string item)
    {
        var steps = TravelUnitsPerSecond > 0f ? Math.Max(2, Frames(distance / TravelUnitsPerSecond)) : 12;
        for (var i = 0; i < FramesPerStep; i++)
        {
            gestures.Enqueue((from, true, i == 0 ? $"Autoplay: picked up {item}." : null));
        }

        for (var i = 1; i <= steps; i++)
        {
            gestures.Enqueue((Vector2.Lerp(from, to, i / (float)steps), true, null));
        }

        gestures.Enqueue((to, true, null));
        gestures.Enqueue((to, false, $"Autoplay: dropped {item}."));
    }

    private void Feed()
    {
        if (gestures.TryDequeue(out var step))
        {
            runtime.Input.SetPointer(step.Point, step.Down);
            if (step.Moment != null)
            {
                EngineLog.Info(step.Moment);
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

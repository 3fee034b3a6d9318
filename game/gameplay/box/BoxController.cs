using System.Collections;
using System.Numerics;
using _Root.Scripts.Pattern;
using Dev.Scripts.Controller;
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;
using Purrnook.Game.Gameplay.Box;
using Tarnvel.Events;
using Tarnvel.Scripts.Events;

namespace Dev.Scripts.GamePlay;

/// The box that holds the room's items and lets one out per tap; the first tap opens it and starts
/// the countdown. It also runs the compass booster, which marks up to four picked-up items.
public class BoxController : MonoSingleton<BoxController>, IColliderPointerHandler
{
    public SkeletonAnimation anim = null!;
    public Collider2D collider = null!;
    public bool shuffle = true;
    public SceneObject smoke = null!;

    // raises: when the compass has no marks left to place; nothing listens to it (`--wiring` shows it)
    public Event compassDoneEvent = null!;
    public float minX = -5f;
    public float maxX = 4f;

    // The floor in front of the box, in world units, inside the close-up and above the booster row:
    // throws aim there. An empty one leaves the throw where it was drawn.
    public RectangleF floor;

    // The part of the close-up clear of the level's controls, floor included: an item rests at the free
    // spot of it nearest its throw.
    public RectangleF landingArea;

    // A part of the landing area the level's controls cover (the zoom button): nothing rests there.
    public RectangleF keptClear;
    public List<DraggableItem> itemsInBox = [];
    public int count;

    // raises: the tutorial listens for the first released item
    public SceneObjectEvent releaseEvent = null!;

    // raises: the tutorial hides and shows its hand around a held item
    public Event selectEvent = null!;
    public Event unselectEvent = null!;
    public int compassCount;
    public int compassItemDone;
    public bool isCompass;
    public List<DraggableItem> itemsChoose = [];

    /// Marks one compass use gives, and placed marks that end it.
    public const int CompassMarks = 4;

    private readonly Dictionary<DraggableItem, Bounds2> landings = [];
    private readonly List<Bounds2> taken = [];

    /// How often the closed box's idle breath changes its pose.
    public const float IdlePosesPerSecond = 12f;

    public bool Shuffle => shuffle;

    public bool IsCompass => isCompass;

    public void Init()
    {
        itemsInBox = FindAllInChildren<DraggableItem>();
        if (shuffle)
        {
            var n = itemsInBox.Count;
            for (var i = 0; i < n - 1; i++)
            {
                var j = Rand.IntInclusive(i + 1, n - 1);
                (itemsInBox[i], itemsInBox[j]) = (itemsInBox[j], itemsInBox[i]);
            }

            itemsInBox.Sort(static (a, b) => b.Priority.CompareTo(a.Priority));
        }

        // The closed box breathes while it waits for the first tap; with reduced motion it waits still.
        if (!Purrnook.Game.Prefs.PlayerComfort.ReducedMotion)
        {
            // A breath is slow: a dozen poses a second look as smooth and let the window rest between them.
            if (anim.SetAnimation(0, "box idle", true) is { } idle)
            {
                idle.PosesPerSecond = IdlePosesPerSecond;
            }
        }
        smoke.SetActive(false);
    }

    public void OnColliderPressed()
    {
        if (EventSystem.IsPointerOverUI())
        {
            EngineLog.Debug("Đang click vào UI, bỏ qua OnMouseDown");
            return;
        }

        if (count < itemsInBox.Count)
        {
            StartRoutine(ReleaseItem());
        }
    }

    /// A tap that does not come from the pointer (a key, a pad): the box gives what a tap would, while
    /// the level is played and the box is not busy throwing.
    public void Tap()
    {
        if (collider.Enabled && GameController.Instance is { IsPlaying: true } && count < itemsInBox.Count)
        {
            StartRoutine(ReleaseItem());
        }
    }

    public void OnColliderDragged() { }

    public void OnColliderReleased() { }

    public IEnumerator ReleaseItem()
    {
        var item = itemsInBox[count];
        collider.Enabled = false;
        if (count == 0)
        {
            GamePopup.Instance?.StartCountdown();
            anim.SetAnimation(0, "box open", false);
            yield return Wait.Seconds(0.8f);
        }
        else
        {
            anim.SetAnimation(0, "open out", false);
        }

        count += 1;
        SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.PopoutItem);
        var start = new Vector3(0, 1, item.Transform.LocalPosition.Z);
        item.Transform.LocalPosition = start;
        item.SceneObject.SetActive(true);
        var b = Transform.LocalScale.X;
        // Depth scale has no look in 2D, but a flat one would leave the item's collider unhittable.
        var flight = Purrnook.Game.Prefs.PlayerComfort.Flight(1f);
        Tween.Scale(item.Transform, new Vector3(1f / b, 1f / b, 1f / b), flight).WithEase(Ease.OutQuad);
        var sign = Rand.Chance(0.5f) ? 1f : -1f;
        Tween.RotateLocal(item.Transform, new Vector3(0, 0, sign * 45f), flight).WithEase(Ease.OutQuad);
        var drawnX = Rand.Float(minX, maxX);
        var drawnY = Rand.Float(10f, 12f);
        var lift = Rand.Float(8f, 10f);
        var end = Landing(item, drawnX, drawnY, start.Z);
        var control = ((start + end) / 2f) + new Vector3(0, lift, 0);
        item.Release(start, control, end);
        if (count < itemsInBox.Count)
        {
            collider.Enabled = true;
        }
        else
        {
            anim.SetAnimation(0, "disapear", false);
        }

        releaseEvent.Raise(item.SceneObject);
    }

    // The drawn throw names a spot spread over the floor; the item rests at the free spot nearest it, so
    // items do not pile up or cover a spot waiting for another item, and spill off the floor only when
    // it is taken.
    private Vector3 Landing(DraggableItem item, float drawnX, float drawnY, float z)
    {
        if (floor.Width <= 0f || floor.Height <= 0f || item.spriteRenderer.Sprite is not { } sprite)
        {
            return new Vector3(drawnX, drawnY, z);
        }

        var scale = Transform.LocalScale.X;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        var wanted = new Vector2(origin.X + (drawnX * scale), floor.Y + ((drawnY - 10f) / 2f * floor.Height));
        // It rests turned by 45 degrees, so its bounds are a square over both sides, and it bobs down
        // from where it lands: the spot kept for it covers both ends of the bob.
        var side = (sprite.Size.X + sprite.Size.Y) / (2f * MathF.Sqrt(2f));
        var half = new Vector2(side, side + (DraggableItem.Bob / 2f));
        CollectTaken(item);
        var area = landingArea.Width > 0f && landingArea.Height > 0f ? landingArea : floor;
        var spot = LandingSpot.Choose(area, wanted, half, taken);
        landings[item] = new Bounds2(spot, half);
        var local = (spot + new Vector2(0f, DraggableItem.Bob / 2f) - origin) / scale;
        return new Vector3(local.X, local.Y, z);
    }

    private void CollectTaken(DraggableItem released)
    {
        taken.Clear();
        var room = Transform.Parent?.SceneObject ?? SceneObject;
        foreach (var zone in room.FindAllInChildren<ItemZone>())
        {
            taken.Add(zone.spriteRenderer.WorldBounds);
        }

        if (keptClear.Width > 0f && keptClear.Height > 0f)
        {
            taken.Add(new Bounds2(keptClear.Center, keptClear.Size / 2f));
        }

        if (collider is BoxCollider2D box)
        {
            var size = box.Size * Transform.LocalScale.X;
            taken.Add(new Bounds2(box.WorldCenter, size / 2f));
        }

        foreach (var other in itemsInBox)
        {
            if (other == released || !other.isReleased || other.isCompleted)
            {
                continue;
            }

            var flying = other.flyItem is { IsActive: true };
            taken.Add(flying && landings.TryGetValue(other, out var landing) ? landing : other.spriteRenderer.WorldBounds);
        }
    }

    public void SelectItem(DraggableItem item)
    {
        selectEvent.Raise();
        if (!isCompass)
        {
            return;
        }

        smoke.SetActive(false);
        if (compassCount > 0 && item.CheckCompassChoose())
        {
            compassCount -= 1;
            item.CompassChoose();
            itemsChoose.Add(item);
        }
    }

    public void UnselectItem(DraggableItem item)
    {
        unselectEvent.Raise();
        if (isCompass)
        {
            smoke.SetActive(true);
        }
    }

    public void StartCompass()
    {
        // A second compass while one runs takes over: the first one's marks go, and so does its timer,
        // which would otherwise end the new one early.
        StopCompass();
        CancelCall(nameof(StopCompass));
        isCompass = true;
        compassCount = CompassMarks;
        compassItemDone = 0;
        smoke.SetActive(true);
        itemsChoose = [];
        if (GameController.Instance != null)
        {
            GameController.Instance.CompassCount += 1;
        }

        CallLater(nameof(StopCompass), 30f);
    }

    public void CompassItemDone()
    {
        compassItemDone += 1;
        if (compassItemDone == CompassMarks)
        {
            compassDoneEvent.Raise();
            isCompass = false;
            smoke.SetActive(false);
        }
    }

    public void StopCompass()
    {
        if (!isCompass)
        {
            return;
        }

        isCompass = false;
        smoke.SetActive(false);
        foreach (var item in itemsChoose)
        {
            item.EndCompassChoose();
        }
    }

    public void HideSmoke() => smoke.SetActive(false);
}

using System.Numerics;
using Dev.Scripts.Controller;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;
using Purrnook.Game.Gameplay;
using Purrnook.Game.Gameplay.Items;

namespace Dev.Scripts.GamePlay;

/// The piece the player moves: waits unseen in the box, flies out, bobs where it lands, follows the
/// finger while held, and glides into a zone that accepts it, which then shows its picture.
public class DraggableItem : Component, IColliderPointerHandler
{
    private static readonly List<Collider2D> Overlaps = [];

    public bool isDragging;
    public Vector3 offset;
    public SpriteRenderer spriteRenderer = null!;
    public BoxCollider2D collider = null!;
    public int order;
    public bool compassChoose;
    // paired by the level manager when it makes the item for its zone
    [FilledAtRuntime]
    public ItemZone itemZone = null!;
    public bool isReleased;
    public Tweener? flyItem;
    public bool isCompleted;
    // the name's string-table key, fixed when made: a twin's rebinding must not rename the picture
    public string nameKey = "";
    // where the item rested when it was picked up: a drop that finds no place slides it back there
    public Vector3 pickedFrom;
    private Vector3 landing;

    /// The least side of an item's grab area, in world units: about 44 px of a 960 px tall window that
    /// shows the whole room (16 units), more in the close-up. A candle or a key drawn thinner than a
    /// fingertip is still picked up by a finger that lands beside it.
    public const float MinGrabUnits = 0.74f;

    public int Priority { get; set; }

    public bool IsReleased => isReleased;

    public bool IsCompleted => isCompleted;

    public void SetSprite(Sprite sprite, int order, ItemZone zone, int priority)
    {
        itemZone = zone;
        nameKey = DropGuide.NameKey(zone);
        spriteRenderer.Sprite = sprite;
        this.order = order + 50;
        spriteRenderer.SortingOrder = this.order;
        Priority = priority;
        Transform.LocalPosition = new Vector3(0, 0, this.order * -0.1f);
        collider.Size = Vector2.Max(sprite.Bounds.Size, new Vector2(MinGrabUnits));
        Transform.LocalScale = Vector3.Zero;
        collider.IsTrigger = true;
    }

    public void Release(Vector3 startPos, Vector3 controlPoint, Vector3 endPos)
    {
        isReleased = true;
        landing = endPos;
        flyItem = Tween.Value(this, 0f, 1f, Purrnook.Game.Prefs.PlayerComfort.Flight(1f), (item, t) => item.Transform.LocalPosition = Bezier(startPos, controlPoint, endPos, t))
            .WithEase(Ease.OutQuad)
            .BelongsTo(Transform)
            .OnComplete(this, static item =>
            {
                item.flyItem = null;
                item.Undulating();
            });
    }

    public bool CheckItem(ItemZone zone)
    {
        if (isCompleted || !isReleased || zone.IsCompleted)
        {
            return false;
        }

        return zone == itemZone || (itemZone.Type != 0 && itemZone.Type == zone.Type);
    }

    public void Done(ItemZone zone)
    {
        if (isCompleted)
        {
            return;
        }

        isCompleted = true;
        SwapItem(zone);
        LevelManager.Instance.ItemDone();
        zone.SetComplete();
        collider.Enabled = false;
        Tween.KillTarget(Transform);
        flyItem = null;
        Tween.Move(Transform, zone.Transform.Position, Purrnook.Game.Prefs.PlayerComfort.Flight(0.3f)).OnComplete((zone, item: this), static s =>
        {
            s.zone.Show();
            s.item.SceneObject.SetActive(false);
        });
    }

    public void Hint(ItemZone zone) => Done(zone);

    /// Keeps every open zone bound to exactly one open item when an item takes a twin's zone.
    public void SwapItem(ItemZone zone)
    {
        if (zone == itemZone)
        {
            return;
        }

        var other = zone.item;
        var oldZone = itemZone;
        zone.TradeLookWith(oldZone);
        other.itemZone = oldZone;
        oldZone.item = other;
        zone.item = this;
        itemZone = zone;
    }

    public void SetItemZone(ItemZone zone) => itemZone = zone;

    public ItemZone GetItemZone() => itemZone;

    public bool CheckCompassChoose() => !compassChoose && itemZone.SceneObject.ActiveInHierarchy;

    public void CompassChoose() => compassChoose = true;

    public void EndCompassChoose()
    {
        compassChoose = false;
        itemZone.HideCompassChoose();
    }

    public bool IsValidPosition()
    {
        var p = Transform.Position;
        Physics2D.OverlapCircle(new Vector2(p.X, p.Y), 0.1f, Overlaps, 1 << GameLayers.ItemZone);
        foreach (var hit in Overlaps)
        {
            var zone = hit.Get<ItemZone>();
            if (zone != null && CheckItem(zone))
            {
                Done(zone);
                return true;
            }
        }

        return false;
    }

    /// The item a tap picked up and that waits for a tap on its spot (for players who cannot drag).
    public static DraggableItem? Chosen { get; private set; }

    private Vector2 pressedAt;

    // The top of the bob, so a slide back does not sink the item by the bob each time.
    private Vector3? restingAt;

    /// How far a resting item bobs down and back.
    public const float Bob = 0.2f;

    public void Undulating()
    {
        if (isDragging)
        {
            return;
        }

        restingAt = Transform.Position;
        Tween.Move(Transform, Transform.Position - new Vector3(0, Bob, 0), 1f).WithEase(Ease.InOutSine).Forever(LoopMode.Yoyo);
    }

    public void OnColliderPressed()
    {
        // A press the interface takes (a HUD button over a resting item) is not also a pick-up.
        if (GameController.Instance is not { IsPlaying: true } || EventSystem.IsPointerOverUI())
        {
            return;
        }

        if (Chosen != null && Chosen != this)
        {
            Chosen.LetGoChosen();
        }

        var again = Chosen == this;
        Chosen = null;
        isDragging = true;
        pressedAt = Input.PointerPosition;
        if (!again)
        {
            pickedFrom = RestPoint();
        }

        BoxController.Instance.SelectItem(this);
        Tween.KillTarget(Transform);
        offset = Transform.Position - PointerWorld();
        var s = ParentScale();
        Tween.RotateLocal(Transform, Vector3.Zero, 0.2f);
        Tween.Scale(Transform, 1.1f / s, 0.2f);
        flyItem = null;
        if (compassChoose)
        {
            itemZone.CompassChoose();
        }

        SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.TapItem);
        DropGuide.PickedUp(this);
    }

    public void OnColliderDragged()
    {
        if (GameController.Instance is not { IsPlaying: true } || !isDragging)
        {
            return;
        }

        var pointer = PointerWorld();
        var target = new Vector3(pointer.X + offset.X, pointer.Y + offset.Y, order * -0.1f);
        var camera = Camera.Main;
        if (camera == null)
        {
            return;
        }

        var screen = camera.WorldToScreen(target);
        if (screen.X < 0 || screen.Y < 0 || screen.X > Screen.Width || screen.Y > Screen.Height)
        {
            return;
        }

        Transform.Position = target;
        DropGuide.Dragged(this);
    }

    public void OnColliderReleased()
    {
        if (GameController.Instance is { IsPlaying: true } && isDragging && IsTap() && !IsOnOwnZoneNow())
        {
            // A tap rather than a drag: the item stays up, its spots glowing, until a tap says where.
            isDragging = false;
            Chosen = this;
            return;
        }

        DropGuide.LetGo();
        itemZone.HideCompassChoose();
        BoxController.Instance.UnselectItem(this);
        var s = ParentScale();
        if (GameController.Instance is { IsPlaying: true })
        {
            if (!IsValidPosition())
            {
                isDragging = false;
                SlideBack();
            }
            else if (compassChoose)
            {
                BoxController.Instance.CompassItemDone();
            }

            Tween.Scale(Transform, 1f / s, 0.3f);
            return;
        }

        if (isDragging)
        {
            // The pick-up's grow may still be running; it must not outlast the restored size.
            isDragging = false;
            Tween.KillTarget(Transform);
            Transform.LocalScale = new Vector3(1f / s);
        }
    }

    /// Places the chosen item on the spot tapped, or, when that spot does not take it, shakes it and
    /// slides it back as a wrong drop does.
    public void PlaceChosenOn(ItemZone? zone)
    {
        if (Chosen != this)
        {
            return;
        }

        Chosen = null;
        DropGuide.LetGo();
        itemZone.HideCompassChoose();
        BoxController.Instance.UnselectItem(this);
        var s = ParentScale();
        Tween.Scale(Transform, 1f / s, 0.3f);
        if (zone != null && CheckItem(zone))
        {
            var compass = compassChoose;
            Done(zone);
            if (compass)
            {
                BoxController.Instance.CompassItemDone();
            }

            return;
        }

        SlideBack();
    }

    private void LetGoChosen() => PlaceChosenOn(null);

    protected override void OnDisabled()
    {
        if (Chosen == this)
        {
            Chosen = null;
        }
    }

    private bool IsTap() => Vector2.Distance(pressedAt, Input.PointerPosition) < Finger.TapDistance;

    // A tap straight onto the item's own spot (it rests over it) is an ordinary drop.
    private bool IsOnOwnZoneNow()
    {
        var p = Transform.Position;
        Physics2D.OverlapCircle(new Vector2(p.X, p.Y), 0.1f, Overlaps, 1 << GameLayers.ItemZone);
        return Overlaps.Any(hit => hit.Get<ItemZone>() is { } zone && CheckItem(zone));
    }

    /// How long the head-shake and the slide back take, one after the other.
    public const float ShakeSeconds = 0.24f;
    public const float SlideSeconds = 0.35f;

    // A small no-shake, then a glide to where it was picked up, where it bobs again.
    private void SlideBack()
    {
        SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.WrongDrop);
        Tween.Sequence()
            .Append(Tween.RotateLocal(Transform, new Vector3(0, 0, 12f), ShakeSeconds / 4f))
            .Append(Tween.RotateLocal(Transform, new Vector3(0, 0, -10f), ShakeSeconds / 4f))
            .Append(Tween.RotateLocal(Transform, new Vector3(0, 0, 6f), ShakeSeconds / 4f))
            .Append(Tween.RotateLocal(Transform, Vector3.Zero, ShakeSeconds / 4f))
            .Append(Tween.Move(Transform, pickedFrom, SlideSeconds).WithEase(Ease.InOutQuad))
            .AppendCallback(this, static item => item.Undulating())
            .BelongsTo(Transform);
    }

    // Caught in flight, the item goes back to where it was flying to; resting, to the top of its bob.
    private Vector3 RestPoint()
    {
        if (flyItem != null)
        {
            return Transform.Parent?.TransformPoint(landing) ?? landing;
        }

        return restingAt ?? Transform.Position;
    }

    private float ParentScale() => Transform.Parent?.LocalScale.X is { } x && x != 0f ? x : 1f;

    private static Vector3 PointerWorld()
    {
        var screen = Input.PointerPosition;
        return Camera.Main?.ScreenToWorld(new Vector3(screen, 0f)) ?? Vector3.Zero;
    }

    private static Vector3 Bezier(Vector3 a, Vector3 c, Vector3 b, float t)
    {
        var u = 1f - t;
        return (u * u * a) + (2f * u * t * c) + (t * t * b);
    }
}

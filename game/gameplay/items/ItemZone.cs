using Dev.Scripts.Controller;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;

namespace Dev.Scripts.GamePlay;

/// The spot one item belongs to: a silhouette while it waits, the item's own picture once filled.
/// Zones of the same non-zero type accept each other's items.
public class ItemZone : Component
{
    public int type;
    public int priority;
    public SpriteRenderer spriteRenderer = null!;
    public CapsuleCollider2D collider = null!;

    // shown once this zone is filled; may hold further zones
    public SceneObject children = null!;
    public SceneObject? animParent;
    public ParticleSystem fx = null!;
    public SceneObject compass = null!;
    public SpriteRenderer shadow = null!;
    // a soft halo around the silhouette while a held item may go here
    public SpriteRenderer glow = null!;
    // paired by the level manager when it makes this zone's item
    [FilledAtRuntime]
    public DraggableItem item = null!;
    public SkeletonAnimation? anim;
    public bool isCompleted;
    public bool compassCheck;

    public int Type => type;

    public int Priority => priority;

    public bool IsCompleted => isCompleted;

    protected override void OnCreated()
    {
        anim = animParent?.FindInChildren<SkeletonAnimation>(includeInactive: true);
        spriteRenderer.Enabled = false;
        shadow.Sprite = spriteRenderer.Sprite;
        shadow.SortingOrder = spriteRenderer.SortingOrder;
        anim?.SceneObject.SetActive(false);
        compass.SetActive(false);
        glow.Sprite = spriteRenderer.Sprite;
        glow.SortingOrder = spriteRenderer.SortingOrder - 1;
        glow.SceneObject.SetActive(false);
    }

    /// The halo is larger than the silhouette and breathes, so an open spot reads by its shape and its
    /// motion, not by its colour alone. With reduced motion it holds still between the two sizes: the
    /// shape alone still tells the spot.
    public void Glow(bool on)
    {
        var halo = glow.Transform;
        Tween.KillTarget(halo);
        glow.SceneObject.SetActive(on && !isCompleted);
        if (!glow.SceneObject.ActiveSelf)
        {
            return;
        }

        if (Purrnook.Game.Prefs.PlayerComfort.ReducedMotion)
        {
            halo.LocalScale = new System.Numerics.Vector3(GlowSteady);
            return;
        }

        halo.LocalScale = new System.Numerics.Vector3(GlowRest);
        Tween.Scale(halo, GlowPeak, 0.55f).WithEase(Ease.InOutSine).Forever(LoopMode.Yoyo);
    }

    public bool IsGlowing => glow.SceneObject.ActiveSelf;

    /// The halo's size against the silhouette's, at rest and at the top of each breath.
    public const float GlowRest = 1.15f;
    public const float GlowPeak = 1.32f;

    /// The still halo's size with reduced motion.
    public const float GlowSteady = (GlowRest + GlowPeak) / 2f;

    /// The zone whose placement reveals this one, or none for a zone open from the start.
    public ItemZone? Parent => Transform.Parent?.SceneObject.FindInParents<ItemZone>(includeInactive: true);

    public void SetItem(DraggableItem dItem, int order, float colliderSize)
    {
        EngineLog.Debug(SceneObject.Name);
        item = dItem;
        dItem.SetSprite(spriteRenderer.Sprite!, order, this, priority);
        collider.Size = new System.Numerics.Vector2(colliderSize, colliderSize);
    }

    public void SetDraggableItem(DraggableItem dItem) => item = dItem;

    /// Two spots of a set trade what they show when an item takes its twin's spot: a blue plate put
    /// where the red one was drawn stays blue, with its own motion, and the red plate, now bound to
    /// the blue one's spot, will show red there. A set shares one outline, so the silhouettes still fit.
    public void TradeLookWith(ItemZone other)
    {
        (spriteRenderer.Sprite, other.spriteRenderer.Sprite) = (other.spriteRenderer.Sprite, spriteRenderer.Sprite);
        foreach (var zone in new[] { this, other })
        {
            zone.shadow.Sprite = zone.spriteRenderer.Sprite;
            zone.glow.Sprite = zone.spriteRenderer.Sprite;
        }

        (animParent, other.animParent) = (other.animParent, animParent);
        (anim, other.anim) = (other.anim, anim);
        animParent?.Transform.SetParent(Transform, keepWorld: false);
        other.animParent?.Transform.SetParent(other.Transform, keepWorld: false);
    }

    public DraggableItem GetDraggableItem() => item;

    public void HideChildren() => children.SetActive(false);

    public void Hint() => item.Done(this);

    /// The collider goes at the drop itself, so a second item dropped during the glide finds nothing.
    public void SetComplete()
    {
        Glow(false);
        isCompleted = true;
        collider.Enabled = false;
    }

    public void Show()
    {
        spriteRenderer.Enabled = true;
        Tween.Scale(Transform, 1.1f, 0.25f).WithEase(Ease.OutQuad)
            .Then(Tween.Scale(Transform, 1f, 0.25f).WithEase(Ease.OutBounce))
            .OnComplete(this, static zone => zone.SwapToAnimation());
        children.SetActive(true);
        shadow.SceneObject.SetActive(false);
        fx.Play();
        SFXController.Instance.PlayAudioOneShot(DataManager.Instance.SoundManager.PutItem);
    }

    public bool CanHint() => !isCompleted && item.SceneObject.ActiveInHierarchy && item.IsReleased;

    /// The marker grows once, on its first showing; later showings keep the size it reached.
    public void CompassChoose()
    {
        if (!compassCheck)
        {
            Tween.Scale(compass.Transform, 0.5f, 2f);
        }

        compassCheck = true;
        compass.SetActive(true);
    }

    public void HideCompassChoose() => compass.SetActive(false);

    // A placed item that has a motion of its own (a sway, a bob) plays it; with reduced motion it keeps
    // its still picture.
    private void SwapToAnimation()
    {
        if (anim == null || Purrnook.Game.Prefs.PlayerComfort.ReducedMotion)
        {
            return;
        }

        spriteRenderer.Enabled = false;
        anim.SceneObject.SetActive(true);
    }
}

using System.Numerics;
using Dev.Scripts.GamePlay;
using Dev.Scripts.GamePlay.Rooms;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;

namespace Purrnook.Authoring.Rooms;

/// Builds the box: its picture as an animated part, the tap collider, the compass smoke and the
/// parent its items wait under.
internal static class BoxBuilder
{
    public const int Order = 30;

    public static BoxController Build(Transform room, BoxEntry entry, GameAssets assets, out Transform itemParent)
    {
        var boxObject = new SceneObject("Box");
        boxObject.Transform.SetParent(room, keepWorld: false);
        boxObject.Transform.LocalPosition = new Vector3(entry.X, entry.Y, 0f);
        boxObject.Transform.LocalScale = new Vector3(entry.Scale, entry.Scale, 1f);

        var localHeight = entry.Height / entry.Scale;
        var visual = ZoneBuilder.Child(boxObject, "visual");
        var picture = visual.Add<SpriteRenderer>();
        picture.Sprite = RoomSprites.Get(entry.Art, localHeight);
        picture.SortingOrder = Order;

        var box = boxObject.Add<BoxController>();
        box.anim = boxObject.Add<SkeletonAnimation>();
        box.anim.Data = Skeleton();
        var collider = boxObject.Add<BoxCollider2D>();
        collider.Size = picture.Sprite.Size;
        box.collider = collider;
        box.shuffle = entry.Shuffle;
        box.minX = entry.MinX;
        box.maxX = entry.MaxX;
        box.smoke = Smoke(boxObject);
        box.compassDoneEvent = assets.CompassDoneEvent;
        box.releaseEvent = assets.ReleaseEvent;
        box.selectEvent = assets.SelectEvent;
        box.unselectEvent = assets.UnselectEvent;

        itemParent = ZoneBuilder.Child(boxObject, "Items").Transform;
        return box;
    }

    private static SceneObject Smoke(SceneObject box)
    {
        var smoke = ZoneBuilder.Child(box, "smoke");
        smoke.Transform.LocalPosition = new Vector3(0, 2f, 0);
        var puffs = smoke.Add<ParticleSystem>();
        puffs.Sprite = RoomSprites.Get("star", 0.5f);
        puffs.PlayOnEnable = true;
        puffs.RepeatInterval = 0.4f;
        puffs.BurstCount = 3;
        puffs.Lifetime = 1.4f;
        puffs.MinSpeed = 0.6f;
        puffs.MaxSpeed = 1.2f;
        puffs.Spread = 60f;
        puffs.StartColor = new Color(1f, 0.9f, 0.6f, 0.8f);
        puffs.SortingOrder = Order + 1;
        return smoke;
    }

    // The box breathes while idle, rocks open on the first tap, hops for each later item and shrinks away.
    private static SkeletonData Skeleton() => new(
        "box",
        Clip("box idle", 1.6f, PartProperty.Scale, (0f, new Vector4(1, 1, 1, 0)), (0.8f, new Vector4(1.03f, 0.97f, 1, 0)), (1.6f, new Vector4(1, 1, 1, 0))),
        Clip("box open", 0.8f, PartProperty.Rotation, (0f, Vector4.Zero), (0.2f, new Vector4(-6, 0, 0, 0)), (0.4f, new Vector4(6, 0, 0, 0)), (0.8f, Vector4.Zero)),
        Clip("open out", 0.3f, PartProperty.Scale, (0f, new Vector4(1, 1, 1, 0)), (0.12f, new Vector4(1.08f, 0.9f, 1, 0)), (0.3f, new Vector4(1, 1, 1, 0))),
        Clip("disapear", 0.5f, PartProperty.Scale, (0f, new Vector4(1, 1, 1, 0)), (0.5f, Vector4.Zero)));

    private static AnimationClip Clip(string name, float seconds, PartProperty property, params (float Time, Vector4 Value)[] keys) =>
        new(name, seconds, new PartCurve("visual", property, [.. keys.Select(k => new Keyframe(k.Time, k.Value, Ease.InOutSine))]));
}

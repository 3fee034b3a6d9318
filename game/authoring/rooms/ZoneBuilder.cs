using System.Numerics;
using Dev.Scripts.GamePlay;
using Dev.Scripts.GamePlay.Rooms;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Authoring.Rooms;

/// Builds a zone and what it reveals, as the room file describes them: the hidden artwork, the
/// silhouette, the drop capsule, the compass marker, the placement effect, the optional animation.
internal static class ZoneBuilder
{
    /// The tint that turns an item's picture into the silhouette it leaves in the room.
    public static readonly Color ShadowTint = new(0.36f, 0.24f, 0.18f, 0.42f);

    public const string CompassArt = "star";

    public static void BuildContent(RoomFile room, Transform parent, Vector2 origin, List<ArtLayer> art, List<ZoneEntry> zones)
    {
        foreach (var layer in art)
        {
            RoomTemplates.Picture(parent, layer, origin);
        }

        foreach (var zone in zones)
        {
            Build(room, parent, origin, zone);
        }
    }

    private static void Build(RoomFile room, Transform parent, Vector2 origin, ZoneEntry entry)
    {
        var zoneObject = new SceneObject(entry.Name) { Layer = Layers.ItemZone };
        zoneObject.Transform.SetParent(parent, keepWorld: false);
        zoneObject.Transform.LocalPosition = new Vector3(entry.X - origin.X, entry.Y - origin.Y, 0f);
        var sprite = RoomSprites.Get(entry.Art, entry.Height);
        var picture = zoneObject.Add<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = entry.Order;

        var zone = zoneObject.Add<ItemZone>();
        zone.type = entry.Type;
        zone.priority = TutorialRules.ReleasePriority(room, entry);
        zone.spriteRenderer = picture;
        zone.collider = zoneObject.Add<CapsuleCollider2D>();
        zone.shadow = Child(zoneObject, "shadow").Add<SpriteRenderer>();
        zone.shadow.Color = ShadowTint;
        zone.compass = Compass(zoneObject, entry.Height);
        zone.fx = Effect(zoneObject, entry);
        zone.animParent = entry.Animation is { } motion ? Animation(zoneObject, sprite, entry.Order, motion) : null;

        var children = Child(zoneObject, "children");
        zone.children = children;
        if (entry.Children is { } content)
        {
            BuildContent(room, children.Transform, new Vector2(entry.X, entry.Y), content.Art, content.Zones);
        }
    }

    private static SceneObject Compass(SceneObject zone, float height)
    {
        var marker = Child(zone, "compass");
        marker.Transform.LocalScale = Vector3.Zero;
        var ring = marker.Add<SpriteRenderer>();
        ring.Sprite = RoomSprites.Get(CompassArt, height * 2.4f);
        ring.Color = new Color(1f, 0.85f, 0.35f, 0.9f);
        ring.SortingOrder = 40;
        return marker;
    }

    private static ParticleSystem Effect(SceneObject zone, ZoneEntry entry)
    {
        var fx = Child(zone, "fx").Add<ParticleSystem>();
        fx.Sprite = RoomSprites.Get(entry.Effect, 0.3f);
        fx.BurstCount = 14;
        fx.Lifetime = 0.8f;
        fx.MinSpeed = 1.5f;
        fx.MaxSpeed = 3.5f;
        fx.Gravity = new Vector2(0, -4f);
        fx.StartSize = 0.3f;
        fx.EndSize = 0.05f;
        fx.SortingOrder = 45;
        return fx;
    }

    private static SceneObject Animation(SceneObject zone, Sprite sprite, int order, string motion)
    {
        var holder = Child(zone, "anim");
        var animated = Child(holder, "skeleton");
        var part = Child(animated, "part").Add<SpriteRenderer>();
        part.Sprite = sprite;
        part.SortingOrder = order;
        var skeleton = animated.Add<SkeletonAnimation>();
        skeleton.Data = RoomMotions.For(motion);
        skeleton.SetAnimation(0, motion, true);
        return holder;
    }

    internal static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}

using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Authoring.Rooms;

/// Builds a zone and what it reveals, as the room file describes them: the hidden artwork, the
/// silhouette, the drop capsule, the compass marker, the placement effect, the optional animation.
internal static class ZoneBuilder
{
    public const string CompassArt = "rooms/shared/compass";

    // Warm and light, so the halo reads on the dark silhouette and on every room's walls.
    private static readonly Color GlowColour = new(1f, 0.96f, 0.72f, 0.95f);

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
        var zoneObject = new SceneObject(entry.Name) { Layer = GameLayers.ItemZone };
        zoneObject.Transform.SetParent(parent, keepWorld: false);
        zoneObject.Transform.LocalPosition = new Vector3(entry.X - origin.X, entry.Y - origin.Y, 0f);
        var sprite = Sprites.Get(entry.Art, entry.Height);
        var picture = zoneObject.Add<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = entry.Order;

        var zone = zoneObject.Add<ItemZone>();
        zone.type = entry.Type;
        zone.priority = TutorialRules.ReleasePriority(room, entry);
        zone.spriteRenderer = picture;
        zone.collider = zoneObject.Add<CapsuleCollider2D>();
        zone.shadow = Child(zoneObject, "shadow").Add<SpriteRenderer>();
        zone.shadow.Color = Color.FromHex(room.Shadow);
        SilhouetteDetail(zone.shadow.SceneObject, sprite, entry);
        zone.glow = Child(zoneObject, "glow").Add<SpriteRenderer>();
        zone.glow.Color = GlowColour;
        zone.compass = Compass(zoneObject);
        zone.fx = Effect(zoneObject, entry, Color.FromHex(room.Sparkle));
        zone.animParent = entry.Animation is { } animation ? Animation(zoneObject, entry.Order, animation) : null;

        var children = Child(zoneObject, "children");
        zone.children = children;
        if (entry.Children is { } content)
        {
            BuildContent(room, children.Transform, new Vector2(entry.X, entry.Y), content.Art, content.Zones);
        }
    }

    /// Art of the mark every spot of interchangeable group <paramref name="type"/> carries; a room's
    /// groups get different shapes (a room holds at most five).
    public static string MarkArt(int type) => "rooms/shared/mark-" + (((type - 1) % MarkShapes) + 1);

    private const int MarkShapes = 5;
    private const float MarkHeight = 0.36f;
    private const float GhostAlpha = 0.3f;

    // A spot for one particular item shows a faint copy of that item's drawing inside its silhouette,
    // so like-shaped items differ; a spot that takes any of a group shows the group's mark instead, the
    // same on every twin, and no drawing that would suggest one twin over another. Both hang under the
    // silhouette, so they go when it goes.
    private static void SilhouetteDetail(SceneObject shadow, Sprite sprite, ZoneEntry entry)
    {
        if (entry.Type == 0)
        {
            var ghost = Child(shadow, "ghost").Add<SpriteRenderer>();
            ghost.Sprite = sprite;
            ghost.Color = new Color(1f, 1f, 1f, GhostAlpha);
            ghost.SortingOrder = entry.Order + 1;
            return;
        }

        var bounds = sprite.Bounds;
        var mark = Child(shadow, "mark");
        mark.Transform.LocalPosition = new Vector3(bounds.Center.X + (bounds.Extents.X * 0.6f), bounds.Center.Y - (bounds.Extents.Y * 0.6f), 0f);
        var picture = mark.Add<SpriteRenderer>();
        picture.Sprite = Sprites.Get(MarkArt(entry.Type), MarkHeight);
        picture.SortingOrder = entry.Order + 2;
    }

    private static SceneObject Compass(SceneObject zone)
    {
        var marker = Child(zone, "compass");
        // Zero scale keeps the ring out of sight until something scales the marker up.
        marker.Transform.LocalScale = Vector3.Zero;
        var ring = marker.Add<SpriteRenderer>();
        ring.Sprite = Sprites.Get(CompassArt, 2.4f);
        ring.SortingOrder = 40;
        return marker;
    }

    private static ParticleSystem Effect(SceneObject zone, ZoneEntry entry, Color tint)
    {
        var fx = Child(zone, "fx").Add<ParticleSystem>();
        fx.Sprite = Sprites.Get(entry.Effect, 0.35f);
        fx.StartColor = tint;
        // Same tint with no alpha, so the particles fade out without changing hue.
        fx.EndColor = tint.WithAlpha(0f);
        fx.BurstCount = 12;
        fx.Lifetime = 0.8f;
        fx.MinSpeed = 1.5f;
        fx.MaxSpeed = 3.5f;
        fx.Gravity = new Vector2(0, -4f);
        fx.StartSize = 0.3f;
        fx.EndSize = 0.05f;
        fx.SortingOrder = 45;
        return fx;
    }

    // The skeleton's parts replace the still picture once the pop is over; each part hangs on a pivot.
    private static SceneObject Animation(SceneObject zone, int order, ZoneAnimation animation)
    {
        var holder = Child(zone, "anim");
        var animated = Child(holder, "skeleton");
        for (var i = 0; i < animation.Parts.Count; i++)
        {
            var part = animation.Parts[i];
            var pivot = Child(animated, "p" + i);
            // The picture's offset counts from this pivot, so turning the pivot swings the part
            // round it. A pivot at (1, 2) with an offset of (0, 0.5) shows the part at (1, 2.5)
            // within the skeleton.
            pivot.Transform.LocalPosition = new Vector3(part.PivotX, part.PivotY, 0f);
            var picture = Child(pivot, part.Art).Add<SpriteRenderer>();
            picture.Transform.LocalPosition = new Vector3(part.X, part.Y, 0f);
            picture.Sprite = Sprites.Get(part.Art, part.Height);
            // Part orders are relative to the zone's: order 10 with a part order of 2 draws at 12.
            picture.SortingOrder = order + part.Order;
        }

        var skeleton = animated.Add<SkeletonAnimation>();
        skeleton.Data = RoomMotions.For(animation);
        skeleton.SetAnimation(0, RoomMotions.Clip, true);
        return holder;
    }

    internal static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        // Without keepWorld the local values stand as they are, so a new child starts on its
        // parent and not at the world's origin.
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}

using System.Numerics;
using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Animation;
using Purrnook.Engine.Physics;
using Purrnook.Engine.Rendering;
using Purrnook.Game.Gameplay.Rooms;

namespace Purrnook.Game.Authoring.Rooms;

/// Builds the box: its parts under a squash pivot on the floor line, two flap hinges, the tap
/// collider and the compass smoke; its items wait under the box object itself, which carries the
/// room's box scale (which also scales the throw); the parts sit under a child that undoes it, so
/// they are placed in world units.
internal static class BoxBuilder
{
    public const int Order = 30;

    /// The drawn height of the closed box, in world units, at which the parts' offsets are given.
    public const float ArtHeight = 2.1f;

    public const string Shared = "rooms/shared/";

    public static readonly string[] PartArt =
        ["box", "box-shadow", "box-back", "box-body", "box-flap-left", "box-flap-right", "smoke"];

    public static BoxController Build(Transform room, BoxEntry entry, Framing closeUp, GameAssets assets, out Transform itemParent)
    {
        var boxObject = new SceneObject("Box");
        boxObject.Transform.SetParent(room, keepWorld: false);
        boxObject.Transform.LocalPosition = new Vector3(entry.X, entry.Y, 0f);
        boxObject.Transform.LocalScale = new Vector3(entry.Scale, entry.Scale, 1f);

        var size = entry.Height / ArtHeight;
        var visual = ZoneBuilder.Child(boxObject, "visual");
        visual.Transform.LocalScale = new Vector3(size / entry.Scale, size / entry.Scale, 1f);
        Parts(visual);

        var box = boxObject.Add<BoxController>();
        box.anim = boxObject.Add<SkeletonAnimation>();
        box.anim.Data = BoxSkeleton.Data;
        var collider = boxObject.Add<BoxCollider2D>();
        collider.Size = Sprites.Get(Shared + "box", ArtHeight).Size * (size / entry.Scale);
        box.collider = collider;
        box.shuffle = entry.Shuffle;
        box.minX = entry.MinX;
        box.maxX = entry.MaxX;
        box.floor = LandingFloor.Of(entry, closeUp);
        box.landingArea = LandingFloor.Area(closeUp);
        box.keptClear = LandingFloor.ZoomCorner(closeUp);
        box.smoke = Smoke(visual);
        box.compassDoneEvent = assets.CompassDoneEvent;
        box.releaseEvent = assets.ReleaseEvent;
        box.selectEvent = assets.SelectEvent;
        box.unselectEvent = assets.UnselectEvent;

        // Items wait directly under the box, whose scale their resting size is measured against.
        itemParent = boxObject.Transform;
        return box;
    }

    private static void Parts(SceneObject visual)
    {
        var squash = ZoneBuilder.Child(visual, "squash");
        squash.Transform.LocalPosition = new Vector3(0, -0.95f, 0);
        Part(squash, "box-shadow", new Vector2(0, 0), 0.4f, 0);
        Part(squash, "box-back", new Vector2(0, 1.36f), 0.32f, 1);
        Part(squash, "box-body", new Vector2(0, 0.65f), 1.30f, 2);
        var left = ZoneBuilder.Child(squash, "hingeL");
        left.Transform.LocalPosition = new Vector3(-0.98f, 1.33f, 0);
        Part(left, "box-flap-left", new Vector2(0.51f, 0), 0.26f, 3);
        var right = ZoneBuilder.Child(squash, "hingeR");
        right.Transform.LocalPosition = new Vector3(0.98f, 1.33f, 0);
        Part(right, "box-flap-right", new Vector2(-0.51f, 0), 0.26f, 3);
    }

    private static void Part(SceneObject parent, string art, Vector2 at, float height, int layer)
    {
        var part = ZoneBuilder.Child(parent, art);
        part.Transform.LocalPosition = new Vector3(at, 0);
        var picture = part.Add<SpriteRenderer>();
        picture.Sprite = Sprites.Get(Shared + art, height);
        picture.SortingOrder = Order + layer;
    }

    private static SceneObject Smoke(SceneObject visual)
    {
        var smoke = ZoneBuilder.Child(visual, "smoke");
        smoke.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        var puffs = smoke.Add<ParticleSystem>();
        puffs.Sprite = Sprites.Get(Shared + "smoke", 1.3f);
        puffs.PlayOnEnable = true;
        puffs.RepeatInterval = 0.5f;
        puffs.BurstCount = 2;
        puffs.Lifetime = 1.6f;
        puffs.MinSpeed = 0.4f;
        puffs.MaxSpeed = 0.9f;
        puffs.Spread = 50f;
        puffs.StartSize = 0.9f;
        puffs.EndSize = 1.4f;
        puffs.StartColor = new Color(1f, 1f, 1f, 0.85f);
        puffs.SortingOrder = Order + 5;
        return smoke;
    }
}

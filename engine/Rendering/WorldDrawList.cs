using System.Numerics;

namespace Purrnook.Engine.Rendering;

/// The world's quads for one frame, in drawing order: sorting layer, sorting order, then farther from
/// the camera first, then hierarchy order. Rebuilt each frame into the same buffers, so steady-state
/// frames allocate nothing.
public sealed class WorldDrawList
{
    private static readonly Comparison<DrawItem> ByDrawingOrder = static (a, b) =>
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0)
        {
            return c;
        }

        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private DrawItem[] items = new DrawItem[64];
    private float cameraZ;

    public int Count { get; private set; }

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);

    public Camera? Camera { get; private set; }

    /// Collects every enabled sprite renderer and world drawable on active objects, then sorts.
    public void Build(Camera? camera)
    {
        Count = 0;
        Camera = camera;
        cameraZ = camera?.Transform.Position.Z ?? -10f;
        var world = Runtime.Require().World;
        for (var s = 0; s < world.Loaded.Count; s++)
        {
            WalkRoots(world.Loaded[s]);
        }

        WalkRoots(world.KeepAliveScene);
        // A span sort with a cached comparison: the array overload would allocate a delegate per call.
        items.AsSpan(0, Count).Sort(ByDrawingOrder);
    }

    public void Add(Sprite sprite, in Matrix4x4 world, Color color, int sortingLayer, int sortingOrder, bool flipX = false, bool flipY = false)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count] = new DrawItem
        {
            Sprite = sprite,
            World = world,
            Color = color,
            FlipX = flipX,
            FlipY = flipY,
            SortingLayer = sortingLayer,
            SortingOrder = sortingOrder,
            Depth = world.M43 - cameraZ,
            Sequence = Count,
        };
        Count++;
    }

    private void WalkRoots(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i]);
        }
    }

    private void Walk(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer { IsActiveAndEnabled: true, Sprite: not null } renderer when renderer.Color.A > 0f:
                    Add(renderer.Sprite, renderer.Transform.LocalToWorld, renderer.Color, renderer.SortingLayer, renderer.SortingOrder, renderer.FlipX, renderer.FlipY);
                    break;
                case IWorldDrawable drawable when components[i].IsActiveAndEnabled:
                    drawable.CollectDrawItems(this);
                    break;
            }
        }

        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i].SceneObject);
        }
    }
}

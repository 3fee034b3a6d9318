using System.Numerics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.Physics;

/// Overlap queries over the enabled colliders on active objects. Results come in hierarchy order
/// (scenes in load order, keep-alive last, each tree depth first), so the same scene always answers alike.
public static class Physics2D
{
    public const int AllLayers = ~0;

    // Candidate lists are reused, one per level of nesting, so a query made from inside another query's
    // callback gets a list of its own.

    /// Every collider on a layer in <paramref name="layerMask"/> that touches the circle.
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var found = new List<Collider2D>();
        OverlapCircle(point, radius, found, layerMask);
        return found.ToArray();
    }

    /// As <see cref="OverlapCircleAll"/>, filling <paramref name="results"/> (cleared first); allocates nothing.
    public static int OverlapCircle(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        var candidates = Rent(layerMask);
        try
        {
            foreach (var collider in candidates)
            {
                if (collider.OverlapsCircle(point, radius))
                {
                    results.Add(collider);
                }
            }
        }
        finally
        {
            RuntimeState.Current.PhysicsDepth--;
        }

        return results.Count;
    }

    /// The first collider (in hierarchy order) that contains the point, or null.
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var candidates = Rent(layerMask);
        try
        {
            foreach (var collider in candidates)
            {
                if (collider.ContainsPoint(point))
                {
                    return collider;
                }
            }

            return null;
        }
        finally
        {
            RuntimeState.Current.PhysicsDepth--;
        }
    }

    /// The collider drawn on top at a screen point through <paramref name="camera"/>: the highest sorting
    /// layer and order of a sprite on its object, then nearest the camera, then latest in hierarchy order.
    public static Collider2D? TopmostAtScreen(Camera camera, Vector2 screenPoint, int layerMask = AllLayers, Func<Collider2D, bool>? accept = null)
    {
        var world = camera.ScreenToWorld(screenPoint);
        Collider2D? best = null;
        (int Layer, int Order, float Z) bestKey = default;
        var candidates = Rent(layerMask);
        try
        {
            foreach (var collider in candidates)
            {
                if (!collider.ContainsPoint(world) || (accept != null && !accept(collider)))
                {
                    continue;
                }

                var key = SortKey(collider);
                if (best == null || IsAbove(key, bestKey))
                {
                    best = collider;
                    bestKey = key;
                }
            }
        }
        finally
        {
            RuntimeState.Current.PhysicsDepth--;
        }

        return best;
    }

    private static (int Layer, int Order, float Z) SortKey(Collider2D collider)
    {
        var renderer = collider.Get<SpriteRenderer>();
        return (renderer?.SortingLayer ?? int.MinValue, renderer?.SortingOrder ?? int.MinValue, collider.Transform.Position.Z);
    }

    private static bool IsAbove((int Layer, int Order, float Z) a, (int Layer, int Order, float Z) b)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer > b.Layer;
        }

        if (a.Order != b.Order)
        {
            return a.Order > b.Order;
        }

        // Ties go to the later one in hierarchy order, as it is drawn last.
        return a.Z <= b.Z;
    }

    // The enabled colliders on active objects in the mask, in hierarchy order; the caller ends with depth--.
    private static List<Collider2D> Rent(int layerMask)
    {
        var state = RuntimeState.Current;
        if (state.PhysicsScratch.Count == state.PhysicsDepth)
        {
            state.PhysicsScratch.Add([]);
        }

        var list = state.PhysicsScratch[state.PhysicsDepth++];
        list.Clear();
        Runtime.Require().World.CollectAll(list, includeInactive: false);
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var collider = list[i];
            if (collider.IsActiveAndEnabled && Layers.InMask(collider.SceneObject.Layer, layerMask))
            {
                list[kept++] = collider;
            }
        }

        list.RemoveRange(kept, list.Count - kept);
        return list;
    }
}

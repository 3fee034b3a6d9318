/*
 * Turns the enabled canvases into a draw list and finds which graphics lie under a screen point.
 * Build and both hit queries go through SortBatches, which picks and orders the canvases, then
 * Walk, which descends each canvas's tree and either fills the draw list or collects raycast
 * targets. Because both uses share one traversal, the last target collected is the topmost. Only
 * Build rebuilds dirty layouts; the hit queries use rectangles as they stand. The batch and target
 * lists are reused by later calls, so they hold nothing lasting.
 */
using System.Numerics;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.UI;

/// The interface side of a runtime: before drawing it rebuilds dirty layouts and lists every canvas's
/// graphics in drawing order; for the event system it finds the topmost raycast target at a point,
/// honouring canvas order, hierarchy order, masks and canvas groups.
public sealed class UiSystem : IUiRaycaster
{
    private static readonly Comparison<Canvas> ByCanvasOrder = static (a, b) =>
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0)
        {
            return c;
        }

        c = a.SortingOrder.CompareTo(b.SortingOrder);
        // List.Sort is not stable, so canvases equal in layer and order fall back to their index
        // in Canvas.AllEnabled, which keeps ties in a fixed order.
        return c != 0 ? c : a.BatchSequence.CompareTo(b.BatchSequence);
    };

    private readonly List<Canvas> batches = [];
    private readonly List<(Graphic Graphic, bool Clipped, RectangleF Clip)> targets = [];

    public UiDrawList DrawList { get; } = new();

    /// Lists what the canvases draw this frame.
    public void Build()
    {
        // Must precede the walk, since graphics read their rectangles while they populate the
        // list.
        UiLayout.RebuildIfDirty(Canvas.AllEnabled);
        SortBatches();
        DrawList.Clear();
        foreach (var canvas in batches)
        {
            // Each batch starts at full alpha, blocking and unclipped, so groups and masks above a
            // canvas that sorts alone do not reach into it.
            Walk(canvas.SceneObject, canvas, 1f, collectTargets: false, blocks: true, clipped: false, clip: default);
        }
    }

    public SceneObject? Raycast(Vector2 screenPoint)
    {
        CollectTargets();
        // Targets are in drawing order, so going backwards meets the topmost first.
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var (graphic, clipped, clip) = targets[i];
            if ((!clipped || clip.Contains(screenPoint)) && graphic.Rect.ContainsWorldPoint(screenPoint))
            {
                return graphic.SceneObject;
            }
        }

        return null;
    }

    public int CountHits(Vector2 screenPoint)
    {
        CollectTargets();
        var hits = 0;
        foreach (var (graphic, clipped, clip) in targets)
        {
            if ((!clipped || clip.Contains(screenPoint)) && graphic.Rect.ContainsWorldPoint(screenPoint))
            {
                hits++;
            }
        }

        return hits;
    }

    private void CollectTargets()
    {
        SortBatches();
        targets.Clear();
        foreach (var canvas in batches)
        {
            Walk(canvas.SceneObject, canvas, 1f, collectTargets: true, blocks: true, clipped: false, clip: default);
        }
    }

    private void SortBatches()
    {
        batches.Clear();
        var all = Canvas.AllEnabled;
        for (var i = 0; i < all.Count; i++)
        {
            var canvas = all[i];
            if (canvas.IsActiveAndEnabled && canvas.Transform is RectTransform && canvas.SortsAlone)
            {
                // Set before the sort below, whose comparison reads it to break ties.
                canvas.BatchSequence = i;
                batches.Add(canvas);
            }
        }

        batches.Sort(ByCanvasOrder);
    }

    // The clip in force travels down the walk as arguments; the draw list only records it per item.
    private void Walk(SceneObject node, Canvas batch, float alpha, bool collectTargets, bool blocks, bool clipped, RectangleF clip)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
            {
                // Nested groups multiply: 0.5 inside 0.5 gives 0.25. Blocking is and-ed, so once a
                // group turns it off, no descendant can turn it back on.
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
            else if (components[i] is Canvas nested && nested != batch && nested.IsActiveAndEnabled && nested.SortsAlone)
            {
                // A canvas that sorts on its own is drawn in its own batch.
                return;
            }
        }

        Mask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Mask { IsActiveAndEnabled: true } found)
            {
                mask = found;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic || graphic.Transform is not RectTransform)
            {
                continue;
            }

            // A hidden mask graphic skips every graphic on this object, for drawing and for
            // raycasts alike, but its children are still walked.
            if (mask != null && !mask.ShowMaskGraphic)
            {
                continue;
            }

            if (collectTargets)
            {
                if (graphic.RaycastTarget && blocks)
                {
                    targets.Add((graphic, clipped, clip));
                }
            }
            else
            {
                // Set before Populate, because the list stamps its current clip on each item
                // added.
                DrawList.Clipped = clipped;
                DrawList.Clip = clip;
                graphic.Populate(DrawList, alpha);
            }
        }

        // Applied after this object's own graphics, so a mask clips its descendants but not
        // itself.
        if (mask != null && node.Transform is RectTransform maskRect)
        {
            var rect = maskRect.WorldRect;
            clip = clipped ? Intersect(clip, rect) : rect;
            clipped = true;
        }

        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i].SceneObject, batch, alpha, collectTargets, blocks, clipped, clip);
        }
    }

    private static RectangleF Intersect(RectangleF a, RectangleF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var xMax = MathF.Min(a.XMax, b.XMax);
        var yMax = MathF.Min(a.YMax, b.YMax);
        // Rectangles that don't overlap give a negative extent, clamped to zero: spans 0 to 10 and
        // 20 to 30 give x 20, width 0.
        return new RectangleF(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }
}

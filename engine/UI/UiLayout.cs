using System.Numerics;

namespace Purrnook.Engine.UI;

/// Layout rebuilds: fitters size rectangles to their content and layout groups place their children,
/// children before parents. The interface rebuilds before drawing whenever a size, a text or a child
/// changed; <see cref="ForceRebuild"/> does it at once (for code that reads sizes right away).
public static class UiLayout
{
    public static bool IsDirty => RuntimeState.Current.LayoutDirty;

    public static void MarkDirty() => RuntimeState.Current.LayoutDirty = true;

    public static void ForceRebuild(RectTransform root) => Rebuild(root);

    internal static void RebuildIfDirty(List<Canvas> canvases)
    {
        var state = RuntimeState.Current;
        if (!state.LayoutDirty)
        {
            return;
        }

        state.LayoutDirty = false;
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].ParentCanvas == null)
            {
                Rebuild(canvases[i].Rect);
            }
        }

        // Rebuilding sets sizes, which marks the layout dirty again; that is this rebuild's own doing.
        state.LayoutDirty = false;
    }

    /// The size a rectangle would like: a layout group's or fitter-free graphic's preferred size.
    public static Vector2 PreferredSize(RectTransform rect)
    {
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
            {
                return group.PreferredSize;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement { IsActiveAndEnabled: true } element)
            {
                return element.Preferred(rect);
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                return graphic.PreferredSize;
            }
        }

        return rect.Size;
    }

    private static void Rebuild(RectTransform node)
    {
        if (!node.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                Rebuild(child);
            }
        }

        var components = node.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ContentSizeFitter { IsActiveAndEnabled: true } fitter)
            {
                fitter.Fit();
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
            {
                group.Arrange();
            }
        }
    }
}

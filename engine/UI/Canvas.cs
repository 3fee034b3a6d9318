using System.Numerics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.UI;

/// The root of an interface drawn over the world in screen space. A root canvas fills the screen: its
/// rectangle is the screen size divided by the scale factor (from a <see cref="CanvasScaler"/>, else 1),
/// so children are laid out in canvas units and land on screen pixels. Canvases draw in ascending
/// sorting layer and order; a nested canvas with <see cref="OverrideSorting"/> sorts on its own.
public class Canvas : Component
{
    public int SortingOrder { get; set; }

    public string SortingLayerName { get; set; } = "Default";

    public bool OverrideSorting { get; set; }

    public RectTransform Rect => (RectTransform)Transform;

    public float ScaleFactor { get; private set; } = 1f;

    /// A canvas that sorts by itself: a root, or a nested one overriding its sorting.
    public bool SortsAlone => OverrideSorting || ParentCanvas == null;

    public Canvas? ParentCanvas => SceneObject.Parent?.FindInParents<Canvas>();

    internal static List<Canvas> AllEnabled => RuntimeState.Current.Canvases;

    internal int SortingLayer => SortingLayers.IndexOf(SortingLayerName);

    internal int BatchSequence;

    /// Re-lays the root rectangle out for the current screen.
    public void Refresh()
    {
        if (ParentCanvas != null || Transform is not RectTransform rect)
        {
            return;
        }

        ScaleFactor = Get<CanvasScaler>()?.ScaleFor(Screen.Size) ?? 1f;
        rect.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = Screen.Size / ScaleFactor;
    }

    protected internal override void OnEnabled()
    {
        AllEnabled.Add(this);
        Screen.Resized += OnScreenResized;
        Refresh();
    }

    protected internal override void OnDisabled()
    {
        AllEnabled.Remove(this);
        Screen.Resized -= OnScreenResized;
    }

    private void OnScreenResized(int width, int height) => Refresh();
}

using System.Numerics;
using Purrnook.Engine.Rendering;

namespace Purrnook.Engine.UI;

/// The root of an interface drawn over the world in screen space. A root canvas fills the screen (or the
/// portrait column its scaler keeps to): its rectangle is that area divided by the scale factor (from a
/// <see cref="CanvasScaler"/>, else 1), so children are laid out in canvas units and land on screen pixels. Canvases draw in ascending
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

        var scaler = Get<CanvasScaler>();
        var area = scaler?.AreaFor(Screen.Size) ?? new RectangleF(0, 0, Screen.Width, Screen.Height);
        ScaleFactor = scaler?.ScaleFor(Screen.Size) ?? 1f;
        rect.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(area.X, area.Y);
        rect.SizeDelta = new Vector2(area.Width, area.Height) / ScaleFactor;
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

using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Tweening;

namespace Purrnook.Engine.UI;

/// A transform laid out as a rectangle inside its parent's rectangle: anchors (0..1 of the parent) mark
/// a reference area, the anchored position offsets the pivot from it, and the size delta adds to the
/// area's size. Units are canvas units; the canvas scales them to pixels. Changing any value re-lays this
/// rectangle and its rectangle children out at once.
public class RectTransform : Transform, IAnchoredPositionTarget
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private float depth;
    private bool applying;

    /// A new object with a rectangle transform, under <paramref name="parent"/> (keeping its layout values).
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rect = (RectTransform)new SceneObject(name, new RectTransform()).Transform;
        if (parent != null)
        {
            rect.SetParent(parent, keepWorld: false);
        }

        return rect;
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value, resizes: true);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value, resizes: true);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value, resizes: false);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value, resizes: false);
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, depth);
        set
        {
            depth = value.Z;
            AnchoredPosition = new Vector2(value.X, value.Y);
            Apply();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value, resizes: true);
    }

    /// The rectangle in this transform's own space, around its pivot.
    public RectangleF Rect
    {
        get
        {
            var size = Size;
            return new RectangleF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => AnchorArea().Size + sizeDelta;

    /// Stretches to fill the parent: anchors at its corners, no offsets.
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        Apply();
    }

    /// Anchors to a preset; the pivot moves to the same point unless told not to, so a rectangle at
    /// "top right" with position (-20, -20) sits 20 units in from that corner.
    public void SetAnchors(AnchorPreset preset, bool movePivot = true)
    {
        var (min, max) = Anchors(preset);
        AnchorMin = min;
        AnchorMax = max;
        if (movePivot)
        {
            Pivot = (min + max) / 2f;
        }
    }

    /// Anchors, position and size in one step, as a builder places a rectangle.
    public void Place(UiPlace place)
    {
        SetAnchors(place.Anchor);
        SizeDelta = place.Size;
        AnchoredPosition = place.Position;
    }

    /// Sets the size along one axis, keeping the anchors.
    public void SetSize(Vector2 size) => SizeDelta = size - AnchorArea().Size;

    /// The four corners in world space: bottom left, top left, top right, bottom right.
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.X, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.Y, 0));
    }

    /// The axis-aligned screen rectangle around the world corners.
    public RectangleF WorldRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var minX = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
            var maxX = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
            var minY = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
            var maxY = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
            return new RectangleF(minX, minY, maxX - minX, maxY - minY);
        }
    }

    /// Whether a world (screen) point falls inside the rectangle, rotation and scale included.
    public bool ContainsWorldPoint(Vector2 point)
    {
        var local = InverseTransformPoint(new Vector3(point, Position.Z));
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    /// Moving the position directly keeps it: the anchored position is recomputed to match.
    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            SetLocalPositionRaw(value);
            if (!applying)
            {
                anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
                depth = value.Z;
            }
        }
    }

    protected internal override void OnParentChanged() => Apply();

    /// Re-lays this rectangle out from its parent's rectangle, then its rectangle children.
    internal void Apply()
    {
        applying = true;
        var reference = AnchorReference();
        LocalPosition = new Vector3(reference + anchoredPosition, depth);
        applying = false;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                child.Apply();
            }
        }
    }

    private static (Vector2 Min, Vector2 Max) Anchors(AnchorPreset preset) => preset switch
    {
        AnchorPreset.TopLeft => (new(0f, 1f), new(0f, 1f)),
        AnchorPreset.Top => (new(0.5f, 1f), new(0.5f, 1f)),
        AnchorPreset.TopRight => (new(1f, 1f), new(1f, 1f)),
        AnchorPreset.Left => (new(0f, 0.5f), new(0f, 0.5f)),
        AnchorPreset.Center => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
        AnchorPreset.Right => (new(1f, 0.5f), new(1f, 0.5f)),
        AnchorPreset.BottomLeft => (new(0f, 0f), new(0f, 0f)),
        AnchorPreset.Bottom => (new(0.5f, 0f), new(0.5f, 0f)),
        AnchorPreset.BottomRight => (new(1f, 0f), new(1f, 0f)),
        AnchorPreset.StretchTop => (new(0f, 1f), new(1f, 1f)),
        AnchorPreset.StretchMiddle => (new(0f, 0.5f), new(1f, 0.5f)),
        AnchorPreset.StretchBottom => (new(0f, 0f), new(1f, 0f)),
        AnchorPreset.StretchLeft => (new(0f, 0f), new(0f, 1f)),
        AnchorPreset.StretchCenter => (new(0.5f, 0f), new(0.5f, 1f)),
        AnchorPreset.StretchRight => (new(1f, 0f), new(1f, 1f)),
        AnchorPreset.Stretch => (Vector2.Zero, Vector2.One),
        _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, "Not an anchor preset."),
    };

    private RectangleF ParentRect => Parent is RectTransform parent ? parent.Rect : new RectangleF(0, 0, 0, 0);

    private RectangleF AnchorArea()
    {
        var parent = ParentRect;
        var min = new Vector2(parent.X + parent.Width * anchorMin.X, parent.Y + parent.Height * anchorMin.Y);
        var max = new Vector2(parent.X + parent.Width * anchorMax.X, parent.Y + parent.Height * anchorMax.Y);
        return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // Where the pivot sits in the parent's space when the anchored position is zero.
    private Vector2 AnchorReference()
    {
        var area = AnchorArea();
        return new Vector2(area.X + area.Width * pivot.X, area.Y + area.Height * pivot.Y);
    }

    private void Change(ref Vector2 field, Vector2 value, bool resizes)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        if (resizes)
        {
            UiLayout.MarkDirty();
        }

        Apply();
    }
}

using System.Numerics;
using Purrnook.Engine.InputEvents;

namespace Purrnook.Engine.UI;

/// Scrolls a content rectangle inside a viewport by dragging (with inertia and elastic ends) and by the
/// mouse wheel. A normalized position of 0 shows the content's bottom (left), 1 its top (right).
/// After each frame's updates it moves the content back inside its bounds and applies inertia; derived
/// classes may replace that step.
public class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 velocity;
    private Vector2 dragStartContent;
    private Vector2 dragStartPointer;
    private bool dragging;
    private bool draggedThisFrame;

    public RectTransform Content { get; set; } = null!;

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    public float DecelerationRate { get; set; } = 0.135f;

    /// Seconds the content takes to spring back inside its bounds.
    public float Elasticity { get; set; } = 0.1f;

    /// Canvas units per wheel notch.
    public float ScrollSensitivity { get; set; } = 60f;

    public Vector2 Velocity => velocity;

    public bool IsDragging => dragging;

    public RectTransform ViewRect => Viewport ?? (RectTransform)Transform;

    public float VerticalNormalizedPosition
    {
        get => NormalizedAxis(1);
        set => SetNormalizedAxis(1, value);
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedAxis(0);
        set => SetNormalizedAxis(0, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        dragging = true;
        velocity = Vector2.Zero;
        dragStartContent = Content.AnchoredPosition;
        dragStartPointer = ToCanvas(pointer.Position);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!dragging)
        {
            return;
        }

        var target = dragStartContent + Mask(ToCanvas(pointer.Position) - dragStartPointer);
        // Past the ends the content follows the finger at a damped rate.
        var offset = Overshoot(target);
        target -= offset - new Vector2(RubberBand(offset.X, ViewRect.Size.X), RubberBand(offset.Y, ViewRect.Size.Y));
        var previous = Content.AnchoredPosition;
        Content.AnchoredPosition = target;
        TrackVelocity(target - previous);
        draggedThisFrame = true;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => dragging = false;

    public virtual void OnScroll(PointerEvent pointer, float amount) => ScrollBy(amount);

    /// Scrolls by wheel notches (positive towards the content's start), as the wheel over it would: for
    /// keys and a pad's stick, which have no pointer over the list.
    public void ScrollBy(float amount)
    {
        var step = Vertical ? new Vector2(0, -amount * ScrollSensitivity) : new Vector2(amount * ScrollSensitivity, 0);
        Content.AnchoredPosition = Clamp(Content.AnchoredPosition + step);
        velocity = Vector2.Zero;
    }

    protected internal override void OnAfterUpdate()
    {
        if (dragging && !draggedThisFrame)
        {
            // A finger held still is a movement of zero: the list must not fling after a pause.
            TrackVelocity(Vector2.Zero);
        }

        draggedThisFrame = false;
        if (Content == null || dragging)
        {
            return;
        }

        var delta = Time.UnscaledDeltaTime;
        var position = Content.AnchoredPosition;
        var offset = Overshoot(position);
        if (offset != Vector2.Zero)
        {
            // Spring back: close most of the gap within the elasticity time.
            var k = Elasticity > 0f ? 1f - MathF.Exp(-delta * 4f / Elasticity) : 1f;
            position -= offset * k;
            if (Overshoot(position).LengthSquared() < 0.01f)
            {
                position = Clamp(position);
            }

            velocity = Vector2.Zero;
        }
        else if (Inertia && velocity != Vector2.Zero)
        {
            velocity *= MathF.Pow(DecelerationRate, delta);
            if (velocity.Length() < 1f)
            {
                velocity = Vector2.Zero;
            }

            position += velocity * delta;
        }

        if (position != Content.AnchoredPosition)
        {
            Content.AnchoredPosition = position;
        }
    }

    // The release velocity follows the last tenth of a second or so of movement.
    private void TrackVelocity(Vector2 moved)
    {
        var delta = Time.UnscaledDeltaTime;
        if (delta > 0f)
        {
            velocity = Vector2.Lerp(velocity, moved / delta, MathF.Min(1f, delta * 10f));
        }
    }

    /// How far the content sits outside the range that keeps the viewport covered (zero inside it).
    public Vector2 Overshoot(Vector2 anchored)
    {
        var (min, max) = Range();
        return new Vector2(anchored.X < min.X ? anchored.X - min.X : anchored.X > max.X ? anchored.X - max.X : 0f, anchored.Y < min.Y ? anchored.Y - min.Y : anchored.Y > max.Y ? anchored.Y - max.Y : 0f);
    }

    private Vector2 Clamp(Vector2 anchored) => anchored - Overshoot(anchored);

    // The anchored positions at which the content's edges meet the viewport's edges, per axis.
    private (Vector2 Min, Vector2 Max) Range()
    {
        var view = ViewRect.Rect;
        var content = Content.Rect;
        var at = Content.AnchoredPosition;
        var local = ContentInView();
        var lo = Vector2.Zero;
        var hi = Vector2.Zero;
        // Content edges in view space now; shifting by (anchored − at) moves them.
        var left = local.X;
        var right = local.XMax;
        var bottom = local.Y;
        var top = local.YMax;
        if (Horizontal && content.Width > view.Width)
        {
            lo.X = at.X + (view.XMax - right);
            hi.X = at.X + (view.X - left);
        }
        else
        {
            lo.X = hi.X = at.X;
        }

        if (Vertical && content.Height > view.Height)
        {
            lo.Y = at.Y + (view.YMax - top);
            hi.Y = at.Y + (view.Y - bottom);
        }
        else
        {
            lo.Y = hi.Y = at.Y;
        }

        return (lo, hi);
    }

    private RectangleFInView ContentInView()
    {
        var r = Content.Rect;
        var offset = Content.LocalPosition;
        return new RectangleFInView(r.X + offset.X, r.Y + offset.Y, r.Width, r.Height);
    }

    private float NormalizedAxis(int axis)
    {
        var (min, max) = Range();
        var at = axis == 0 ? Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        var lo = axis == 0 ? min.X : min.Y;
        var hi = axis == 0 ? max.X : max.Y;
        if (hi - lo <= 1e-4f)
        {
            return 0f;
        }

        // The top (vertical) or the left (horizontal) edge in view is at the low end of the range for
        // vertical and the high end for horizontal, which one formula covers: 1 at lo, 0 at hi.
        return (hi - at) / (hi - lo);
    }

    private void SetNormalizedAxis(int axis, float value)
    {
        var (min, max) = Range();
        var lo = axis == 0 ? min.X : min.Y;
        var hi = axis == 0 ? max.X : max.Y;
        var target = hi - Math.Clamp(value, 0f, 1f) * (hi - lo);
        Content.AnchoredPosition = axis == 0 ? Content.AnchoredPosition with { X = target } : Content.AnchoredPosition with { Y = target };
        velocity = Vector2.Zero;
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private Vector2 ToCanvas(Vector2 screen)
    {
        var local = ViewRect.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(local.X, local.Y);
    }

    private static float RubberBand(float overshoot, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overshoot) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overshoot);

    private readonly record struct RectangleFInView(float X, float Y, float Width, float Height)
    {
        public float XMax => X + Width;

        public float YMax => Y + Height;
    }
}

using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Dev.Scripts.UI.Controls;

/// A pointer for players without a mouse: the pad's left stick and d-pad and the arrow keys move it over
/// the screen, and <see cref="Press"/> taps where it is, as a finger would (so items are picked up and
/// placed by click, then click, map entries open and popup buttons answer). Its ring shows only while
/// it is in use: from its first move until the mouse moves or another popup comes on top.
public class PadCursor : Component
{
    /// Stick values nearer the centre than this are a resting stick's drift.
    public const float DeadZone = 0.2f;

    /// Screen heights per second at a full tilt or an arrow key held.
    public const float Speed = 0.6f;

    /// Wide and banded dark-light-dark, so the ring reads over white china and dark wood alike.
    public const float RingSize = 88f;

    private Canvas? canvas;
    private Image? ring;
    private Vector2 lastPointer;
    private object? following;

    public Vector2 Position { get; private set; }

    public bool InUse { get; private set; }

    public Image? Ring => ring;

    /// Where a player points: the cursor while it is in use, else the mouse.
    public Vector2 Pointer => InUse ? Position : Input.PointerPosition;

    /// Taps at the cursor (the pad's A, or Enter where no popup button answers).
    public void Press()
    {
        InUse = true;
        Input.TapAt(Position);
    }

    /// Hides the ring until the cursor moves again whenever <paramref name="top"/> (the popup on top)
    /// changes: a popup just opened, so Enter answers it instead of tapping wherever the ring was left.
    public void Follow(object top)
    {
        if (top != following)
        {
            following = top;
            InUse = false;
        }
    }

    public static Vector2 WithoutDrift(Vector2 stick) => stick.Length() < DeadZone ? Vector2.Zero : stick;

    protected override void OnFirstFrame()
    {
        Position = Screen.Size / 2f;
        lastPointer = Input.PointerPosition;
        canvas = Ui.Canvas("PadCursor", sortingOrder: 1000);
        ring = Ui.Image(canvas.Transform, "Ring", UiPlace.At(AnchorPreset.BottomLeft, 0, 0, RingSize, RingSize), "ui/cursor-ring", RingSize);
        ring.RaycastTarget = false;
        ring.SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // The pointer sits at the cursor while a tap of its own is under way; only the mouse moving
        // from where it last rested takes over.
        var pointer = Input.PointerPosition;
        if (pointer != Position)
        {
            if (pointer != lastPointer)
            {
                InUse = false;
            }

            lastPointer = pointer;
        }

        var move = WithoutDrift(Input.PadStick) + Arrows();
        if (move.LengthSquared() > 1f)
        {
            move = Vector2.Normalize(move);
        }

        if (move != Vector2.Zero)
        {
            InUse = true;
            var moved = Position + (move * Speed * Screen.Height * Time.UnscaledDeltaTime);
            Position = Vector2.Clamp(moved, Vector2.Zero, Screen.Size);
        }

        Show();
    }

    protected override void OnDestroyed()
    {
        if (canvas != null)
        {
            Destroy(canvas.SceneObject);
        }
    }

    private static Vector2 Arrows() => new(
        Held(Key.Right, PadButton.DPadRight) - Held(Key.Left, PadButton.DPadLeft),
        Held(Key.Up, PadButton.DPadUp) - Held(Key.Down, PadButton.DPadDown));

    private static float Held(Key key, PadButton button) => Input.GetKey(key) || Input.GetPadButton(button) ? 1f : 0f;

    private void Show()
    {
        if (ring == null || canvas == null)
        {
            return;
        }

        ring.SceneObject.SetActive(InUse);
        var scale = canvas.ScaleFactor > 0f ? canvas.ScaleFactor : 1f;
        ring.Rect.AnchoredPosition = (Position / scale) - new Vector2(RingSize / 2f);
    }
}

using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Game.UI.Controls;

/// A pointer for players without a mouse: the pad's left stick and the arrow keys move it over the
/// screen and, when they let go, it settles on the nearest target close by; a press of the d-pad jumps
/// it to the next target that way (held, it glides). Targets are what the scene hands it: the top
/// popup's buttons, and in a level the box, the items out of it and the spots the held one may take.
/// <see cref="Press"/> taps where it is, as a finger would (so items are picked up and placed by click,
/// then click, map entries open and popup buttons answer). Its ring shows only while it is in use: from
/// its first move until the mouse moves or another popup comes on top.
public class PadCursor : Component
{
    /// Stick values nearer the centre than this are a resting stick's drift.
    public const float DeadZone = 0.2f;

    /// Screen heights per second at a full tilt or an arrow key held.
    public const float Speed = 0.6f;

    /// Wide and banded dark-light-dark, so the ring reads over white china and dark wood alike.
    public const float RingSize = 96f;

    /// How far (in screen heights) a resting cursor reaches for a target to settle on.
    public const float SnapReach = 0.06f;

    /// Seconds a d-pad button is held, after its jump, before the cursor glides.
    public const float GlideAfter = 0.3f;

    // A jump looks this wide either side of its direction (cosine of the half angle).
    private const float JumpCone = 0.5f;

    private Canvas? canvas;
    private Image? ring;
    private Vector2 lastPointer;
    private Vector2? tappedAt;
    private object? following;
    private bool moving;
    private float padHeld;

    public Vector2 Position { get; private set; }

    public bool InUse { get; private set; }

    public Image? Ring => ring;

    /// Screen points the cursor may settle on or jump to this frame; the scene's key dispatcher sets it.
    public Func<IEnumerable<Vector2>>? Targets { get; set; }

    /// Where a player points: the cursor while it is in use, else the mouse.
    public Vector2 Pointer => InUse ? Position : Input.PointerPosition;

    /// Taps at the cursor (the pad's A, or Enter while the ring shows). With the ring hidden it only
    /// shows it: a blind tap could land on whatever a new popup put under the resting cursor, a Buy
    /// among them.
    public void Press()
    {
        if (!InUse)
        {
            InUse = true;
            return;
        }

        Input.TapAt(Position);
        tappedAt = Position;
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

    public static bool OnScreen(Vector2 point) => point.X >= 0f && point.Y >= 0f && point.X <= Screen.Width && point.Y <= Screen.Height;

    /// The target a jump from <paramref name="from"/> towards <paramref name="direction"/> lands on: the
    /// nearest within the cone that way, a target off to the side counting as farther; none when the
    /// cone is empty.
    public static Vector2? Next(Vector2 from, Vector2 direction, IEnumerable<Vector2> targets)
    {
        Vector2? best = null;
        var bestScore = float.MaxValue;
        foreach (var target in targets)
        {
            var away = target - from;
            var distance = away.Length();
            if (distance < 1f || Vector2.Dot(away / distance, direction) < JumpCone)
            {
                continue;
            }

            var along = Vector2.Dot(away, direction);
            var score = along + (2f * MathF.Abs((away.X * direction.Y) - (away.Y * direction.X)));
            if (score < bestScore)
            {
                bestScore = score;
                best = target;
            }
        }

        return best;
    }

    /// The target nearest <paramref name="from"/> within <paramref name="reach"/>, if any.
    public static Vector2? Nearest(Vector2 from, float reach, IEnumerable<Vector2> targets)
    {
        Vector2? best = null;
        var bestDistance = reach;
        foreach (var target in targets)
        {
            var distance = Vector2.Distance(from, target);
            if (distance <= bestDistance)
            {
                bestDistance = distance;
                best = target;
            }
        }

        return best;
    }

    protected override void OnFirstFrame()
    {
        Position = Screen.Size / 2f;
        lastPointer = Input.PointerPosition;
        // Spans the whole screen in either layout, so the ring is drawn where the cursor taps.
        canvas = Ui.Canvas("PadCursor", sortingOrder: 1000, landscape: true);
        ring = Ui.Image(canvas.Transform, "Ring", UiPlace.At(AnchorPreset.BottomLeft, 0, 0, RingSize, RingSize), "ui/cursor-ring", RingSize);
        ring.RaycastTarget = false;
        ring.SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // The pointer sits where the cursor last tapped while that tap is under way (and stays there
        // with no mouse to report); only the mouse moving from where it last rested takes over.
        var pointer = Input.PointerPosition;
        if (pointer != Position && pointer != tappedAt)
        {
            if (pointer != lastPointer)
            {
                InUse = false;
            }

            lastPointer = pointer;
        }

        Jump();
        var move = WithoutDrift(Input.PadStick) + Arrows() + (padHeld >= GlideAfter ? DPad() : Vector2.Zero);
        if (move.LengthSquared() > 1f)
        {
            move = Vector2.Normalize(move);
        }

        if (move != Vector2.Zero)
        {
            InUse = true;
            moving = true;
            var moved = Position + (move * Speed * Screen.Height * Time.UnscaledDeltaTime);
            Position = Vector2.Clamp(moved, Vector2.Zero, Screen.Size);
        }
        else if (moving)
        {
            // Let go: settle on what the player was plainly heading for, so a press lands on it.
            moving = false;
            if (Targets != null && Nearest(Position, SnapReach * Screen.Height, Targets()) is { } near)
            {
                Position = near;
            }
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

    private static Vector2 Arrows() => new(Held(Key.Right) - Held(Key.Left), Held(Key.Up) - Held(Key.Down));

    private static Vector2 DPad() => new(
        Held(PadButton.DPadRight) - Held(PadButton.DPadLeft),
        Held(PadButton.DPadUp) - Held(PadButton.DPadDown));

    private static float Held(Key key) => Input.GetKey(key) ? 1f : 0f;

    private static float Held(PadButton button) => Input.GetPadButton(button) ? 1f : 0f;

    // A d-pad press jumps to the next target that way; with none there (or none handed) it glides at
    // once, as the stick would.
    private void Jump()
    {
        var held = DPad();
        if (held == Vector2.Zero)
        {
            padHeld = 0f;
            return;
        }

        padHeld += Time.UnscaledDeltaTime;
        var pressed = new Vector2(
            Down(PadButton.DPadRight) - Down(PadButton.DPadLeft),
            Down(PadButton.DPadUp) - Down(PadButton.DPadDown));
        if (pressed == Vector2.Zero)
        {
            return;
        }

        InUse = true;
        if (Targets != null && Next(Position, Vector2.Normalize(pressed), Targets()) is { } next)
        {
            Position = next;
            padHeld = 0f;
        }
        else
        {
            padHeld = GlideAfter;
        }
    }

    private static float Down(PadButton button) => Input.GetPadButtonDown(button) ? 1f : 0f;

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

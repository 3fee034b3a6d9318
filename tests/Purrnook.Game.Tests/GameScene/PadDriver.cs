using System.Numerics;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.Rendering;
using Purrnook.Game.UI.Controls;

namespace Purrnook.Game.Tests.GameScene;

/// A player with no mouse, fed through the engine's input as the window feeds it: a virtual pad, or the
/// keyboard's arrows and Enter. <c>frame</c> advances one frame of whichever scene is under test.
public sealed class PadDriver(InputState input, Func<PadCursor> cursor, Action frame)
{
    public enum Kind
    {
        Pad,
        Keyboard,
    }

    public void Push(PadButton button)
    {
        input.SetPadButton(button, true);
        frame();
        input.SetPadButton(button, false);
        frame();
    }

    public void Push(Key key)
    {
        input.SetKey(key, true);
        frame();
        input.SetKey(key, false);
        frame();
    }

    /// Moves the cursor onto a screen point as a player would: easing the stick as it nears, or holding
    /// the arrow keys until one more frame would overshoot; let go, it may settle on a target close by.
    public void MoveCursor(Kind kind, Vector2 target)
    {
        var stride = PadCursor.Speed * Screen.Height / 60f;
        for (var tries = 0; tries < 600; tries++)
        {
            var away = target - cursor().Position;
            if (kind == Kind.Pad)
            {
                if (away.Length() < 1f)
                {
                    break;
                }

                input.SetPadStick(away.Length() > stride ? Vector2.Normalize(away) : away / stride);
            }
            else if (!HoldArrows(away, stride / 2f))
            {
                break;
            }

            frame();
        }

        input.SetPadStick(Vector2.Zero);
        HoldArrows(Vector2.Zero, 1f);
        frame();
        // Let go, the cursor may settle on a button, item or spot near the point aimed at.
        var reach = MathF.Max(stride, PadCursor.SnapReach * Screen.Height);
        Assert.True(Vector2.Distance(target, cursor().Position) <= reach, $"the cursor stopped at {cursor().Position}, short of {target}");
    }

    /// Presses the d-pad towards a target, the larger way first, until the cursor is on it.
    public void JumpTo(Vector2 target)
    {
        for (var press = 0; press < 8 && Vector2.Distance(cursor().Position, target) > 1f; press++)
        {
            var away = target - cursor().Position;
            Push(MathF.Abs(away.X) >= MathF.Abs(away.Y)
                ? away.X > 0 ? PadButton.DPadRight : PadButton.DPadLeft
                : away.Y > 0 ? PadButton.DPadUp : PadButton.DPadDown);
        }

        Assert.True(Vector2.Distance(cursor().Position, target) <= 1f, $"the d-pad left the cursor at {cursor().Position}, not on {target}");
    }

    /// A with the pad, Enter with the keyboard; the tap lands the frame after.
    public void PressAtCursor(Kind kind)
    {
        if (kind == Kind.Pad)
        {
            Push(PadButton.A);
        }
        else
        {
            Push(Key.Enter);
        }

        frame();
    }

    private bool HoldArrows(Vector2 away, float slack)
    {
        var (right, left, up, down) = (away.X > slack, away.X < -slack, away.Y > slack, away.Y < -slack);
        input.SetKey(Key.Right, right);
        input.SetKey(Key.Left, left);
        input.SetKey(Key.Up, up);
        input.SetKey(Key.Down, down);
        return right || left || up || down;
    }
}

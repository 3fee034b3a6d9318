/*
 * Drives an InputState directly, without an engine. Setters store what a device reports, and
 * BeginFrame turns that into what the getters show for the frame, so the tests set, begin a frame,
 * and only then read. Finger is null in a frame without a press.
 */
using System.Numerics;
using Purrnook.Engine.InputEvents;

namespace Purrnook.Engine.Tests.Pointer;

/// A pad's buttons and stick, and the taps a cursor asks for, as the input state turns them into frames.
public sealed class PadInputTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void APadButtonIsDownOnlyInTheFirstFrameThatSeesItHeld()
    {
        var input = new InputState();
        input.SetPadButton(PadButton.A, true);
        input.BeginFrame(Frame);
        var first = input.GetPadButtonDown(PadButton.A);
        input.BeginFrame(Frame);
        var second = input.GetPadButtonDown(PadButton.A);
        // The release gets a frame of its own, which makes the next press a new one and the third
        // reading true again.
        input.SetPadButton(PadButton.A, false);
        input.BeginFrame(Frame);
        input.SetPadButton(PadButton.A, true);
        input.BeginFrame(Frame);

        Assert.Equal([true, false, true], new[] { first, second, input.GetPadButtonDown(PadButton.A) });
        Assert.False(input.GetPadButtonDown(PadButton.B));
    }

    [Fact]
    public void TheStickReadsInTheFrameAfterItIsSet()
    {
        var input = new InputState();
        input.SetPadStick(new Vector2(0.5f, -1f));
        // The stick still reads zero here, since no frame has begun after the set.
        Assert.Equal(Vector2.Zero, input.PadStick);

        input.BeginFrame(Frame);

        Assert.Equal(new Vector2(0.5f, -1f), input.PadStick);
    }

    [Fact]
    public void ATapAtAPointPressesThereAndReleasesAsATapWhileTheMouseRestsElsewhere()
    {
        var input = new InputState();
        var mouse = new Vector2(900f, 40f);
        var cursor = new Vector2(200f, 300f);
        input.SetPointer(mouse, false);
        input.BeginFrame(Frame);

        input.TapAt(cursor);
        var seen = new List<(TouchPhase?, Vector2?, bool)>();
        for (var i = 0; i < 3; i++)
        {
            // The mouse goes on reporting its own place, unpressed, before each frame; this must
            // neither move the tap nor end it early.
            input.SetPointer(mouse, false);
            input.BeginFrame(Frame);
            seen.Add((input.Finger?.Phase, input.Finger?.ScreenPosition, input.Finger?.Tap ?? false));
        }

        // The tap takes two frames, beginning and ending at the cursor, and counts as a tap only
        // in the second. The third frame has no finger, hence the nulls.
        Assert.Equal([(TouchPhase.Began, cursor, false), (TouchPhase.Ended, cursor, true), (null, null, false)], seen);
    }

    [Fact]
    public void ATapAskedForWhileTheMouseIsHeldWaitsForItsRelease()
    {
        var input = new InputState();
        var mouse = new Vector2(900f, 40f);
        input.SetPointer(mouse, true);
        input.BeginFrame(Frame);

        input.TapAt(new Vector2(200f, 300f));
        input.BeginFrame(Frame);
        // The finger still belongs to the mouse press, so the waiting tap has not replaced it.
        Assert.Equal(mouse, input.Finger!.StartScreenPosition);

        input.SetPointer(mouse, false);
        // Three frames are needed: the first ends the mouse press, the second begins the waiting
        // tap, and the third ends it, which is where Tap turns true.
        input.BeginFrame(Frame);
        input.BeginFrame(Frame);
        input.BeginFrame(Frame);

        Assert.Equal(new Vector2(200f, 300f), input.Finger!.ScreenPosition);
        Assert.True(input.Finger.Tap);
    }
}

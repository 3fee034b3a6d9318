using System.Numerics;
using Purrnook.Engine.InputEvents;

namespace Purrnook.Desktop.Host;

/// Hands each frame's left button to the engine. raylib's state covers every press that lasts across
/// one of its polls; a press the raw counts saw and raylib never did (pressed and released within one
/// poll) is replayed as a press and a release, which the engine turns into one tap. The raw stream and
/// raylib read the server on separate connections, so a raw press may come a frame before raylib's:
/// it counts as lost only once its release has also come and raylib still shows nothing.
internal sealed class PointerFeed
{
    private int unmatchedPresses;
    private bool wasDown;
    private bool replayNextFrame;

    /// <paramref name="rawPresses"/> and <paramref name="rawReleases"/> are the raw counts since the
    /// last frame; pass zero for both while the window does not have the pointer.
    public void Apply(InputState input, Vector2 position, bool down, bool pressedThisFrame, int rawPresses, int rawReleases)
    {
        unmatchedPresses += rawPresses;
        if (pressedThisFrame && unmatchedPresses > 0)
        {
            unmatchedPresses--;
        }

        if (replayNextFrame)
        {
            replayNextFrame = false;
            input.SetPointer(position, true);
        }
        else if (!down && unmatchedPresses > 0 && rawReleases > 0)
        {
            unmatchedPresses = 0;
            // The engine sees one change per frame at most: after a release this frame, the lost press waits one.
            replayNextFrame = wasDown;
            if (!wasDown)
            {
                input.SetPointer(position, true);
            }
        }

        input.SetPointer(position, down);
        wasDown = down;
    }

    /// Forgets raw presses that went to other windows while this one was away.
    public void Reset()
    {
        unmatchedPresses = 0;
        replayNextFrame = false;
    }
}

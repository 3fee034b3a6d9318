namespace Purrnook.Desktop.Host;

/// Counts what the frame loop allocates on the main thread once the first scene has had time to
/// settle, so a run can say how many bytes a steady frame costs the garbage collector. Scene changes
/// inside the counted stretch count too: read the figure for runs that stay on one screen.
internal sealed class FrameAllocations(int settleFrames)
{
    private long startBytes;
    private int startFrame = -1;
    private int lastFrame;

    public void Sample(int frame)
    {
        if (frame == settleFrames)
        {
            startFrame = frame;
            startBytes = GC.GetAllocatedBytesForCurrentThread();
        }

        lastFrame = frame;
    }

    /// Bytes per frame since the settle point, or null when the run never got that far.
    public double? PerFrame =>
        startFrame < 0 || lastFrame <= startFrame ? null : (GC.GetAllocatedBytesForCurrentThread() - startBytes) / (double)(lastFrame - startFrame);

    public string Describe() => PerFrame is { } bytes
        ? $"; {bytes:0} B allocated per frame on the main thread after frame {settleFrames}"
        : "";
}

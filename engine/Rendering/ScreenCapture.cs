using Purrnook.Engine.Logging;

namespace Purrnook.Engine.Rendering;

/// Saves the window's picture. Game code asks; the host that owns the pixels answers after the next
/// frame it has fully drawn, so the picture shows that frame. Without a host that can capture (a
/// headless run, a test) nothing is written and the request is answered "not saved" at once.
public static class ScreenCapture
{
    /// Asks for the next drawn frame as PNG at <paramref name="path"/>; <paramref name="done"/> hears
    /// whether the file was written, on the main thread. With <paramref name="region"/> (screen pixels,
    /// y up) only that part of the screen is kept: the room above an ad strip, say.
    public static void Request(string path, Action<bool>? done = null, RectangleF? region = null)
    {
        var runtime = Runtime.Require();
        if (runtime.Capture == null)
        {
            EngineLog.Debug($"No window to take a picture from; {path} is not written.");
            done?.Invoke(false);
            return;
        }

        runtime.Capture.Pending.Enqueue(new CaptureRequest(path, done, region));
    }
}

/// The host's side of <see cref="ScreenCapture"/>: it checks <see cref="HasPending"/> before a frame
/// (so that frame is drawn, not rested) and hands each request to its saver once the frame is drawn.
public sealed class CaptureQueue
{
    internal Queue<CaptureRequest> Pending { get; } = new();

    public bool HasPending => Pending.Count > 0;

    /// Answers every waiting request with <paramref name="save"/>, which writes one file and says
    /// whether it could.
    public void Serve(Func<string, bool> save) => Serve((path, _) => save(path));

    /// As <see cref="Serve(Func{string, bool})"/>, handing the saver the part of the screen to keep
    /// (null for all of it).
    public void Serve(Func<string, RectangleF?, bool> save)
    {
        while (Pending.TryDequeue(out var request))
        {
            request.Done?.Invoke(save(request.Path, request.Region));
        }
    }
}

internal readonly record struct CaptureRequest(string Path, Action<bool>? Done, RectangleF? Region);

using System.Collections;
using System.Globalization;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Tarnvel.Utils;

namespace Tarnvel.Common;

/// Fills a raw image with a placeholder picture of its own size, for sample and debug screens. It is
/// black while it loads and white once done; when the picture cannot be had (offline, refused, too
/// slow, too big, not a picture) it keeps its previous texture and writes one log line.
public class RandomImage : Component
{
    public const string Path = "/seed/{0}/{1}/{2}";
    public const float TimeoutSeconds = 10f;

    // The service's scheme and host, from the build settings; a test may point it elsewhere.
    public string host = ToolkitSettings.PlaceholderImageHost;
    [FilledAtRuntime]
    public RectTransform rt = null!;
    [FilledAtRuntime]
    public RawImage ra = null!;

    public string Url => host + Path;

    protected override void OnEnabled()
    {
        rt = (RectTransform)Transform;
        ra = Get<RawImage>()!;
        if (ra == null)
        {
            EngineLog.Error($"RandomImage on '{Name}' needs a raw image on the same object.");
            return;
        }

        ra.Color = new Color(0f, 0f, 0f, 1f);
        StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        var size = rt.Rect;
        var address = string.Format(CultureInfo.InvariantCulture, Url, Time.UnscaledSinceStart, size.Width, size.Height);
        if (App.Reachability == NetworkReachability.NotReachable)
        {
            EngineLog.Info($"No placeholder picture for '{Name}': the network is not reachable.");
            ra.Color = Color.White;
            yield break;
        }

        var request = WebRequest.Get(address);
        var deadline = Time.UnscaledSinceStart + TimeoutSeconds;
        while (!request.IsDone && Time.UnscaledSinceStart < deadline)
        {
            yield return Wait.Frame;
        }

        if (!request.IsDone || !request.Succeeded)
        {
            EngineLog.Info($"No placeholder picture for '{Name}' from {address}: {request.Error ?? "no answer in time"}.");
            ra.Color = Color.White;
            yield break;
        }

        // Decoding a picture takes longer than a frame; it runs on the thread pool and lands here.
        var bytes = request.Bytes;
        var decoding = Task.Run(() => (Texture: PictureDecoder.Decode(address, bytes, out var error), Error: error));
        yield return Wait.Until(() => decoding.IsCompleted);
        var (texture, problem) = decoding.IsFaulted ? (null, decoding.Exception!.GetBaseException().Message) : decoding.Result;
        if (texture != null)
        {
            ra.Texture = texture;
        }
        else
        {
            EngineLog.Info($"No placeholder picture for '{Name}' from {address}: {problem}.");
        }

        ra.Color = Color.White;
    }
}

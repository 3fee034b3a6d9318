using Purrnook.Engine.Logging;

namespace Purrnook.Engine;

/// A minimal asynchronous GET. The request runs in the background; its result lands on the main thread
/// at the start of a frame, where <see cref="Completed"/> is raised. Only http and https are fetched.
public sealed class WebRequest : IWaitCondition
{
    /// Pictures and small documents: an answer larger than this fails instead of filling memory.
    public const long MaxBytes = 8 << 20;

    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(15) };

    private WebRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone { get; private set; }

    /// Null when the request succeeded, else what went wrong.
    public string? Error { get; private set; }

    public int StatusCode { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    public bool Succeeded => IsDone && Error == null;

    public event Action<WebRequest>? Completed;

    bool IWaitCondition.KeepWaiting => !IsDone;

    public static WebRequest Get(string url)
    {
        var runtime = Runtime.Require();
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            runtime.Post(() => request.Finish(0, [], $"Only http and https addresses are fetched, not '{url}'."));
            return request;
        }

        _ = request.SendAsync(runtime, uri);
        return request;
    }

    private async Task SendAsync(Runtime runtime, Uri uri)
    {
        try
        {
            // Headers first, so the cap holds while the body streams in, within the client's timeout.
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            using var cancel = new CancellationTokenSource(Client.Timeout);
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var body = response.Content.Headers.ContentLength > MaxBytes ? null
                : await Services.BoundedStream.ReadAtMostAsync(stream, MaxBytes, cancel.Token).ConfigureAwait(false);
            var error = body == null ? $"the answer is larger than {MaxBytes} bytes"
                : response.IsSuccessStatusCode ? null : $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}";
            runtime.Post(() => Finish((int)response.StatusCode, body ?? [], error));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException)
        {
            runtime.Post(() => Finish(0, [], e.Message));
        }
    }

    private void Finish(int status, byte[] body, string? error)
    {
        StatusCode = status;
        Bytes = body;
        Error = error;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Completion of the request to {Url} threw");
        }
    }
}

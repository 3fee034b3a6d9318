using Purrnook.Engine.Services;

namespace Purrnook.Platform.Network;

/// A GET with its own timeout and a size cap, for the services' small requests (remote configuration,
/// the connectivity probe). Only http and https addresses are fetched; anything else fails at once.
public static class HttpFetch
{
    public const int MaxBytes = 1 << 20;

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// The body as text; throws <see cref="HttpFetchException"/> with a plain reason on any failure.
    public static async Task<string> GetStringAsync(string address, TimeSpan timeout)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new HttpFetchException($"only http and https addresses are fetched, not '{address}'");
        }

        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                throw new HttpFetchException($"{uri} answered HTTP {(int)response.StatusCode}");
            }

            if (response.Content.Headers.ContentLength > MaxBytes)
            {
                throw new HttpFetchException($"{uri} sent more than {MaxBytes} bytes");
            }

            // The cap holds while the answer streams in: a chunked answer declares no length at all.
            await using var body = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var bytes = await BoundedStream.ReadAtMostAsync(body, MaxBytes, cancel.Token).ConfigureAwait(false);
            return bytes == null
                ? throw new HttpFetchException($"{uri} sent more than {MaxBytes} bytes")
                : System.Text.Encoding.UTF8.GetString(bytes);
        }
        catch (OperationCanceledException)
        {
            throw new HttpFetchException($"{uri} did not answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            throw new HttpFetchException($"{uri} could not be reached: {e.Message}");
        }
    }
}

namespace Purrnook.Engine.Services;

/// Reads a stream whole only while it stays within a cap: the cap is checked as the bytes arrive, so
/// an endless or oversized source (a device, a chunked answer with no length) costs at most the cap.
public static class BoundedStream
{
    private const int Chunk = 81920;

    /// The bytes, or null once the stream holds more than <paramref name="maxBytes"/>.
    public static byte[]? ReadAtMost(Stream stream, long maxBytes)
    {
        using var collected = new MemoryStream();
        var buffer = new byte[Chunk];
        int read;
        while ((read = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (collected.Length + read > maxBytes)
            {
                return null;
            }

            collected.Write(buffer, 0, read);
        }

        return collected.ToArray();
    }

    public static async Task<byte[]?> ReadAtMostAsync(Stream stream, long maxBytes, CancellationToken cancel)
    {
        using var collected = new MemoryStream();
        var buffer = new byte[Chunk];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
        {
            if (collected.Length + read > maxBytes)
            {
                return null;
            }

            collected.Write(buffer, 0, read);
        }

        return collected.ToArray();
    }
}

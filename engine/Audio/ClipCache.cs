namespace Purrnook.Engine.Audio;

/// Rendered clips kept on disk, so a sound that takes a second of CPU to synthesise costs a file read on
/// every later start. A file is named by the clip and a key of its design; one that is missing, of
/// another format or cut short is rendered again. Samples are stored as 16-bit PCM, the precision every
/// sound device is fed with anyway.
public static class ClipCache
{
    private const int Magic = 0x534B4E50; // "PNKS"
    private const int Format = 1;
    private const int HeaderBytes = 20;

    // The longest music loop takes a few megabytes; anything far larger at a cache name is not ours.
    private const long MaxFileBytes = 64L << 20;

    // Sounds render on several threads at once; one outage for all of them.
    private static readonly Services.WriteOutage Outage = new("The sound cache", isSave: false);

    /// The clip from <paramref name="folder"/>, or rendered and stored there. Without a folder it is
    /// simply rendered; a folder that cannot be written only costs the next start the rendering.
    public static AudioClip GetOrRender(string? folder, string name, string designKey, Func<AudioClip> render)
    {
        if (folder == null)
        {
            return render();
        }

        var path = Path.Combine(folder, $"{name}-{designKey}.pcm");
        if (TryRead(path, name) is { } cached)
        {
            return cached;
        }

        var clip = render();
        Write(path, clip);
        return clip;
    }

    private static AudioClip? TryRead(string path, string name)
    {
        try
        {
            var read = Services.BoundedFile.Read(path, MaxFileBytes);
            if (!read.IsRead)
            {
                return null;
            }

            var bytes = read.Bytes;
            if (bytes.Length < HeaderBytes || BitConverter.ToInt32(bytes, 0) != Magic || BitConverter.ToInt32(bytes, 4) != Format)
            {
                return null;
            }

            var (rate, channels, count) = (BitConverter.ToInt32(bytes, 8), BitConverter.ToInt32(bytes, 12), BitConverter.ToInt32(bytes, 16));
            if (rate <= 0 || channels is < 1 or > 2 || count <= 0 || bytes.Length != HeaderBytes + (2L * count))
            {
                return null;
            }

            var samples = new float[count];
            for (var i = 0; i < count; i++)
            {
                samples[i] = BitConverter.ToInt16(bytes, HeaderBytes + (2 * i)) / (float)short.MaxValue;
            }

            return new AudioClip(name, samples, rate, channels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Write(string path, AudioClip clip)
    {
        var samples = clip.Samples;
        var size = HeaderBytes + (2L * samples.Length);
        if (size > MaxFileBytes || !Services.WriteOutage.CacheMayWrite(Path.GetDirectoryName(path)!, size))
        {
            return;
        }

        try
        {
            var bytes = new byte[HeaderBytes + (2 * samples.Length)];
            BitConverter.TryWriteBytes(bytes.AsSpan(0), Magic);
            BitConverter.TryWriteBytes(bytes.AsSpan(4), Format);
            BitConverter.TryWriteBytes(bytes.AsSpan(8), clip.SampleRate);
            BitConverter.TryWriteBytes(bytes.AsSpan(12), clip.Channels);
            BitConverter.TryWriteBytes(bytes.AsSpan(16), samples.Length);
            for (var i = 0; i < samples.Length; i++)
            {
                BitConverter.TryWriteBytes(bytes.AsSpan(HeaderBytes + (2 * i)), (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
            }

            Services.AtomicFile.Write(path, bytes, $"{path}.{Environment.CurrentManagedThreadId}.tmp");
            Outage.Worked();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Outage.Failed($"Could not cache the rendered sound at {path}: {e.Message}");
        }
    }
}

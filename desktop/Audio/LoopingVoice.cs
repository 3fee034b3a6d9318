using Raylib_cs;

namespace Purrnook.Desktop.Audio;

/// A looping clip streamed in chunks that run from its last sample straight into its first, so the
/// music has no gap at its seam: a raylib sound could only be restarted after a frame saw it end.
/// It starts silent and fades in; <see cref="FadeOut"/> lets it go quietly before it is stopped.
internal sealed unsafe class LoopingVoice : IDisposable
{
    /// About 190 ms at 44.1 kHz: two chunks outlast even a 10 fps background frame.
    public const int ChunkFrames = 8192;

    private readonly short[] pcm;
    private readonly int channels;
    private readonly short[] chunk;
    private readonly AudioStream stream;
    private int position;
    private Fade fade = new(0f);

    public LoopingVoice(short[] pcm, int sampleRate, int channels)
    {
        this.pcm = pcm;
        this.channels = channels;
        chunk = new short[ChunkFrames * channels];
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib.LoadAudioStream((uint)sampleRate, 16, (uint)channels);
    }

    /// Seconds music takes to come in or to go when another takes over.
    public const float FadeSeconds = 0.6f;

    /// Faded out completely after <see cref="FadeOut"/>: it can be stopped without a click.
    public bool IsSilent => fade.IsSilent;

    public void Start(float volume)
    {
        position = 0;
        fade.To(1f, FadeSeconds);
        Raylib.SetAudioStreamVolume(stream, volume * fade.Gain);
        Raylib.PlayAudioStream(stream);
        Refill();
    }

    public void FadeOut() => fade.To(0f, FadeSeconds);

    /// Once per frame: the volume (0 at once when muted, the fade on top of it) reaches the device and
    /// whichever half of the stream the device has finished with is topped up.
    public void Update(float volume, float elapsedSeconds)
    {
        fade.Advance(elapsedSeconds);
        Raylib.SetAudioStreamVolume(stream, volume * fade.Gain);
        Refill();
    }

    public void Stop() => Raylib.StopAudioStream(stream);

    public void Dispose() => Raylib.UnloadAudioStream(stream);

    private void Refill()
    {
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            NextChunk(pcm, chunk, ref position);
            fixed (short* data = chunk)
            {
                Raylib.UpdateAudioStream(stream, data, ChunkFrames);
            }
        }
    }

    /// Copies the next chunk of the loop, wrapping to the start as often as the clip is short.
    internal static void NextChunk(short[] loop, short[] into, ref int position)
    {
        if (loop.Length == 0)
        {
            Array.Clear(into);
            return;
        }

        var written = 0;
        while (written < into.Length)
        {
            var count = Math.Min(into.Length - written, loop.Length - position);
            Array.Copy(loop, position, into, written, count);
            written += count;
            position = (position + count) % loop.Length;
        }
    }
}

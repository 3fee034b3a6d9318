using Raylib_cs;

namespace Purrnook.Desktop.Audio;

/// A looping clip streamed in chunks that run from its last sample straight into its first, so the
/// music has no gap at its seam: a raylib sound could only be restarted after a frame saw it end.
internal sealed unsafe class LoopingVoice : IDisposable
{
    /// About 190 ms at 44.1 kHz: two chunks outlast even a 10 fps background frame.
    public const int ChunkFrames = 8192;

    private readonly short[] pcm;
    private readonly int channels;
    private readonly short[] chunk;
    private readonly AudioStream stream;
    private int position;

    public LoopingVoice(short[] pcm, int sampleRate, int channels)
    {
        this.pcm = pcm;
        this.channels = channels;
        chunk = new short[ChunkFrames * channels];
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib.LoadAudioStream((uint)sampleRate, 16, (uint)channels);
    }

    public void Start(float volume)
    {
        position = 0;
        Raylib.SetAudioStreamVolume(stream, volume);
        Raylib.PlayAudioStream(stream);
        Refill();
    }

    /// Once per frame: tops up whichever half of the stream the device has finished with.
    public void Update(float volume)
    {
        Raylib.SetAudioStreamVolume(stream, volume);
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

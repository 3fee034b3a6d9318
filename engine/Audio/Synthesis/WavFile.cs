using System.Text;

namespace Purrnook.Engine.Audio.Synthesis;

/// Writes a clip as a 16-bit PCM WAV file, so a synthesised sound can be listened to or measured with
/// ordinary tools.
public static class WavFile
{
    public static void Write(AudioClip clip, Stream stream)
    {
        const int bytesPerSample = 2;
        var dataBytes = clip.Samples.Length * bytesPerSample;
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // integer PCM
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * bytesPerSample);
        w.Write((short)(clip.Channels * bytesPerSample));
        w.Write((short)(bytesPerSample * 8));
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var sample in clip.Samples)
        {
            w.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }

    public static void Write(AudioClip clip, string path)
    {
        using var bytes = new MemoryStream();
        Write(clip, bytes);
        Services.AtomicFile.Write(path, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
    }
}

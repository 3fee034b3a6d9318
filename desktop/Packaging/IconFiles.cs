using System.Buffers.Binary;

namespace Purrnook.Desktop.Packaging;

/// The two container formats desktops want for an application icon, both filled with PNG images (which
/// Windows Vista and later and macOS 10.7 and later read inside them).
internal static class IconFiles
{
    // The icns element type for each pixel size; 32 and 64 exist only as the PNG-carrying kinds.
    private static readonly (int Size, string Type)[] IcnsTypes =
    [
        (16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09"), (1024, "ic10"),
    ];

    /// A Windows icon: a 6-byte header, one 16-byte entry per image, then the images.
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = 6 + (16 * images.Count);
        foreach (var (size, png) in images)
        {
            // A side of 256 is written as 0: the byte cannot hold it.
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in images)
        {
            writer.Write(png);
        }

        writer.Flush();
        return stream.ToArray();
    }

    /// A macOS icon: "icns" and the total length, then per image its four-letter type, its length with
    /// the 8-byte element header, and the PNG; every length is big-endian.
    public static byte[] Icns(IReadOnlyDictionary<int, byte[]> pngsBySize)
    {
        var elements = IcnsTypes.Where(t => pngsBySize.ContainsKey(t.Size)).Select(t => (t.Type, Png: pngsBySize[t.Size])).ToList();
        var total = 8 + elements.Sum(e => 8 + e.Png.Length);
        var bytes = new byte[total];
        WriteElementHeader(bytes, 0, "icns", total);
        var at = 8;
        foreach (var (type, png) in elements)
        {
            WriteElementHeader(bytes, at, type, 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }

        return bytes;
    }

    private static void WriteElementHeader(byte[] bytes, int at, string type, int length)
    {
        System.Text.Encoding.ASCII.GetBytes(type, 0, 4, bytes, at);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), length);
    }
}

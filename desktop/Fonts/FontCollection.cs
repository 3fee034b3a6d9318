using System.Buffers.Binary;

namespace Purrnook.Desktop.Fonts;

/// raylib's font loader reads single-face files only; this copies the first face of a font collection
/// (.ttc) into a standalone TrueType file, by rewriting its table directory with offsets of its own.
internal static class FontCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && data[..4].SequenceEqual("ttcf"u8);

    /// The first face of the collection as a .ttf file's bytes; throws InvalidDataException on a malformed file.
    public static byte[] FirstFace(byte[] collection) => Face(collection, 0);

    /// How many faces the collection holds.
    public static int FaceCount(byte[] collection) =>
        IsCollection(collection) ? (int)Math.Min(ReadUInt32(collection, 8), 1024) : throw new InvalidDataException("not a font collection");

    /// Face <paramref name="index"/> of the collection as a .ttf file's bytes; throws InvalidDataException on a malformed file.
    public static byte[] Face(byte[] collection, int index)
    {
        var span = collection.AsSpan();
        if (!IsCollection(span) || index < 0 || ReadUInt32(span, 8) <= (uint)index)
        {
            throw new InvalidDataException("not a font collection, or no such face in it");
        }

        var face = Checked(ReadUInt32(span, 12 + index * 4), collection.Length, 12);
        var tables = ReadUInt16(span, face + 4);
        var directory = 12 + tables * 16;
        Checked((uint)(face + directory), collection.Length, 0);

        var records = new (uint Tag, uint Checksum, int Offset, int Length)[tables];
        var total = directory;
        for (var i = 0; i < tables; i++)
        {
            var at = face + 12 + i * 16;
            var length = (int)ReadUInt32(span, at + 12);
            var offset = Checked(ReadUInt32(span, at + 8), collection.Length, length);
            records[i] = (ReadUInt32(span, at), ReadUInt32(span, at + 4), offset, length);
            total += (length + 3) & ~3;
        }

        var output = new byte[total];
        span.Slice(face, 12).CopyTo(output);
        var cursor = directory;
        for (var i = 0; i < tables; i++)
        {
            var (tag, checksum, offset, length) = records[i];
            var at = 12 + i * 16;
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(at), tag);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(at + 4), checksum);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(at + 8), (uint)cursor);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(at + 12), (uint)length);
            span.Slice(offset, length).CopyTo(output.AsSpan(cursor));
            cursor += (length + 3) & ~3;
        }

        return output;
    }

    /// <summary>
    /// A range ending exactly at size passes.
    /// </summary>
    private static int Checked(uint offset, int size, int length) =>
        offset + (ulong)length <= (ulong)size ? (int)offset : throw new InvalidDataException("a table lies outside the file");

    private static uint ReadUInt32(ReadOnlySpan<byte> data, int at) =>
        at + 4 <= data.Length ? BinaryPrimitives.ReadUInt32BigEndian(data[at..]) : throw new InvalidDataException("the file ends early");

    private static ushort ReadUInt16(ReadOnlySpan<byte> data, int at) =>
        at + 2 <= data.Length ? BinaryPrimitives.ReadUInt16BigEndian(data[at..]) : throw new InvalidDataException("the file ends early");
}

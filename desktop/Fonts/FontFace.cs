using System.Buffers.Binary;

namespace Purrnook.Desktop.Fonts;

/// One face of a TrueType or OpenType file, read just far enough to say which characters it draws and
/// how far each advances: its character map, its horizontal metrics and its vertical extent. Widths come
/// from here rather than from a rasterised atlas, so they are exact at every size and known before any
/// window exists. <see cref="Data"/> is the single-face file raylib rasterises.
internal sealed class FontFace
{
    private readonly int cmapAt;
    private readonly int cmapFormat;
    private readonly int hmtxAt;
    private readonly int longMetrics;

    private FontFace(string name, byte[] data)
    {
        Name = name;
        Data = data;
        var span = data.AsSpan();
        var version = U32(span, 0);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565))
        {
            throw new InvalidDataException("not a TrueType or OpenType font");
        }

        var head = Table(span, "head");
        var hhea = Table(span, "hhea");
        UnitsPerEm = U16(span, head + 18);
        Ascent = (short)U16(span, hhea + 4);
        Descent = (short)U16(span, hhea + 6);
        longMetrics = U16(span, hhea + 34);
        hmtxAt = Table(span, "hmtx");
        if (UnitsPerEm == 0 || longMetrics == 0 || Ascent <= Descent || hmtxAt + longMetrics * 4 > data.Length)
        {
            throw new InvalidDataException("the font's metrics are broken");
        }

        (cmapAt, cmapFormat) = UnicodeMap(span, Table(span, "cmap"));
    }

    /// Where the face came from, for messages (a file path, or the bundled file's name).
    public string Name { get; }

    /// The face as a standalone font file.
    public byte[] Data { get; }

    public int UnitsPerEm { get; }

    public int Ascent { get; }

    /// Below the baseline, so negative for every sane font.
    public int Descent { get; }

    /// Reads a .ttf/.otf file, or face <paramref name="index"/> of a collection (.ttc); throws
    /// InvalidDataException for anything else.
    public static FontFace Read(string name, byte[] data, int index = 0)
    {
        if (FontCollection.IsCollection(data))
        {
            return new FontFace(name, FontCollection.Face(data, index));
        }

        return index == 0 ? new FontFace(name, data) : throw new InvalidDataException("a single-face file has no face " + index);
    }

    public bool Has(int codepoint) => GlyphIndex(codepoint) != 0;

    /// The horizontal advance of <paramref name="codepoint"/> in ems (0 where the face lacks it: its
    /// missing-glyph box advances by <see cref="MissingAdvance"/>).
    public float Advance(int codepoint) => GlyphIndex(codepoint) is var glyph and not 0 ? AdvanceOf(glyph) : 0f;

    /// How far the missing-glyph box advances, in ems.
    public float MissingAdvance => AdvanceOf(0);

    /// The glyph the character map gives <paramref name="codepoint"/>; 0, the missing glyph, for none.
    public int GlyphIndex(int codepoint)
    {
        var span = Data.AsSpan();
        try
        {
            return cmapFormat == 12 ? Format12(span, codepoint) : cmapFormat == 4 ? Format4(span, codepoint) : 0;
        }
        catch (InvalidDataException)
        {
            return 0;
        }
    }

    private float AdvanceOf(int glyph)
    {
        var record = Math.Min(glyph, longMetrics - 1);
        return U16(Data, hmtxAt + record * 4) / (float)UnitsPerEm;
    }

    // A segmented map of the Basic Multilingual Plane: segments sorted by their last codepoint.
    private int Format4(ReadOnlySpan<byte> span, int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        var segments = U16(span, cmapAt + 6) / 2;
        var ends = cmapAt + 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        int low = 0, high = segments - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var end = U16(span, ends + middle * 2);
            if (end < codepoint)
            {
                low = middle + 1;
                continue;
            }

            var start = U16(span, starts + middle * 2);
            if (start > codepoint)
            {
                high = middle - 1;
                continue;
            }

            var delta = U16(span, deltas + middle * 2);
            var rangeAt = rangeOffsets + middle * 2;
            var rangeOffset = U16(span, rangeAt);
            if (rangeOffset == 0)
            {
                return (codepoint + delta) & 0xFFFF;
            }

            var glyph = U16(span, rangeAt + rangeOffset + (codepoint - start) * 2);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }

    // Groups of consecutive codepoints over the whole of Unicode, sorted by their first.
    private int Format12(ReadOnlySpan<byte> span, int codepoint)
    {
        var groups = (int)Math.Min(U32(span, cmapAt + 12), (uint)(span.Length / 12));
        int low = 0, high = groups - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var at = cmapAt + 16 + middle * 12;
            var first = U32(span, at);
            var last = U32(span, at + 4);
            if ((uint)codepoint < first)
            {
                high = middle - 1;
            }
            else if ((uint)codepoint > last)
            {
                low = middle + 1;
            }
            else
            {
                return (int)(U32(span, at + 8) + ((uint)codepoint - first));
            }
        }

        return 0;
    }

    // The Unicode subtable: a full-repertoire map (format 12) where there is one, else the BMP map (format 4).
    private static (int At, int Format) UnicodeMap(ReadOnlySpan<byte> span, int cmap)
    {
        var count = U16(span, cmap + 2);
        (int At, int Format) best = (0, 0);
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + i * 8;
            var platform = U16(span, record);
            var encoding = U16(span, record + 2);
            var at = cmap + (int)U32(span, record + 4);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode)
            {
                continue;
            }

            var format = U16(span, at);
            if (format == 12 || (format == 4 && best.Format != 12))
            {
                best = (at, format);
            }
        }

        return best.Format != 0 ? best : throw new InvalidDataException("the font has no Unicode character map");
    }

    private static int Table(ReadOnlySpan<byte> span, string tag)
    {
        var tables = U16(span, 4);
        var wanted = (uint)(tag[0] << 24 | tag[1] << 16 | tag[2] << 8 | tag[3]);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (U32(span, record) == wanted)
            {
                var offset = U32(span, record + 8);
                var length = U32(span, record + 12);
                return offset + (ulong)length <= (ulong)span.Length ? (int)offset : throw new InvalidDataException($"the {tag} table lies outside the file");
            }
        }

        throw new InvalidDataException($"the font has no {tag} table");
    }

    private static uint U32(ReadOnlySpan<byte> span, int at) =>
        at >= 0 && at + 4 <= span.Length ? BinaryPrimitives.ReadUInt32BigEndian(span[at..]) : throw new InvalidDataException("the file ends early");

    private static int U16(ReadOnlySpan<byte> span, int at) =>
        at >= 0 && at + 2 <= span.Length ? BinaryPrimitives.ReadUInt16BigEndian(span[at..]) : throw new InvalidDataException("the file ends early");
}

using System.Numerics;
using System.Text;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Raylib_cs;

namespace Purrnook.Desktop.Fonts;

/// The fonts of the interface languages, loaded from the system with exactly the glyphs the texts need.
/// A text that brings new characters grows its font's glyph set (the font is reloaded once for them).
/// Also the measurer the UI layout uses, so layout and drawing agree.
internal sealed unsafe class FontLibrary : ITextMeasurer, IDisposable
{
    /// Glyph atlases are kept at these pixel sizes, each made when first drawn; a text is drawn from the
    /// smallest atlas at least its size, so glyphs shrink by a quarter at most and never grow.
    public static readonly int[] AtlasSizes = [16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 256];

    /// Widths are always measured on this atlas, so layout and line breaking give the same answer
    /// at every window size.
    public const int MeasureSize = 128;
    public const float Spacing = 0f;

    // The largest face collections (the CJK ones) take a few tens of megabytes.
    private const long MaxFontBytes = 128L << 20;

    private readonly Dictionary<string, Slot> slots = [];
    private readonly Dictionary<string, byte[]?> faces = [];
    private readonly Dictionary<string, byte[]> utf8 = [];
    private readonly Dictionary<(string Text, string Font, float Size, float Width), List<string>> layouts = [];

    public FontLibrary(IEnumerable<string> seedTexts)
    {
        var seed = BaseCodepoints();
        foreach (var text in seedTexts)
        {
            AddCodepoints(seed, text);
        }

        var files = FontLocator.FindAll();
        foreach (var (language, fcLanguage) in FontLocator.FontconfigLanguages)
        {
            var file = files[fcLanguage];
            if (file == null)
            {
                EngineLog.Warning($"No installed font covers '{language}'; its texts fall back to the default font.");
            }

            slots[language] = new Slot(file, [.. seed]);
        }
    }

    /// The atlas size a text of <paramref name="pixelSize"/> is drawn from.
    public static int AtlasFor(float pixelSize)
    {
        foreach (var size in AtlasSizes)
        {
            if (size >= pixelSize)
            {
                return size;
            }
        }

        return AtlasSizes[^1];
    }

    /// The face for a text's font name (a language code, or anything else for English) from the atlas
    /// that suits <paramref name="pixelSize"/>.
    public Font FontFor(string name, string text, float pixelSize = MeasureSize)
    {
        var slot = SlotFor(name);
        foreach (var rune in text.EnumerateRunes())
        {
            if (slot.Codepoints.Add(rune.Value))
            {
                // New glyphs: every atlas of this language is remade when next used.
                slot.Generation++;
            }
        }

        var atlas = AtlasFor(pixelSize);
        if (!slot.Atlases.TryGetValue(atlas, out var face) || face.Generation != slot.Generation)
        {
            face = Load(slot, atlas, face.Loaded ? face.Font : (Font?)null);
            slot.Atlases[atlas] = face;
        }

        return face.Font;
    }

    public Vector2 Measure(string text, string font, float size, float maxWidth, float lineSpacing)
    {
        var lines = Lines(text, font, size, maxWidth);
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, LineWidth(line, font, size));
        }

        return new Vector2(widest, lines.Count * size * TextMetrics.LineHeight * lineSpacing);
    }

    /// The text broken into lines for a width; cached, as texts rarely change between frames.
    public List<string> Lines(string text, string font, float size, float maxWidth)
    {
        var key = (text, font, size, float.IsFinite(maxWidth) ? MathF.Round(maxWidth) : -1f);
        if (!layouts.TryGetValue(key, out var lines))
        {
            if (layouts.Count > 4096)
            {
                layouts.Clear();
            }

            lines = TextLines.Break(text, maxWidth, line => LineWidth(line, font, size));
            layouts.Add(key, lines);
        }

        return lines;
    }

    /// The width at <paramref name="size"/>, measured on the measuring atlas whatever atlas draws it.
    public float LineWidth(string line, string font, float size)
    {
        var face = FontFor(font, line);
        fixed (byte* bytes = Utf8(line))
        {
            return Raylib.MeasureTextEx(face, (sbyte*)bytes, size, Spacing).X;
        }
    }

    /// A cached null-terminated UTF-8 copy, so drawing a frame allocates nothing.
    public byte[] Utf8(string text)
    {
        if (!utf8.TryGetValue(text, out var bytes))
        {
            if (utf8.Count > 8192)
            {
                utf8.Clear();
            }

            bytes = Encoding.UTF8.GetBytes(text + "\0");
            utf8.Add(text, bytes);
        }

        return bytes;
    }

    public void Dispose()
    {
        foreach (var face in slots.Values.SelectMany(s => s.Atlases.Values))
        {
            UnloadFace(face.Font);
        }
    }

    private Slot SlotFor(string name)
    {
        // Most texts name no font: they speak the interface language, so a change of language changes their font too.
        if (name == Text.LanguageFont)
        {
            name = Runtime.Current?.Strings.Language ?? "en";
        }

        if (slots.TryGetValue(name, out var slot))
        {
            return slot;
        }

        var language = name.Split('-')[0];
        var match = slots.Keys.FirstOrDefault(k => k.StartsWith(language, StringComparison.Ordinal));
        return slots[match ?? "en"];
    }

    private Face Load(Slot slot, int atlas, Font? previous)
    {
        if (previous is { } old)
        {
            UnloadFace(old);
        }

        var file = slot.File ?? slots["en"].File;
        var data = file == null ? null : FaceData(file);
        if (data == null)
        {
            return new Face(Raylib.GetFontDefault(), slot.Generation, true);
        }

        var codepoints = slot.Codepoints.Order().ToArray();
        Font font;
        fixed (int* points = codepoints)
        fixed (byte* bytes = data)
        fixed (byte* type = ".ttf\0"u8)
        {
            font = Raylib.LoadFontFromMemory((sbyte*)type, bytes, data.Length, atlas, points, codepoints.Length);
        }

        if (font.Texture.Id == 0 || font.GlyphCount == 0)
        {
            EngineLog.Error($"Font {file} could not be loaded; using raylib's built-in font.");
            faces[file!] = null;
            return new Face(Raylib.GetFontDefault(), slot.Generation, true);
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new Face(font, slot.Generation, true);
    }

    // The file's bytes, read once; a collection (.ttc) gives its first face, as raylib reads single faces only.
    private byte[]? FaceData(string file)
    {
        if (faces.TryGetValue(file, out var known))
        {
            return known;
        }

        byte[]? data;
        try
        {
            var read = BoundedFile.Read(file, MaxFontBytes);
            data = read.IsRead ? read.Bytes : throw new IOException(read.Problem ?? "the file does not exist");
            if (FontCollection.IsCollection(data))
            {
                data = FontCollection.FirstFace(data);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Error($"Font {file} could not be read ({e.Message}); using raylib's built-in font.");
            data = null;
        }

        faces[file] = data;
        return data;
    }

    private static void UnloadFace(Font font)
    {
        // The built-in font belongs to raylib.
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
        {
            Raylib.UnloadFont(font);
        }
    }

    private static HashSet<int> BaseCodepoints()
    {
        var set = new HashSet<int>();
        for (var c = 32; c < 127; c++)
        {
            set.Add(c);
        }

        for (var c = 0xA0; c <= 0x17F; c++)
        {
            set.Add(c);
        }

        set.UnionWith([0x2026, 0x2019, 0x201C, 0x201D, 0x2022, 0x00D7, 0x2013, 0x2014]);
        return set;
    }

    private static void AddCodepoints(HashSet<int> set, string text)
    {
        foreach (var rune in text.Normalize(NormalizationForm.FormC).EnumerateRunes())
        {
            set.Add(rune.Value);
        }
    }

    private sealed class Slot(string? file, HashSet<int> codepoints)
    {
        public string? File { get; } = file;

        public HashSet<int> Codepoints { get; } = codepoints;

        /// Grows whenever a codepoint is added; an atlas made before holds too few glyphs.
        public int Generation { get; set; }

        public Dictionary<int, Face> Atlases { get; } = [];
    }

    private readonly record struct Face(Font Font, int Generation, bool Loaded);
}

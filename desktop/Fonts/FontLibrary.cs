using System.Numerics;
using System.Text;
using Purrnook.Engine.Logging;
using Purrnook.Engine.UI;
using Raylib_cs;

namespace Purrnook.Desktop.Fonts;

/// The fonts of the interface languages, loaded from the system with exactly the glyphs the texts need.
/// A text that brings new characters grows its font's glyph set (the font is reloaded once for them).
/// Also the measurer the UI layout uses, so layout and drawing agree.
internal sealed unsafe class FontLibrary : ITextMeasurer, IDisposable
{
    /// Glyphs are rasterised at this size and scaled when drawn; large enough to stay crisp at title sizes.
    public const int AtlasSize = 72;
    public const float Spacing = 0f;

    private readonly Dictionary<string, Slot> slots = [];
    private readonly Dictionary<string, byte[]> utf8 = [];
    private readonly Dictionary<(string Text, string Font, float Size, float Width), List<string>> layouts = [];

    private readonly string cacheFolder;

    public FontLibrary(IEnumerable<string> seedTexts, string cacheFolder)
    {
        this.cacheFolder = cacheFolder;
        var seed = BaseCodepoints();
        foreach (var text in seedTexts)
        {
            AddCodepoints(seed, text);
        }

        foreach (var (language, fcLanguage) in FontLocator.FontconfigLanguages)
        {
            var file = FontLocator.Find(fcLanguage);
            if (file == null)
            {
                EngineLog.Warning($"No installed font covers '{language}'; its texts fall back to the default font.");
            }

            slots[language] = new Slot(file, [.. seed]);
        }
    }

    /// The font for a text's font name: a language code, or anything else for English.
    public Font FontFor(string name, string text)
    {
        var slot = SlotFor(name);
        var missing = false;
        foreach (var rune in text.EnumerateRunes())
        {
            missing |= slot.Codepoints.Add(rune.Value);
        }

        if (missing || !slot.Loaded)
        {
            Load(slot);
        }

        return slot.Font;
    }

    public Vector2 Measure(string text, string font, float size, float maxWidth, float lineSpacing)
    {
        var lines = Lines(text, font, size, maxWidth);
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, LineWidth(line, font, size));
        }

        return new Vector2(widest, lines.Count * size * 1.2f * lineSpacing);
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

    public float LineWidth(string line, string font, float size) => LineWidth(line, FontFor(font, line), size);

    /// The width with a face already looked up for this line.
    public float LineWidth(string line, Font face, float size)
    {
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
        foreach (var slot in slots.Values.Where(s => s.Loaded))
        {
            Raylib.UnloadFont(slot.Font);
        }
    }

    private Slot SlotFor(string name)
    {
        if (slots.TryGetValue(name, out var slot))
        {
            return slot;
        }

        var language = name.Split('-')[0];
        var match = slots.Keys.FirstOrDefault(k => k.StartsWith(language, StringComparison.Ordinal));
        return slots[match ?? "en"];
    }

    private void Load(Slot slot)
    {
        if (slot.Loaded)
        {
            Raylib.UnloadFont(slot.Font);
        }

        var file = Loadable(slot.File ?? slots["en"].File);
        var codepoints = slot.Codepoints.Order().ToArray();
        if (file == null)
        {
            slot.Font = Raylib.GetFontDefault();
            slot.Loaded = true;
            return;
        }

        fixed (int* points = codepoints)
        fixed (byte* path = Encoding.UTF8.GetBytes(file + "\0"))
        {
            slot.Font = Raylib.LoadFontEx((sbyte*)path, AtlasSize, points, codepoints.Length);
        }

        if (slot.Font.Texture.Id == 0 || slot.Font.GlyphCount == 0)
        {
            EngineLog.Error($"Font {file} could not be loaded; using raylib's built-in font.");
            slot.Font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(slot.Font.Texture, TextureFilter.Bilinear);
        }

        slot.Loaded = true;
    }

    // A collection is turned into a single-face file in the cache, once.
    private string? Loadable(string? file)
    {
        if (file == null || !file.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
        {
            return file;
        }

        var target = Path.Combine(cacheFolder, Path.GetFileNameWithoutExtension(file) + "-face0.ttf");
        try
        {
            if (!File.Exists(target))
            {
                Directory.CreateDirectory(cacheFolder);
                File.WriteAllBytes(target + ".tmp", FontCollection.FirstFace(File.ReadAllBytes(file)));
                File.Move(target + ".tmp", target, overwrite: true);
            }

            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Error($"Font collection {file} could not be opened ({e.Message}).");
            return null;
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

        public Font Font { get; set; }

        public bool Loaded { get; set; }
    }
}

using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Logging;
using Purrnook.Engine.UI;
using Raylib_cs;

namespace Purrnook.Desktop.Fonts;

/// The interface's text: measured from the bundled fonts' own metrics (exact at every size, and the
/// same before a window exists), drawn from glyph atlases made per language and size when first used.
/// An atlas of the sizes body text uses starts with the glyphs of its language's texts; a larger one
/// with what is drawn at it. Anything new a text brings is added as it comes, from the bundle or, for
/// a character the bundle lacks, from the installed fonts (looked for only after the first frame).
/// Also the measurer the UI layout uses, so layout and drawing agree.
internal sealed class FontLibrary : ITextMeasurer, IDisposable
{
    /// Glyph atlases are kept at these pixel sizes, each made when first drawn; a text is drawn from the
    /// smallest atlas at least its size, so glyphs shrink by a fifth at most and never grow.
    public static readonly int[] AtlasSizes = [16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 256];

    /// Atlases up to this size start with every glyph of their language's texts, as body text at these
    /// sizes reaches most of them; larger sizes (titles, big numbers) hold only what they have drawn.
    public const int SeededUpTo = 40;

    /// The em of a text of size 1. A text's size is the height of the box its line is centred in
    /// (the line itself is <see cref="TextMetrics.LineHeight"/> of it); the em is a little less, so
    /// accents and descenders stay in the box.
    public const float EmPerSize = 0.86f;

    /// Where the baseline sits in that box, from its top, per unit of size: capitals and ideographs
    /// come out centred.
    public const float BaselineFromTop = 0.81f;

    private readonly FontBundle bundle;
    private readonly SystemFallback? system;
    private readonly Func<string, IEnumerable<string>> textsOf;
    private readonly Dictionary<string, Language> languages = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Language> requestedLanguages = new(StringComparer.Ordinal);
    private readonly Dictionary<(string Text, string Font, float Size, float Width), List<string>> layouts = [];
    private readonly List<(int Codepoint, FontFace Face)> missing = [];

    /// <paramref name="textsOf"/> gives a language's texts (its string table), the glyphs its
    /// smaller atlases start with.
    public FontLibrary(Func<string, IEnumerable<string>> textsOf, FontBundle? bundle = null, SystemFallback? system = null)
    {
        this.textsOf = textsOf;
        this.bundle = bundle ?? FontBundle.Load();
        this.system = system;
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

    /// From now on, characters the bundle lacks are looked for among the installed fonts.
    public void AllowSystemFonts() => system?.Allow();

    /// Whether a small atlas is given its language's glyphs as soon as it is drawn from. A window
    /// holds this back until its first picture is out, which needs only the glyphs it draws: the rest
    /// come with each atlas's next line, folded into one page with the first ones.
    public bool SeedsAtlases { get; set; } = true;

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
        TakeAnswers();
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

    /// The width of one line at <paramref name="size"/>: the sum of its characters' advances.
    public float LineWidth(string line, string font, float size)
    {
        var glyphs = LanguageFor(font).Glyphs;
        var ems = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            ems += glyphs.Resolve(rune.Value).Advance;
        }

        return ems * size * EmPerSize;
    }

    /// Draws one line with the top of its box at <paramref name="topLeft"/> (window pixels, y down).
    public void DrawLine(string line, string font, float size, Vector2 topLeft, Raylib_cs.Color color)
    {
        TakeAnswers();
        var language = LanguageFor(font);
        var atlas = language.Atlas(AtlasFor(size), SeedsAtlases);
        foreach (var rune in line.EnumerateRunes())
        {
            if (!GlyphChain.IsSpace(rune.Value) && !atlas.Contains(rune.Value) && language.Glyphs.Resolve(rune.Value) is { Face: { } face })
            {
                missing.Add((rune.Value, face));
            }
        }

        if (missing.Count > 0)
        {
            atlas.Add(missing);
            missing.Clear();
        }

        var em = size * EmPerSize;
        var pen = new Vector2(topLeft.X, MathF.Round(topLeft.Y + size * BaselineFromTop));
        foreach (var rune in line.EnumerateRunes())
        {
            var glyph = language.Glyphs.Resolve(rune.Value);
            if (atlas.TryGet(rune.Value, out var spot))
            {
                Raylib.DrawTexturePro(atlas.Page(spot.Page), spot.Source, GlyphPen.Destination(spot, pen, em), Vector2.Zero, 0f, color);
            }
            else if (glyph is { Face: null, Settled: true, Advance: > 0f })
            {
                // No font anywhere has it: a box says a character is there, where "?" would say something else.
                var box = new Rectangle(pen.X + 0.08f * em, pen.Y - 0.7f * em, (glyph.Advance - 0.16f) * em, 0.7f * em);
                Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, 0.06f * em), color);
            }

            pen.X += glyph.Advance * em;
        }
    }

    /// A plain raylib font of the language's first bundled face holding <paramref name="text"/>'s
    /// glyphs, for comparing our drawing with raylib's own; the caller unloads it.
    public unsafe Font LoadRaylibFont(string font, string text, int size)
    {
        var face = LanguageFor(font).Glyphs.Bundled[0];
        var codepoints = text.EnumerateRunes().Select(r => r.Value).Distinct().ToArray();
        fixed (byte* data = face.Data)
        fixed (int* points = codepoints)
        fixed (byte* type = ".ttf\0"u8)
        {
            return Raylib.LoadFontFromMemory((sbyte*)type, data, face.Data.Length, size, points, codepoints.Length);
        }
    }

    public void Dispose()
    {
        foreach (var language in languages.Values)
        {
            foreach (var atlas in language.Atlases.Values)
            {
                atlas.Dispose();
            }
        }

        languages.Clear();
        requestedLanguages.Clear();
    }

    private Language LanguageFor(string font)
    {
        // Most texts name no font: they speak the interface language, so a change of language changes their font too.
        var requested = font == Text.LanguageFont ? Runtime.Current?.Strings.Language ?? FontBundle.FallbackLanguage : font;
        // Every line drawn and measured asks, so a name the bundle lists under another is resolved
        // once, not split into parts again each frame.
        if (!requestedLanguages.TryGetValue(requested, out var language))
        {
            var name = bundle.ChainName(requested);
            language = requestedLanguages[requested] = languages.TryGetValue(name, out var known) ? known : AddLanguage(name);
        }

        return language;
    }

    // Apart from the lookups: the lambda's captured name would otherwise be allocated on every call.
    private Language AddLanguage(string name)
    {
        var chain = bundle.Chain(name);
        if (chain.Count == 0)
        {
            EngineLog.Warning($"No bundled font covers '{name}'; its texts are drawn with installed fonts.");
        }

        return languages[name] = new Language(name, new GlyphChain(chain, system), () => textsOf(name));
    }

    // Characters the installed fonts were asked for have their answer: widths change, so layouts go.
    private void TakeAnswers()
    {
        if (system?.Collect() is not { } answered)
        {
            return;
        }

        foreach (var language in languages.Values)
        {
            foreach (var codepoint in answered)
            {
                language.Glyphs.Forget(codepoint);
            }
        }

        layouts.Clear();
        UiLayout.MarkDirty();
    }

    private sealed class Language(string name, GlyphChain glyphs, Func<IEnumerable<string>> texts)
    {
        private HashSet<int>? seed;

        public GlyphChain Glyphs => glyphs;

        public Dictionary<int, GlyphAtlas> Atlases { get; } = [];

        // Small atlases made while seeding was held back, still to get their language's glyphs.
        private readonly HashSet<int> unseeded = [];

        public GlyphAtlas Atlas(int size, bool seed)
        {
            if (!Atlases.TryGetValue(size, out var atlas))
            {
                atlas = Atlases[size] = new GlyphAtlas(size);
                if (size <= SeededUpTo)
                {
                    unseeded.Add(size);
                }
            }

            if (seed && unseeded.Count > 0 && unseeded.Remove(size))
            {
                // Only what the bundle draws: the installed fonts are asked about characters as they are drawn.
                var glyphsOfTexts = Seed().Select(c => (Codepoint: c, Face: glyphs.Bundled.FirstOrDefault(f => f.Has(c))))
                    .Where(g => g.Face != null).Select(g => (g.Codepoint, g.Face!)).ToList();
                // One page with what the first picture drew, so a line does not switch between two.
                atlas.Add(glyphsOfTexts, fold: true);
                EngineLog.Debug($"Glyph atlas {name} {size} px: {atlas.GlyphCount} glyphs, {atlas.TextureBytes / 1024} KiB.");
            }

            return atlas;
        }

        private HashSet<int> Seed()
        {
            if (seed == null)
            {
                seed = [];
                for (var c = 0x21; c < 0x7F; c++)
                {
                    seed.Add(c);
                }

                foreach (var text in texts())
                {
                    foreach (var rune in text.Normalize(System.Text.NormalizationForm.FormC).EnumerateRunes())
                    {
                        if (!GlyphChain.IsSpace(rune.Value) && !GlyphChain.IsInvisible(rune.Value))
                        {
                            seed.Add(rune.Value);
                        }
                    }
                }
            }

            return seed;
        }
    }
}

using System.Numerics;
using System.Runtime.InteropServices;
using Purrnook.Engine.Logging;
using Raylib_cs;

namespace Purrnook.Desktop.Fonts;

/// The rasterised glyphs of one language at one pixel size, in one or more textures (pages). Glyphs
/// arrive in batches (the language's own texts when the atlas is made, then whatever a new text
/// brings); each batch becomes a page of its own, so adding a glyph never re-renders the others.
/// Past a handful of pages they are folded into one, to keep a line from switching textures often.
internal sealed unsafe class GlyphAtlas(int pixelSize) : IDisposable
{
    public const int Padding = 2;
    public const int MaxPages = 6;

    private readonly List<Texture2D> pages = [];
    private readonly Dictionary<int, Spot> spots = [];
    private readonly List<(int Codepoint, FontFace Face)> held = [];

    // Every codepoint ever added, drawn or not (a glyph with no outline has no spot), so none is tried twice.
    private readonly HashSet<int> added = [];

    /// A glyph's place in its page and, at the size it was rendered (<see cref="EmPixels"/> to the em),
    /// its box relative to the pen on the baseline.
    public readonly record struct Spot(int Page, Rectangle Source, float Left, float Top, float Width, float Height, float EmPixels);

    public int GlyphCount => spots.Count;

    /// Bytes of texture memory the pages hold (two per pixel: grey and alpha).
    public long TextureBytes => pages.Sum(p => (long)p.Width * p.Height * 2);

    public bool Contains(int codepoint) => added.Contains(codepoint);

    public bool TryGet(int codepoint, out Spot spot) => spots.TryGetValue(codepoint, out spot);

    public Texture2D Page(int index) => pages[index];

    /// Renders the glyphs not yet held into a new page; with <paramref name="fold"/>, every glyph held
    /// into one page instead (a large batch after a few drawn glyphs: one page, as if they came together).
    public void Add(IReadOnlyCollection<(int Codepoint, FontFace Face)> glyphs, bool fold = false)
    {
        var fresh = glyphs.Where(g => added.Add(g.Codepoint)).ToList();
        if (fresh.Count == 0)
        {
            return;
        }

        held.AddRange(fresh);
        if (pages.Count >= MaxPages || (fold && pages.Count > 0))
        {
            // Folded: every glyph held so far, in one page.
            UnloadPages();
            Build(held);
            return;
        }

        Build(fresh);
    }

    public void Dispose() => UnloadPages();

    private void UnloadPages()
    {
        foreach (var page in pages)
        {
            Raylib.UnloadTexture(page);
        }

        pages.Clear();
        spots.Clear();
    }

    private void Build(List<(int Codepoint, FontFace Face)> glyphs)
    {
        var rendered = new List<(GlyphInfo Info, float Baseline, float EmPixels)>();
        foreach (var group in glyphs.GroupBy(g => g.Face))
        {
            Render(group.Key, group.Select(g => g.Codepoint).ToArray(), rendered);
        }

        if (rendered.Count == 0)
        {
            return;
        }

        var placed = Pack(rendered.Select(r => (r.Info.Image.Width, r.Info.Image.Height)).ToList(), out var width, out var height);
        // Outside the managed heap: a page's pixels live only until the upload.
        var pixels = (byte*)NativeMemory.AllocZeroed((nuint)width * (nuint)height * 2);
        for (var i = 0; i < rendered.Count; i++)
        {
            var image = rendered[i].Info.Image;
            var source = (byte*)image.Data;
            var (x, y) = placed[i];
            for (var row = 0; row < image.Height; row++)
            {
                var at = ((y + row) * width + x) * 2;
                for (var column = 0; column < image.Width; column++)
                {
                    // Grey and alpha: white ink whose coverage is the alpha, tinted when drawn.
                    pixels[at + column * 2] = 255;
                    pixels[at + column * 2 + 1] = source[row * image.Width + column];
                }
            }
        }

        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(atlas);
        NativeMemory.Free(pixels);

        if (texture.Id == 0)
        {
            EngineLog.Error($"A glyph atlas of {rendered.Count} glyphs at {pixelSize} px could not be made; they are drawn as boxes.");
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            var page = pages.Count;
            pages.Add(texture);
            for (var i = 0; i < rendered.Count; i++)
            {
                var (info, baseline, emPixels) = rendered[i];
                var (x, y) = placed[i];
                var box = new Rectangle(x - Padding, y - Padding, info.Image.Width + 2 * Padding, info.Image.Height + 2 * Padding);
                spots[info.Value] = new Spot(page, box, info.OffsetX - Padding, info.OffsetY - baseline - Padding, box.Width, box.Height, emPixels);
            }
        }

        foreach (var (info, _, _) in rendered)
        {
            Raylib.UnloadImage(info.Image);
        }
    }

    /// Shelf packing: tallest first, rows as wide as a square of the glyphs' area would be, so a page
    /// is about as large as what it holds. Each glyph keeps <see cref="Padding"/> clear pixels around it.
    public static List<(int X, int Y)> Pack(IReadOnlyList<(int Width, int Height)> sizes, out int width, out int height)
    {
        var area = sizes.Sum(s => (long)(s.Width + 2 * Padding) * (s.Height + 2 * Padding));
        var widest = sizes.Count == 0 ? 0 : sizes.Max(s => s.Width) + 2 * Padding;
        width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area) * 1.05));
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenBy(i => i).ToList();
        var placed = new (int X, int Y)[sizes.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = (sizes[i].Width + 2 * Padding, sizes[i].Height + 2 * Padding);
            if (x + w > width)
            {
                y += shelf;
                x = 0;
                shelf = 0;
            }

            placed[i] = (x + Padding, y + Padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        height = Math.Max(1, y + shelf);
        width = Math.Max(1, width);
        return [.. placed];
    }

    // raylib sizes a face by its full height (ascender to descender); this asks for the height that
    // gives the em we want, and notes where raylib put the baseline, to draw every face on one.
    private void Render(FontFace face, int[] codepoints, List<(GlyphInfo, float, float)> rendered)
    {
        var extent = face.Ascent - face.Descent;
        var height = Math.Max(1, (int)MathF.Round(pixelSize * FontLibrary.EmPerSize * extent / face.UnitsPerEm));
        var scale = height / (float)extent;
        var baseline = (int)(face.Ascent * scale);
        var emPixels = scale * face.UnitsPerEm;
        GlyphInfo* infos;
        fixed (byte* data = face.Data)
        fixed (int* points = codepoints)
        {
            infos = Raylib.LoadFontData(data, face.Data.Length, height, points, codepoints.Length, FontType.Default);
        }

        if (infos == null)
        {
            EngineLog.Error($"The font {face.Name} could not be rasterised; its glyphs are drawn as boxes.");
            return;
        }

        for (var i = 0; i < codepoints.Length; i++)
        {
            var info = infos[i];
            if (info.Image.Data == null || info.Image.Width == 0 || info.Image.Height == 0)
            {
                Raylib.UnloadImage(info.Image);
                continue;
            }

            rendered.Add((info, baseline, emPixels));
        }

        // The pictures now belong to the list; only the array goes.
        Raylib.MemFree(infos);
    }
}

/// Draws a line of text glyph by glyph at exactly the advances it was measured with.
internal static class GlyphPen
{
    public static float Scale(in GlyphAtlas.Spot spot, float emPixels) => emPixels / spot.EmPixels;

    public static Rectangle Destination(in GlyphAtlas.Spot spot, Vector2 pen, float emPixels)
    {
        var scale = Scale(spot, emPixels);
        return new Rectangle(pen.X + spot.Left * scale, pen.Y + spot.Top * scale, spot.Width * scale, spot.Height * scale);
    }
}

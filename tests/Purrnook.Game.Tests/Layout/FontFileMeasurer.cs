using System.Diagnostics;
using System.Numerics;
using Purrnook.Desktop.Fonts;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using SkiaSharp;

namespace Purrnook.Game.Tests.Layout;

/// Measures text as the window would: the font file the game draws a language in (a bundled one that
/// has the glyphs, else the one fontconfig picks for the language, as the window's fallback does),
/// its real advances, and the window's own line breaking. Without any font file it says so through
/// <see cref="Missing"/>, and the estimate stands in.
public sealed class FontFileMeasurer : ITextMeasurer, IDisposable
{
    private static readonly Dictionary<string, string> FontconfigLanguages = new()
    {
        ["en"] = "en",
        ["ko"] = "ko",
        ["vi"] = "vi",
        ["ru"] = "ru",
        ["zh"] = "zh-cn",
        ["pt-BR"] = "pt",
    };

    private static readonly Dictionary<string, string?> Files = [];
    private readonly Dictionary<string, SKTypeface?> faces = [];
    private readonly Dictionary<(SKTypeface, float), SKFont> fonts = [];
    private readonly EstimatedTextMeasurer estimate = new();

    /// Languages no font file was found for (measured by the estimate).
    public HashSet<string> Missing { get; } = [];

    public Vector2 Measure(string text, string font, float size, float maxWidth, float lineSpacing)
    {
        var language = font == Text.LanguageFont ? Runtime.Current!.Strings.Language : font;
        var face = Face(language);
        if (face == null)
        {
            Missing.Add(language);
            return estimate.Measure(text, font, size, maxWidth, lineSpacing);
        }

        if (!fonts.TryGetValue((face, size), out var skia))
        {
            skia = new SKFont(face, size);
            fonts[(face, size)] = skia;
        }

        var lines = TextLines.Break(text, maxWidth, line => skia.MeasureText(line));
        var widest = lines.Count == 0 ? 0f : lines.Max(line => skia.MeasureText(line));
        return new Vector2(widest, lines.Count * size * TextMetrics.LineHeight * lineSpacing);
    }

    private SKTypeface? Face(string language)
    {
        if (!faces.TryGetValue(language, out var face))
        {
            face = Bundled(Sample(language)) ?? (File(language) is { } file ? SKTypeface.FromFile(file) : null);
            faces[language] = face;
        }

        return face;
    }

    // A few of the language's own texts, to tell which bundled font writes it.
    private static string Sample(string language)
    {
        var table = Runtime.Current!.Strings.Table(language);
        return string.Concat(new[] { "home.play", "popup.settings.title", "map.chapter.house", "map.done" }.Select(key => table.TryGet(key, out var text) ? text : ""));
    }

    // A font the game carries that has every glyph of a text in this language.
    private static SKTypeface? Bundled(string text)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        if (!Directory.Exists(folder))
        {
            return null;
        }

        foreach (var file in Directory.EnumerateFiles(folder, "*.*", SearchOption.AllDirectories).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)).Order(StringComparer.Ordinal))
        {
            var face = SKTypeface.FromFile(file);
            using var probe = face == null ? null : new SKFont(face);
            if (probe != null && probe.ContainsGlyphs(text))
            {
                return face;
            }

            face?.Dispose();
        }

        return null;
    }

    private static string? File(string language)
    {
        lock (Files)
        {
            if (!Files.TryGetValue(language, out var file))
            {
                file = FontconfigLanguages.TryGetValue(language, out var fc) ? Match(fc) : null;
                Files[language] = file;
            }

            return file;
        }
    }

    private static string? Match(string fontconfigLanguage)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", ":lang=" + fontconfigLanguage]) { RedirectStandardOutput = true, UseShellExecute = false });
            var file = process?.StandardOutput.ReadToEnd().Trim();
            process?.WaitForExit();
            return string.IsNullOrEmpty(file) || !System.IO.File.Exists(file) ? null : file;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            font.Dispose();
        }

        foreach (var face in faces.Values)
        {
            face?.Dispose();
        }
    }
}

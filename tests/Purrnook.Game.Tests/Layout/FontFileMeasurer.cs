using System.Diagnostics;
using System.Numerics;
using Purrnook.Desktop.Fonts;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using SkiaSharp;

namespace Purrnook.Game.Tests.Layout;

/// Measures text as the window would: the faces the game draws a language in (the bundled ones in the
/// order fonts.json gives for the language, each glyph from the first face that has it; else the file
/// fontconfig picks for the language, as the window's fallback does), their real advances, and the
/// window's own line breaking. Without any font file it says so through <see cref="Missing"/>, and the
/// estimate stands in.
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
    private readonly Dictionary<string, SKTypeface[]> chains = [];
    private readonly Dictionary<(SKTypeface, float), SKFont> fonts = [];
    private readonly EstimatedTextMeasurer estimate = new();

    /// Languages no font file was found for (measured by the estimate).
    public HashSet<string> Missing { get; } = [];

    public Vector2 Measure(string text, string font, float size, float maxWidth, float lineSpacing)
    {
        var language = font == Text.LanguageFont ? Runtime.Current!.Strings.Language : font;
        var chain = Chain(language);
        if (chain.Length == 0)
        {
            Missing.Add(language);
            return estimate.Measure(text, font, size, maxWidth, lineSpacing);
        }

        var lines = TextLines.Break(text, maxWidth, line => Width(chain, line, size));
        var widest = lines.Count == 0 ? 0f : lines.Max(line => Width(chain, line, size));
        return new Vector2(widest, lines.Count * size * TextMetrics.LineHeight * lineSpacing);
    }

    // Each run of letters in the first face of the chain that has them, as the window's atlases do.
    private float Width(SKTypeface[] chain, string line, float size)
    {
        var width = 0f;
        var run = new System.Text.StringBuilder();
        SKFont? current = null;
        foreach (var rune in line.EnumerateRunes())
        {
            var letter = rune.ToString();
            var face = chain.FirstOrDefault(f => Font(f, size).ContainsGlyphs(letter)) ?? chain[0];
            var skia = Font(face, size);
            if (current != null && skia != current)
            {
                width += current.MeasureText(run.ToString());
                run.Clear();
            }

            current = skia;
            run.Append(letter);
        }

        return current == null ? 0f : width + current.MeasureText(run.ToString());
    }

    private SKFont Font(SKTypeface face, float size)
    {
        if (!fonts.TryGetValue((face, size), out var skia))
        {
            skia = new SKFont(face, size);
            fonts[(face, size)] = skia;
        }

        return skia;
    }

    private SKTypeface[] Chain(string language)
    {
        if (!chains.TryGetValue(language, out var chain))
        {
            chain = [.. Bundled(language)];
            if (chain.Length == 0 && File(language) is { } file && SKTypeface.FromFile(file) is { } face)
            {
                chain = [face];
            }

            chains[language] = chain;
        }

        return chain;
    }

    // The bundled faces for a language, in the order the game asks them for a glyph.
    private static IEnumerable<SKTypeface> Bundled(string language)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        var table = Path.Combine(folder, "fonts.json");
        if (!System.IO.File.Exists(table))
        {
            yield break;
        }

        using var json = System.Text.Json.JsonDocument.Parse(System.IO.File.ReadAllText(table));
        if (!json.RootElement.TryGetProperty("languages", out var languages) || !languages.TryGetProperty(language, out var order))
        {
            yield break;
        }

        foreach (var name in order.EnumerateArray().Select(e => e.GetString()).OfType<string>())
        {
            var path = Path.Combine(folder, name);
            if (System.IO.File.Exists(path) && SKTypeface.FromFile(path) is { } face)
            {
                yield return face;
            }
        }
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

        foreach (var face in chains.Values.SelectMany(c => c))
        {
            face.Dispose();
        }
    }
}

using System.Diagnostics;
using Purrnook.Engine.Logging;

namespace Purrnook.Desktop.Fonts;

/// Finds, through fontconfig, the installed font file that covers a language best. A file that fontconfig
/// lists as supporting the language wins; single-face files (.ttf, .otf) come before collections.
internal static class FontLocator
{
    /// Our interface languages and the fontconfig language each needs.
    public static readonly IReadOnlyDictionary<string, string> FontconfigLanguages = new Dictionary<string, string>
    {
        ["en"] = "en",
        ["ko"] = "ko",
        ["vi"] = "vi",
        ["ru"] = "ru",
        ["zh"] = "zh-cn",
        ["pt-BR"] = "pt",
    };

    private static Task<Dictionary<string, string?>>? found;

    /// Starts asking fontconfig for every language at once, on worker threads: a dozen fontconfig
    /// processes one after another would otherwise hold up the window by a tenth of a second or more.
    /// Called early in start-up; <see cref="FindAll"/> then only collects the answers.
    public static void Begin() => found ??= Task.Run(() => FontconfigLanguages.Values.Distinct().AsParallel().ToDictionary(fc => fc, Find));

    /// The file for each fontconfig language (null where none covers it), from <see cref="Begin"/>.
    public static Dictionary<string, string?> FindAll()
    {
        Begin();
        return found!.Result;
    }

    public static string? Find(string fontconfigLanguage)
    {
        var pattern = ":lang=" + fontconfigLanguage;
        var supporting = Run("fc-list", pattern, "file").Select(line => line.TrimEnd(':', ' ')).ToHashSet();
        var ranked = Run("fc-match", "-s", "-f", "%{file}\n", pattern).Where(supporting.Contains).ToList();
        foreach (var file in supporting.Order(StringComparer.Ordinal))
        {
            if (!ranked.Contains(file))
            {
                ranked.Add(file);
            }
        }

        return ranked.FirstOrDefault(IsSingleFace) ?? ranked.FirstOrDefault();
    }

    private static bool IsSingleFace(string file) =>
        file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static List<string> Run(string program, params string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in arguments)
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"Could not ask fontconfig ({program}): {e.Message}");
            return [];
        }
    }
}

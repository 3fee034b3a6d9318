using System.Text.Json;
using Purrnook.Engine.Logging;
using Purrnook.Engine.Services;

namespace Purrnook.Desktop.Fonts;

/// The fonts that travel with the game (content/fonts): per interface language, the faces asked for a
/// glyph, in order. fonts.json lists them; a file that is missing or broken is left out of every list
/// with one line in the log, and the next face of the list answers instead.
internal sealed class FontBundle
{
    /// The largest face collections (the CJK ones) take a few tens of megabytes.
    internal const long MaxFontBytes = 128L << 20;

    // The list names a few files per language.
    private const long MaxListBytes = 1 << 20;

    public const string ManifestName = "fonts.json";

    /// The language whose list answers for a language the bundle does not name.
    public const string FallbackLanguage = "en";

    private readonly Dictionary<string, IReadOnlyList<FontFace>> chains;

    public FontBundle(IReadOnlyDictionary<string, IReadOnlyList<FontFace>> chains) =>
        this.chains = new Dictionary<string, IReadOnlyList<FontFace>>(chains, StringComparer.Ordinal);

    public IEnumerable<string> Languages => chains.Keys;

    /// The bundle beside the executable (or the source tree's, for tests and tools).
    public static FontBundle Load() => Load(Path.Combine(Purrnook.Engine.Services.ContentFolder.Locate(), "fonts"));

    /// Reads the bundle in <paramref name="folder"/>; an empty bundle, after one logged line, where
    /// the folder or its list cannot be read.
    public static FontBundle Load(string folder)
    {
        var manifest = Path.Combine(folder, ManifestName);
        Dictionary<string, List<string>> lists;
        try
        {
            using var document = JsonDocument.Parse(BoundedFile.ReadAll(manifest, MaxListBytes));
            lists = document.RootElement.GetProperty("languages").EnumerateObject()
                .ToDictionary(p => p.Name, p => p.Value.EnumerateArray().Select(f => f.GetString() ?? "").ToList(), StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            EngineLog.Error($"The bundled fonts' list {manifest} could not be read ({e.Message}); text is drawn with system fonts only.");
            return new FontBundle(new Dictionary<string, IReadOnlyList<FontFace>>());
        }

        var faces = new Dictionary<string, FontFace?>(StringComparer.Ordinal);
        var chains = new Dictionary<string, IReadOnlyList<FontFace>>(StringComparer.Ordinal);
        foreach (var (language, files) in lists)
        {
            chains[language] = files.Select(file => faces.TryGetValue(file, out var face) ? face : faces[file] = ReadFace(folder, file))
                .OfType<FontFace>().ToList();
        }

        return new FontBundle(chains);
    }

    /// The faces for <paramref name="language"/> in the order they are asked: its own list, or the list
    /// of its base language ("pt" for "pt-PT"), or the fallback language's.
    public IReadOnlyList<FontFace> Chain(string language) => chains.GetValueOrDefault(ChainName(language)) ?? [];

    /// The language whose list <see cref="Chain"/> gives for <paramref name="language"/>.
    public string ChainName(string language)
    {
        if (chains.ContainsKey(language))
        {
            return language;
        }

        var baseLanguage = language.Split('-')[0];
        return chains.Keys.Where(k => k.Split('-')[0] == baseLanguage).Order(StringComparer.Ordinal).FirstOrDefault() ?? FallbackLanguage;
    }

    private static FontFace? ReadFace(string folder, string file)
    {
        // Names come from our own list, but a name that climbs out of the folder is still refused.
        var path = Path.GetFullPath(Path.Combine(folder, file));
        if (Path.GetFileName(file) != file)
        {
            EngineLog.Error($"The bundled fonts' list names {file}, which is not a file in {folder}; it is left out.");
            return null;
        }

        try
        {
            return FontFace.Read(file, BoundedFile.ReadAll(path, MaxFontBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Error($"The bundled font {path} could not be read ({e.Message}); it is left out.");
            return null;
        }
    }
}

using System.Text.Json;
using Purrnook.Engine.Services;

namespace Purrnook.Engine.Localization;

/// One language's texts by key, read from a flat JSON object of "key": "text" pairs.
public sealed class StringTable
{
    private readonly Dictionary<string, string> texts;

    private StringTable(string language, Dictionary<string, string> texts)
    {
        Language = language;
        this.texts = texts;
    }

    public string Language { get; }

    public IReadOnlyCollection<string> Keys => texts.Keys;

    /// A table is some ten kilobytes; a file far past that is not one of ours.
    public const long MaxFileBytes = 1 << 20;

    public static StringTable Empty(string language) => new(language, []);

    /// Reads the table; throws with the reason when the file is missing, not JSON, or holds anything but
    /// string values.
    public static StringTable Read(string language, string path)
    {
        var read = BoundedFile.Read(path, MaxFileBytes);
        if (!read.IsRead)
        {
            throw read.Outcome == FileReadOutcome.Missing ? new FileNotFoundException("the file does not exist", path) : new InvalidDataException(read.Problem);
        }

        var parsed = JsonSerializer.Deserialize(read.Bytes, EngineFilesJson.Default.DictionaryStringJsonElement) ?? throw new InvalidDataException("the file holds null");
        var texts = new Dictionary<string, string>(parsed.Count, StringComparer.Ordinal);
        foreach (var (key, value) in parsed)
        {
            texts[key] = value.ValueKind == JsonValueKind.String
                ? value.GetString()!
                : throw new InvalidDataException($"the value of '{key}' is not a string");
        }

        return new StringTable(language, texts);
    }

    public bool TryGet(string key, out string text) => texts.TryGetValue(key, out text!);
}

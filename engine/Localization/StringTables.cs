using Purrnook.Engine.Logging;

namespace Purrnook.Engine.Localization;

/// The running game's string tables and its current language (the device's, unless chosen). Tables are
/// read from content/locales on first use; a table that cannot be read is logged once and left empty,
/// so its texts fall back to English, and a key found nowhere shows as the key with one warning.
public sealed class StringTables
{
    private readonly string folder;
    private readonly Dictionary<string, StringTable> tables = [];
    private readonly HashSet<string> warned = [];

    public StringTables(string folder, string deviceLanguage)
    {
        this.folder = folder;
        Language = Languages.Supported(deviceLanguage);
    }

    /// One of <see cref="Languages.All"/>.
    public string Language { get; private set; }

    /// Raised after the language changes, with the new one; texts on screen re-read their keys.
    public event Action<string>? LanguageChanged;

    public void SetLanguage(string code)
    {
        var language = Languages.Supported(code);
        if (language == Language)
        {
            return;
        }

        Language = language;
        LanguageChanged?.Invoke(language);
    }

    /// Reads the language's table again (its file changed on disk) and lets every text on screen re-read
    /// its key. A file that no longer reads keeps the table as it was: false and the reason, with the
    /// line and column where the parser stopped.
    public bool Reload(string language, out string? error)
    {
        var path = Path.Combine(folder, language + ".json");
        try
        {
            tables[language] = StringTable.Read(language, path);
        }
        catch (System.Text.Json.JsonException e)
        {
            error = $"{Path.GetFileName(path)}: line {(e.LineNumber ?? 0) + 1}, column {(e.BytePositionInLine ?? 0) + 1}: {e.Message.Split(" Path:")[0]}";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = $"{Path.GetFileName(path)}: {e.Message}";
            return false;
        }

        error = null;
        LanguageChanged?.Invoke(Language);
        return true;
    }

    public StringTable Table(string language)
    {
        if (tables.TryGetValue(language, out var table))
        {
            return table;
        }

        var path = Path.Combine(folder, language + ".json");
        try
        {
            table = StringTable.Read(language, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
        {
            EngineLog.Error($"The string table {path} could not be read ({e.Message}); its texts fall back to English.");
            table = StringTable.Empty(language);
        }

        tables[language] = table;
        return table;
    }

    /// The text of <paramref name="key"/> in <paramref name="language"/>, else in English, else the key.
    public string Get(string key, string? language = null)
    {
        var wanted = language ?? Language;
        if (Table(wanted).TryGet(key, out var text) || Table(Languages.English).TryGet(key, out text))
        {
            return text;
        }

        Warn(key, $"No text for '{key}' in any string table; showing the key.");
        return key;
    }

    /// The text with its arguments filled in (see MessageFormat); a text that does not format shows
    /// unfilled, with one warning per key.
    public string Format(string key, IReadOnlyList<object?> args, string? language = null)
    {
        var wanted = language ?? Language;
        var text = Get(key, wanted);
        try
        {
            return MessageFormat.Format(text, wanted, args);
        }
        catch (FormatException e)
        {
            Warn(key, $"The text of '{key}' in '{wanted}' could not be filled in ({e.Message}).");
            return text;
        }
    }

    private void Warn(string key, string message)
    {
        if (warned.Add(key))
        {
            EngineLog.Warning(message);
        }
    }
}

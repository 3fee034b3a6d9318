namespace Purrnook.Desktop.Launch;

/// The six interface languages, and what a device language given on the command line turns into:
/// its own table when the game has one, else English.
internal static class InterfaceLanguage
{
    public static readonly string[] Codes = ["en", "ko", "vi", "ru", "zh", "pt-BR"];

    /// Null when <paramref name="code"/> picks one of the six, else the one line to say instead.
    public static string? Warning(string code)
    {
        var language = code.Replace('_', '-').Split('-')[0].ToLowerInvariant();
        var known = language == "pt" || Codes.Contains(language);
        return known ? null : $"--lang {code}: the game has no {code} texts; the interface uses English (en). Languages: {string.Join(", ", Codes)}.";
    }
}

namespace Purrnook.Engine.Localization;

/// The interface languages we ship a string table for, and how any locale code maps onto one of them.
public static class Languages
{
    public const string English = "en";

    /// In the order a language list shows them.
    public static IReadOnlyList<string> All { get; } = ["en", "ko", "vi", "ru", "zh", "pt-BR"];

    /// "pt", "pt-PT" and "pt-BR" read the Brazilian table, "zh-TW" the Chinese one; anything we do not
    /// ship falls back to English.
    public static string Supported(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            return English;
        }

        foreach (var language in All)
        {
            if (string.Equals(language, code, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }

        var primary = code.Split('-', '_')[0].ToLowerInvariant();
        return primary == "pt" ? "pt-BR" : All.Contains(primary) ? primary : English;
    }
}

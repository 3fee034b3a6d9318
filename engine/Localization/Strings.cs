namespace Purrnook.Engine.Localization;

/// Every visible text goes through here, by dotted key ("hud.level", "popup.win.title"): the running
/// game's tables in the current language, English behind them, the key itself when nothing has it.
public static class Strings
{
    /// One of "en", "ko", "vi", "ru", "zh", "pt-BR".
    public static string Language => Tables.Language;

    /// Raised after <see cref="SetLanguage"/> changes the language, with the new code.
    public static event Action<string>? LanguageChanged
    {
        add => Tables.LanguageChanged += value;
        remove => Tables.LanguageChanged -= value;
    }

    public static string Get(string key) => Tables.Get(key);

    /// The text of <paramref name="key"/> with "{0}"-style arguments and plural choices filled in.
    public static string Format(string key, params object?[] args) => Tables.Format(key, args);

    /// The text in a given language rather than the current one (a language list shows each name in its own).
    public static string In(string language, string key, params object?[] args) =>
        args.Length == 0 ? Tables.Get(key, Languages.Supported(language)) : Tables.Format(key, args, Languages.Supported(language));

    /// Any locale code; unsupported ones choose English.
    public static void SetLanguage(string code) => Tables.SetLanguage(code);

    private static StringTables Tables => Runtime.Require().Strings;
}

namespace Purrnook.Platform.Localization;

/// The interface languages and the selected one. Becomes ready once its string tables are in; a choice
/// made before that waits for <see cref="Ready"/>. The order of <see cref="AvailableLocales"/> is fixed.
public sealed class LocalizationService
{
    public static readonly IReadOnlyList<Locale> Shipped =
    [
        new("en", "English"),
        new("ko", "한국어"),
        new("vi", "Tiếng Việt"),
        new("ru", "Русский"),
        new("zh", "中文"),
        new("pt-BR", "Português (Brasil)"),
    ];

    private readonly Action<string> apply;
    private Locale selected;

    /// <paramref name="apply"/> switches what the string tables and fonts show to a language code;
    /// <paramref name="showing"/> is the language they show now (English when it is not shipped).
    public LocalizationService(Action<string> apply, string showing = "en")
    {
        this.apply = apply;
        selected = Find(showing) ?? Shipped[0];
    }

    public static Locale? Find(string code) => Shipped.FirstOrDefault(l => l.Code == code);

    public IReadOnlyList<Locale> AvailableLocales => Shipped;

    public bool IsReady { get; private set; }

    public Locale SelectedLocale
    {
        get => selected;
        set
        {
            if (!IsReady)
            {
                throw new InvalidOperationException("The localisation service is not ready; wait for Ready before choosing a language.");
            }

            if (selected == value)
            {
                return;
            }

            selected = value;
            apply(value.Code);
            SelectedLocaleChanged?.Invoke(value);
        }
    }

    /// Raised on the main thread once, when the tables are in.
    public event Action? Ready;

    public event Action<Locale>? SelectedLocaleChanged;

    /// The tables have loaded: choices that waited for them run now.
    public void MarkReady()
    {
        if (IsReady)
        {
            return;
        }

        IsReady = true;
        var waiting = Ready;
        Ready = null;
        waiting?.Invoke();
    }
}

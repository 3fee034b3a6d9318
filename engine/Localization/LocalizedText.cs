using Purrnook.Engine.UI;

namespace Purrnook.Engine.Localization;

/// Keeps the text beside it showing a string-table key: filled when enabled and again whenever the
/// language changes. Code that changes the arguments calls <see cref="SetArguments"/>.
public sealed class LocalizedText : Component
{
    private object?[] arguments = [];

    public string Key { get; set; } = "";

    public void SetArguments(params object?[] args)
    {
        arguments = args;
        Refresh();
    }

    /// Sets the key (and arguments) and shows it at once.
    public void Show(string key, params object?[] args)
    {
        Key = key;
        SetArguments(args);
    }

    public void Refresh()
    {
        if (Get<Text>() is { } text && Key.Length > 0)
        {
            text.Value = arguments.Length == 0 ? Strings.Get(Key) : Strings.Format(Key, arguments);
        }
    }

    protected internal override void OnEnabled()
    {
        Strings.LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected internal override void OnDisabled() => Strings.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(string language) => Refresh();
}
